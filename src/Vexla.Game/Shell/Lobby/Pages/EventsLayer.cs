/*
 * Builds the events page from the views and cards that features register, made once with the page
 * and then reused. Initialize brings them up to date, and runs again whenever one of the cards'
 * update events is raised.
 */
using Vexla.Game.Config;
using Vexla.Game.Shell.Features;

namespace Vexla.Game.Shell.Lobby;

/// <summary>The events page: one card for each timed event, the most relevant on top, between the features' other views.</summary>
public sealed class EventsLayer : TableItem
{
    readonly IEventsPageCard[] eventCards = [.. FeatureRegistry.EventsPageCards.Select(card => card.Make())];
    readonly (View View, Func<bool>? IsShown, EventsPagePlace Place)[] views =
        [.. FeatureRegistry.EventsPageViews.Select(view => (view.Make(), view.IsShown, view.Place))];

    readonly ScrollFastRect scrollRect;

    public EventsLayer() => scrollRect = Theme.Scroll(Layout.Column([
            .. ViewsOf(EventsPagePlace.AboveCards),
            Layout.Column(eventCards).Gap(14),
            .. ViewsOf(EventsPagePlace.BelowCards),
        ]).Gap(14)
        .Padded(new Insets(0, 4, 0, 44))); // room for the carousel's dots, which hang below it

    public override void Initialize()
    {
        foreach (var (view, isShown, _) in views)
        {
            if (isShown is not null)
                view.SetActive(isShown());
        }

        // Cards refresh before the sort below reads their statuses.
        foreach (var card in eventCards)
            card.Initialize();

        var order = ConfigManager.Instance.GetPriorityConfig().GetSortedEventTabTypesByPriority(eventCards.Select(card => card.Status));
        // Places are given from 0 upwards, so each card lands beneath those already placed. First
        // throws if the sort returns a type that has no card.
        foreach (var (place, type) in order.Index())
            eventCards.First(card => card.Type == type).Node.SiblingIndex = place;

        // Position 1 is the top, so each refresh also scrolls the player back up.
        scrollRect.TweenValue(scrollRect.VerticalNormalizedPosition, 1, 0.1f, top => scrollRect.VerticalNormalizedPosition = top);
    }

    /// <summary>This page appears in place.</summary>
    public override void Show() => Node.Active = true;

    protected override Node Build() => Frame(Tone.Yellow, "events", "EVENTS", scrollRect);

    protected override void OnEnable()
    {
        // Cards may share an update event; Distinct keeps one raise from refreshing the page
        // several times.
        foreach (var update in FeatureRegistry.EventsPageCards.Select(card => card.Update).Distinct())
            this.Listen(update, Initialize);
    }

    IEnumerable<View> ViewsOf(EventsPagePlace place) => views.Where(view => view.Place == place).Select(view => view.View);
}
