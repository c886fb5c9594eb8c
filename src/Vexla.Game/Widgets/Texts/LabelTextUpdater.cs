namespace Vexla.Game.Widgets.Texts;

/// <summary>Keeps other labels saying what one label says.</summary>
public sealed class LabelTextUpdater(Label monitoredText, params Label[] textsToUpdate) : Component
{
    protected override void Update()
    {
        foreach (var label in textsToUpdate)
            label.Text = monitoredText.Text;
    }
}
