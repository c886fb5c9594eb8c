/*
 * Shows the card album as one screen, drawn from the card manager's data and the collection's
 * rules. Initialize draws at once if the data is there; otherwise it shows a spinner and requests
 * the data, and OnCardCollectionDataUpdate finishes the work when the event comes. That same
 * method redraws everything on each later update, or closes the album once the season has no time
 * left. Opening packs lays PackOpenHandler over the album, and OnClickClosePackOpenHandler puts it
 * away and reads the pack count again. The wild card screen has its own overlay, and tapping it
 * away lets the pack sequence go on.
 */
using System.Globalization;
using Vexla.Game.Config;
using Vexla.Game.Networking;
using Vexla.Game.Widgets.Meters;
using Vexla.Game.Widgets.Rewards;
using Vexla.Game.Widgets.Timers;
using Vexla.Protocol;
using Vexla.Protocol.Config;

namespace Vexla.Game.Collectibles.CardCollection;

/// <summary>
/// The home of the card album: its name, progress, prizes and time left, a tile for each set, the packs waiting to be opened and
/// the wild cards. It closes only through its own controls.
/// </summary>
[Modal(ModalNames.CardCollectionAlbumModal, IsRehearsed = true)]
public sealed class CardCollectionAlbumModal : BaseModal
{
    /// <summary>
    /// The most sets the album can show; UpdateCollectionSetItems logs an error when the rules have
    /// more and leaves the extra ones out.
    /// </summary>
    const int SetTiles = 6;

    const float HeaderWidth = 470;
    const float HeaderHeight = 134;
    const float MainRewardWidth = 190;

    readonly Label albumName = Theme.Title(null, TextSize.Title).Literal().Within(HeaderWidth - 20);
    readonly AlbumArt albumIcon = new(HeaderWidth, HeaderHeight);
    readonly ProgressBar albumProgressBar = new ProgressBar(Tone.Green).Sized(380, 34);
    readonly Label albumProgressText = Theme.Number("", TextSize.Small);
    readonly Image albumCompletedProgressBarContainer = Theme.Icon("trophy", 54);
    readonly CountDownTimer eventEndTimer = CountDownTimer.Pill();
    /// <summary>
    /// Cells for the rewards that are not boards, filled in the order the rules list them. Their
    /// number is also the fewest rewards UpdateRewards accepts.
    /// </summary>
    readonly RewardItem[] rewardsItems = [new(58), new(58)];
    // The album's own prize, often a board with a long name, which takes the room beside the other two.
    readonly RewardItem mainRewardItem = new(84) { ValueWidth = MainRewardWidth };
    readonly Image rewardParticleEffect = Theme.Art("Effects/sparkle", 200);
    readonly Node loadingContainer = Layout.Layer(Theme.Icon("spinner", 90).Spinning(1)).Named("AlbumLoading");
    readonly Node ftueLayer = Theme.Icon("hand", 80).Bobbing(9, 0.9f).Node;
    readonly CardCollectionSetItem[] collectionSetItems = [.. Enumerable.Range(0, SetTiles).Select(_ => new CardCollectionSetItem())];
    readonly Node content;

    public CardCollectionAlbumModal()
    {
        // These widgets come before the content, which places two of them in its bottom row.
        OpenPackNode = new CardCollectionOpenPacksWidget(OnClickOpenPackNodeButton);
        PackOpenHandler = new CardCollectionPackOpenHandler(this);
        WildCardButton = new CardCollectionWildCardButton(OnWildCardWonTapped);
        content = Layout.Column(
            Layout.Box(HeaderWidth, HeaderHeight + 24,
                albumIcon.Pin(Anchor.Top),
                eventEndTimer.Pin(Anchor.TopLeft, 12, -10),
                albumName.Pin(Anchor.Bottom)),
            Layout.Row(
                Layout.Box(380, 34, albumProgressBar, albumProgressText),
                albumCompletedProgressBarContainer,
                Theme.IconButton(Tone.Blue, "info", () => OpenInfoPopUp(0), 50).Named("AlbumInfo")).Gap(12).InReadingOrder(),
            Layout.Row(Theme.Light("ALBUM_REWARDS", TextSize.Small), rewardsItems[0], rewardsItems[1],
                Layout.Box(MainRewardWidth, 110, rewardParticleEffect.Hidden(), mainRewardItem)).Gap(14).InReadingOrder(),
            Layout.Grid(3, collectionSetItems).Gap(12).InReadingOrder(),
            Layout.Row(Layout.Box(150, 130, OpenPackNode, ftueLayer.Pin(Anchor.TopRight, 30, 0).Hidden()), Layout.Space(160), WildCardButton)).Gap(14);
    }

    public CardCollectionOpenPacksWidget OpenPackNode { get; }

    public CardCollectionPackOpenHandler PackOpenHandler { get; }

    public CardCollectionWildCardButton WildCardButton { get; }

    public IReadOnlyList<CardCollectionSetItem> CollectionSetItems => collectionSetItems;

    public string ProgressText => albumProgressText.Text;

