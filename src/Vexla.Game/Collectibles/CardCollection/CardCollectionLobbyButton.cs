using System.Globalization;
using Vexla.Game.Config;
using Vexla.Game.Widgets.Features;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;

namespace Vexla.Game.Collectibles.CardCollection;

/// <summary>The lobby's way into the card album: the event's state and time, the packs waiting, and the album's tutorial.</summary>
public sealed class CardCollectionLobbyButton() : BaseFeatureButton("Icons/card-pack", "CARD_COLLECTION")
{
    static CardCollectionManager Cards => CardCollectionManager.Instance;

    public FeatureEventStatus Status { get; private set; }

    public void Initialize()
    {
        Initialize(FeatureType.CARD_COLLECTION);
        var status = Cards.GetFeatureEventStatus();
        Status = status.Status;
        switch (status.Status)
        {
            case FeatureEventStatus.Active:
                UnLockFeature();
                FeatureIcon.Node.Saturation = 1;
                StartTimer(status.TimeToEndInSeconds);
                UpdateNotif();
                break;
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
    }

    public void UpdateNotif() => UpdateNotifCounts(Cards.CardCollectionAlbumData.GetTotalUnopenedPacksCount());

    /// <summary>Ends the lobby's spotlight on this button always, so it cannot outlive an event that ended under it.</summary>
    public override void HideFTUE()
    {
        base.HideFTUE();
        if (Cards.CanShowLobbyFtue())
            Cards.UpdateShowLobbyFtue(true);
    }

    public override void OnFeatureButtonClick()
    {
        AudioManager.Instance.PlayClickEffect();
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
