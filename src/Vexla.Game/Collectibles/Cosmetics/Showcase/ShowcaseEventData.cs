/*
 * Carries showcase picks and edits as event data; the dice list is held by reference, not copied.
 */
namespace Vexla.Game.Collectibles.Cosmetics;

public sealed record DiceShowcaseSelectData(int Index, string DiceID) : EventData;

public sealed record ShowcaseEditData(List<string> ShowcaseDice) : EventData;
