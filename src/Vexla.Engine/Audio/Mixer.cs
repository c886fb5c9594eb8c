namespace Vexla.Engine.Audio;

/// <summary>Sums the playing voices for an audio device. With no device, one-shots end at once and nothing is synthesised.</summary>
public sealed class Mixer
{
    const float LimiterKnee = 0.8f;

    readonly Lock gate = new();
    readonly List<Voice> voices = [];
    readonly bool[] muted = new bool[2];

    public event Action<Voice>? Played;

    public static Mixer Current => Host.Current.Mixer;

    /// <summary>Set by the owner of the audio device, which then calls <see cref="Render"/>.</summary>
    public bool HasDevice { get; set; }

    internal bool IsSuspended { get; set; }

    public Voice Play(Sound sound, AudioGroup group = AudioGroup.Effects, float volume = 1, bool loop = false)
    {
        var voice = new Voice(sound, group, volume, loop);
        if (HasDevice)
            sound.Prepare();
        else if (!loop)
            voice.Stop();
        lock (gate)
            voices.Add(voice);
        Played?.Invoke(voice);
        return voice;
    }

    public bool IsMuted(AudioGroup group) => muted[(int)group];

    public void SetMuted(AudioGroup group, bool isMuted) => muted[(int)group] = isMuted;

    /// <summary>The voices of a group that have not ended.</summary>
    public List<Voice> Voices(AudioGroup group)
    {
        lock (gate)
            return voices.FindAll(voice => voice.Group == group && !voice.IsStopped);
    }

    public void Stop(AudioGroup group) => Voices(group).ForEach(voice => voice.Stop());

    /// <summary>Fills a mono buffer. The audio thread may call this.</summary>
    public void Render(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            foreach (var voice in voices)
                voice.MixInto(output, IsSuspended || IsMuted(voice.Group));
        }
        foreach (ref var sample in output)
            sample = Limit(sample);
    }

    internal void Advance(float seconds)
    {
        lock (gate)
        {
            foreach (var voice in voices)
                voice.Advance(seconds);
            voices.RemoveAll(static voice => voice.IsFinished);
        }
    }

    static float Limit(float sample)
    {
        var excess = Math.Abs(sample) - LimiterKnee;
        const float room = 1 - LimiterKnee;
        return excess <= 0 ? sample : MathF.CopySign(LimiterKnee + room * MathF.Tanh(excess / room), sample);
    }
}
