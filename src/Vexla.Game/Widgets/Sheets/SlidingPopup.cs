using Vexla.Game.Widgets.Buttons;

namespace Vexla.Game.Widgets.Sheets;

/// <summary>The way a sheet travels as it comes in.</summary>
public enum SwipeDirection
{
    SlideUp,
    SlideDown,
    SlideLeft,
    SlideRight,
}

/// <summary>
/// A modal whose panel slides in over an edge of the screen and can be swiped taller. <see cref="View.Build"/> returns the panel,
/// pinned to that edge; <see cref="Sheet"/> makes the usual one.
/// </summary>
public abstract class SlidingPopup : BaseModal
{
    /// <summary>How far the paper goes on below the screen, to cover the slide's overshoot.</summary>
    const float Overshoot = 140;

    float? minHeight;
    Sequence? slide;
    Tweener? resize;
    bool isLeaving;

    public bool IsExpanded { get; private set; }

    /// <summary>Shown, or sliding in, and not on its way out.</summary>
    public bool IsUp => Node.Active && !isLeaving;
    public Ease ShowEase { get; set; } = Ease.OutBack;
    public Ease HideEase { get; set; } = Ease.InBack;

    /// <summary>The collapsed height: the panel's own, until another is set.</summary>
    public float MinHeight { get => minHeight ??= Container.Height; set => minHeight = value; }

    protected virtual SwipeDirection Direction => SwipeDirection.SlideUp;
    protected virtual float SlideDuration => 0.3f;
    protected virtual float SwipeDuration => 0.25f;

    /// <summary>The expanded height.</summary>
    protected virtual float MaxHeight => MinHeight;

    public Vector2 GetHidePosition() => Container.ActualSize * Direction switch
    {
        SwipeDirection.SlideUp => -Vector2.UnitY,
        SwipeDirection.SlideDown => Vector2.UnitY,
        SwipeDirection.SlideLeft => Vector2.UnitX,
        _ => -Vector2.UnitX,
    };

    public override void Show()
    {
        if (slide is { IsActive: true } && !isLeaving)
            return;

        resize?.Kill();
        IsExpanded = false;
        Node.Active = true;
        Node.UpdateLayout();
        Container.Height = MinHeight;
        Container.Position = GetHidePosition();
        DarkBackground.Alpha = 0;
        Slide(leaving: false).OnComplete(ShowDone);
        ShowSlidingPopups();
    }

    public override void Hide()
    {
        Slide(leaving: true).OnComplete(HideDone);
        HideSlidingPopups();
    }

    /// <summary>A nested sheet is not on the manager's list, so it just slides away.</summary>
    public override void CloseModal(bool playSound)
    {
        base.CloseModal(playSound);
        if (IsChildOfModal)
            Hide();
    }

    public virtual void OnDragSwipeUp() => Resize(expand: true);

    public virtual void OnDragSwipeDown() => Resize(expand: false);

    /// <summary>A sheet of paper at the foot of the screen, with a grip to swipe it by.</summary>
    protected Node Sheet(float height, params ReadOnlySpan<INode?> content)
    {
        var paper = Theme.Rounded(Tone.Paper, 40).Fill(new Insets(0, 0, 0, -Overshoot));
        var grip = new RoundedRect(Tone.Paper.Lip, 4).Sized(90, 8).Pin(Anchor.Top, 0, -16);
        return new Node("Sheet", paper, grip).With(content).DockBottom(height).Having(new SwipeDetector(OnSwiped));
    }

    void OnSwiped(SwipeDetector.DraggedDirection direction)
    {
        if (direction == SwipeDetector.DraggedDirection.Up)
            OnDragSwipeUp();
        else if (direction == SwipeDetector.DraggedDirection.Down)
            OnDragSwipeDown();
    }

    Sequence Slide(bool leaving)
    {
        slide?.Kill();
        isLeaving = leaving;
        Container.Interactable = !leaving;
        var destination = leaving ? GetHidePosition() : Vector2.Zero;
        return slide = this.NewSequence()
            .Append(Container.TweenPosition(destination, SlideDuration).Eased(leaving ? HideEase : ShowEase))
            .Join(DarkBackground.TweenAlpha(leaving ? 0 : OverlayAlpha, SlideDuration));
    }

    void Resize(bool expand)
    {
        if (IsExpanded == expand && (slide is { IsActive: true } || resize is { IsActive: true }))
            return;
        resize?.Kill();
        resize = this.TweenValue(Container.Height, expand ? MaxHeight : MinHeight, SwipeDuration, height => Container.Height = height)
            .OnComplete(() => IsExpanded = expand);
    }
}
