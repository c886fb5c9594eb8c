/*
 * Shows the waiting packs on the album and tells its owner, through onOpen, when the player wants
 * to open them. The owner drives it: SetNotifCount sets the badge, then SetIdleState,
 * ShowEntryAnimation or OpenCardCollectionPackOpenScreen moves it between its looks. Each of those
 * three also keeps IsOnPackOpenScreen in step.
 */
using System.Globalization;

namespace Vexla.Game.Collectibles.CardCollection;

/// <summary>The album's button to the packs: the count of packs waiting, an entrance when there are some, and the first-time hint.</summary>
public sealed class CardCollectionOpenPacksWidget(Action onOpen) : View
{
    /// <summary>How long the entrance lasts.</summary>
    public const float EntrySeconds = 0.5f;

    readonly Label notifCount = Theme.Number("", TextSize.Small);
    readonly Node packFtueLayer = Theme.Icon("hand", 70).Bobbing(9, 0.9f).Node;
    Stack notifContainer = null!;
    Node packs = null!;
    LivelyButton openButton = null!;

    public bool IsOnPackOpenScreen { get; private set; }

    /// <summary>The state the node last went to.</summary>
    public string State { get; private set; } = "";

    public int Count { get; private set; }

    public bool IsOpenEnabled => openButton.Interactable;

    public void SetNotifCount(int count)
    {
        Count = count;
        notifCount.Text = count.ToString(CultureInfo.InvariantCulture);
        // A count of 0 hides the badge altogether.
        notifContainer.SetActive(count > 0);
    }

    public void SetIdleState(bool isUnOpenedCardPacksAvailable)
    {
        IsOnPackOpenScreen = false;
        openButton.Interactable = true;
        // Only the empty case sets the count here. With packs waiting, the badge keeps what
        // SetNotifCount last gave it, so the caller must set that itself.
        if (!isUnOpenedCardPacksAvailable)
            SetNotifCount(0);
        Play(isUnOpenedCardPacksAvailable ? "packOpenIdle" : "packNoNotif");
        // Ends the running pulse or entrance before the scale is reset; a tween left alive would
        // go on writing the scale.
        packs.KillTweens();
        packs.Scale = Vector2.One;
        if (isUnOpenedCardPacksAvailable)
            packs.Looping(1.6f, (node, t) => node.Scale = new Vector2(1 + 0.05f * Curve.Wave(t)));
    }

    public void ShowEntryAnimation(Action done)
    {
        openButton.Interactable = true;
        IsOnPackOpenScreen = false;
        Play("packOpen");
        AudioManager.Instance.PlayEffect(AudioClipNames.AvailablePacksOpenTab);
        packs.Scale = Vector2.Zero;
        packs.TweenScale(1, EntrySeconds).Eased(Ease.OutBack);
        // The owner's next step is timed to the end of the entrance tween, both taking
        // EntrySeconds.
        this.After(EntrySeconds, done, "entry");
    }

    public void OpenCardCollectionPackOpenScreen(bool isBottomAnimation)
    {
        IsOnPackOpenScreen = true;
        if (isBottomAnimation)
            AudioManager.Instance.PlayEffect(AudioClipNames.CCPacksOnScreen);
        Play(isBottomAnimation ? "5packsOnscreen" : "5packsOnscreenIdle");
    }

    /// <summary>
    /// The button stays off until SetIdleState or ShowEntryAnimation turns it on again.
    /// </summary>
    public void DisableOpenButton() => openButton.Interactable = false;

    /// <summary>
    /// Also hides the hand when the tutorial is not due: already seen, no packs left, or the
    /// tutorial's set missing from the album.
    /// </summary>
    public void EnablePackFtue() => packFtueLayer.SetActive(CardCollectionManager.Instance.CanShowPackOpenFtue());

    public void DisableFtue() => packFtueLayer.Hidden();

    protected override Node Build()
    {
        notifContainer = Theme.Badge(notifCount);
        packs = Layout.Box(120, 96,
            Theme.Icon("card-pack", 76).At(-22, 0).Rotated(12),
            Theme.Icon("card-pack", 84).At(18, 4).Rotated(-8));
        openButton = Theme.Tappable(Layout.Box(150, 130, packs.Pin(Anchor.Top), Theme.Caption("OPEN_PACKS", TextSize.Small).Pin(Anchor.Bottom, 0, 2)), onOpen)
            .Named("OpenPacks");
        return Layout.Box(150, 130, openButton, notifContainer.Hidden(), packFtueLayer.Pin(Anchor.TopRight, 24, 0).Hidden());
    }

    protected override void OnEnable()
    {
        // The idle pulse stops with the server's answer, at whatever scale it has reached;
        // SetIdleState brings it back to 1.
        this.Listen(Events.OnOpenCardCollectionPackResponse, _ => packs.KillTweens());
        this.Listen(Events.HideCcFtue, DisableFtue);
    }

    /// <summary>
    /// Only records the name. The movement itself comes from the tweens that the callers start.
    /// </summary>
    void Play(string state) => State = state;
}
