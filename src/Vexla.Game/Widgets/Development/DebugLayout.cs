namespace Vexla.Game.Widgets.Development;

/// <summary>The parts that the debug tools' forms are made of.</summary>
static class DebugLayout
{
    public const float Width = Dialog.ContentWidth - 20;
    public const float HalfWidth = (Width - 12) / 2;

    /// <summary>A caption at the left and a control at the right.</summary>
    public static Stack Line(Label caption, INode control) =>
        Layout.Row(caption.AlignedLeft().Tall(50).Flexible(), control).Gap(12).Sized(Width - 28, 54);

    public static Stack Line(string caption, INode control) => Line(Theme.Body(caption, TextSize.Small), control);

    /// <summary>A hollow that groups lines under a small heading.</summary>
    public static Stack Group(string heading, params ReadOnlySpan<INode?> lines) =>
        Layout.Column(
                Theme.Body(heading, TextSize.Small).Colored(Palette.Muted).AlignedLeft().Sized(Width - 28, 30),
                Layout.Column(lines).Gap(6))
            .Gap(4).Padded(14, 10).Having(Theme.Well());

    /// <summary>Buttons two by two.</summary>
    public static Grid Pairs(params ReadOnlySpan<INode?> buttons) => Layout.Grid(2, buttons).Gap(12);

    public static ThemeButton Button(Tone tone, string caption, Action onClick) =>
        new ThemeButton(tone, Theme.Title(caption, TextSize.Small).Within(HalfWidth - 24), onClick).Sized(HalfWidth, 62);

    /// <summary>A short field for a number or an address.</summary>
    public static TextField Field(string placeholder = "", float width = 200)
    {
        var field = Theme.Field(placeholder);
        field.Placeholder.Style = field.Placeholder.Style with { Size = TextSize.Small };
        return field.Sized(width, 54);
    }

    /// <summary>A field under its caption, for forms of many numbers.</summary>
    public static Stack Labelled(string caption, TextField field) =>
        Layout.Column(Theme.Body(caption, TextSize.Tiny).Sized(HalfWidth, 26), field.Sized(HalfWidth, 52)).Gap(2);

    /// <summary>Scrolls a long form inside a dialog.</summary>
    public static ScrollFastRect Scroll(INode content, float height) => Theme.Scroll(content).Sized(Dialog.ContentWidth, height);
}
