namespace Vexla.Game.Foundation;

/// <summary>A voice made of sine partials, each a multiple of the note's pitch with its own level and rate of decay.</summary>
/// <param name="Release">How long a note rings on after its length is over.</param>
sealed record Instrument(float Attack, float Release, params (float Ratio, float Level, float Decay)[] Partials)
{
    public static Instrument Marimba { get; } = new(0.003f, 0.25f, (1, 1, 8), (4, 0.3f, 30), (9.2f, 0.06f, 70));
    public static Instrument Bell { get; } = new(0.002f, 0.6f, (1, 1, 5), (2, 0.3f, 7), (3.01f, 0.14f, 11), (5.4f, 0.05f, 20));
    public static Instrument Coin { get; } = new(0.001f, 0.2f, (1, 1, 14), (2.76f, 0.35f, 24), (4.07f, 0.12f, 40));
    public static Instrument Pluck { get; } = new(0.004f, 0.1f, (1, 1, 5), (2, 0.5f, 8), (3, 0.28f, 13), (4, 0.12f, 20));
    public static Instrument Horn { get; } = new(0.03f, 0.14f, (1, 1, 0.8f), (2, 0.6f, 1.2f), (3, 0.4f, 2), (4, 0.2f, 3), (5, 0.1f, 4));
    public static Instrument Pad { get; } = new(0.35f, 0.6f, (1, 1, 0.3f), (1.004f, 0.5f, 0.3f), (2, 0.2f, 0.6f));
    public static Instrument Bass { get; } = new(0.008f, 0.07f, (1, 1, 2.5f), (2, 0.45f, 5), (3, 0.15f, 9));
    public static Instrument Wood { get; } = new(0.001f, 0.07f, (1, 1, 48), (2.4f, 0.5f, 80), (4.3f, 0.2f, 130));

    /// <summary>One note, its pitch given as a MIDI number (60 is middle C).</summary>
    public float[] Render(float pitch, float seconds)
    {
        var samples = new float[Tape.Count(seconds + Release)];
        foreach (var (ratio, level, decay) in Partials)
        {
            var hertz = 440 * Math.Pow(2, (pitch - 69) / 12.0) * ratio;
            if (hertz > Sound.SampleRate * 0.4)
                continue;

            // A shrinking, turning complex number is a decaying sine at one multiplication a sample.
            var turn = Complex.FromPolarCoordinates(Math.Exp(-decay / Sound.SampleRate), Math.Tau * hertz / Sound.SampleRate);
            Complex wave = level;
            foreach (ref var sample in samples.AsSpan())
                sample += (float)(wave *= turn).Imaginary;
        }

        Tape.FadeEnds(samples, Attack, Release);
        return samples;
    }
}
