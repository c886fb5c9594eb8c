namespace Vexla.Game.LiveOps.Carousel;

/// <summary>The opener of the timed events' callout.</summary>
public static class CalloutOpeners
{
    extension(ModalManager manager)
    {
        public void OpenEventsCalloutPopup(EventsCalloutPopupData data) => manager.OpenModal(ModalNames.EventsCallOutPopup, data);
    }
}
