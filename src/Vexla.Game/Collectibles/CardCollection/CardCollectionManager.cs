using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.LiveOps;
using Vexla.Game.Networking;
using Vexla.Game.Shell.Features;
using Vexla.Game.Shell.Popups;
using Vexla.Protocol;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Rooms;

namespace Vexla.Game.Collectibles.CardCollection;

/// <summary>Holds the player's copy of the card album, applies the server's answers to it and follows its event.</summary>
public sealed class CardCollectionManager : TimedEventManager<CardCollectionManager>
{
    /// <summary>
    /// The error passed on for an answer that claims success but lacks its content, or holds a reward or a total below 0 (that
    /// one is then dropped as a bad message).
    /// </summary>
    public const int IncompleteAnswer = -1;

    /// <summary>The set in which the pack tutorial plays.</summary>
    const int TutorialSet = 2;

    List<CardCollectionCardData> newCards = [];

    /// <summary>The album that the album screen has shown in this login; it needs no announcement any more.</summary>
    string albumShown = "";

    public CardCollectionManager() : base(FeatureEventType.CardCollection) =>
        Timers = [UntilEventStart(PayloadSender.RequestCardCollectionData), UntilEventEnd(PayloadSender.RequestCardCollectionData)];

    /// <summary>Empty until the server's album has arrived.</summary>
    public CardCollectionAlbumData CardCollectionAlbumData { get; private set; } = new();

    /// <summary>Whether the server's album has arrived in this login.</summary>
    public bool IsCCAlbumDataFetched { get; private set; }

    protected override FeatureEventTimeData? EventTimes => CardCollectionAlbumData.FeatureEventTimeData;
    protected override int UnlockLevel => Rules.UnlockLevel;

    static CardCollectionConfig Rules => ConfigManager.Instance.GetCardCollectionConfig();

    string EventId => EventTimes?.CurrentEventId ?? "";
    bool HasPacks => CardCollectionAlbumData.GetTotalUnopenedPacksCount() > 0;

    public CardCollectionAlbumData GetCardCollectionAlbumData() => CardCollectionAlbumData;

    public int GetWildCardCount() => CardCollectionAlbumData.WildCardData?.UnclaimedWildCardsCount ?? 0;

    public bool IsEligibleToUseWildCard(int cardType) => Rules.IsCardTypeEligibleForWildCard(cardType) && GetWildCardCount() > 0;

    public bool CanShowLobbyFtue() => !KXPrefStore.GetBool(Prefs.CCLobbyFtueShown) && IsFeatureUnlocked() && IsEventActive();

    public bool CanShowAlbumScreenFtue() => !KXPrefStore.GetBool(Prefs.CCAlbumFtueShown) && HasPacks;

    public bool CanShowPackOpenFtue() =>
        !KXPrefStore.GetBool(Prefs.CCPackFtueShown)
        && HasPacks
        && CardCollectionAlbumData.CollectionSetsData?.ContainsKey(TutorialSet) == true;

    public void UpdateShowLobbyFtue(bool shown) => MarkTutorial(Prefs.CCLobbyFtueShown, shown);

    public void UpdateShowAlbumScreenFtue(bool shown) => MarkTutorial(Prefs.CCAlbumFtueShown, shown);

    public void UpdateShowPackFtue(bool shown) => MarkTutorial(Prefs.CCPackFtueShown, shown);

    /// <summary>Whether the card was obtained and has not been looked at since.</summary>
    public bool IsNewCard(CardCollectionCardData card) => newCards.Exists(card.IsSameCard);

    public void AddCardToNewCards(CardCollectionCardData card)
    {
        newCards.Add(card);
        OnNewCardsChanged();
    }

    public void RemoveCardFromNewCards(CardCollectionCardData card)
    {
        newCards.RemoveAll(card.IsSameCard);
        OnNewCardsChanged();
    }

