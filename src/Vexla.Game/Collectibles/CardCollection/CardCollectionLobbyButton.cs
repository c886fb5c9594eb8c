/*
 * Redraws the whole button from the card event's status: lock, icon colour, countdown and badge.
 * OnEnable runs this refresh once and registers it for album updates, lobby answers and pack
 * answers, so the only event state kept here is the Status of the last refresh. A click asks the
 * manager for the status afresh, then opens the album or a message. The tutorial spotlight is
 * started by an event, and a click ends it through HideFTUE.
 */
using Vexla.Game.Shell.Features;
using System.Globalization;
using Vexla.Game.Config;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;

namespace Vexla.Game.Collectibles.CardCollection;

/// <summary>The lobby's way into the card album: the event's state and time, the packs waiting, and the album's tutorial.</summary>
public sealed class CardCollectionLobbyButton() : BaseFeatureButton("Icons/card-pack", "CARD_COLLECTION")
{
    Node toolTip = null!;
    Node openPackTooltip = null!;
    Sequence? showSequence;

    static CardCollectionManager Cards => CardCollectionManager.Instance;

    /// <summary>Whether the hint that invites the player to open the packs won in matches is up.</summary>
    public bool ShowsPackHint => toolTip.Active;

    /// <summary>
    /// The status at the last refresh; a click does not rely on it, as the event may have started
    /// or ended since.
    /// </summary>
    public FeatureEventStatus Status { get; private set; }

    /// <summary>
    /// Runs again on each refresh, so every branch sets lock, timer and badge itself; one left out
    /// would keep its value from the status before.
    /// </summary>
    public void Initialize()
    {
        Initialize(FeatureType.CARD_COLLECTION);
        var status = Cards.GetFeatureEventStatus();
        openPackTooltip.Hidden();
        Status = status.Status;
        switch (status.Status)
        {
            case FeatureEventStatus.Active:
                UnLockFeature();
                FeatureIcon.Node.Saturation = 1;
                StartTimer(status.TimeToEndInSeconds);
                UpdateNotif();
                break;
            // Unlocked for the player but between events: the icon goes grey, the countdown runs
            // to the start instead of the end, and the badge stays at 0 even if packs are waiting.
            case FeatureEventStatus.Inactive:
                UnLockFeature();
                FeatureIcon.Node.Saturation = 0;
                StartTimer(status.TimeToStartInSeconds);
                UpdateNotifCounts(0);
                break;
            default:
                LockFeature(status.UnlockLevel);
                StopTimer();
                UpdateNotifCounts(0);
                break;
        }

        // The hint shows once for each of the first three packs won in matches.
        var opened = KXPrefStore.GetInt(Prefs.CCPackOpenCount);
        // With 2 packs counted and 1 hint shown, the hint opens and 2 is stored, so the next
        // refresh finds 2 < 2 false and leaves it alone. A jump from 1 to 3 between refreshes
        // gives one hint, not two.
        if (opened <= 3 && KXPrefStore.GetInt(Prefs.CCPackToolTipShownCount) < opened && Cards.CardCollectionAlbumData.GetTotalUnopenedPacksCount() > 0)
        {
            toolTip.SetActive(true);
            KXPrefStore.SetInt(Prefs.CCPackToolTipShownCount, opened);
        }
    }

    public void CloseToolTip() => toolTip.Hidden();

    public void ShowTooltip()
    {
        if (IsDestroyed || !Node.ActiveInHierarchy)
            return;
        openPackTooltip.Scale = Vector2.Zero;
        openPackTooltip.SetActive(true);
        // A second call within the 3.6 s run (0.3 in, 3 held, 0.3 out) drops the old sequence,
        // which would otherwise shrink the new bubble early.
        showSequence?.Kill();
        showSequence = this.NewSequence();
        showSequence.Append(openPackTooltip.TweenScale(1, 0.3f).Eased(Ease.OutBack));
        showSequence.AppendCallback(() => AudioManager.Instance.PlayEffect(AudioClipNames.TooltipAppear));
        showSequence.AppendInterval(3);
        showSequence.Append(openPackTooltip.TweenScale(0, 0.3f).Eased(Ease.InBack));
    }

    protected override Node Build()
    {
        var button = base.Build();
        toolTip = Theme.Bubble(Theme.Body("CC_PACKS_HINT", TextSize.Small).Within(220), Theme.IconButton(Tone.Red, "close", CloseToolTip, 36))
            .Pivoted(Anchor.Left).Pin(Anchor.Right, 14).Floating().Named("PackHint");
        openPackTooltip = Theme.Bubble(Theme.Body("CC_OPEN_PACKS_HINT", TextSize.Small).Within(220))
            .Pivoted(Anchor.Left).Pin(Anchor.Right, 14).Floating();
        return button.With(toolTip.Hidden(), openPackTooltip.Hidden());
    }

    public void UpdateNotif() => UpdateNotifCounts(Cards.CardCollectionAlbumData.GetTotalUnopenedPacksCount());

    /// <summary>Ends the lobby's spotlight on this button always, so it cannot outlive an event that ended under it.</summary>
    public override void HideFTUE()
    {
        base.HideFTUE();
        // The tutorial is marked as seen only while it could still be shown. If the event has
        // ended, the spotlight goes but the mark is not set, so a later event can still show it.
        if (Cards.CanShowLobbyFtue())
            Cards.UpdateShowLobbyFtue(true);
    }

    public override void OnFeatureButtonClick()
    {
        AudioManager.Instance.PlayClickEffect();
        // Comes before the status is looked at, so the spotlight ends on any click, also one that
        // only brings up a message.
        HideFTUE();
        var modals = ModalManager.Instance;
        switch (Cards.GetFeatureEventStatus().Status)
        {
            case FeatureEventStatus.Active:
                modals.OpenCardCollectionAlbumModal();
                break;
            case FeatureEventStatus.Locked:
                modals.OpenFloatMessage(LocaleManager.Instance.GetLocaleReplace("REACH_TO_UNLOCK",
                    "LVL", ConfigManager.Instance.GetCardCollectionConfig().UnlockLevel.ToString(CultureInfo.InvariantCulture),
                    "XYZ", LocaleManager.Instance.GetLocaleString("CARD_COLLECTION")));
                break;
            case FeatureEventStatus.Inactive:
                modals.OpenFloatMessage("NEW_ALBUM_START_SOON");
                break;
            default:
                modals.OpenFloatMessage("SOMETHING_WENT_WRONG");
                break;
        }
    }

    protected override void OnEnable()
    {
        Initialize();
        base.OnEnable();
        this.Listen(Events.OnCardCollectionDataUpdate, Initialize);
        this.Listen(Events.OnLobbyInfoGet, Initialize);
        this.Listen(Events.OnOpenCardCollectionPackResponse, _ => Initialize());
        this.Listen(Events.ShowCcFtue, ShowFTUE);
    }
}
