namespace Vexla.Game.Widgets;

/// <summary>A modal's frame: a title over a sheet of paper that holds a column of content. It grows with the content.</summary>
public sealed class Dialog(Label title) : View
{
    public const float Width = 560;

    /// <summary>The room for content between the paper's margins.</summary>
    public const float ContentWidth = Width - 2 * (Border + PaperMargin);

    const float Border = 18;
    const float PaperMargin = 22;
    const float Header = 82;
    const float Lip = 12;

    readonly Plate plate = new(Tone.Violet) { Radius = 40, Lip = Lip, Outline = 4, Paper = new Insets(Border, Header, Border, Border) };

    public Label Title => title;

    public Stack Content { get; } =
        Layout.Column().Gap(22).Padded(new Insets(Border + PaperMargin, Header + 28, Border + PaperMargin, Border + Lip + 26));

    /// <summary>The corner button, once <see cref="Closable"/> has added it.</summary>
    public ThemeButton? CloseButton { get; private set; }

    /// <summary>Adds the red cross on the corner.</summary>
    public Dialog Closable(Action close)
    {
        CloseButton = Node.Add(Theme.CloseButton(close).Straddle(Anchor.TopRight, -16, -10));
        return this;
    }

    public Dialog Toned(Tone tone)
    {
        plate.Tone = tone;
        return this;
    }

    protected override Node Build() =>
        Content.Wide(Width).Having(plate).Blocking().With(title.Pin(Anchor.Top, 0, -12).Tall(60).FillWidth(52, 52).Floating());
}
