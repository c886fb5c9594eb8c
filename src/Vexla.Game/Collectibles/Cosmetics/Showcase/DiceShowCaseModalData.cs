/*
 * Hands the showcase editor the dice ids it starts from.
 */
namespace Vexla.Game.Collectibles.Cosmetics;

public sealed record DiceShowCaseModalData(IReadOnlyList<string> ShowcaseDice) : ModalData;