    /// <summary>
    /// True from an Initialize that found no data until the first update that finds the season
    /// still running.
    /// </summary>
    public bool IsLoading => loadingContainer.Active;

    /// <summary>Whether the header picture has arrived and shows.</summary>
    public bool ShowsAlbumIcon => albumIcon.IsShown;

    public override bool IsStubborn => true;

    protected override ModalStyle Style => ModalStyle.FullScreen;

    static CardCollectionManager Cards => CardCollectionManager.Instance;

    static CardCollectionConfig Rules => ConfigManager.Instance.GetCardCollectionConfig();

    /// <summary>
    /// Sets count from 1 and tiles from 0, so set 1 is tile 0 and set 6 is tile 5, while 0 and 7
    /// give null. A tile hidden for want of a set is still returned.
    /// </summary>
    public CardCollectionSetItem? SetItemFor(int setNumber) =>
        setNumber >= 1 && setNumber <= collectionSetItems.Length ? collectionSetItems[setNumber - 1] : null;

    /// <summary>The back key puts the pack tray away, as its X does; the album itself stays open.</summary>
    public override void OnBackBtn()
    {
        // Both must show: while the tray hides its X, the back key does nothing either.
        if (PackOpenHandler.Node.Active && PackOpenHandler.CloseButton.Node.Active)
            OnClickClosePackOpenHandler();
    }

    /// <summary>
    /// Overlays that an earlier opening left up are hidden first, whichever way the data comes.
    /// </summary>
    public override void Initialize(ModalData? data)
    {
        PackOpenHandler.Hidden();
        WildCardButton.WildCardWonScreen.Hidden();
        if (Cards.IsCCAlbumDataFetched)
        {
            OnCardCollectionDataUpdate();
            return;
        }

        // The content stays hidden until the data arrives, so no half-filled album shows;
        // OnCardCollectionDataUpdate swaps the two back.
        loadingContainer.SetActive(true);
        content.Hidden();
        PayloadSender.RequestCardCollectionData();
    }

    protected override Node Build() => Layout.Layer(
        Theme.Backdrop(Tone.Violet),
        content.Pin(Anchor.Top, 0, -28),
        loadingContainer.Hidden(),
        Theme.CloseButton(() => CloseModal()).Named("CloseAlbum").Pin(Anchor.TopRight, -24, -24),
        PackOpenHandler.Fill().Hidden(),
        WildCardButton.WildCardWonScreen.Hidden());

    protected override void OnEnable()
    {
        base.OnEnable();
        this.Listen(Events.OnCardCollectionDataUpdate, OnCardCollectionDataUpdate);
    }

    /// <summary>
    /// Runs straight from Initialize when the data is at hand, and on each data event while
    /// listening, so each step has to bear being repeated.
    /// </summary>
    public void OnCardCollectionDataUpdate()
    {
        var times = Cards.CardCollectionAlbumData.FeatureEventTimeData;
        // The pattern also fails on null, so an album without time data is treated like one whose
        // season has run out.
        if (times is not { TimeLeftToNextEndInSeconds: > 0 })
        {
            // Pack animations are stopped before the album closes, so that they don't run on
            // behind it.
            PackOpenHandler.KillAllSequences();
            ModalManager.Instance.OpenFloatMessage("COLLECTION_SEASON_ENDED");
            // The set popup shows cards of the same ended season, so it goes before the album
            // does.
            if (ModalManager.Instance.IsOpen<CardCollectionSetPopup>())
                ModalManager.Instance.Close<CardCollectionSetPopup>();
            CloseModal();
            return;
        }

        loadingContainer.Hidden();
        content.SetActive(true);
        Cards.OnAlbumShown();
        albumName.Text = LocaleManager.Instance.GetNameText(NameKind.Album, Rules.Name);
        UpdateIcons();
        UpdateRewards();
        UpdateProgressInfo();
        UpdateCollectionSetItems();
        UpdateOpenPackNode(true);
        UpdateWildCardButton();
        eventEndTimer.StartTimer(Cards.GetFeatureEventStatus().TimeToEndInSeconds);
        // This only ever turns the hand on; opening the pack tray turns it off.
        if (Cards.CanShowAlbumScreenFtue())
            ftueLayer.SetActive(true);
    }

    /// <summary>The album's header picture, from the catalog by the album's number; a spinner stands in while it loads.</summary>
    public void UpdateIcons() =>
        albumIcon.Load(Addresses.GetCCAlbumIconAddress(int.TryParse(Rules.EventId, NumberStyles.Integer, CultureInfo.InvariantCulture, out var album) ? album : 0));

