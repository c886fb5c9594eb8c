using System.Collections;

namespace Vexla.Engine.Animation;

/// <summary>
/// Plays one of its named clips at a time, while it is enabled. Nothing here needs drawing, so game logic may wait on clip events.
/// Triggers and flags are other names for playing a clip; number parameters are there for poses to read.
/// </summary>
public class Animator : Component, IEnumerable<Clip>
{
    readonly Dictionary<string, Clip> clips = [];
    readonly Dictionary<string, string> triggers = [];
    readonly Dictionary<(string Flag, bool Value), string> flagClips = [];
    readonly Dictionary<string, float> parameters = [];
    Clip? clip;
    Action? completion;
    bool loops;
    float seconds;
    int nextEvent;
    int playCount;

    /// <summary>Raised with the clip's name each time one ends, loops included.</summary>
    public event Action<string>? Completed;

    /// <summary>The clip that starts whenever the animator is enabled with nothing playing.</summary>
    public string? DefaultClip { get; set; }

    public float Speed { get; set; } = 1;
    public bool IsPlaying { get; private set; }

    /// <summary>The name of the clip that plays or last played.</summary>
    public string? State => clip?.Name;

    public float NormalizedTime => clip is null ? 0 : clip.Length > 0 ? Math.Min(1, seconds / clip.Length) : 1;

    public Clip Add(Clip added) => clips[added.Name] = added;

    public Clip Add(string name, float length, Action<float>? pose = null) => Add(new Clip(name, length, pose));

    public bool Has(string name) => clips.ContainsKey(name);

    public float LengthOf(string name) => clips.GetValueOrDefault(name)?.Length ?? 0;

    /// <summary>
    /// Shows the clip's pose at once and plays on from there. <paramref name="onComplete"/> runs when it first ends,
    /// unless another clip has replaced it by then.
    /// </summary>
    public void Play(string name, Action? onComplete = null, bool? loop = null, float normalizedTime = 0)
    {
        if (!clips.TryGetValue(name, out var found))
        {
            Host.ReportMissing("clip", name);
            return;
        }

        (clip, completion, loops, IsPlaying) = (found, onComplete, loop ?? found.Loops, true);
        seconds = normalizedTime * found.Length;
        nextEvent = found.Events.Count(item => item.Seconds < seconds);
        playCount++;
        found.Pose?.Invoke(normalizedTime);
    }

    /// <summary>Holds the current pose; no more events come.</summary>
    public void Stop()
    {
        (IsPlaying, completion) = (false, null);
        playCount++;
    }

    /// <summary>Forgets the parameters and goes back to the default clip, or else to the start of the last one.</summary>
    public void Rebind()
    {
        parameters.Clear();
        Stop();
        clip?.Pose?.Invoke(0);
        clip = null;
        if (DefaultClip is not null)
            Play(DefaultClip);
    }

    public void OnTrigger(string trigger, string clipName) => triggers[trigger] = clipName;

    public void OnBool(string flag, bool value, string clipName) => flagClips[(flag, value)] = clipName;

    /// <summary>Plays the clip bound to the trigger, or else the clip of that name.</summary>
    public void SetTrigger(string trigger) => Play(triggers.GetValueOrDefault(trigger, trigger));

    /// <summary>Sets a flag and, if that changes it, plays the clip bound to the new value.</summary>
    public void SetBool(string flag, bool value)
    {
        var changed = GetBool(flag) != value;
        parameters[flag] = value ? 1 : 0;
        if (changed && flagClips.TryGetValue((flag, value), out var name))
            Play(name);
    }

    public bool GetBool(string flag) => GetFloat(flag) != 0;

    public void SetInteger(string name, int value) => parameters[name] = value;

    public int GetInteger(string name) => (int)GetFloat(name);

    public void SetFloat(string name, float value) => parameters[name] = value;

    public float GetFloat(string name) => parameters.GetValueOrDefault(name);

    public IEnumerator<Clip> GetEnumerator() => clips.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    protected override void OnEnable()
    {
        if (!IsPlaying && DefaultClip is not null)
            Play(DefaultClip);
    }

    protected override void OnDisable() => Stop();

    protected override void Update()
    {
        if (!IsPlaying || clip is not { } playing)
            return;
        var play = playCount;
        seconds += Time.Delta * Speed;
        var hasEnded = seconds >= playing.Length - 1e-5f;
        playing.Pose?.Invoke(hasEnded ? 1 : NormalizedTime);
        while (play == playCount && nextEvent < playing.Events.Count && (hasEnded || playing.Events[nextEvent].Seconds <= seconds))
            playing.Events[nextEvent++].Action();
        if (hasEnded && play == playCount)
            End(playing);
    }

    void End(Clip ended)
    {
        var onComplete = completion;
        completion = null;
        if (loops)
            (seconds, nextEvent) = (ended.Length > 0 ? Math.Max(0, seconds - ended.Length) % ended.Length : 0, 0);
        else if (ended.Next is { } next)
            Play(next);
        else
            IsPlaying = false;
        onComplete?.Invoke();
        Completed?.Invoke(ended.Name);
    }
}
