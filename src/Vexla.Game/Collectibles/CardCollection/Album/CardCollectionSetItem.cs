/*
 * Draws the tile for one set of the album from the set's configuration and the player's album
 * data. Initialise stores the set number, then runs the update methods, which read that number and
 * can be called again on their own. UpdateCardsProgress decides completeness and keeps it in the
 * tick's active state, which UpdateRewardIcon reads back through IsComplete, so it has to run
 * first. OnEnable also ties UpdateNotif to the new-cards event, and a click opens the popup for
 * the stored set.
 */
using System.Globalization;
using Vexla.Game.Config;
using Vexla.Game.Widgets.Meters;
using Vexla.Game.Widgets.Rewards;
using Vexla.Protocol;
using Vexla.Protocol.Config;

namespace Vexla.Game.Collectibles.CardCollection;

/// <summary>One set of the album: its picture, name, owned cards, first reward, a tick once complete and a badge of unseen cards.</summary>
public sealed class CardCollectionSetItem : View
{
    public const float Width = 176;
    public const float Height = 236;

    static readonly Tone[] SetTones = [Tone.Green, Tone.Blue, Tone.Pink, Tone.Orange, Tone.Violet, Tone.Ice];

    readonly Label collectionSetName = Theme.Number("", TextSize.Small).Lines(2);
    readonly Plate[] fan = [Theme.Panel(Tone.Green, 12), Theme.Panel(Tone.Green, 12), Theme.Panel(Tone.Green, 12)];
    readonly ProgressBar cardsProgressBar = new ProgressBar(Tone.Yellow).Sized(Width - 30, 26);
    readonly Label cardsProgressText = Theme.Number("", TextSize.Tiny);
    readonly Label notifCount = Theme.Number("", TextSize.Tiny);
    readonly Stack notifContainer;
    readonly Image tickIcon = Theme.Icon("tick", 56);
    readonly RewardItem rewardIcon = new(34);
    /// <summary>
    /// Resting scale that the pulse grows from and returns to; Awake takes it from the node, so a
    /// tile laid out at another scale keeps its size.
    /// </summary>
    Vector2 initialScale = Vector2.One;

    public CardCollectionSetItem()
    {
        notifContainer = Theme.Badge(notifCount);
    }

    public int CollectionSetNumber { get; private set; }

    public string ProgressText => cardsProgressText.Text;

    public bool IsComplete => tickIcon.Node.Active;
    public bool ShowsPrize => rewardIcon.Node.Active;

    /// <summary>Whether the count of owned cards shows; a complete set shows its tick in its place.</summary>
    public bool ShowsProgress => cardsProgressText.Node.ActiveInHierarchy;

    /// <summary>
    /// A hidden badge counts as 0 and its text isn't parsed; the invariant culture matches the one
    /// UpdateNotif writes with.
    /// </summary>
    public int NotifCount => notifContainer.Node.Active ? int.Parse(notifCount.Text, CultureInfo.InvariantCulture) : 0;

    static CardCollectionConfig Rules => ConfigManager.Instance.GetCardCollectionConfig();

    public void Initialise(int setNumber)
    {
        CollectionSetNumber = setNumber;
        tickIcon.Hidden();
        UpdateCardsProgress();
        UpdateImage();
        UpdateName();
        UpdateRewardIcon();
        UpdateNotif();
    }

    public void UpdateCardsProgress()
    {
        // The album is asked for owned cards only when it holds an entry for this set; with no set
        // data at all, or none for this set, the count is 0.
        var owned = CardCollectionManager.Instance.CardCollectionAlbumData.CollectionSetsData?.ContainsKey(CollectionSetNumber) == true
            ? CardCollectionManager.Instance.CardCollectionAlbumData.GetOwnedCardsForSet(CollectionSetNumber).Count
            : 0;
        var total = Rules.GetCollectionSetByNo(CollectionSetNumber)?.GetCardsCount() ?? 0;
        // At least 1, so that a set without cards, or one missing from the configuration, doesn't
        // give the bar a maximum of 0.
        cardsProgressBar.MaxValue = Math.Max(1, total);
        cardsProgressBar.Value = owned;
        cardsProgressText.Text = $"{owned.ToString(CultureInfo.InvariantCulture)}/{total.ToString(CultureInfo.InvariantCulture)}";
        // The test for a total above 0 keeps an unknown set, which stands at 0/0, from counting as
        // complete. With 9 cards listed, 8 owned shows the bar and 8/9, while 9 owned swaps them
        // for the tick.
        var complete = total > 0 && owned >= total;
        tickIcon.SetActive(complete);
        cardsProgressBar.SetActive(!complete);
        cardsProgressText.SetActive(!complete);
        rewardIcon.SetActive(!complete && Rules.GetCollectionSetByNo(CollectionSetNumber)?.Reward is [_, ..]);
    }

