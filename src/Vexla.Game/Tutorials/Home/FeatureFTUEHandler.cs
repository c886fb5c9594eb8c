using System.Globalization;
using Vexla.Game.Account;
using Vexla.Game.City;
using Vexla.Game.Shell.Lobby;

namespace Vexla.Game.Tutorials.Home;

/// <summary>
/// A row of slides over the dimmed lobby. What a slide lifts above the dimming or listens to is let go when the next slide
/// shows, and however the tutorial ends.
/// </summary>
public abstract class FeatureFTUEHandler(VexlaHomeScene home) : View
{
    const int DimmingOrder = -10;
    const int LiftedOrder = 10;
    const int GuideOrder = 20;

    readonly List<Action> undoSlide = [];

    public abstract FTUEType FtueType { get; }

    /// <summary>The current slide.</summary>
    public int Index { get; protected set; }

    protected VexlaHomeScene VexlaHomeScene => home;
    protected abstract IReadOnlyList<FTUESlide> SlideList { get; }

    /// <summary>The preference that holds the tutorial's progress.</summary>
    protected abstract string ProgressKey { get; }

    protected RoundedRect Bg { get; } = new(Palette.Ink.WithAlpha(0.5f));
    protected SpeechBubble Bubble { get; } = new(guideOnRight: true);
    protected PointingArrow Arrow { get; } = new();

    /// <summary>Holds what is drawn over everything else in the tutorial.</summary>
    protected Node Container { get; } = Layout.Layer().Sorted(SortingLayer.UI, GuideOrder);

    protected FTUESlide Slide => SlideList[Index];
    protected bool IsAtLastSlide => Index >= SlideList.Count - 1;
    protected bool CanTapOn => Slide.FtueStep == FTUEStepsType.Skippable && !Bubble.IsEntering;

    public virtual void Init(int startIndex)
    {
        Index = Math.Clamp(startIndex, 0, SlideList.Count - 1);
        UpdateFTUEScreen();
    }

    /// <summary>A tap on the dimming.</summary>
    public abstract void OnClick();

    protected override Node Build() => Layout.Layer(
        Layout.Layer(Bg.Fill(), Theme.TapArea(OnClick)).Sorted(SortingLayer.UI, DimmingOrder),
        Container.With(Bubble.At(0, 298), Arrow));

    /// <summary>Shows the current slide.</summary>
    protected virtual void UpdateFTUEScreen()
    {
        LetGo();
        var slide = Slide;
        Bubble.Say(slide.LineFor(UserManager.Instance.User.Pips), slide.FtueStep == FTUEStepsType.Skippable, SlidePlaceholders(slide));
        foreach (var action in slide.Actions)
            action();
    }

    /// <summary>The guide speaks of the player's own city, its buildings and pips, which a player who signed in brings along.</summary>
    static (string Placeholder, string Value)[] SlidePlaceholders(FTUESlide slide) =>
    [
        ("XYZ", Cities.NameOf(Cities.Current)),
        ("NMBR", UserManager.Instance.User.Pips.ToString(CultureInfo.InvariantCulture)),
        ("BLDG", slide.Building is { } position ? LocaleManager.Instance.GetLocaleString(Cities.BuildingTag(position)) : ""),
    ];

    protected void SaveProgress()
    {
        KXPrefStore.SetInt(ProgressKey, Index);
        KXPrefStore.Flush();
    }

    /// <summary>Lifts an item of the lobby above the dimming for the rest of this slide.</summary>
    protected void AddItemInFTUE(INode item, bool isClickable)
    {
        var node = item.Node;
        var (sorting, ignoresPointer) = (node.Sorting, node.IgnoresPointer);
        (node.Sorting, node.IgnoresPointer) = (new Sorting(SortingLayer.UI, LiftedOrder), !isClickable);
        AfterSlide(() => (node.Sorting, node.IgnoresPointer) = (sorting, ignoresPointer));
    }

    /// <summary>Lifts and points at a button; <paramref name="tapped"/> runs after the button's own action.</summary>
    protected void AwaitTap(Button button, Action tapped)
    {
        AddItemInFTUE(button, isClickable: true);
        Arrow.PointAt(button);
        button.Clicked += tapped;
        AfterSlide(() => button.Clicked -= tapped);
    }

    protected void AfterSlide(Action undo) => undoSlide.Add(undo);

    protected void End() => Node.DestroyNow();

    protected override void OnDestroy() => LetGo();

    void LetGo()
    {
        undoSlide.ForEach(undo => undo());
        undoSlide.Clear();
        Arrow.Hidden();
    }
}
