/*
 * Shows the on-a-roll event as a lobby button or a carousel page, using three OnARollWidget views
 * of which at most one is visible. Initialize hides all three, then UpdateUI fills them from the
 * user's data and shows the one that matches OnARollState. This runs on enabling and again at each
 * OnARollUpdate. The same state sets the lock and decides whether a tap may open OnARollModal.
 */
using Vexla.Game.Shell.Features;
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Widgets.Paging;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;

namespace Vexla.Game.LiveOps.Streaks;

/// <summary>
/// The on-a-roll event in the lobby: of its three looks it shows the one of the player's state, and a tap opens the event.
/// As a page of the events carousel it shows the full looks.
/// </summary>
public sealed class OnARollButton : BaseFeatureButton, ICarouselItemHandler
{
    /// <summary>
    /// The widgets get the opposite value as their compact flag: full looks on a page, small ones
    /// under the lobby button.
    /// </summary>
    readonly bool asPage;

    public OnARollButton(bool asPage = false) : base("Icons/dice", asPage ? null : "EVENT_ON_A_ROLL")
    {
        this.asPage = asPage;
        (InactiveWidget, ActiveWidget, MaxWinWidget) = (new(!asPage), new(!asPage), new(!asPage));
    }

    public OnARollWidget InactiveWidget { get; }
    public OnARollWidget ActiveWidget { get; }
    public OnARollWidget MaxWinWidget { get; }
    public OnARollState OnARollState { get; private set; }

    /// <summary>
    /// Null while all three are hidden: without user data, without the event's record, or while the
    /// event is locked.
    /// </summary>
    public OnARollWidget? Shown => new[] { InactiveWidget, ActiveWidget, MaxWinWidget }.FirstOrDefault(widget => widget.Node.Active);

    public void InitializeCarouselItem() => Initialize();

    public void Initialize()
    {
        // UpdateUI shows a look but hides none, so without this step a move from Active to MaxWin
        // would leave both visible.
        DisableAll();
        UpdateUI();
    }

    public void DisableAll()
    {
        InactiveWidget.Hidden();
        ActiveWidget.Hidden();
        MaxWinWidget.Hidden();
    }

    public void UpdateUI()
    {
        if (UserManager.Instance.UserData is not { } user)
            return;
        // Without the event's record no view shows, but the lock still follows the level, so that a tap on an open
        // button says why nothing opens rather than doing nothing.
        if (user.OnARollData is null)
        {
            OnARollState = user.GetOnARollState();
            UpdateLock();
            return;
        }
        // Each widget is filled for its own fixed state, whatever the user's state is; only the
        // choice below depends on the user.
        InactiveWidget.Initialize(OnARollState.Inactive, 0);
        ActiveWidget.Initialize(OnARollState.Active, user.GetOnARollWinCount());
        MaxWinWidget.Initialize(OnARollState.MaxWin, WUXConstants.MAX_ON_A_ROLL_WINS);
        OnARollState = user.GetOnARollState();
        var shown = OnARollState switch
        {
            OnARollState.Inactive => InactiveWidget,
            OnARollState.Active => ActiveWidget,
            OnARollState.MaxWin => MaxWinWidget,
            _ => null,
        };
        shown?.SetActive(true);
        UpdateLock();
    }

    void UpdateLock()
    {
        if (OnARollState == OnARollState.Locked)
            LockFeature(ConfigManager.Instance.GetOnARollConfig().UnlockLevel);
        else
            UnLockFeature();
    }

    /// <summary>
    /// Changes only the text and the glow of the active look. Its WinCount and bar stay, and the
    /// next Initialize overwrites both changes.
    /// </summary>
    public void SetWinForAnimation(int wins)
    {
        ActiveWidget.SetWinCountInfo(wins);
        ActiveWidget.UpdateProgressParticles(wins);
    }

    /// <summary>
    /// Puts the full-streak content into the active look without changing which look is visible;
    /// the next Initialize undoes it.
    /// </summary>
    public void SetMaintainStreakText() => ActiveWidget.Initialize(OnARollState.MaxWin, WUXConstants.MAX_ON_A_ROLL_WINS);

    public override void OnFeatureButtonClick()
    {
        if (OnARollState == OnARollState.Locked)
            return;
        base.OnFeatureButtonClick();
        if (ModalManager.Instance.CanShowNetworkError(checkRouter: true))
            return;
        ModalManager.Instance.Open<OnARollModal>();
    }

    protected override Node Build()
    {
        // This overload takes the feature type; it is not the parameterless Initialize that
        // redraws the looks.
        Initialize(FeatureType.ON_A_ROLL);
        if (asPage)
        {
            return Theme.Tappable(Layout.Box(440, 250, InactiveWidget, ActiveWidget, MaxWinWidget).Having(Theme.Rounded(Tone.Paper, 28)),
                OnFeatureButtonClick).Node;
        }
        return WithLines(base.Build(), Layout.Box(Side, 40, InactiveWidget, ActiveWidget, MaxWinWidget));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        this.Listen(Events.OnARollUpdate, Initialize);
        this.Listen(Events.TriggerOnARollFTUE, ShowFTUE);
        Initialize();
    }
}
