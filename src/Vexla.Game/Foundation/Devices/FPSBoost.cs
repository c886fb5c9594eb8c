namespace Vexla.Game.Foundation;

/// <summary>Holds the frame rate at 60 while it is enabled.</summary>
public sealed class FPSBoost : Component
{
    protected override void OnEnable() => DeviceManager.Instance.SetTempFPS(60);

    protected override void OnDisable() => DeviceManager.Existing?.RevertToTargetFPS();
}
