/*
 * Pairs each event type with the tone, text tags and picture of its card. EventCard fetches the
 * look once when it is constructed and calls Draw while it builds its tree. Draw is a function, so
 * the picture's nodes are made at that call and each call makes new ones.
 */
using Vexla.Protocol.LiveOps;

namespace Vexla.Game.LiveOps;

/// <summary>The colour, words and picture of a timed event's card.</summary>
sealed record EventLook(Tone Tone, string NameTag, string PitchTag, Func<INode[]> Draw)
{
    /// <summary>
    /// A type without an arm of its own gets the album's look instead of an error. A newly added
    /// event type would therefore show as the album until it has an arm here.
    /// </summary>
    public static EventLook Of(FeatureEventType type) => type switch
    {
        FeatureEventType.XpBoost => new(Tone.Blue, "EVENT_XP_BOOST", "EVENT_XP_BOOST_PITCH", () =>
        [
            Theme.Icon("xp", 70).At(-60, 38).Rotated(14),
            Theme.Icon("xp", 56).At(66, -42).Rotated(-12),
            Theme.Icon("boost", 128).At(4, -2),
        ]),
        FeatureEventType.OnARoll => new(Tone.Red, "EVENT_ON_A_ROLL", "EVENT_ON_A_ROLL_PITCH", () =>
        [
            Theme.Icon("trophy", 132).At(0, 10),
            Theme.Icon("dice", 66).At(-58, -42).Rotated(18),
            Theme.Icon("star", 58).At(60, -44).Rotated(-14),
        ]),
        FeatureEventType.LiveOpsRace => new(Tone.Green, "EVENT_RACE", "EVENT_RACE_PITCH", () =>
        [
            Theme.Art("Shell/track", 196, 34).At(0, -56),
            Theme.Art("Shell/pawn-yellow", 76).At(-64, -18).Rotated(-10),
            Theme.Art("Shell/pawn-blue", 88).At(-12, -8).Rotated(-10),
            Theme.Art("Shell/pawn-red", 106).At(50, 4).Rotated(-10),
            Theme.Icon("crown", 46).At(62, 60).Rotated(-16),
        ]),
        FeatureEventType.DiceHeist => new(Tone.Violet, "EVENT_DICE_HEIST", "EVENT_DICE_HEIST_PITCH", () =>
        [
            Theme.Art("Piles/coins-4", 156).At(0, 8),
            Theme.Icon("key", 66).At(62, -42),
        ]),
        _ => new(Tone.Pink, "EVENT_ALBUM", "EVENT_ALBUM_PITCH", () =>
        [
            Theme.Icon("card-pack", 120).At(-38, 0).Rotated(14),
            Theme.Icon("collect", 120).At(34, -4),
        ]),
    };
}
