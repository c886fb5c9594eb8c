/*
 * Draws a tappable plate whose colour and icon ToggleState swaps together. A tap only runs the
 * callback, so the look stays as it is until the owner calls ToggleState.
 */
namespace Vexla.Game.Widgets.Pickers;

/// <summary>A round button with an active and an inactive look.</summary>
public sealed class CircleBtn(string activeIcon, string inactiveIcon, Action? onClick = null) : View
{
    /// <summary>
    /// Green matches the active icon below, so a new button starts in its active look.
    /// </summary>
    readonly Plate mainImage = new(Tone.Green) { Radius = 40, Lip = 5, HasGloss = true };
    readonly Image icon = Theme.Icon(activeIcon, 44);

    public void ToggleState(bool active)
    {
        mainImage.Tone = active ? Tone.Green : Tone.Night;
        icon.Show("Art/Icons/" + (active ? activeIcon : inactiveIcon));
    }

    protected override Node Build() => Theme.Tappable(mainImage.Sized(80, 85).With(icon.At(0, 3)), onClick);
}
