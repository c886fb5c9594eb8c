using Vexla.Game.Tutorials;
using Vexla.Protocol.Config;

namespace Vexla.Game.Foundation;

/// <summary>What belongs to a lobby feature: its tutorial, the preference that records seeing it, and the modal its button opens.</summary>
public sealed record FeatureInfo(TutorialType TutorialType, bool IsFtueStubborn, string PrefKey, string FeatureModalName)
{
    /// <summary>Null for a feature that has none of these.</summary>
    public static FeatureInfo? GetFeatureInfo(FeatureType feature) => feature switch
    {
        FeatureType.MAGIC_PICK => new(TutorialType.MagicPickFTUE, true, Prefs.MagicPickFTUE, "MagicPickModal"),
        FeatureType.LUCKY_DICE => new(TutorialType.LuckyDiceFTUE, false, Prefs.LuckyDiceFTUE, "LuckyDiceModal"),
        FeatureType.DAILY_TASKS => new(TutorialType.DailyQuestFTUE, false, Prefs.DailyQuestFTUE, "DailyQuestModal"),
        FeatureType.LEAGUE => new(TutorialType.LeagueFTUE, true, Prefs.LeagueUnlocked, "LeagueModal"),
        FeatureType.SEASON_PASS => new(TutorialType.SeasonPassFTUE, false, Prefs.SeasonPassFTUE, "SeasonPassModal"),
        FeatureType.ON_A_ROLL => new(TutorialType.OnARollFTUE, false, Prefs.OnARollFTUE, "OnARollModal"),
        FeatureType.DICE_HEIST => new(TutorialType.DiceHeistFTUE, false, Prefs.DiceHeistFTUE, "DiceHeistModal"),
        FeatureType.EVER_LAST => new(TutorialType.None, false, "", "EndlessSalePopup"),
        FeatureType.CARD_COLLECTION => new(TutorialType.CardCollectionFTUE, true, Prefs.CardCollectionFTUE, "CardCollectionAlbumModal"),
        _ => null,
    };
}
