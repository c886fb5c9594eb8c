namespace Vexla.Game.Widgets;

public static class LivelyButtonExtensions
{
    /// <summary>Leaves the click to the button's action, which plays its own.</summary>
    public static T Silenced<T>(this T button)
        where T : LivelyButton
    {
        button.IsSilent = true;
        return button;
    }
}
