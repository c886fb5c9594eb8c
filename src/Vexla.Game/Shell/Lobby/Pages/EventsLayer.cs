using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.LiveOps.Carousel;
using Vexla.Game.LiveOps.DiceHeist;
using Vexla.Game.Social.Ladders;
using Vexla.Protocol.LiveOps;

namespace Vexla.Game.Shell.Lobby;

/// <summary>The events page: one card for each timed event, the most relevant on top.</summary>
public sealed class EventsLayer : TableItem
{
    readonly EventCard[] eventCards =
        [new(FeatureEventType.XpBoost), new(FeatureEventType.OnARoll), new(FeatureEventType.LiveOpsRace), new DiceHeistEventCard()];

    readonly LeagueInfo leagueInfo = new();
    readonly EventsCarousel carousel = new();
    readonly ScrollFastRect scrollRect;

    public EventsLayer() => scrollRect = Theme.Scroll(Layout.Column(leagueInfo, Layout.Column(eventCards).Gap(14), carousel).Gap(14)
        .Padded(new Insets(0, 4, 0, 44))); // room for the carousel's dots, which hang below it

    public override void Initialize()
    {
        leagueInfo.SetActive(UserManager.Instance.UserData is { LeagueDisabled: false, LeagueSeasonTimeLeft: > 0 });
        foreach (var card in eventCards)
            card.Initialize();

        var order = ConfigManager.Instance.GetPriorityConfig().GetSortedEventTabTypesByPriority(eventCards.Select(card => card.Status));
        foreach (var (place, type) in order.Index())
            eventCards.First(card => card.Type == type).Node.SiblingIndex = place;

        scrollRect.TweenValue(scrollRect.VerticalNormalizedPosition, 1, 0.1f, top => scrollRect.VerticalNormalizedPosition = top);
    }

    /// <summary>This page appears in place.</summary>
    public override void Show() => Node.Active = true;

    protected override Node Build() => Frame(Tone.Yellow, "events", "EVENTS", scrollRect);

    protected override void OnEnable()
    {
        this.Listen(Events.XpBoostUpdate, Initialize);
        this.Listen(Events.OnARollUpdate, Initialize);
        this.Listen(Events.OnLiveOpsRaceDataUpdate, Initialize);
        this.Listen(Events.DiceHeistDataUpdate, Initialize);
    }
}
