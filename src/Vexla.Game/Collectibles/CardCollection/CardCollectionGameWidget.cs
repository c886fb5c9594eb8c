/*
 * Plays a won pack's notice in steps linked by an event. TriggerCarcollectionPackAnimation pauses
 * the waitlist, slides the widget in, adds the pack to the album's count and, after
 * PackShowSeconds, raises OnCardCollectionPackGameAnimationOver. OnPackAnimationOver then draws
 * the pack in, resumes the waitlist, refreshes the count, slides the widget out and puts its parts
 * back for the next pack. RepositionBasedOnScene must have recorded the resting positions first,
 * so both Start and the trigger call it.
 */
using System.Globalization;
using Vexla.Game.Shell.Popups;
using Vexla.Protocol.Rooms;

namespace Vexla.Game.Collectibles.CardCollection;

/// <summary>
/// The match's notice of a card pack won: it slides in from the side, shows the pack, draws it into the count of unopened packs
/// and slides away. Lobby popups wait while it plays.
/// </summary>
public sealed class CardCollectionGameWidget : View
{
    /// <summary>How long the pack is shown before it is drawn in; its end stands for the pack's own animation.</summary>
    public const float PackShowSeconds = 1.2f;

    readonly float displaceToHide = 220;
    readonly CardCollectionCardPack carCollectionCardPack = new();
    readonly Label cardCollectionUnopenPackCount = Theme.Number("", TextSize.Small);
    readonly Node packOverlay = Layout.Layer().Having(new RoundedRect(Palette.Ink.WithAlpha(0.35f), 20));
    Vector2 shownPosition;
    Vector2 tileHome;
    bool placed;

    public string Count => cardCollectionUnopenPackCount.Text;

    /// <summary>
    /// Hidden, the widget stands 220 to the right of its shown place; anything less than 219 away
    /// counts as showing. Until placed is set, shownPosition has not been read and the answer is
    /// false.
    /// </summary>
    public bool IsShowing => Node.X < shownPosition.X + displaceToHide - 1 && placed;

    public static void UpdateCardPackOpenCount()
    {
        KXPrefStore.SetInt(Prefs.CCPackOpenCount, KXPrefStore.GetInt(Prefs.CCPackOpenCount) + 1);
        KXPrefStore.Flush();
    }

    public void SetUnopenPackCount(int count) => cardCollectionUnopenPackCount.Text = count.ToString(CultureInfo.InvariantCulture);

    public void TriggerCarcollectionPackAnimation(CardCollectionCardPackData pack)
    {
        RepositionBasedOnScene();
        WaitlistManager.Instance.SetPause(true);
        // Read before the pack is added below, so the old count stands while the pack is on show:
        // with 3 waiting it says 3, and 4 once the pack is drawn in.
        SetUnopenPackCount(CardCollectionManager.Instance.CardCollectionAlbumData.GetTotalUnopenedPacksCount());
        AudioManager.Instance.PlayEffect(AudioClipNames.SwooshDailyTask);
        Node.Scale = Vector2.One;
        this.TweenX(shownPosition.X, 0.3f).Eased(Ease.OutBack);
        carCollectionCardPack.Initialise(pack.PackType);
        carCollectionCardPack.SetActive(true);
        UpdateCardPackOpenCount();
        CardCollectionManager.Instance.CardCollectionAlbumData.IncrementCardPackCountForType(pack.PackType);
        this.After(PackShowSeconds, () => EventManager.Instance.TriggerEvent(Events.OnCardCollectionPackGameAnimationOver), "pack");
    }

    protected override Node Build() => Layout.Box(150, 170,
        Layout.Column(Theme.Icon("card-pack", 64), cardCollectionUnopenPackCount).Gap(4).Pin(Anchor.Top, 0, -8),
        packOverlay,
        carCollectionCardPack.Pin(Anchor.Center, -170, -40).Hidden())
        .Having(Theme.Panel(Tone.Violet, 22)).Pin(Anchor.TopRight, -12, -200);

    protected override void Start() => RepositionBasedOnScene();

    protected override void OnEnable() => this.Listen(Events.OnCardCollectionPackGameAnimationOver, OnPackAnimationOver);

    void RepositionBasedOnScene()
    {
        // The body runs once; a second reading would take the hidden position for the shown one
        // and push the widget further out.
        if (placed)
            return;
        placed = true;
        shownPosition = Node.Position;
        tileHome = carCollectionCardPack.Node.Position;
        Node.X = shownPosition.X + displaceToHide;
    }

    void OnPackAnimationOver()
    {
        try
        {
            packOverlay.Hidden();
            carCollectionCardPack.TweenScale(0, 0.3f).Eased(Ease.InBack);
            // The move's 0.4 seconds outlast the shrink's 0.3, so the pack has shrunk away before
            // the count changes.
            carCollectionCardPack.TweenPosition(Vector2.Zero, 0.4f).OnComplete(() =>
            {
                WaitlistManager.Instance.Resume();
                SetUnopenPackCount(CardCollectionManager.Instance.CardCollectionAlbumData.GetTotalUnopenedPacksCount());
                this.TweenX(shownPosition.X + displaceToHide, 0.3f).Eased(Ease.InBack).OnComplete(() =>
                {
                    // The trigger sets the scale back to one before the next slide in.
                    Node.Scale = Vector2.Zero;
                    packOverlay.SetActive(true);
                    carCollectionCardPack.Hidden();
                    carCollectionCardPack.Node.Position = tileHome;
                    carCollectionCardPack.Node.Scale = Vector2.One;
                });
            });
        }
        catch (Exception error)
        {
            Debug.LogError($"CardCollectionGameWidget: {error}");
            // The trigger paused the waitlist, so a failure here has to resume it or the lobby
            // popups would go on waiting.
            WaitlistManager.Instance.Resume();
        }
    }
}
