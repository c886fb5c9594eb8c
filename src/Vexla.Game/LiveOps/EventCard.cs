/*
 * Draws one timed event as a card with five state rows, of which at most one shows at a time.
 * Build places the rows hidden in the tree; Initialize then reads the status, has ShowOnly turn on
 * the matching row and starts its countdown. Initialize must run again for a changed status to
 * show. Taps don't rely on the drawn state: they read Status anew, so they follow the account's
 * data even when the card was drawn earlier.
 */
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Account;
using Vexla.Game.Shell.Features;
using Vexla.Game.Widgets.Timers;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;

namespace Vexla.Game.LiveOps;

/// <summary>One timed event: running, waiting for its next start, or locked.</summary>
/// <param name="isCallout">In a callout a tap leads to the events page instead of the event.</param>
public class EventCard(FeatureEventType type, bool isCallout = false) : View, IEventsPageCard
{
    public const float Width = 576;
    public const float Height = 198;
    /// <summary>
    /// The picture starts at 14 and is 200 wide, so it ends at 214, 8 px before the text. The text
    /// ends at 222 + 340 = 562, 14 px inside the card's width.
    /// </summary>
    const float TextLeft = 222;
    const float TextWidth = 340;

    readonly EventLook look = EventLook.Of(type);
    readonly CountDownTimer activeTimer = CountDownTimer.Pill();
    readonly CountDownTimer inactiveTimer = CountDownTimer.Pill();
    readonly Label unlockLevelText = Theme.Title(size: TextSize.Small);
    readonly Stack activeStateLayer = StateLayer();
    readonly Stack inactiveStateLayer = StateLayer();
    readonly Stack comingSoonLayer = StateLayer();
    readonly Stack lockedStateLayer = StateLayer();
    readonly Stack additionalInfoLayer = StateLayer();
    readonly Node picture = Layout.Box(200, 170);
    readonly ThemeButton infoButton = Theme.IconButton(Tone.Violet, "info", size: 46);

    public FeatureEventType Type => type;

    /// <summary>
    /// Looked up at each read, so a method that needs several values from one moment keeps it in a
    /// local. Without user data, or without a record for this type, it is a new record that carries
    /// only the type.
    /// </summary>
    public FeatureEventStatusData Status => UserManager.Instance.UserData?.GetFeatureEventStatusData(type) ?? new() { Type = type };

    /// <summary>Shows the event's present state.</summary>
    public virtual void Initialize()
    {
        var now = Status;
        // A status without a case here leaves the rows as they were, which after Build means all
        // hidden.
        switch (now.Status)
        {
            case FeatureEventStatus.Active:
                // A running super boost takes the place of the countdown row for the XP boost. The
                // timer below is started all the same, in a row that stays hidden.
                var isSuperBoost = type == FeatureEventType.XpBoost && UserManager.Instance.IsSuperBoostActive();
                ShowOnly(isSuperBoost ? additionalInfoLayer : activeStateLayer, now.Status);
                activeTimer.StartTimer(now.TimeToEndInSeconds);
                break;
            case FeatureEventStatus.Inactive:
                // Without a next start there is nothing to count down to, and the countdown would stand at zero.
                ShowOnly(now.TimeToStartInSeconds > 0 ? inactiveStateLayer : comingSoonLayer, now.Status);
                inactiveTimer.StartTimer(now.TimeToStartInSeconds);
                break;
            case FeatureEventStatus.Locked:
                ShowOnly(lockedStateLayer, now.Status);
                unlockLevelText.Text = UnlockText(now);
                break;
        }
    }

