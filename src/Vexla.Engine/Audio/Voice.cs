/*
 * Advance moves Volume along a fade, and MixInto glides the gain towards it while adding samples
 * to the buffer. Mixer calls both under its lock. Stop only sets a flag, and Mixer drops the voice
 * once IsFinished also finds the gain inaudible.
 */
namespace Vexla.Engine.Audio;

public enum AudioGroup
{
    Effects,
    Music,
}

/// <summary>One playing of a sound.</summary>
public sealed class Voice
{
    // Gain follows its target over about 5 ms, so that starting, stopping and muting never click.
    const float GainGlide = 0.005f;
    const float Inaudible = 0.0005f;

    float gain;
    int position;
    float fadeTarget;
    float fadeLeft;
    bool stopsAfterFade;

    internal Voice(Sound sound, AudioGroup group, float volume, bool loops) =>
        (Sound, Group, Volume, Loops) = (sound, group, volume, loops);

    public Sound Sound { get; }
    public AudioGroup Group { get; }
    public bool Loops { get; }
    public float Volume { get; set; }
    public bool IsPaused { get; set; }
    public bool IsStopped { get; private set; }
    public bool IsPlaying => !IsStopped && !IsPaused;

    internal bool IsFinished => IsStopped && gain < Inaudible;

    public void Stop() => IsStopped = true;

    /// <summary>
    /// The tiny minimum keeps a fade of zero seconds pending, so the next Advance completes it in
    /// one step.
    /// </summary>
    public void FadeTo(float volume, float seconds, bool thenStop = false) =>
        (fadeTarget, fadeLeft, stopsAfterFade) = (volume, Math.Max(seconds, float.Epsilon), thenStop);

    internal void Advance(float seconds)
    {
        if (fadeLeft <= 0)
            return;
        // Dividing by the time left makes the fade linear: from 1 to 0 over 2 s, steps of 0.5 s
        // give 0.75, then 0.5.
        Volume = float.Lerp(Volume, fadeTarget, Math.Min(1, seconds / fadeLeft));
        fadeLeft -= seconds;
        if (fadeLeft <= 0 && stopsAfterFade)
            Stop();
    }

    internal void MixInto(Span<float> output, bool muted)
    {
        // While the samples are being made the position stays put, so the clip still plays from
        // its beginning.
        if (Sound.Samples is not { Length: > 0 } samples || (!IsPlaying && gain < Inaudible))
            return;
        var target = IsPlaying && !muted ? Volume : 0;
        if (position == 0)
            gain = target;
        foreach (ref var sample in output)
        {
            gain += (target - gain) * GainGlide;
            sample += samples[position] * gain;
            position = (position + 1) % samples.Length;
            if (position != 0 || Loops)
                continue;
            // Without this, IsFinished would wait on a gain that no longer glides.
            gain = 0;
            Stop();
            return;
        }
    }
}
