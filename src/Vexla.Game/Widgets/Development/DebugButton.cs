using Vexla.Game.Networking;

namespace Vexla.Game.Widgets.Development;

/// <summary>
/// A control that only a development build shows: one debug action on each tap, or the switch of one debug preference. Its wake
/// actions run in either kind of build.
/// </summary>
public sealed class DebugButton : View
{
    readonly Node button;
    readonly Label buttonText;
    readonly Toggle? toggle;
    readonly List<Action<DebugButton>> awakeCallback = [];
    readonly List<Action<DebugButton>> onClick = [];
    Button? btn;
    Action<bool>? toggleChanged;

    DebugButton(Node button, Label buttonText, Toggle? toggle = null)
    {
        (this.button, this.buttonText, this.toggle) = (button, buttonText, toggle);
    }

    public string Text => buttonText.Text;

    /// <summary>A captioned button that runs its actions on each tap.</summary>
    public static DebugButton Action(string caption, Tone tone, params Action<DebugButton>[] actions)
    {
        var label = Theme.Title(caption, TextSize.Small).Within(DebugLayout.HalfWidth - 24);
        var debugButton = new DebugButton(new ThemeButton(tone, label, null).Sized(DebugLayout.HalfWidth, 62).Node, label);
        debugButton.onClick.AddRange(actions);
        return debugButton;
    }

    /// <summary>The round lobby button, under the top bar, that opens a tool by name.</summary>
    public static DebugButton Round(string caption, string modalName)
    {
        const float side = 96;
        var label = Theme.Title(caption, TextSize.Tiny).Within(side + 8);
        var disc = new RoundedRect(Palette.Ink.WithAlpha(0.4f), side) { BorderColor = Palette.Gloss, BorderThickness = 3 }.Fill(4);
        var face = Layout.Box(side, side, disc, Theme.Icon("bug", 70), label.Straddle(Anchor.Bottom, 0, 6));
        var debugButton = new DebugButton(Theme.Tappable(face).Named(modalName).Node, label);
        debugButton.onClick.Add(button => button.OpenModal(modalName));
        return debugButton;
    }

    /// <summary>A line that switches one debug preference.</summary>
    public static DebugButton Switch(string key)
    {
        var label = Theme.Body(null, TextSize.Small).AlignedLeft();
        var line = Theme.Switch();
        var debugButton = new DebugButton(DebugLayout.Line(label, line.Named(key)).Node, label, line);
        debugButton.awakeCallback.Add(button => button.InitializeToggle(key));
        return debugButton;
    }

    /// <summary>Adds an action that runs each time the button is enabled.</summary>
    public DebugButton OnWake(Action<DebugButton> action)
    {
        awakeCallback.Add(action);
        return this;
    }

    public void OpenModal(string modalName) => ModalManager.Instance.OpenModal(modalName);

    public void TriggerEvent(Event key) => EventManager.Instance.TriggerEvent(key);

    /// <summary>Shows which router the app talks to.</summary>
    public void SetCustomIpText() => buttonText.Text = "Server: " + (RouterAddress.GetHost() is { Length: > 0 } host ? host : "none");

    public void ClearPrefs()
    {
        KXPrefStore.DeleteAll();
        KXPrefStore.Flush();
        ModalManager.Instance.OpenFloatMessage("Prefs cleared");
    }

    /// <summary>Deletes the downloaded pictures and tables. A folder that is not there counts as cleared.</summary>
    public void ClearPersistantData()
    {
        var folder = DataFolder.PathOf("download");
        try
        {
            DataFile.DeleteFolder(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            ModalManager.Instance.OpenFloatMessage("Could not clear " + folder + ": " + error.Message);
            return;
        }
        ModalManager.Instance.OpenFloatMessage("Data cleared from " + Services.Settings.DataDir + "/download/");
    }

    /// <summary>Makes this the switch of a debug preference. A key never stored counts as off.</summary>
    public void InitializeToggle(string key)
    {
        if (toggle is null)
            return;
        buttonText.Text = key;
        toggle.SetWithoutNotify(KXPrefStore.GetBool(key));
        toggleChanged = _ =>
        {
            var isOn = KxHelper.ToggleState(key, false);
            ModalManager.Instance.OpenFloatMessage(key + ": " + (isOn ? "True" : "False"));
        };
    }

    protected override Node Build() => new Node("DebugButton", button).Sized(button.Size.X, button.Size.Y);

    protected override void Awake()
    {
        btn = button.Get<Button>();
        if (btn is not null)
            btn.Clicked += RunClick;
        if (toggle is not null)
            toggle.Changed += isOn => toggleChanged?.Invoke(isOn);
    }

    protected override void OnEnable()
    {
        button.Active = DeviceManager.IsDevBuild;
        foreach (var action in awakeCallback)
            action(this);
    }

    protected override void OnDestroy()
    {
        if (btn is not null)
            btn.Clicked -= RunClick;
    }

    void RunClick()
    {
        foreach (var action in onClick)
            action(this);
    }
}
