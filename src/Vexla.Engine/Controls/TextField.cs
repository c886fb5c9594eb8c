/*
 * Edits a single line of text held in a label, with a caret and a hidden second label that
 * measures where the caret goes. Typing, keys, presses and assignment all end in Edit, which
 * stores the text and caret, scrolls the label and raises Changed. Whether the field is being
 * edited is not stored here but read from the host's input focus.
 */
using System.Globalization;

namespace Vexla.Engine.Controls;

/// <summary>One line of editable text with a caret. It scrolls sideways to keep the caret in view.</summary>
public sealed class TextField(TextStyle style, Insets padding) : Control, IKeyboardHandler
{
    readonly Label label = new(style) { IsLiteral = true, MaxWidth = float.MaxValue };
    /// <summary>
    /// Never shown; it shares the label's style so that the width of its text is that of the same
    /// characters there.
    /// </summary>
    readonly Label ruler = new(style) { IsLiteral = true, MaxWidth = float.MaxValue };
    readonly Node caret = new RoundedRect(style.Color, 1).Sized(3, style.Size * 1.1f).Pin(Anchor.Left).Hidden();
    readonly Node window = new Node("Window").Fill(padding).Clipped();
    /// <summary>
    /// Counts UTF-16 units from 0 to Text.Length, and is moved by whole text elements.
    /// </summary>
    int caretIndex;
    float blinkStart;

    public event Action<string>? Changed;

    /// <summary>Raised when the field is given the keyboard.</summary>
    public event Action? Focused;

    /// <summary>Raised when Enter is pressed.</summary>
    public event Action<string>? Submitted;

    /// <summary>Raised when the field loses the keyboard, for whatever reason.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Shown while the field is empty.</summary>
    public Label Placeholder { get; } = new(style with { Color = style.Color.WithAlpha(0.45f) }) { Align = TextAlign.Left, MaxLines = 1 };

    /// <summary>The most characters that the field takes; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool DigitsOnly { get; set; }
    public bool IsFocused => Host.Input.Focus == this;
    /// <summary>
    /// Assignment puts the caret at the end and raises Changed if the text differs; CharacterLimit
    /// and DigitsOnly apply only to text that comes through OnText.
    /// </summary>
    public string Text { get => label.Text; set => Edit(value, value.Length); }

    public void Focus()
    {
        // Must come before Edit, which shows the caret only when the field has the focus.
        Host.Input.Focus = this;
        Edit(Text, Text.Length);
        Focused?.Invoke();
    }

    void IKeyboardHandler.OnText(string text)
    {
        // Going by runes keeps surrogate pairs whole, though such a pair counts as two towards the
        // limit. Refused characters are skipped one by one: "12a3" pasted into an empty digits
        // field gives "123" and raises Changed three times.
        foreach (var rune in text.EnumerateRunes())
        {
            var typed = rune.ToString();
            var hasRoom = CharacterLimit == 0 || Text.Length + typed.Length <= CharacterLimit;
            if (hasRoom && (DigitsOnly ? char.IsAsciiDigit(typed[0]) : !char.IsControl(typed[0])))
                Edit(Text.Insert(caretIndex, typed), caretIndex + typed.Length);
        }
    }

    void IKeyboardHandler.OnKey(Key key)
    {
        var stops = CaretStops();
        // At the ends these fall back to 0 and Text.Length, so Backspace at the start changes
        // nothing. For "a", an "e" with a combining accent and "b", the stops are 0, 1, 3 and 4,
        // and Backspace at 3 removes letter and accent together.
        var (before, after) = (stops.LastOrDefault(stop => stop < caretIndex), stops.FirstOrDefault(stop => stop > caretIndex, Text.Length));
        switch (key)
        {
            case Key.Backspace: Edit(Text[..before] + Text[caretIndex..], before); break;
            case Key.Delete: Edit(Text[..caretIndex] + Text[after..], caretIndex); break;
            case Key.Left: Edit(Text, before); break;
            case Key.Right: Edit(Text, after); break;
            case Key.Home: Edit(Text, 0); break;
            case Key.End: Edit(Text, Text.Length); break;
            case Key.Paste: ((IKeyboardHandler)this).OnText(Host.Clipboard.Text); break;
            // The focus is given up first, so a Submitted handler may focus this field again and
            // keep it.
            case Key.Enter: Blur(); Submitted?.Invoke(Text); break;
            case Key.Escape: Blur(); break;
        }
    }

    void IKeyboardHandler.OnBlur()
    {
        caret.Active = false;
        EditEnded?.Invoke(Text);
    }

    protected override void OnAttach()
    {
        base.OnAttach();
        Node.Add(window.With(Placeholder.Fill(), label.Pin(Anchor.Left), caret, ruler.Hidden()));
    }

    protected override void OnPress(Vector2 point)
    {
        // Measured before Focus, which moves the caret to the end and may scroll the label under
        // the pointer.
        var x = label.Node.ToLocal(point).X;
        Focus();
        Edit(Text, CaretStops().MinBy(stop => Math.Abs(OffsetOf(stop) - x)));
    }

    protected override void Update() => caret.Alpha = (Time.Elapsed - blinkStart) % 1 < 0.55f ? 1 : 0;

    protected override void OnDisable()
    {
        base.OnDisable();
        Blur();
    }

    void Blur()
    {
        // Without this check, disabling the field would take the keyboard from another control.
        if (IsFocused)
            Host.Input.Focus = null;
    }

    int[] CaretStops() => [.. StringInfo.ParseCombiningCharacters(Text), Text.Length];

    float OffsetOf(int index)
    {
        ruler.Text = Text[..index];
        // Right-to-left text starts at the right: a prefix 30 wide in a text 100 wide puts the
        // caret at 70.
        return Bidi.IsRightToLeft(Text) ? label.TextSize.X - ruler.TextSize.X : ruler.TextSize.X;
    }

    void Edit(string text, int newCaret)
    {
        var changed = text != Text;
        (label.Text, caretIndex, blinkStart) = (text, newCaret, Time.Elapsed);
        Placeholder.SetActive(text == "");
        var offset = OffsetOf(caretIndex);
        // With a window of 200, a caret of 3 and an offset of 250, the label moves to -53 and the
        // caret stands at 197, just inside. A window with no width yet leaves the label at 0.
        label.Node.X = window.Width > 0 ? Math.Min(0, window.Width - caret.Width - offset) : 0;
        caret.X = label.Node.X + offset;
        caret.Active = IsFocused;
        if (changed)
            Changed?.Invoke(text);
    }
}
