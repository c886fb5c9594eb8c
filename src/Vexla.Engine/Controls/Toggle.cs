namespace Vexla.Engine.Controls;

/// <summary>A control that each click switches on or off.</summary>
public class Toggle : Control
{
    bool isOn;

    /// <summary>Raised when <see cref="IsOn"/> changes, by a click or by assignment.</summary>
    public event Action<bool>? Changed;

    /// <summary>Raised on every change, silent ones too: for the toggle's looks.</summary>
    public event Action<bool>? Shown;

    public bool IsOn { get => isOn; set => Set(value, notify: true); }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            (field = value)?.Members.Add(this);
        }
    }

    public void SetWithoutNotify(bool value) => Set(value, notify: false);

    protected override void OnClick(Vector2 point)
    {
        if (!isOn || Group is not { AllowSwitchOff: false })
            IsOn = !isOn;
    }

    protected override void OnDestroy() => Group = null;

    void Set(bool value, bool notify)
    {
        if (isOn == value)
            return;
        isOn = value;
        if (value)
            Group?.Members.FindAll(other => other != this).ForEach(other => other.Set(false, notify));
        Shown?.Invoke(value);
        if (notify)
            Changed?.Invoke(value);
    }
}

/// <summary>Toggles of which at most one is on.</summary>
public sealed class ToggleGroup
{
    public bool AllowSwitchOff { get; set; }
    public Toggle? Selected => Members.Find(toggle => toggle.IsOn);

    internal List<Toggle> Members { get; } = [];
}
