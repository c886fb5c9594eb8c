using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.LiveOps;
using Vexla.Game.LiveOps.DiceHeist;
using Vexla.Game.LiveOps.Race;
using Vexla.Game.LiveOps.Streaks;
using Vexla.Game.Widgets.Paging;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;

namespace Vexla.Game.LiveOps.Carousel;

/// <summary>
/// The running events, one page each, in the order of the priority table: the XP boost (also while only a super boost
/// runs), the on-a-roll streak, the race until its prize is claimed and the dice heist. It is rebuilt whenever one of them
/// changes.
/// </summary>
public sealed class EventsCarousel() : BaseCarousel(Width)
{
    public const float Width = 470;

    public IReadOnlyList<FeatureEventType> Pages { get; private set; } = [];

    public new void Initialize()
    {
        ClearAll();
        Pages = [];
        if (UserManager.Instance.UserData is not { } user)
        {
            Node.Active = false;
            return;
        }

        var statuses = Enum.GetValues<FeatureEventType>().Select(type =>
        {
            var status = user.GetFeatureEventStatusData(type);
            // A super boost keeps the XP boost's page, whatever its event is doing.
            if (type == FeatureEventType.XpBoost && user.SuperBoostTime > 0)
                status.Status = FeatureEventStatus.Active;
            return status;
        }).ToList();
        List<FeatureEventType> pages = [];
        foreach (var type in ConfigManager.Instance.GetPriorityConfig().GetSortedEventCarouselTypesByPriority(statuses))
        {
            Func<ICarouselItemHandler>? page = type switch
            {
                FeatureEventType.XpBoost => () => new XpBoostToolTip(),
                FeatureEventType.OnARoll => () => new OnARollButton(asPage: true),
                FeatureEventType.LiveOpsRace when LiveOpsRaceManager.Instance is var races && races.IsLiveOpsRaceActive()
                    && !races.GetLiveOpsRaceData().IsClaimed => () => new LiveOpsRaceWidget(),
                FeatureEventType.DiceHeist => () => new DiceHeistWidget(asPage: true),
                _ => null,
            };
            if (page is null)
                continue;
            Items.Add(page);
            pages.Add(type);
        }
        Pages = pages;
        Node.Active = Items.Count > 0;
        if (Items.Count > 0)
            base.Initialize();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        this.Listen(Events.XpBoostUpdate, Initialize);
        this.Listen(Events.OnARollUpdate, Initialize);
        this.Listen(Events.OnLiveOpsRaceDataUpdate, Initialize);
        this.Listen(Events.LiveOpsRaceGameRewardClaimAck, (ClaimLiveOpsRaceRewardAck _) => Initialize());
        this.Listen(Events.DiceHeistDataUpdate, Initialize);
        Initialize();
    }
}
