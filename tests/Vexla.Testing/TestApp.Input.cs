using Vexla.Game.Foundation;

namespace Vexla.Testing;

public sealed partial class TestApp
{
    // As long as a player would wait for a button to slide in or be uncovered.
    const float Patience = 3;

    /// <summary>The labels that are showing a text, covered or not.</summary>
    public List<Label> Labels => FindAll<Label>(label => label.Text != "" && IsShowing(label.Node));

    /// <summary>The texts of the labels that are showing, covered or not.</summary>
    public List<string> Texts => [.. Labels.Select(label => label.Text)];

    /// <summary>Whether a label shows this text, or the text of this locale tag.</summary>
    public bool Sees(string tagOrText) => Texts.Intersect([tagOrText, TextOf(tagOrText)]).Any();

    /// <summary>The topmost active component of the type that matches.</summary>
    public T Find<T>(Func<T, bool>? match = null) where T : class =>
        FindAll(match).LastOrDefault() ?? throw Failure($"There is no such {typeof(T).Name}.");

    public List<T> FindAll<T>(Func<T, bool>? match = null) where T : class => [.. Host.Root.FindAll<T>().Where(match ?? (_ => true))];

    /// <summary>Taps the control that has this node name, or bears this text or the text of this locale tag.</summary>
    public void Tap(string name)
    {
        RunUntil(() => CanTap(name), Patience, $"\"{name}\" can be tapped");
        Tap(Targets(name).Last(CanTap));
    }

    /// <summary>Taps a view through real hit testing; fails if it stays covered, hidden or dead.</summary>
    public void Tap(INode target)
    {
        RunUntil(() => CanTap(target), Patience, $"{target.Node.Path} can be tapped");
        var point = ReachablePoint(target.Node)!.Value;
        var pressed = Host.Input.HitTest(point);

        // The finger follows a control that slides out from under it, as those of a dialog springing in do.
        TapAt(point, () => Host.Input.HitTest(point) == pressed ? point : ReachablePoint(target.Node) ?? point);
    }

    public bool CanTap(string name) => Targets(name).Any(CanTap);

    public bool CanTap(INode target) => ReachablePoint(target.Node) is not null;

    /// <summary>Taps a point of the design canvas, whatever is there. It takes two frames.</summary>
    public void TapAt(Vector2 point) => TapAt(point, () => point);

    public void Drag(Vector2 from, Vector2 to, float seconds = 0.3f)
    {
        Host.Input.Move(from);
        Host.Input.Press();
        var frames = Math.Max(1, (int)(seconds / FrameSeconds));
        for (var frame = 1; frame <= frames; frame++)
        {
            Host.Input.Move(Vector2.Lerp(from, to, (float)frame / frames));
            Step();
        }
        Host.Input.Release();
        Step();
    }

    /// <summary>Turns the wheel over a view; negative notches scroll down.</summary>
    public void Wheel(INode over, float notches)
    {
        Host.Input.Move(over.Node.WorldRect.Center);
        Host.Input.Wheel(new Vector2(0, notches));
        Step();
    }

    public void Type(string text)
    {
        Host.Input.Type(text);
        Step();
    }

    public void Press(Key key)
    {
        Host.Input.PressKey(key);
        Step();
    }

    public void Back() => Press(Key.Escape);

    static bool IsShowing(Node node) =>
        node.WorldRect is { Width: > 0 } rect && rect.Overlaps(Screen.Bounds) && Opacity(node) > 0.05f;

    static float Opacity(Node? node) => node is null ? 1 : node.Alpha * Opacity(node.Parent);

    static string TextOf(string tag) => LocaleManager.Instance.Table.Find(LocaleManager.Instance.GetCurrLang(), tag) ?? tag;

    void TapAt(Vector2 point, Func<Vector2> releasePoint)
    {
        Host.Input.Move(point);
        Host.Input.Press();
        Step();
        Host.Input.Move(releasePoint());
        Host.Input.Release();
        Step();
    }

    /// <summary>The nodes that <see cref="Tap(string)"/> looks for under this name, live or not.</summary>
    public IEnumerable<Node> Targets(string name)
    {
        var text = TextOf(name);
        return Host.Root.Subtree().Where(node => node.Name == name || node.Get<Label>()?.Text == text);
    }

    /// <summary>A point at which a tap reaches a live handler on, under or around the target.</summary>
    Vector2? ReachablePoint(Node target)
    {
        if (!target.ActiveInHierarchy)
            return null;
        var rect = target.WorldRect;
        foreach (var spot in (Vector2[])[Anchor.Center, new(0.25f, 0.5f), new(0.75f, 0.5f), new(0.5f, 0.2f), new(0.5f, 0.8f), new(0.03f)])
        {
            var point = rect.Min + rect.Size * spot;
            if (Host.Input.HitTest(point) is { InteractableInHierarchy: true } hit && (hit.IsInside(target) || target.IsInside(hit))
                && hit.Get<IPointerHandler>() is not (null or Control { Interactable: false } or Component { Enabled: false })
                && (hit.WorldRect.Width > 20 || hit.WorldRect.Height > 20))
            {
                return point;
            }
        }
        return null;
    }
}
