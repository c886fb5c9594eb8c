namespace Vexla.Game.Shell.Modals;

/// <summary>A small panel that pops out of a point of the screen, given as a payload of one position. Its pivot is what points.</summary>
public abstract class CalloutPopup : BaseModal
{
    const float AppearDuration = 0.3f;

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
        Node.Active = true;
        Container.Scaled(0).WorldPosition = calloutPosition;
        motion = this.NewSequence()
            .Append(Container.TweenScale(1, AppearDuration).Eased(Ease.OutBack))
            .Join(DarkBackground.Faded(0).TweenAlpha(OverlayAlpha, AppearDuration))
            .AppendCallback(ShowDone);
        EventManager.Instance.TriggerEvent(Events.ModalOpened, ModalNames.EventsCallOutPopup);
    }

    public override void Hide()
    {
        motion?.Kill();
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
