using System.Globalization;
using Vexla.Game.Account;
using Vexla.Game.Shell.Features;
using Vexla.Protocol.Config;

namespace Vexla.Game.Match.Carousel;

/// <summary>The badges of an arena card: what a match there earns besides coins, in the features that are running for the user.</summary>
sealed class ArenaRewards : View
{
    readonly Grid badges = Layout.Grid(3).Gap(8).InReadingOrder();

    /// <summary>Whether this player's cards show the points that a match earns rather than the multipliers.</summary>
    public static bool InPoints => UserData.ArenaXpBoosterCohort == 1;

    /// <summary>Whether the cards show the classic arenas, the only ones where the timed events count.</summary>
    public static bool IsClassic => ArenaStaticHeader.CurrentMode == ArenaMode.Classic;

    public static string Figure(float value) => value.ToString(CultureInfo.InvariantCulture);

    public void Show(BetOption option)
    {
        badges.Node.Clear();
        foreach (var badge in FeatureRegistry.ArenaBadges)
        {
            if (badge.Text(option) is { } text)
                Add(badge.Icon, text);
        }
    }

    protected override Node Build() => Layout.Box(400, 112, badges);

    void Add(string icon, string text) => badges.Node.Add(
        Layout.Row(Theme.Icon(icon, 38), Theme.Number(text, TextSize.Small).Within(76))
            .Gap(4).Sized(128, 50).Having(Theme.Slot(18)).Named(icon));
}
