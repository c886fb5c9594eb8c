using Vexla.Game.Config;
using Vexla.Game.Widgets.Timers;

namespace Vexla.Game.Collectibles.CardCollection;

/// <summary>Tells of a new album, with its name, its cover and the time it runs, and leads into it.</summary>
[Modal(ModalNames.CardCollectionNewAlbumPopup)]
public sealed class CardCollectionNewAlbumPopup : BaseModal<ModalData<string>>
{
    readonly Label albumName = Theme.Number("", TextSize.Title).Within(Dialog.ContentWidth);
    readonly CountDownTimer eventTimer = CountDownTimer.Pill();

    public string AlbumName => albumName.Text;

    protected override Node Build() => Theme.Dialog("NEW_ALBUM",
            Layout.Box(Dialog.ContentWidth, 260,
                Theme.Art("Effects/rays", 300).Spinning(24).Faded(0.6f),
                Theme.Icon("card-pack", 120).At(-70, 0).Rotated(14),
                Theme.Icon("book", 170),
                Theme.Icon("magic-card", 110).At(80, -10).Rotated(-12)),
            albumName,
            eventTimer,
            Theme.Button(Tone.Green, "VIEW_ALBUM", OnClickViewAlbum).Named("ViewAlbum"))
        .Closable(() => CloseModal());

    protected override void Initialize(ModalData<string> data)
    {
        albumName.Text = ConfigManager.Instance.GetCardCollectionConfig().GetCurEventName(data.Value) ?? "";
        eventTimer.StartTimer(CardCollectionManager.Instance.GetFeatureEventStatus().TimeToEndInSeconds);
    }

    void OnClickViewAlbum()
    {
        ModalManager.Instance.OpenCardCollectionAlbumModal();
        CloseModal();
    }
}
