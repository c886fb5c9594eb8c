using Vexla.Game.Shell.Features;

namespace Vexla.Game.LiveOps.Carousel;

/// <summary>The carousel of the running events, below the events page's cards.</summary>
[Feature]
sealed class EventsCarouselFeature : Feature
{
    public override IEnumerable<EventsPageView> EventsPageViews => [new(10, EventsPagePlace.BelowCards, () => new EventsCarousel())];
}