    public void MarkSetViewed(int setNumber)
    {
        var listed = Rules.GetCollectionSetByNo(setNumber)?.Cards ?? [];
        foreach (var card in CardCollectionAlbumData.GetOwnedCardsForSet(setNumber).Where(card => listed.ContainsKey(card.CardNumber)))
            RemoveCardFromNewCards(card);
    }

    public void SetCardCollectionAlbumData(CardCollectionAlbumData? album)
    {
        if (album is null)
            return;

        IsCCAlbumDataFetched = true;
        var stored = KXPrefStore.GetStringAsObject(Prefs.CardCollectionNewCards, new NewCards { Cards = [] }, UserData.StoredForm);
        newCards = [.. stored.Cards?.OfType<CardCollectionCardData>() ?? []];
        CardCollectionAlbumData = album;
        Raise(Events.OnCardCollectionDataUpdate);
        CheckEventUpdate();
    }

    /// <summary>For an album that the player has not been told of: fetches its table and, once it runs, queues its announcement.</summary>
    public void CheckEventUpdate()
    {
        if (!IsFeatureUnlocked() || KXPrefStore.GetString(Prefs.CurCardCollectionEventIdKey) == EventId)
            return;

        PayloadSender.RequestConfig(ConfigType.CardCollectionConfig);
        if (!IsEventActive() || CanShowLobbyFtue())
            return;

        if (albumShown == EventId)
        {
            MarkAnnounced();
            return;
        }

        KXPrefStore.SetString(Prefs.CurCardCollectionEventIdKey, EventId);
        WaitlistManager.Instance.AddNewWaitlist(
            AnnounceAlbum,
            WaitlistType.AutoPopup,
            Scenes.Home,
            checkNoModal: true,
            info: "From Card Collection Manager. Check Event Update",
            checkModalName: ModalNames.CardCollectionNewAlbumPopup);
    }

    /// <summary>The album screen shows the running album: a player who has opened it is not told of it afterwards.</summary>
    public void OnAlbumShown() => albumShown = EventId;

    public void OnOpenCCCardPackResponse(OpenCCCardPackResponse answer)
    {
        if (answer is not { Error: 0, OpenedPackData: { } pack })
        {
            Raise(Events.OnOpenCardCollectionPackResponse, new OnOpenCardPackResponseEventData { Error = ErrorOf(answer.Error) });
            return;
        }

        if (FaultOf(answer.SetCompleteRewards, answer.AlbumCompleteRewards,
            ("The wild cards", answer.UpdatedWildCardCount), ("The duplicate stars", answer.UpdatedDuplicateStars)) is { } fault)
        {
            Raise(Events.OnOpenCardCollectionPackResponse, new OnOpenCardPackResponseEventData { Error = IncompleteAnswer });
            throw new BadMessageException(fault);
        }

        var album = CardCollectionAlbumData;
        var wildCardsWon = answer.UpdatedWildCardCount - GetWildCardCount();
        var starsBefore = album.WildCardData?.DuplicateStarPoints ?? 0;
        var opening = new OnOpenCardPackResponseEventData
        {
            OpenedCardPack = pack.Clone(),
            AlbumData = album.Clone(),
            WildCardDelta = wildCardsWon,
            DuplicateStarsDelta = answer.UpdatedDuplicateStars + Rules.StarsRequiredForWildCard * wildCardsWon - starsBefore,
            SetCompleteRewards = answer.SetCompleteRewards,
            AlbumCompleteRewards = answer.AlbumCompleteRewards,
        };

        Unpack(pack);
        album.WildCardData = new()
        {
            UnclaimedWildCardsCount = answer.UpdatedWildCardCount,
            DuplicateStarPoints = answer.UpdatedDuplicateStars,
        };
        Credit(answer.SetCompleteRewards, answer.AlbumCompleteRewards);
        Raise(Events.OnOpenCardCollectionPackResponse, opening);
    }

