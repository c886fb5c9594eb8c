using Vexla.Game.Widgets.Effects;

namespace Vexla.Game.Shell.Lobby;

/// <summary>One button of the bottom menu. It asks for its page through an event.</summary>
public class BottomMenuButton(PageType page, string iconName, string titleTag) : View
{
    const float ScalingTime = 0.1f;
    const float IconY = 15;
    const float SelectedIconY = 29;

    readonly Image icon = Theme.Icon(iconName, 56);
    readonly Label caption = Theme.Light(titleTag, TextSize.Small).Colored(Palette.Mist);
    readonly Label title = Theme.Title(titleTag, TextSize.Body);
    bool isSelected;

    /// <summary>A bubble that a page may hang on its button.</summary>
    public Node? Tooltip { get; init; }

    public PageType Page => page;

    public bool IsSelected => isSelected;

    /// <summary>Above 1 while the button rests unselected and a pulse plays.</summary>
    public float IconScale => icon.Node.Scale.X;

    public float SelectedScale { get; init; } = 1.7f;

    float RestScale => isSelected ? SelectedScale : 1;

    public void SetSelected(bool selected)
    {
        isSelected = selected;
        title.SetActive(selected);
        ShowCaption();
        icon.KillTweens();
        icon.TweenScale(RestScale, ScalingTime).Eased(selected ? Ease.OutBack : Ease.OutQuad);
        icon.TweenY(selected ? SelectedIconY : IconY, ScalingTime);
    }

    // A bubble standing over the button hides its caption: the words differ in length from one language to another, and
    // the end of a long one would show beneath the bubble.
    protected override void Update() => ShowCaption();

    void ShowCaption()
    {
        var shown = !isSelected && Tooltip is not { Active: true };
        if (caption.Node.Active != shown)
            caption.SetActive(shown);
    }

    /// <summary>Draws the eye to the button.</summary>
    public void Pulse() => icon.Scaled(RestScale * 1.3f).TweenScale(RestScale, 0.3f).Eased(Ease.OutBack);

    /// <summary>Opens the tooltip for a while, or closes it if it is open.</summary>
    public virtual void OpenTooltip()
    {
        if (Tooltip is not null)
            AnimationManager.Instance.ToggleTooltip(Tooltip, autoCloseWait: 7);
    }

    public virtual void CloseTooltip() => Tooltip?.PopOut(0.3f).OnComplete(() => Tooltip.Hidden());

    protected virtual void OnClick() =>
        EventManager.Instance.TriggerEvent(Events.OnClickBottomMenuButton, new EventData<PageType>(page));

    protected override Node Build() => Theme.Tappable(
        Layout.Box(BottomMenu.ButtonWidth, BottomMenu.Height,
            icon.At(0, IconY),
            caption.Sized(BottomMenu.ButtonWidth - 12, 30).At(0, -33),
            title.Sized(BottomMenu.ButtonWidth - 12, 34).At(0, -33).Hidden()),
        OnClick).With(Tooltip?.Hidden());
}
