using Vexla.Game.Account;
using Vexla.Game.LiveOps.Race;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;

namespace Vexla.Game.LiveOps;

/// <summary>The opener of the timed events' screens.</summary>
public static class EventOpeners
{
    extension(ModalManager manager)
    {
        /// <summary>Opens a timed event's screen, if the event is running.</summary>
        /// <param name="openInfo">For the race and the heist: their rules instead.</param>
        public void OpenEventsModal(FeatureEventType eventType, bool openInfo = false)
        {
            if (eventType == FeatureEventType.LiveOpsRace)
            {
                manager.OpenRaceScreen(openInfo);
                return;
            }

            var modalName = eventType switch
            {
                FeatureEventType.XpBoost => ModalNames.XpBoostModal,
                FeatureEventType.OnARoll => ModalNames.OnARollModal,
                FeatureEventType.DiceHeist => openInfo ? ModalNames.DiceHeistInfoModal : ModalNames.DiceHeistModal,
                _ => null,
            };
            if (modalName is not null && UserManager.Instance.User.GetFeatureEventStatusData(eventType).Status == FeatureEventStatus.Active)
                manager.OpenModal(modalName);
        }
    }
}
