using Vexla.Game.Config;
using Vexla.Game.Match.Carousel;
using Vexla.Game.Networking;
using Vexla.Game.Shell.Features;
using Vexla.Game.Tutorials;
using Vexla.Protocol;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;

namespace Vexla.Game.Collectibles.CardCollection;

/// <summary>The card album: its answers, its event's start, its tutorial, its button, and what it forgets at a reload.</summary>
[Feature]
sealed class CardCollectionFeature : Feature
{
    static CardCollectionManager Cards => CardCollectionManager.Instance;

    public override void AddCommands(CommandTable table)
    {
        table.On<CardCollectionAlbumData>(UserPayloadURI.GetCardCollectionAlbumData, album => Cards.SetCardCollectionAlbumData(album));
        table.Answering(UserPayloadURI.UseCCWildCard).On<UseCCWildCardAck>(UserPayloadURI.UseCCWildCardAck, answer => Cards.OnUseCCWildCardAck(answer));
        table.Answering(UserPayloadURI.OpenCardCollectionCardPack).On<OpenCCCardPackResponse>(UserPayloadURI.OpenCardCollectionCardPack, answer => Cards.OnOpenCCCardPackResponse(answer));
    }

    // After the review request, before the race: it may ask for a new album and queue its popup itself.
    public override IEnumerable<PopupStep> PopupSteps => [new(30, _ => Cards.CheckEventUpdate())];

    // After the ad tutorial, before the season pass.
    public override IEnumerable<TutorialStep> TutorialSteps => [new(20, Events.ShowCcFtue, _ => Cards.CanShowLobbyFtue())];

    public override IEnumerable<FeatureFacts> Facts =>
    [
        new(FeatureType.CARD_COLLECTION, "collect",
            new(TutorialType.CardCollectionFTUE, true, Prefs.CardCollectionFTUE, ModalNames.CardCollectionAlbumModal)),
    ];

    // Below the league, above the daily quests.
    public override IEnumerable<LobbyButton> LobbyButtons => [new(25, () => new CardCollectionLobbyButton())];

    // Nothing in a match wins a pack yet; the widget stands ready on the top bar.
    public override IEnumerable<MatchView> MatchViews => [new(20, () => new CardCollectionGameWidget())];

    // After the purchases, before the race.
    // The kinds of pack that a match may give, last on an arena card.
    public override IEnumerable<ArenaBadge> ArenaBadges =>
        [new(60, "card-pack", option => PackTypes(option) is [_, ..] packs ? string.Join(" ", packs.Select(type => $"{type}★")) : null)];

    static List<int> PackTypes(BetOption option)
    {
        const int packViews = 2;
        var collection = CardCollectionManager.Instance;
        if (string.IsNullOrEmpty(option.CcDispensationId) || !collection.IsFeatureUnlocked() || !collection.IsEventActive())
            return [];

        var dispensations = ConfigManager.Instance.GetCardCollectionDispensationConfig();
        if (dispensations.GetAvailablePackTypesForDispensationId(option.CcDispensationId) is [_, ..] types)
            return [.. types.Take(packViews)];

        Debug.LogError($"No card packs for dispensation {option.CcDispensationId}");
        return [];
    }

    public override IEnumerable<ReloadStep> ReloadSteps => [new(70, () => Cards.Reload())];

    // The unopened packs and the album's event times that the lobby info brings, before the popups that read them.
    public override IEnumerable<LoginStep> LoginSteps =>
    [
        new(70, LobbyInfo: info =>
        {
            var album = Cards.CardCollectionAlbumData;
            album.UnopenedPacksCounts = info.CcUnopenedCardPacksCounts ?? album.UnopenedPacksCounts;
            if (info.FeatureTimeDataByType?.GetValueOrDefault(FeatureEventType.CardCollection) is { } times)
                album.FeatureEventTimeData = times;
        }),
    ];

    // A pack won anywhere waits unopened in the album.
    public override IEnumerable<RewardGrant> RewardGrants =>
    [
        new(GameRewardType.CardPack, reward =>
        {
            if (reward.CardPackInfo is { } pack)
                Cards.CardCollectionAlbumData.IncrementCardPackCountForType(pack.PackType);
        }),
    ];

    public override IEnumerable<TimedEvent> TimedEvents => [new(FeatureEventType.CardCollection, _ => Cards.GetFeatureEventStatus())];
}
