namespace Vexla.Game.Foundation;

/// <summary>Vibration lengths, in milliseconds.</summary>
public static class HapticConfig
{
    public const int TAP_ROLL_BUTTON = 50;
    public const int CC_HAPTIC = 40;
}