    /// <summary>The set's picture is drawn here: a fan of its cards in the set's colour.</summary>
    public void UpdateImage()
    {
        // Set numbers start at 1 and the six tones repeat: set 1 takes index 0, set 6 index 5 and
        // set 7 index 0 again. Math.Max turns a number below 1 into 1, which keeps the index from
        // going negative.
        var tone = SetTones[(Math.Max(1, CollectionSetNumber) - 1) % SetTones.Length];
        foreach (var card in fan)
            card.Tone = tone;
    }

    public void UpdateName() => collectionSetName.Text = LocaleManager.Instance.GetNameText(NameKind.Set, Rules.GetCollectionSetByNo(CollectionSetNumber)?.Name);

    public void UpdateRewardIcon()
    {
        // A null set, a null list and an empty list all fail this pattern; the icon is then hidden
        // and not initialised.
        if (Rules.GetCollectionSetByNo(CollectionSetNumber)?.Reward is not [var first, ..])
        {
            Debug.LogError($"CCSetItem UpdateRewardIcon: Rewards empty for set {CollectionSetNumber}");
            rewardIcon.Hidden();
            return;
        }

        // A complete set shows its tick where the prize was.
        rewardIcon.SetActive(!IsComplete);
        rewardIcon.Initialize(first, GameRewardFeature.CardCollection);
    }

    public void UpdateNotif()
    {
        var album = CardCollectionManager.Instance.CardCollectionAlbumData;
        var unseen = album.CollectionSetsData?.ContainsKey(CollectionSetNumber) == true
            ? album.GetOwnedCardsForSet(CollectionSetNumber).Count(CardCollectionManager.Instance.IsNewCard)
            : 0;
        notifContainer.SetActive(unseen > 0);
        notifCount.Text = unseen.ToString(CultureInfo.InvariantCulture);
    }

    public void OnClickSetItem()
    {
        AudioManager.Instance.PlayClickEffect();
        OnSetClick();
    }

    public void OnSetClick() => ModalManager.Instance.OpenCardCollectionSetPopupModal(new ModalData<int>(CollectionSetNumber));

    /// <summary>The pulse of a card landing on the tile.</summary>
    public Sequence GetScaleSequence(float duration)
    {
        var sequence = this.NewSequence();
        sequence.AppendCallback(() =>
        {
            KxHelper.GiveHapticFeedback(50);
            AudioManager.Instance.PlayEffect(AudioClipNames.StarIcon);
        });
        // Half the duration grows the tile to 1.1 times its resting scale and the other half
        // brings it back: with 0.4 seconds, 0.2 each way.
        sequence.Join(this.TweenScale(initialScale * 1.1f, duration / 2));
        sequence.Append(this.TweenScale(initialScale, duration / 2));
        return sequence;
    }

    protected override Node Build()
    {
        var picture = Layout.Box(120, 96,
            Layout.Box(56, 76).Having(fan[0]).At(-30, 0).Rotated(14),
            Layout.Box(56, 76).Having(fan[1]).At(30, 0).Rotated(-14),
            Layout.Box(60, 82, Theme.Icon("star", 38)).Having(fan[2]));
        var tile = Layout.Box(Width, Height,
            picture.Pin(Anchor.Top, 0, -8),
            // A long name takes a second line, smaller, between the picture and the bar.
            collectionSetName.Sized(Width - 16, 40).Pin(Anchor.Top, 0, -100),
            Layout.Box(Width - 30, 26, cardsProgressBar, cardsProgressText).Pin(Anchor.Bottom, 0, 70),
            rewardIcon.Pin(Anchor.Bottom, 0, 12),
            tickIcon.Pin(Anchor.Bottom, 0, 30).Hidden(),
            notifContainer.Hidden());
        return Theme.Tappable(tile.Having(Theme.Panel(Tone.Paper, 22)), OnClickSetItem).Named("CardCollectionSetItem");
    }

    protected override void Awake() => initialScale = Node.Scale;

    protected override void OnEnable() => this.Listen(Events.UpdateCCNewCardsNotifs, UpdateNotif);
}
