namespace Vexla.Game.Foundation;

/// <summary>A mono recording onto which notes and noises are laid at given times, in seconds.</summary>
/// <param name="loopSeconds">Makes it a loop of that length: whatever runs past the end comes round to the start.</param>
sealed class Tape(float? loopSeconds = null)
{
    readonly Random noise = new(7);
    readonly Dictionary<(Instrument, float Pitch, float Seconds), float[]> notes = [];
    float[] samples = new float[Count(loopSeconds ?? 0)];

    public static int Count(float seconds) => (int)(seconds * Sound.SampleRate);

    public static void FadeEnds(Span<float> wave, float attack, float release)
    {
        var (rise, fall) = (Math.Min(Count(attack), wave.Length), Math.Min(Count(release), wave.Length));
        for (var i = 0; i < rise; i++)
            wave[i] *= Smooth((float)i / rise);
        for (var i = 0; i < fall; i++)
            wave[^(i + 1)] *= Smooth((float)i / fall);
    }

    public Tape Note(Instrument instrument, float at, float pitch, float seconds = 0.15f, float gain = 1)
    {
        if (!notes.TryGetValue((instrument, pitch, seconds), out var wave))
            notes[(instrument, pitch, seconds)] = wave = instrument.Render(pitch, seconds);
        return Lay(at, wave, gain);
    }

    /// <summary>Notes one after another, <paramref name="gap"/> apart; with no gap, a chord.</summary>
    public Tape Run(Instrument instrument, float at, float gap, ReadOnlySpan<int> pitches, float seconds = 0.15f, float gain = 1)
    {
        for (var i = 0; i < pitches.Length; i++)
            Note(instrument, at + i * gap, pitches[i], seconds, gain);
        return this;
    }

    /// <summary>Notes picked at random and strewn over a stretch of time, dying away.</summary>
    public Tape Scatter(Instrument instrument, float at, float seconds, int count, ReadOnlySpan<int> pitches, float gain = 1)
    {
        for (var i = 0; i < count; i++)
        {
            var progress = (i + noise.NextSingle() * 0.7f) / count;
            Note(instrument, at + progress * seconds, pitches[noise.Next(pitches.Length)], 0.05f, gain * (1 - 0.6f * progress));
        }

        return this;
    }

    /// <summary>A sine sliding between two frequencies: a pop when short, a slide whistle when long, a drum when low.</summary>
    public Tape Glide(float at, float seconds, float fromHertz, float toHertz, float gain = 1)
    {
        var wave = new float[Count(seconds)];
        var phase = 0.0;
        for (var i = 0; i < wave.Length; i++)
        {
            phase += Math.Tau * Sweep(fromHertz, toHertz, i, wave.Length) / Sound.SampleRate;
            wave[i] = (float)Math.Sin(phase);
        }

        FadeEnds(wave, 0.004f, seconds * 0.7f);
        return Lay(at, wave, gain);
    }

    /// <summary>Noise through a moving band filter: air, paper, a shaker or a crowd.</summary>
    /// <param name="swell">The share of its length that it spends growing louder.</param>
    public Tape Noise(float at, float seconds, float fromHertz, float toHertz, float gain = 1, float swell = 0.4f)
    {
        var wave = new float[Count(seconds)];
        float low = 0, band = 0, smoothed = 0;
        for (var i = 0; i < wave.Length; i++)
        {
            var tuning = 2 * MathF.Sin(MathF.PI * Sweep(fromHertz, toHertz, i, wave.Length) / Sound.SampleRate);
            low += tuning * band;
            band += tuning * (noise.NextSingle() * 2 - 1 - low - 0.7f * band);
            smoothed += Math.Min(1, tuning * 1.5f) * (band - smoothed);
            wave[i] = smoothed * 0.7f / MathF.Sqrt(tuning);
        }

        FadeEnds(wave, seconds * swell, seconds * (1 - swell));
        return Lay(at, wave, gain);
    }

    /// <summary>Adds two soft repeats of everything laid so far, which gives it a room to sound in.</summary>
    public Tape Echo(float delay = 0.11f, float gain = 0.2f)
    {
        float[] dry = [.. samples];
        return Lay(delay, dry, gain).Lay(delay * 2, dry, gain * gain);
    }

    /// <summary>The samples, scaled so that the loudest is <paramref name="peak"/>.</summary>
    public float[] Finish(float peak)
    {
        var scale = peak / samples.Max(Math.Abs);
        return Array.ConvertAll(samples, sample => sample * scale);
    }

    static float Smooth(float t) => t * t * (3 - 2 * t);

    static float Sweep(float from, float to, int step, int steps) => from * MathF.Pow(to / from, (float)step / steps);

    Tape Lay(float at, float[] wave, float gain)
    {
        var start = Count(at);
        if (loopSeconds == null && start + wave.Length > samples.Length)
            Array.Resize(ref samples, start + wave.Length);
        for (var i = 0; i < wave.Length; i++)
            samples[(start + i) % samples.Length] += wave[i] * gain;
        return this;
    }
}
