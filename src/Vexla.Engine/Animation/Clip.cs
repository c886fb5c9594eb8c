namespace Vexla.Engine.Animation;

/// <summary>A named animation: a pose as a function of normalised time (0 to 1), with events that call code on the way.</summary>
public sealed class Clip(string name, float length, Action<float>? pose = null)
{
    public string Name => name;
    public float Length => length;

    internal Action<float>? Pose => pose;
    internal bool Loops { get; private set; }
    internal string? Next { get; private set; }
    internal List<(float Seconds, Action Action)> Events { get; } = [];

    public Clip Looping()
    {
        Loops = true;
        return this;
    }

    /// <summary>Goes on to another clip when this one ends.</summary>
    public Clip Then(string clip)
    {
        Next = clip;
        return this;
    }

    public Clip Event(float seconds, Action action)
    {
        Events.Insert(Events.FindLastIndex(other => other.Seconds <= seconds) + 1, (seconds, action));
        return this;
    }

    public Clip OnEnd(Action action) => Event(length, action);
}
