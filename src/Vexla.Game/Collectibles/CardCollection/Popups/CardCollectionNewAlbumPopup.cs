using Vexla.Game.Config;
using Vexla.Game.Widgets.Timers;

namespace Vexla.Game.Collectibles.CardCollection;

/// <summary>Tells of a new album, with its name, its cover and the time it runs, and leads into it.</summary>
[Modal(ModalNames.CardCollectionNewAlbumPopup)]
public sealed class CardCollectionNewAlbumPopup : BaseModal<ModalData<string>>
{
    readonly Label albumName = Theme.Number("", TextSize.Title).Within(Dialog.ContentWidth);
    readonly CountDownTimer eventTimer = CountDownTimer.Pill();
    readonly Image newAlbumArt = new Image().Sized(240, 195);
    readonly Image artSpinner = Theme.Icon("spinner", 64).Spinning(1);
    string? wantedArt;

    public string AlbumName => albumName.Text;

    /// <summary>Whether the album's art has arrived and shows.</summary>
    public bool ShowsArt => newAlbumArt.Node.Active && newAlbumArt.Picture is not null;

    protected override Node Build() => Theme.Dialog("NEW_ALBUM",
            Layout.Box(Dialog.ContentWidth, 260,
                Theme.Art("Effects/rays", 300).Spinning(24).Faded(0.6f),
                newAlbumArt,
                artSpinner.Hidden()),
            albumName,
            eventTimer,
            Theme.Button(Tone.Green, "VIEW_ALBUM", OnClickViewAlbum).Named("ViewAlbum"))
        .Closable(() => CloseModal());

    protected override void Initialize(ModalData<string> data)
    {
        var rules = ConfigManager.Instance.GetCardCollectionConfig();
        albumName.Text = rules.GetCurEventName(data.Value) ?? "";
        newAlbumArt.Hidden();
        artSpinner.SetActive(true);
        var address = wantedArt = rules.GetNewAlbumArt(data.Value);
        AssetCatalogManager.Instance.LoadAssetAsync(address, picture =>
        {
            if (IsDestroyed || wantedArt != address)
                return;
            newAlbumArt.Picture = picture;
            artSpinner.Hidden();
            newAlbumArt.SetActive(true);
        });
        eventTimer.StartTimer(CardCollectionManager.Instance.GetFeatureEventStatus().TimeToEndInSeconds);
    }

    void OnClickViewAlbum()
    {
        ModalManager.Instance.OpenCardCollectionAlbumModal();
        CloseModal();
    }
}
