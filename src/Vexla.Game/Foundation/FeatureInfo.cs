using Vexla.Protocol.Config;

namespace Vexla.Game.Foundation;

/// <summary>What belongs to a lobby feature: its tutorial, the preference that records seeing it, and the modal its button opens.</summary>
public sealed record FeatureInfo(TutorialType TutorialType, bool IsFtueStubborn, string PrefKey, string FeatureModalName);
