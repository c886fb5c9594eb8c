/*
 * Builds a swipeable row of arena panels from the current bet table, one per distinct bet amount,
 * and keeps the paging arrows, the dots and CurArenaIndex in step with it. Awake fills arenas and
 * dots, jumps to the default panel and then subscribes to the scroll. Jumps go through GoTo, which
 * moves the scroll and calls SetArena at once; the arrows only move the scroll, and SetArena
 * follows when it reports a centered panel. SetArena is where the selection changes and
 * ChangeArena is raised.
 */
using System.Globalization;
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Protocol.Config;

namespace Vexla.Game.Match.Carousel;

/// <summary>A carousel of server-hosted arenas, with one panel for each amount in the bet table.</summary>
public sealed class ArenaView : View
{
    /// <summary>The bet order in which a player starts one arena below the best that their coins allow.</summary>
    const int CautiousBetOrder = 2;

    readonly SnapScroll scrollSnap = new(ArenaCard.Width + 24) { FollowsReading = true };
    readonly Stack dots = Layout.Row().Gap(12).InReadingOrder();
    readonly List<Arena> arenas = [];
    readonly ThemeButton prev;
    readonly ThemeButton next;

    public ArenaView()
    {
        prev = Theme.PagingArrow(onward: false, () => Turn(-1), 68);
        next = Theme.PagingArrow(onward: true, () => Turn(1), 68);
        prev.IsSilent = next.IsSilent = true;
    }

    public IReadOnlyList<Arena> Arenas => arenas;

    public int CurArenaIndex { get; private set; }

    static List<BetOption> Options => ArenaStaticHeader.GetCurrentBetOptions();

    static UserData User => UserManager.Instance.User;

    /// <summary>The panel of a bet; the first when the table does not have it.</summary>
    public static int GetArenaIndexForBet(long betAmount) =>
        Math.Max(0, Options.Select(option => option.BetAmount).Distinct().ToList().IndexOf(betAmount));

    public static int GetDefaultArenaIndexToShow() =>
        User.ShowIncreasingBetOrder == 0 ? 0 : GetDefaultPlayableArenaIndex(User.ShowIncreasingBetOrder);

    /// <summary>The last arena that the user may enter and can pay for.</summary>
    public static int GetDefaultPlayableArenaIndex(int typeOfDefaultBet)
    {
        // FindLast yields the highest affordable bet only while the table runs from low to high.
        var roomType = ArenaStaticHeader.GetCurrentRoomType();
        if (Options.FindLast(option => User.IsGoldSufficient(option.BetAmount, roomType) && !ArenaCard.IsLevelLocked(option))
            is not { } best)
            return 0;

        var stepsDown = typeOfDefaultBet == CautiousBetOrder && !User.IsBetTicketAvailable(best.BetAmount, roomType);
        // With the cautious order and no ticket for the best bet, panel 3 becomes 2, while panel 0
        // stays 0.
        return Math.Max(0, GetArenaIndexForBet(best.BetAmount) - (stepsDown ? 1 : 0));
    }

    public void GoToParticularBet(long betAmount) => GoTo(GetArenaIndexForBet(betAmount));

    protected override Node Build() => Layout.Box(
        Screen.Width,
        ArenaCard.Height + 110,
        scrollSnap.Fill(),
        prev.Pin(Anchor.Left, 8, 110),
        next.Pin(Anchor.Right, -8, 110),
        dots.Pin(Anchor.Bottom)).MirroredInReading();

    protected override void Awake()
    {
        // GroupBy keeps the amounts in order of first appearance, as does the Distinct in
        // GetArenaIndexForBet, so panel positions match its indexes. The key stays the table's
        // amount even where AsOffered swaps in the all-in option.
        foreach (var sameAmount in Options.GroupBy(option => option.BetAmount))
        {
            arenas.Add(scrollSnap.Add(new Arena(sameAmount.Key, [.. sameAmount.Select(AsOffered)])));
            dots.Node.Add(Theme.Rounded(Tone.Yellow).Sized(22));
        }

        GoTo(GetDefaultArenaIndexToShow(), instantly: true);
        // Subscribed after the initial jump, so that the jump selects through GoTo alone.
        // CurArenaIndex is read as the previous index before SetArena overwrites it.
        scrollSnap.PanelCentered += index => SetArena(index, CurArenaIndex);
    }

    protected override void OnEnable()
    {
        this.Listen(Events.ArenaViewUpdated, OnArenaViewUpdated);
        // Text that is not a number becomes a bet of 0, which leads to the first panel when the
        // table has no such bet.
        this.ListenValue(
            Events.OnShowParticularBet,
                text => GoToParticularBet(long.TryParse(text, CultureInfo.InvariantCulture, out var bet) ? bet : 0));
    }

    // The header may have woken after the carousel, and missed the first notice.
    protected override void Start() => SetArena(CurArenaIndex, CurArenaIndex);

    static BetOption AsOffered(BetOption option) =>
        User.IsAllInBetEnabled && option == Options[^1] ? ArenaStaticHeader.GetBetConfigForCurrentMode().AllInBetOption ?? option : option;

    void Turn(int step)
    {
        ArenaStaticHeader.SwooshSoundPlayed = true;
        AudioManager.Instance.PlayEffect(AudioClipNames.Swoosh);
        // Steps from the scroll's target, since CurArenaIndex stays unchanged until PanelCentered
        // is raised.
        scrollSnap.GoToPanel(scrollSnap.TargetIndex + step);
    }

    void GoTo(int index, bool instantly = false)
    {
        scrollSnap.GoToPanel(index, instantly);
        SetArena(index, index);
    }

    void SetArena(int index, int previous)
    {
        // An empty bet table puts even index 0 out of range, so nothing changes and no event is
        // raised.
        if (index < 0 || index >= arenas.Count)
            return;

        CurArenaIndex = index;
        var isLast = index == arenas.Count - 1;
        next.SetActive(!isLast);
        prev.SetActive(isLast || index > 0);
        foreach (var (position, arena) in arenas.Index())
        {
            arena.Node.Interactable = position == index;
            dots.Node.Children[position].Faded(position == index ? 1 : 0.35f);
        }

        EventManager.Instance.TriggerEvent(Events.ChangeArena, new EventDataArenaUpdate(index, previous));
    }

    void OnArenaViewUpdated()
    {
        GoTo(GetDefaultArenaIndexToShow());
        arenas.ForEach(arena => arena.OnArenaViewUpdated());
    }
}
