/*
 * Announces the album named by the string in the modal's data. Initialize uses that string to look
 * up the name and the art in the card collection config, then starts the countdown. The main
 * button opens the album modal and closes this popup, while the dialog's own close only closes it.
 */
using Vexla.Game.Config;
using Vexla.Game.Widgets.Timers;

namespace Vexla.Game.Collectibles.CardCollection;

/// <summary>Tells of a new album, with its name, its cover and the time it runs, and leads into it.</summary>
[Modal(ModalNames.CardCollectionNewAlbumPopup)]
public sealed class CardCollectionNewAlbumPopup : BaseModal<ModalData<string>>
{
    readonly Label albumName = Theme.Number("", TextSize.Title).Within(Dialog.ContentWidth);
    readonly CountDownTimer eventTimer = CountDownTimer.Pill();
    readonly AlbumArt newAlbumArt = new(240, 195);

    public string AlbumName => albumName.Text;

    /// <summary>Whether the album's art has arrived and shows.</summary>
    public bool ShowsArt => newAlbumArt.IsShown;

    protected override Node Build() => Theme.Dialog("NEW_ALBUM",
            Layout.Box(Dialog.ContentWidth, 260,
                Theme.Art("Effects/rays", 300).Spinning(24).Faded(0.6f),
                newAlbumArt),
            albumName,
            eventTimer,
            Theme.Button(Tone.Green, "VIEW_ALBUM", OnClickViewAlbum).Named("ViewAlbum"))
        .Closable(() => CloseModal());

    protected override void Initialize(ModalData<string> data)
    {
        var rules = ConfigManager.Instance.GetCardCollectionConfig();
        // An album without a name in the config leaves the label empty.
        albumName.Text = rules.GetCurEventName(data.Value) ?? "";
        newAlbumArt.Load(rules.GetNewAlbumArt(data.Value));
        // The time left comes from the feature's event status, not from the album string, and is
        // read once here.
        eventTimer.StartTimer(CardCollectionManager.Instance.GetFeatureEventStatus().TimeToEndInSeconds);
    }

    void OnClickViewAlbum()
    {
        ModalManager.Instance.OpenCardCollectionAlbumModal();
        CloseModal();
    }
}
