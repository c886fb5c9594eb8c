namespace Vexla.Game.Widgets;

/// <summary>On the phone platform whose screens have cut-outs, keeps its node inside the part of the screen that is free of them.</summary>
public sealed class RenderInSafeArea(bool ignoreBottom = false) : Component
{
    Rect lastSafeArea;

    protected override void Awake() => Update();

    protected override void Update()
    {
        var area = Services.Device.SafeArea;
        if (area == lastSafeArea || Services.Device.Kind != PlatformKind.IOS)
            return;
        lastSafeArea = area;
        Node.AnchorMin = ignoreBottom ? Vector2.Zero : area.Min / 2;
        Node.AnchorMax = area.Max with { Y = Math.Min(area.Max.Y / 0.98f, 1) };
    }
}