    public void OnUseCCWildCardAck(UseCCWildCardAck answer)
    {
        if (answer is not { Error: 0, NewSetData: { } sets })
        {
            Raise(Events.CardOpenedWithWildCard, new CardOpenedWithWildcardEventData { Error = ErrorOf(answer.Error) });
            return;
        }

        if (FaultOf(answer.SetCompleteRewards, answer.AlbumCompleteRewards, ("The wild cards", answer.NewWildCardCount)) is { } fault)
        {
            Raise(Events.CardOpenedWithWildCard, new CardOpenedWithWildcardEventData { Error = IncompleteAnswer });
            throw new BadMessageException(fault);
        }

        (CardCollectionAlbumData.WildCardData ??= new()).UnclaimedWildCardsCount = answer.NewWildCardCount;
        CardCollectionAlbumData.CollectionSetsData = sets;
        Credit(answer.SetCompleteRewards, answer.AlbumCompleteRewards);
        Raise(Events.CardOpenedWithWildCard, new CardOpenedWithWildcardEventData
        {
            OpenedCard = answer.CardToUnlock,
            SetCompleteRewards = answer.SetCompleteRewards,
            AlbumCompleteRewards = answer.AlbumCompleteRewards,
        });
        Raise(Events.OnCardCollectionDataUpdate);
    }

    public void ResetCCData() => CardCollectionAlbumData = new();

    /// <summary>
    /// Forgets the album of the account that leaves. The unseen cards stay, in memory and stored, until the next album is read
    /// with them.
    /// </summary>
    public void Reload()
    {
        ResetCCData();
        IsCCAlbumDataFetched = false;
        albumShown = "";
    }

    static int ErrorOf(int code) => code == 0 ? IncompleteAnswer : code;

    static void MarkTutorial(string key, bool shown)
    {
        KXPrefStore.SetBool(key, shown);
        KXPrefStore.Flush();
    }

    static void Credit(OrderedDictionary<int, List<GameRewardsInfo>>? bySet, List<GameRewardsInfo>? forAlbum) =>
        UserManager.Instance.UserData?.AddGameRewardsInfo(RewardsOf(bySet, forAlbum));

    /// <summary>The completed sets' rewards in set order, then the album's.</summary>
    static IEnumerable<GameRewardsInfo> RewardsOf(OrderedDictionary<int, List<GameRewardsInfo>>? bySet, List<GameRewardsInfo>? forAlbum) =>
        (bySet ?? []).Values.Append(forAlbum).SelectMany(rewards => rewards ?? []);

    /// <summary>
    /// Why a successful answer cannot be taken, or null when it can: a total that it sets, or an amount that its rewards grant,
    /// is below 0. Nothing of such an answer is applied, so that the server's next word finds the album as it was.
    /// </summary>
    static string? FaultOf(OrderedDictionary<int, List<GameRewardsInfo>>? bySet, List<GameRewardsInfo>? forAlbum,
        params (string Name, int Value)[] totals) =>
        totals.Where(total => total.Value < 0).Select(total => $"{total.Name} of {total.Value} cannot be a count.").FirstOrDefault()
        ?? Balances.RewardFault(RewardsOf(bySet, forAlbum), "The completion rewards");

    void Unpack(CardCollectionCardPackData pack)
    {
        var album = CardCollectionAlbumData;
        album.DecrementCardPackCountForType(pack.PackType);
        foreach (var card in pack.Cards?.OfType<CardCollectionCardData>().Where(album.CanHold) ?? [])
        {
            if (!album.IsCardOwned(card))
                AddCardToNewCards(card);
            album.AddCard(card);
        }
    }

    void OnNewCardsChanged()
    {
        KXPrefStore.SetObjectAsString(Prefs.CardCollectionNewCards, new NewCards { Cards = newCards }, UserData.StoredForm);
        Raise(Events.UpdateCCNewCardsNotifs);
    }

    void AnnounceAlbum()
    {
        if (albumShown != EventId)
            ModalManager.Instance.OpenCardCollectionNewAlbumPopupModal(new ModalData<string>(EventId));
        MarkAnnounced();
    }

    void MarkAnnounced()
    {
        KXPrefStore.SetString(Prefs.CurCardCollectionEventIdKey, EventId);
        KXPrefStore.Flush();
    }
}
