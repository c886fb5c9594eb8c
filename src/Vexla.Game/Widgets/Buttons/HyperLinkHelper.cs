namespace Vexla.Game.Widgets.Buttons;

/// <summary>Opens the web or mail link that is tapped in the label on its node. Any other kind of address is ignored.</summary>
public sealed class HyperLinkHelper : Control
{
    protected override void OnClick(Vector2 point)
    {
        if (Node.Get<Label>()?.LinkAt(point) is { } link
            && Uri.TryCreate(link, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" or "mailto")
        {
            Services.Apps.OpenUrl(link);
        }
    }
}
