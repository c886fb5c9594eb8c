namespace Vexla.Game.Widgets;

public static partial class Theme
{
    /// <summary>White with an ink outline and drop: titles, captions and numbers. No text shrinks below the smallest size.</summary>
    public static TextStyle Outlined(float size) =>
        new(size, Color.White, FontWeight.Black) { OutlineColor = Palette.Ink, Outline = 0.1f, Drop = 0.08f, LineHeight = 1.2f, MinSize = TextSize.Tiny };

    public static TextStyle Plain(float size, Color color) => new(size, color) { LineHeight = 1.3f, LinkColor = Tone.Blue.Base, MinSize = TextSize.Tiny };

    /// <summary>One outlined line. Like every label here it shows the text of a locale tag, and follows the language.</summary>
    public static Label Title(string? tag = null, float size = TextSize.Title) => new Label(Outlined(size)) { MaxLines = 1 }.Localized(tag);

    /// <summary>Outlined text that may wrap, for any ground.</summary>
    public static Label Caption(string? tag = null, float size = TextSize.Body) => new Label(Outlined(size)).Localized(tag);

    /// <summary>Text on paper. It wraps at a dialog's width unless given another.</summary>
    public static Label Body(string? tag = null, float size = TextSize.Body) =>
        new Label(Plain(size, Palette.Body)) { MaxWidth = Widgets.Dialog.ContentWidth }.Localized(tag);

    /// <summary>Plain white text for a dark ground.</summary>
    public static Label Light(string? tag = null, float size = TextSize.Body) =>
        new Label(Plain(size, Color.White) with { LinkColor = Tone.Yellow.Light }).Localized(tag);

    /// <summary>
    /// A value shown apart, such as a timer, with the words of a tag's text on the sides where its language puts them
    /// ("Ends in" 2d; "Bitmesine" 2d "kaldı"), run in the language's reading order.
    /// </summary>
    public static Stack Around(string tag, INode value, Func<Label> words) =>
        Layout.Row(words().Joined(tag, JoinSide.Before), value, words().Joined(tag, JoinSide.After)).InReadingOrder();

    /// <summary>One outlined line shown as it stands: an amount, a time or a player's name.</summary>
    public static Label Number(string text = "", float size = TextSize.Large) => new(Outlined(size), text) { MaxLines = 1, IsLiteral = true };

    extension(Label label)
    {
        public Label Colored(Color color)
        {
            label.Color = color;
            return label;
        }

        public Label AlignedLeft()
        {
            label.Align = TextAlign.Left;
            return label;
        }

        public Label AlignedRight()
        {
            label.Align = TextAlign.Right;
            return label;
        }

        /// <summary>Keeps a label that hugs its text within a width.</summary>
        public Label Within(float maxWidth)
        {
            label.MaxWidth = maxWidth;
            return label;
        }

        /// <summary>Lets the text wrap to no more than that many lines.</summary>
        public Label Lines(int lines)
        {
            label.MaxLines = lines;
            return label;
        }

        /// <summary>Parses no tags: for anything that players write.</summary>
        public Label Literal()
        {
            label.IsLiteral = true;
            return label;
        }
    }
}
