using Vexla.Game.Widgets.Buttons;

namespace Vexla.Game.Widgets;

public static partial class Theme
{
    /// <summary>A captioned button, two of which fit a dialog's row. The caption scales with the height it is given.</summary>
    public static ThemeButton Button(Tone tone, string? tag, Action? onClick = null) =>
        new ThemeButton(tone, Title(tag), onClick).Named(tag ?? "Button").Sized(228, 84);

    /// <summary>A square button with one of the shared icons; its node is named after the icon.</summary>
    public static ThemeButton IconButton(Tone tone, string icon, Action? onClick = null, float size = 62) =>
        IconButton(tone, icon, Icon(icon, size * 0.6f), onClick, size);

    /// <summary>
    /// A violet arrow that pages on ("next") or back ("back"). In a language read from the right it points the other way, as the
    /// pages then run: put it in a <see cref="ReadingMirror"/> so that it also stands at the other side.
    /// </summary>
    public static ThemeButton PagingArrow(bool onward, Action onClick, float size)
    {
        var name = onward ? "next" : "back";
        return ArrowButton(Tone.Violet, name, onClick, size);
    }

    /// <summary>A square button whose arrow points the other way in a language read from the right, as a chat's send button.</summary>
    public static ThemeButton ArrowButton(Tone tone, string icon, Action? onClick, float size) =>
        IconButton(tone, icon, Icon(icon, size * 0.6f).FlippedInReading(), onClick, size);

    public static ThemeButton CloseButton(Action close) => IconButton(Tone.Red, "close", close);

    static ThemeButton IconButton(Tone tone, string name, Image icon, Action? onClick, float size) =>
        new ThemeButton(tone, null, onClick, icon).Named(name).Sized(size, size + 2);

    /// <summary>A row of captioned buttons, as wide as given in all, in which each takes the share that its caption needs.</summary>
    public static Stack ButtonRow(float width, float height, float gap, params ThemeButton[] buttons) =>
        Layout.Row([.. buttons.Select(button => button.Sized(0, height).Flexible())]).Gap(gap).InReadingOrder().Sized(width, height)
            .Having(new CaptionShares(buttons));

    /// <summary>Makes any content a button that answers the pointer. It takes the content's size and name.</summary>
    public static LivelyButton Tappable(INode content, Action? onClick = null)
    {
        content.Node.UpdateLayout();
        var button = new LivelyButton(onClick).Named(content.Node.Name).Sized(content.Node.Width, content.Node.Height);
        button.Face.Add(content);
        return button;
    }

    /// <summary>An invisible, silent button over the whole parent.</summary>
    public static Button TapArea(Action? onClick = null) => new Button(onClick).Named("TapArea").Fill().Floating();

    /// <summary>An on-off switch with a sliding knob, which stands at the right when on, or at the left in a language read from the right.</summary>
    public static Toggle Switch(Action<bool>? changed = null)
    {
        const float throwOfKnob = 22;
        var lit = Rounded(Tone.Green, 24).Fill().Faded(0);
        var knob = new Plate(Tone.Paper) { Radius = 24, Lip = 4 }.Sized(46, 50).At(-throwOfKnob, 0);
        var toggle = Clicking(changed).Sized(92, 44).With(Outlined(Palette.Muted, 24).Fill(), lit, Layout.Layer(knob).FlippedInReading());
        toggle.Shown += isOn =>
        {
            var seconds = toggle.State == ControlState.Idle ? 0 : 0.16f;
            knob.TweenX(isOn ? throwOfKnob : -throwOfKnob, seconds).Eased(Ease.OutBack);
            lit.TweenAlpha(isOn ? 1 : 0, seconds);
        };
        return toggle;
    }

    public static Toggle Checkbox(Action<bool>? changed = null)
    {
        var mark = Icon("tick", 46).Hidden();
        var toggle = Clicking(changed).Sized(44).With(Outlined(Color.White, 12).Fill(), mark);
        toggle.Shown += isOn => mark.SetActive(isOn);
        return toggle;
    }

    public static TextField Field(string? placeholderTag = null, int characterLimit = 0)
    {
        var field = new TextField(Plain(TextSize.Body, Palette.Ink), new Insets(20, 4)) { CharacterLimit = characterLimit };
        field.Placeholder.Localized(placeholderTag);
        return field.Sized(Widgets.Dialog.ContentWidth, 68).Having(Outlined(Color.White, 20));
    }

    /// <summary>Scrolls content up and down, with a thin bar that shows while there is more. Give it a size.</summary>
    public static ScrollFastRect Scroll(INode content)
    {
        var scroll = new ScrollFastRect(content);
        var handle = new RoundedRect(Tone.Violet.Light.WithAlpha(0.8f), 4).FillWidth(5, 1);
        scroll.AddScrollbar(Axes.Y, new Slider(Axes.Y, handle).Wide(12));
        return scroll;
    }

    static Toggle Clicking(Action<bool>? changed)
    {
        var toggle = new Toggle();
        toggle.Changed += changed;
        toggle.Changed += _ =>
        {
            if (toggle.State != ControlState.Idle)
                AudioManager.Instance.PlayClickEffect();
        };
        return toggle;
    }
}