    protected override Node Build()
    {
        infoButton.Clicked += OnClickInfo;
        var card = Theme.Tappable(
            Layout.Box(Width, Height,
                Theme.Panel(look.Tone, 30).Fill(),
                new Node("Rays", Theme.Art("Effects/rays", 460).At(-176, 0).Faded(0.55f)).Fill(new Insets(4, 4, 4, 11)).Clipped(26),
                picture.With(look.Draw()).Pin(Anchor.Left, 14, 4),
                // Clear of the info button by 6 px and more, outline included, where a language read from the right ends the name.
                Theme.Title(look.NameTag, TextSize.Large).AlignedLeft().Sized(TextWidth - 56, 42).Pin(Anchor.TopLeft, TextLeft, -16),
                Theme.Caption(look.PitchTag, TextSize.Small).AlignedLeft().Sized(TextWidth, 58).Pin(Anchor.TopLeft, TextLeft, -62),
                activeStateLayer.With(Theme.Title(size: TextSize.Small).Joined("EVENT_ENDS_IN", JoinSide.Before), activeTimer,
                    Theme.Title(size: TextSize.Small).Joined("EVENT_ENDS_IN", JoinSide.After)),
                inactiveStateLayer.With(Theme.Title(size: TextSize.Small).Joined("EVENT_STARTS_IN", JoinSide.Before), inactiveTimer,
                    Theme.Title(size: TextSize.Small).Joined("EVENT_STARTS_IN", JoinSide.After)),
                comingSoonLayer.With(Theme.Icon("clock", 30), Theme.Title("EVENT_COMING_SOON", TextSize.Small)).Padded(14, 0).Having(Theme.Slot()),
                lockedStateLayer.With(Theme.Icon("lock", 34), unlockLevelText).Padded(14, 0).Having(Theme.Slot()),
                additionalInfoLayer.With(Theme.Icon("boost", 38), Theme.Title("SUPER_BOOST_RUNNING", TextSize.Small)),
                infoButton.Pin(Anchor.TopRight, -12, -12).Hidden()),
            OnClickCard);
        card.IsSilent = isCallout;
        return card;
    }

    // A state reads from the right in a language read so: its words before the time, its icon before its words.
    static Stack StateLayer() => Layout.Row().Gap(8).Tall(46).InReadingOrder().Pin(Anchor.BottomLeft, TextLeft, 22).Hidden();

    /// <summary>
    /// Shared by the locked row and the message on a tap, so that both name the same level.
    /// </summary>
    static string UnlockText(FeatureEventStatusData status) =>
        LocaleManager.Instance.GetLocaleString("UNLOCKS_AT_LEVEL", "10", $"{status.UnlockLevel}");

    /// <summary>
    /// Turns on the given row and turns off the other four. A new state row has to join the list
    /// below, or it would stay hidden after Build.
    /// </summary>
    void ShowOnly(Stack shown, FeatureEventStatus status)
    {
        foreach (var layer in (Stack[])[activeStateLayer, inactiveStateLayer, comingSoonLayer, lockedStateLayer, additionalInfoLayer])
            layer.SetActive(layer == shown);
        // Set on both paths, so the picture regains its full colour once a locked event unlocks.
        picture.Saturation = status == FeatureEventStatus.Locked ? 0.55f : 1;
        // The button starts hidden and shows only for a running event outside a callout, where the
        // whole card has another target.
        infoButton.SetActive(status == FeatureEventStatus.Active && !isCallout);
    }

    /// <summary>
    /// The callout is tested first, so there a tap leads to the events page whatever the status.
    /// Elsewhere a running event opens its screen, and an inactive or locked one explains itself in
    /// a message at the card's own position.
    /// </summary>
    void OnClickCard()
    {
        var now = Status;
        if (isCallout)
            EventManager.Instance.TriggerEvent(Events.OnClickBottomMenuButton, new EventData<PageType>(PageType.EventsPage));
        else if (now.Status == FeatureEventStatus.Active)
            ModalManager.Instance.OpenEventsModal(type);
        else if (now.Status == FeatureEventStatus.Inactive)
            ModalManager.Instance.OpenFloatMessage("EVENT_IS_INACTIVE", Node.WorldPosition);
        else if (now.Status == FeatureEventStatus.Locked)
            ModalManager.Instance.OpenFloatMessage(UnlockText(now), Node.WorldPosition);
    }

    protected virtual void OnClickInfo()
    {
        // Checked again because the event can end while the button is still showing.
        if (Status.Status == FeatureEventStatus.Active)
            ModalManager.Instance.OpenEventsModal(type, openInfo: true);
    }
}
