using Vexla.Game.Shell.Features;
using Vexla.Game.Shell.Popups;

namespace Vexla.Game.Tutorials;

/// <summary>The lobby's spotlight: dims the screen around a newly available feature's button until the player dismisses it.</summary>
public sealed partial class FtueHandler : View
{
    const float LeadIn = 0.5f;

    readonly RoundedRect overlay = new(Palette.Ink);
    EventDataFTUE? shown;
    EventDataFTUE? latest;
    Sequence? ftueSeq;
    bool stubborn;

    // While a button is lifted into the spotlight, this keeps its room where it stood, so that a column around it does not
    // close up under it; the button keeps the size it was drawn at there.
    Node? standIn;
    Vector2? ownScale;

    /// <summary>While true, the wait-list holds back the lobby's popups.</summary>
    public static bool IsTutorialActive => GetTutorialType() != TutorialType.None;

    public static TutorialType GetTutorialType() => Host.Current.State<ActiveTutorial>().Kind;

    public static void TutorialStarted(TutorialType kind) => Host.Current.State<ActiveTutorial>().Kind = kind;

    public static void TutorialIsOver() => TutorialStarted(TutorialType.None);

    /// <summary>Queues the spotlight for when the lobby is free of modals.</summary>
    public void ShowFTUE(EventDataFTUE request) => WaitlistManager.Instance.AddNewWaitlist(
        () => Show(request), request.WaitlistType, Scenes.Home, request.Delay, checkNoModal: true, request.Priority);

    /// <summary>Dismisses the spotlight; given a preference key, only the spotlight of that key.</summary>
    public void HideFTUE(EventData? data = null)
    {
        if (shown is not { TargetTransform: { } target, GuiderTransform: { } guider } request)
            return;
        if (data is EventData<string> named && named.Value != request.PrefKey)
        {
            Debug.Log("Invalid HideFTUE");
            return;
        }

        shown = null;
        // The spotlight fades out without taking taps, which now belong to what lies beneath it.
        overlay.Node.IgnoresPointer = true;
        PutBack(target);
        target.SetParent(request.Parent, keepWorldPosition: true);
        target.SiblingIndex = request.SiblingIndex;
        NewSequence()
            .Append(Dim(0, 0.2f))
            .Join(guider.TweenScale(0, 0.2f).Eased(Ease.OutBack))
            .AppendCallback(() => overlay.Node.Active = guider.Active = false);
        request.PostCallback?.Invoke();
        TutorialIsOver();
    }

    public void OnClickOverlay()
    {
        if (!stubborn)
            HideFTUE();
    }

    /// <summary>For development: shows the latest spotlight again, without storing anything.</summary>
    public void OnTestFTUE()
    {
        if (latest is null)
            Debug.Log("Null references, aborting ShowFTUE");
        else
            ShowFTUE(latest with { PrefKey = "", Stubborn = false, TutorialType = TutorialType.None, Delay = 0 });
    }

    protected override Node Build() => Layout.Layer(overlay.Fill().Having(new Button(OnClickOverlay)).Sorted(SortingLayer.UI, -1).Hidden());

    protected override void OnEnable()
    {
        TutorialIsOver();
        this.Listen(Events.TriggerFTUE, ShowFTUE);
        this.Listen(Events.UntriggerFTUE, (EventData<string> data) => HideFTUE(data));
    }

    void Show(EventDataFTUE request)
    {
        // The request may have outlived the lobby that made it.
        if (IsDestroyed || request is not { TargetTransform: { IsDestroyed: false } target, GuiderTransform: { } guider, Parent: not null })
            return;

        HideFTUE();
        (shown, latest, stubborn) = (request, request, true);
        TutorialStarted(request.TutorialType);
        guider.Scaled(0);
        overlay.SetActive(true).Tint = Color.White.WithAlpha(0);
        overlay.Node.IgnoresPointer = false;

        var sequence = NewSequence()
            .AppendCallback(request.PreCallback)
            .AppendInterval(LeadIn)
            .AppendCallback(() =>
            {
                stubborn = request.Stubborn;
                Lift(target);
                guider.Active = true;
                AudioManager.Instance.PlayEffect(AudioClipNames.RewardUnlock);
            })
            .Append(Dim(0.7f, 0.3f))
            .Join(guider.TweenScale(1, 0.2f).Eased(Ease.OutBack));
        if (request.CanvasGroup is { } group)
            sequence.Insert(1.7f, group.TweenAlpha(0, 0.3f).Eased(Ease.InQuad)).InsertCallback(2, () => group.Active = false);

        if (string.IsNullOrEmpty(request.PrefKey))
            return;
        KXPrefStore.SetBool(request.PrefKey, request.PrefValue);
        KXPrefStore.Flush();
    }

    void Lift(Node target)
    {
        var parent = target.Parent;
        ownScale = target.Scale;
        if (parent is not null)
        {
            standIn = new Node("SpotlightStandIn") { Scale = target.Scale, Pivot = target.Pivot }.Sized(target.Width, target.Height);
            parent.Add(standIn);
            standIn.SiblingIndex = target.SiblingIndex;
        }
        var drawnAt = WorldScale(target);
        target.SetParent(overlay, keepWorldPosition: true);
        target.Scale *= drawnAt / WorldScale(target);
    }

    void PutBack(Node target)
    {
        if (ownScale is { } scale)
            target.Scale = scale;
        ownScale = null;
        standIn?.DestroyNow();
        standIn = null;
    }

    static float WorldScale(Node node) => new Vector2(node.WorldMatrix.M11, node.WorldMatrix.M12).Length();

    Sequence NewSequence()
    {
        ftueSeq?.Kill();
        return ftueSeq = Node.NewSequence();
    }

    // Tints rather than fades, which would take the lifted button with it.
    Tweener Dim(float alpha, float seconds) => overlay.TweenTint(Color.White.WithAlpha(alpha), seconds);

    sealed class ActiveTutorial
    {
        public TutorialType Kind { get; set; }
    }
}
