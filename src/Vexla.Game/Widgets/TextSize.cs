/*
 * Font sizes shared by the label factories; Tiny is also the least size of Theme's text styles.
 */
namespace Vexla.Game.Widgets;

/// <summary>The type scale.</summary>
public static class TextSize
{
    public const float Tiny = 17;
    public const float Small = 21;
    public const float Body = 26;
    public const float Large = 32;
    public const float Title = 44;
    public const float Huge = 60;
}
