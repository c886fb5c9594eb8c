namespace Vexla.Game.Foundation;

/// <summary>Game-wide constants.</summary>
public static class WUXConstants
{
    /// <summary>An arena card keeps its green play button even when the coins are short.</summary>
    public const bool ALWAYS_SHOW_GREEN_CTA = true;

    public const float CURRENCY_ANIMATION_TIME_FACTOR = 0.5f;
    public const int MAX_ON_A_ROLL_WINS = 3;
}
