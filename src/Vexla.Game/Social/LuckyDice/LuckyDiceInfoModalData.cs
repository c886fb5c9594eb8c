/*
 * Tells the info modal which page to open first.
 */
namespace Vexla.Game.Social.LuckyDice;

public sealed record LuckyDiceInfoModalData(int TabIndex) : ModalData;
