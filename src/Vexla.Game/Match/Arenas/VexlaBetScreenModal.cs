using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Widgets.Balances;
using Vexla.Protocol;
using Vexla.Protocol.Config;

namespace Vexla.Game.Match.Arenas;

/// <summary>The way into a match: a card for each bet, in a list that snaps to one at a time, from the right in a language read from the right.</summary>
[Modal(ModalNames.BetScreenModal, IsRehearsed = true)]
public sealed class VexlaBetScreenModal : BaseModal
{
    const float ListY = -30;

    readonly List<VexlaArenaCard> arenas = [];
    readonly SnapScroll scrollSnap = new(VexlaArenaCard.Width + 4) { Effect = Recede, FollowsReading = true };
    readonly Image glow = Theme.Art("Effects/glow", 1100);
    readonly Stack dots = Layout.Row().Gap(14).InReadingOrder();
    readonly ThemeButton prev;
    readonly ThemeButton next;
    int curArenaIndex;
    List<(BetOption Option, bool IsAffordable)> shownOptions = [];

    public VexlaBetScreenModal()
    {
        prev = Theme.PagingArrow(onward: false, () => scrollSnap.GoToPanel(scrollSnap.TargetIndex - 1), 72).Named("prev");
        next = Theme.PagingArrow(onward: true, () => scrollSnap.GoToPanel(scrollSnap.TargetIndex + 1), 72);
        scrollSnap.PanelCentered += SetArena;
    }

    public IReadOnlyList<VexlaArenaCard> Arenas => arenas;

    protected override ModalStyle Style => ModalStyle.FullScreen;

    protected override float OverlayAlpha => 0;

    public override void Initialize(ModalData? data)
    {
        Prepare();
        var start = Math.Min(curArenaIndex, arenas.Count - 1);
        scrollSnap.GoToPanel(start, instantly: true);
        SetArena(start);
    }

    /// <summary>Makes the cards afresh if the bet table has been updated since the last time, or what the player can pay has changed.</summary>
    public override void Prepare()
    {
        // Plain loops: the lobby makes this screen ahead in its first frames, where a query over these pairs would be compiled.
        var coins = UserManager.Instance.User.Coins;
        var options = new List<(BetOption Option, bool IsAffordable)>();
        var amounts = new HashSet<long>();
        foreach (var option in ConfigManager.Instance.GetBetConfig().GetBetOptions())
        {
            if (amounts.Add(option.BetAmount))
                options.Add((option, coins >= option.BetAmount));
        }
        if (!AreShown(options))
            CreateArenas(options);
        shownOptions = options;
    }

    bool AreShown(List<(BetOption Option, bool IsAffordable)> options)
    {
        if (options.Count != shownOptions.Count)
            return false;
        for (var i = 0; i < options.Count; i++)
        {
            if (!options[i].Equals(shownOptions[i]))
                return false;
        }
        return true;
    }

    protected override Node Build() => Layout.Layer(
        Theme.Backdrop(Tone.Night).Blocking(),
        glow.At(0, ListY).Faded(0.75f),
        new Particles("Art/Effects/sparkle") { Rate = 7, Life = (1.5f, 2.5f), Speed = (8, 30), Size = (12, 30), Spin = 40 }.Fill(),
        new ConsumableButton(GameCurrencyType.Coin).Pin(Anchor.TopLeft, 24, -26),
        Theme.CloseButton(() => CloseModal(playSound: false)).Pin(Anchor.TopRight, -18, -20),
        Theme.Title("CHOOSE_ARENA").Within(580).Pin(Anchor.Top, 0, -128),
        scrollSnap.Sized(Screen.Width, 800).At(0, ListY),
        Layout.Layer(prev.Pin(Anchor.Left, 10, ListY + 66), next.Pin(Anchor.Right, -10, ListY + 66)).MirroredInReading(),
        dots.Pin(Anchor.Bottom, 0, 104)).Clipped();

    protected override void ShowDone()
    {
        Container.FadeIn(0.15f);
        scrollSnap.Scaled(0.85f).TweenScale(1, 0.35f).Eased(Ease.OutBack);
    }

    static void Recede(Node card, float distance)
    {
        var away = Math.Min(1, Math.Abs(distance));
        card.Scaled(1 - 0.16f * away).Rotated(-2 * Math.Clamp(distance, -1, 1));
    }

    void CreateArenas(List<(BetOption Option, bool IsAffordable)> options)
    {
        scrollSnap.Clear();
        dots.Node.Clear();
        arenas.Clear();
        foreach (var (option, _) in options)
            CreateArena(option);
    }

    void CreateArena(BetOption option)
    {
        var card = scrollSnap.Add(new VexlaArenaCard(option, arenas.Count, OnCardTapped));
        arenas.Add(card.Named(FormattableString.Invariant($"{option.BetAmount}")));
        dots.Node.Add(Theme.Rounded(card.Look.Tone).Sized(26));
    }

    // Only the edge of a neighbouring card shows, without its bet, so a tap there fetches the card instead of playing it.
    void OnCardTapped(VexlaArenaCard card)
    {
        var index = arenas.IndexOf(card);
        if (index == curArenaIndex)
            card.OnClicked();
        else
            scrollSnap.GoToPanel(index);
    }

    void SetArena(int index)
    {
        if (index < 0 || index >= arenas.Count)
            return;

        curArenaIndex = index;
        var isLast = index == arenas.Count - 1;
        next.SetActive(!isLast);
        prev.SetActive(isLast || index > 0);
        glow.KillTweens();
        glow.TweenTint(arenas[index].Look.Tone.Light, 0.3f);
        foreach (var (position, dot) in dots.Node.Children.Index())
            dot.Faded(position == index ? 1 : 0.55f).TweenScale(position == index ? 1.35f : 0.8f, 0.2f);
    }
}
