using Vexla.Protocol.LiveOps;

namespace Vexla.Game.Shell.Modals;

// What the timed events' callout is opened with: the lobby, which points it at an event, hands it.

/// <param name="TargetPosition">The point of the canvas that the callout pops out of.</param>
public sealed record EventsCalloutPopupData(Vector2 TargetPosition, FeatureEventType EventType) : ModalData;
