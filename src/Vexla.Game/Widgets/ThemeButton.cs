namespace Vexla.Game.Widgets;

/// <summary>The standard button: a glossy plate with a caption in capitals, an icon, or any row of content.</summary>
public sealed class ThemeButton : LivelyButton, IArranger
{
    const float Lip = 7;
    const float Margin = 14;

    readonly Stack row = Layout.Row().Gap(8).InReadingOrder().Fill(new Insets(0, 0, 0, Lip));

    public ThemeButton(Tone tone, Label? caption, Action? onClick, params ReadOnlySpan<INode?> content) : base(onClick)
    {
        Plate = Face.Attach(new Plate(tone) { HasGloss = true, Lip = Lip });
        Caption = caption;
        Caption?.AllCaps = true;
        Face.Add(row.With(content).With(caption));
    }

    public Plate Plate { get; }
    public Label? Caption { get; }
    public Tone Tone { get => Plate.Tone; set => Plate.Tone = value; }

    /// <summary>Adds content after the caption, such as a price.</summary>
    public ThemeButton Then(params ReadOnlySpan<INode?> content)
    {
        row.With(content);
        return this;
    }

    /// <summary>Puts one of the shared icons before the caption.</summary>
    public ThemeButton WithIcon(string icon, float size = 40)
    {
        row.Node.Add(Theme.Icon(icon, size)).Node.SendToBack();
        return this;
    }

    /// <summary>The caption's least size, for a button drawn small whose text must still be read.</summary>
    public float LeastCaptionSize { get; set; }

    /// <summary>Scales the caption to the button's height and keeps it to the room that the other content leaves.</summary>
    public void Arrange()
    {
        if (Caption is null)
            return;
        var others = row.Node.Children.Where(child => child.Active && child != Caption.Node).Sum(child => child.Width + row.Spacing);
        Caption.MaxWidth = Math.Max(1, Node.Width - 2 * Margin - others);
        Caption.Style = Caption.Style with { Size = Math.Max(MathF.Round((Node.Height - Lip) * 0.44f), LeastCaptionSize) };
    }
}
