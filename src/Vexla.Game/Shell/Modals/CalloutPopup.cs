namespace Vexla.Game.Shell.Modals;

/// <summary>
/// A small panel that pops out of a point of the screen, given as a payload of one position. Its pivot is what points: the
/// panel stands above a point in the lower half of the screen and below one in the upper half, slid sideways as far as it
/// must to stay whole on the screen. It only points: its shade dims the screen but lets every tap through to what lies beneath,
/// which would otherwise be lost on a shade that has only begun to fade in, or is fading out.
/// </summary>
public abstract class CalloutPopup : BaseModal
{
    const float AppearDuration = 0.3f;
    const float Margin = 12;

    Vector2 calloutPosition;
    Sequence? motion;

    public override void Initialize(ModalData? data)
    {
        if (data is ModalData<Vector2> target)
            calloutPosition = target.Value;
    }

    public override void Show()
    {
        motion?.Kill();
        (Node.Active, Node.IgnoresPointer) = (true, false);
        DarkBackground.IgnoresPointer = true;
        AimAt(calloutPosition);
        motion = this.NewSequence()
            .Append(Container.TweenScale(1, AppearDuration).Eased(Ease.OutBack))
            .Join(DarkBackground.Faded(0).TweenAlpha(OverlayAlpha, AppearDuration))
            .AppendCallback(ShowDone);
        EventManager.Instance.TriggerEvent(Events.ModalOpened, ModalNames.EventsCallOutPopup);
    }

    void AimAt(Vector2 point)
    {
        var screen = Node.WorldRect;
        var size = Container.ActualSize;
        var left = Math.Clamp(point.X - size.X / 2, screen.Min.X + Margin, Math.Max(screen.Min.X + Margin, screen.Max.X - Margin - size.X));
        var pivotX = size.X > 0 ? Math.Clamp((point.X - left) / size.X, 0, 1) : 0.5f;
        Container.Pivot = new Vector2(pivotX, point.Y < screen.Center.Y ? 0 : 1);
        Container.Scaled(0).WorldPosition = point;
    }

    public override void Hide()
    {
        motion?.Kill();
        Node.IgnoresPointer = true;
        motion = this.NewSequence()
            .Append(Container.PopOut(AppearDuration))
            .Join(DarkBackground.TweenAlpha(0, AppearDuration))
            .AppendCallback(HideDone);
    }

    protected override void HideDone()
    {
        base.HideDone();
        EventManager.Instance.TriggerEvent(Events.ModalClosed, ModalName);
    }
}
