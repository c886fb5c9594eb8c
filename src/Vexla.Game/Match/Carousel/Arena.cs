using Vexla.Protocol.Config;

namespace Vexla.Game.Match.Carousel;

/// <summary>One panel of the carousel: the cards of the bets that share an amount, shrunk to stand side by side.</summary>
public sealed class Arena(long betAmount, IReadOnlyList<BetOption> options) : View
{
    public IReadOnlyList<ArenaCard> Cards { get; } = [.. options.Select(option => new ArenaCard(option))];

    /// <summary>Stills the emblems on a weak device, or where the debug switch says so.</summary>
    public void OnArenaViewUpdated()
    {
        var animate = KXPrefStore.GetBool(DebugPrefs.ArenaAnimations, !DeviceManager.IsLowEndDevice);
        foreach (var card in Cards)
            card.Icon.IconAnim.Enabled = animate;
    }

    protected override Node Build() =>
        Layout.Box(ArenaCard.Width, ArenaCard.Height, Layout.Row(Cards).Scaled(1f / Cards.Count))
            .Named(FormattableString.Invariant($"{betAmount}"));
}
