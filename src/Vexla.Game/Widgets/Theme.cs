namespace Vexla.Game.Widgets;

/// <summary>The parts that screens are built from. Surfaces are graphics: size one, or put it behind a layout with <c>Having</c>.</summary>
public static partial class Theme
{
    public static Dialog Dialog(string? titleTag, params ReadOnlySpan<INode?> content) => new Dialog(Title(titleTag)).With(content);

    /// <summary>One of the shared icons, such as "coin" or "gear".</summary>
    public static Image Icon(string name, float size = 48) => new Image($"Art/Icons/{name}").Sized(size);

    /// <summary>A picture by its path under Art, such as "Effects/rays", kept in proportion inside a box.</summary>
    public static Image Art(string path, float width, float? height = null) => new Image($"Art/{path}").Sized(width, height ?? width);

    /// <summary>An icon with a label after it.</summary>
    public static Stack Amount(string icon, Label amount) => Layout.Row(Icon(icon, amount.Style.Size * 1.35f), amount).Gap(6).InReadingOrder();

    /// <summary>A raised tile.</summary>
    public static Plate Panel(Tone tone, float radius = 24) => new(tone) { Radius = radius };

    /// <summary>A hollow in a dialog's paper.</summary>
    public static RoundedRect Well(float radius = 20) => new(Palette.Well, radius);

    /// <summary>The dark pill behind a counter, a timer or a bar.</summary>
    public static RoundedRect Slot(float radius = float.MaxValue) =>
        new(Palette.Slot, radius) { BorderColor = Palette.SlotRim, BorderThickness = 2 };

    /// <summary>A shaded shape in an ink outline, without lip or gloss. Unlike a plate it is cheap to resize.</summary>
    public static RoundedRect Rounded(Tone tone, float radius = float.MaxValue) =>
        new(tone.Light, radius) { BottomColor = tone.Base, BorderColor = Palette.Ink, BorderThickness = 3 };

    /// <summary>A flat shape in an ink outline.</summary>
    public static RoundedRect Outlined(Color color, float radius) => new(color, radius) { BorderColor = Palette.Ink, BorderThickness = 3 };

    /// <summary>A speech bubble that grows with its content and points up.</summary>
    public static Stack Bubble(params ReadOnlySpan<INode?> content) =>
        Layout.Column(content).Padded(22, 14).Having(Rounded(Tone.Paper, 22))
            .With(Art("Effects/bubble-tail", 34, 20).Straddle(Anchor.Top, 0, 6));

    /// <summary>A top-to-bottom gradient over the whole parent.</summary>
    public static Backdrop Backdrop(Tone tone) => new Backdrop(tone).Fill().Floating();

    /// <summary>Dims the whole parent and stops the pointer.</summary>
    public static RoundedRect Shade() => new RoundedRect(Palette.Shade).Fill().Floating().Blocking();

    /// <summary>A red counter on the parent's top right corner; it grows with the label.</summary>
    public static Stack Badge(Label count) =>
        Layout.Row(count).Padded(10, 0).Tall(34).Having(Outlined(Tone.Red.Base, 17)).Straddle(Anchor.TopRight, -6, -4);
}
