using System.Globalization;
using Vexla.Game.Account;
using Vexla.Game.Collectibles.CardCollection;
using Vexla.Game.Config;
using Vexla.Game.LiveOps;
using Vexla.Game.LiveOps.DiceHeist;
using Vexla.Game.LiveOps.Race;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;

namespace Vexla.Game.Match.Carousel;

/// <summary>The badges of an arena card: what a match there earns besides coins, in the features that are running for the user.</summary>
sealed class ArenaRewards : View
{
    const int PackViews = 2;

    readonly Grid badges = Layout.Grid(3).Gap(8).InReadingOrder();

    static UserManager Users => UserManager.Instance;

    public void Show(BetOption option)
    {
        badges.Node.Clear();
        var inPoints = UserData.ArenaXpBoosterCohort == 1;
        var isClassic = ArenaStaticHeader.CurrentMode == ArenaMode.Classic;
        Add("xp", inPoints ? Figure(option.XpPoints) : "x" + Figure(option.XpMultiplier));
        if (Users.IsSeasonPassUnlocked() && Users.IsSeasonPassLive())
            Add("crown", inPoints ? Figure(option.SpPoints) : "x" + Figure(option.SpMultiplier));
        if (isClassic && option.LiveOpsRaceTokens > 0 && LiveOpsRaceManager.Instance.IsLiveOpsRaceActive())
            Add("flag", Figure(option.LiveOpsRaceTokens));
        if (isClassic && IsHeistOn(Users.User))
            Add("key", Figure(option.GetTotalDiceHeistPayout()));
        if (Users.CanShowUserRating() && Users.CanShowTrophy())
            Add("trophy", $"+{option.TrophyGain} -{option.TrophyLoss}");
        if (PackTypes(option) is [_, ..] packs)
            Add("card-pack", string.Join(" ", packs.Select(type => $"{type}★")));
    }

    protected override Node Build() => Layout.Box(400, 112, badges);

    static string Figure(float value) => value.ToString(CultureInfo.InvariantCulture);

    static bool IsHeistOn(UserData user) =>
        user.GetFeatureEventStatusData(FeatureEventType.DiceHeist).Status == FeatureEventStatus.Active && !user.IsDiceHeistCompleted();

    static List<int> PackTypes(BetOption option)
    {
        var collection = CardCollectionManager.Instance;
        if (string.IsNullOrEmpty(option.CcDispensationId) || !collection.IsFeatureUnlocked() || !collection.IsEventActive())
            return [];

        var dispensations = ConfigManager.Instance.GetCardCollectionDispensationConfig();
        if (dispensations.GetAvailablePackTypesForDispensationId(option.CcDispensationId) is [_, ..] types)
            return [.. types.Take(PackViews)];

        Debug.LogError($"No card packs for dispensation {option.CcDispensationId}");
        return [];
    }

    void Add(string icon, string text) => badges.Node.Add(
        Layout.Row(Theme.Icon(icon, 38), Theme.Number(text, TextSize.Small).Within(76))
            .Gap(4).Sized(128, 50).Having(Theme.Slot(18)).Named(icon));
}