    public void UpdateRewards()
    {
        var rewards = Rules.AlbumRewards ?? [];
        // With too few rewards the cells keep what they had, and the error goes to the crash
        // reports as well as the log.
        if (rewards.Count < rewardsItems.Length)
        {
            Debug.LogError("Not enough album Rewards in config for album eventID: " + Rules.EventId);
            Services.Crashes.Report(new InvalidDataException("Not enough album Rewards in config for album evnetID: " + Rules.EventId));
            return;
        }

        // Counts only the small cells used. For a coin, a board and a gem, the coin takes cell 0,
        // the board the large cell and the gem cell 1; a further reward that is no board is logged
        // and not shown.
        var cells = 0;
        foreach (var reward in rewards)
        {
            if (reward.Type == GameRewardType.GameBoard)
                mainRewardItem.Initialize(reward, GameRewardFeature.CardCollection);
            else if (cells < rewardsItems.Length)
                rewardsItems[cells++].Initialize(reward, GameRewardFeature.CardCollection);
            else
                Debug.LogError($"CardCollectionAlbumModal: more album rewards than the {rewardsItems.Length} cells; the rest are not shown");
        }
    }

    public void UpdateProgressInfo()
    {
        // Copies don't count: three of one card are still one record here, so progress measures
        // different cards.
        var owned = Cards.CardCollectionAlbumData.GetOwnedCards().Count;
        var total = Rules.GetTotalCardsCount();
        // At least 1, so that the bar has a range even when the rules hold no cards. The trophy
        // checks for total above 0 for the same case, where 0 of 0 would otherwise pass as
        // complete.
        albumProgressBar.MaxValue = Math.Max(1, total);
        albumProgressBar.Value = owned;
        albumProgressText.Text = $"{owned.ToString(CultureInfo.InvariantCulture)}/{total.ToString(CultureInfo.InvariantCulture)}";
        albumCompletedProgressBarContainer.SetActive(total > 0 && owned >= total);
    }

    public void UpdateCollectionSetItems()
    {
        var sets = Rules.GetTotalCollectionSetCount();
        if (sets > collectionSetItems.Length)
            Debug.LogError($"CardCollectionAlbumModal: {sets} sets, {collectionSetItems.Length} tiles");
        // With 4 sets, tiles 0 to 3 take sets 1 to 4, and tiles 4 and 5 are hidden without being
        // initialised.
        for (var i = 0; i < collectionSetItems.Length; i++)
        {
            collectionSetItems[i].SetActive(i < sets);
            if (i < sets)
                collectionSetItems[i].Initialise(i + 1);
        }
    }

    /// <summary>
    /// Without packs the idle state is switched off. With packs it is switched on, either at once
    /// or when the entry animation ends.
    /// </summary>
    public void UpdateOpenPackNode(bool showEntryAnimation)
    {
        var packs = Cards.CardCollectionAlbumData.GetTotalUnopenedPacksCount();
        OpenPackNode.SetNotifCount(packs);
        if (packs == 0)
            OpenPackNode.SetIdleState(false);
        else if (!showEntryAnimation)
            OpenPackNode.SetIdleState(true);
        else
            OpenPackNode.ShowEntryAnimation(() =>
            {
                // The player may have opened the pack screen while the animation played, and the
                // idle state must not start over it.
                if (!OpenPackNode.IsOnPackOpenScreen)
                    OpenPackNode.SetIdleState(true);
            });
    }

    public void UpdateWildCardButton() => WildCardButton.SetNotifCount(Cards.GetWildCardCount());

    public void ToggleRewardsParticleEffect(bool show) => rewardParticleEffect.SetActive(show);

    public void OpenInfoPopUp(int page)
    {
        AudioManager.Instance.PlayClickEffect();
        ModalManager.Instance.OpenCardCollectioncardInfoPopUpModal(new ModalData<int>(page));
    }

    public void OnClickClosePackOpenHandler()
    {
        AudioManager.Instance.PlayClickEffect();
        PackOpenHandler.CloseButton.Hidden();
        PackOpenHandler.DestroyAllAnimationObjects();
        PackOpenHandler.Hidden();
        // Read after the tray is gone, since packs may have been opened in it; the button was in
        // view before, so it skips its entry animation.
        UpdateOpenPackNode(false);
        OpenPackNode.DisableFtue();
    }

    void OnClickOpenPackNodeButton()
    {
        AudioManager.Instance.PlayClickEffect();
        // Checked before the tray is touched, so that a network error leaves the album as it was.
        if (ModalManager.Instance.CanShowNetworkError(checkRouter: true))
            return;
        PackOpenHandler.Initialise();
        if (Cards.CardCollectionAlbumData.GetTotalUnopenedPacksCount() == 0)
        {
            ModalManager.Instance.OpenFloatMessage("NO_NEW_PACK");
            return;
        }

        OpenPackNode.DisableOpenButton();
        OpenPackNode.OpenCardCollectionPackOpenScreen(true);
        PackOpenHandler.Appear();
        // Opening the tray is what the hand points to, so the hand goes and the manager is told in
        // the same step.
        if (Cards.CanShowAlbumScreenFtue())
        {
            ftueLayer.Hidden();
            Cards.UpdateShowAlbumScreenFtue(true);
        }
    }

    /// <summary>
    /// The wild card screen is hidden first, so that the pack sequence resumes in plain view.
    /// </summary>
    void OnWildCardWonTapped()
    {
        WildCardButton.HideWildCardScreen();
        PackOpenHandler.ResumePostRevealSequence();
    }
}
