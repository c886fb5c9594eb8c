/*
 * Turns bar-by-bar scores into the looped music that SoundLibrary lists beside the effects. Record
 * lays all the bars twice on a looping Tape: first the melody, then an echo, then the
 * accompaniment, an order that keeps the echo off the drums and bass. Beat and Quaver convert
 * score positions to seconds for both, so tempo and swing are set in one place.
 */
using static Vexla.Game.Foundation.Instrument;

namespace Vexla.Game.Foundation;

/// <summary>A loop of music: a melody over chords, played by a small band. The second time through, a bell joins in.</summary>
/// <param name="Drive">From 0 for a calm accompaniment to 1 for full drums.</param>
/// <param name="Bars">Each bar's chord and its eight quavers: MIDI pitches, with 0 for a rest.</param>
sealed record Tune(string Name, float BeatsPerMinute, Instrument Lead, float Drive, params (int[] Chord, int[] Melody)[] Bars)
{
    const float Peak = 0.24f;
    /// <summary>
    /// The share of a quaver by which every second quaver comes late.
    /// </summary>
    const float Swing = 0.14f;

    /// <summary>
    /// All the notes lie between 57 and 67, so the pad moves little from chord to chord. A new
    /// chord needs a note with a fifth above it, in any octave, or RootOf throws.
    /// </summary>
    static readonly int[] C = [60, 64, 67], Dm = [57, 62, 65], Em = [59, 64, 67], F = [57, 60, 65], G = [59, 62, 67], Am = [57, 60, 64];

    /// <summary>
    /// PrepareEffects does not cover these sounds; it goes through the effects only.
    /// </summary>
    public static IEnumerable<Sound> All =>
        new[] { Lobby, Match, Race }.Select(tune => new Sound(tune.Name, tune.Record));

    static Tune Lobby => new(AudioClipNames.LobbyBGM, 108, Marimba, 0.5f,
        (C, [76, 0, 79, 76, 72, 0, 74, 76]),
        (Am, [81, 0, 0, 79, 76, 0, 72, 0]),
        (F, [77, 0, 81, 77, 72, 0, 74, 77]),
        (G, [79, 0, 0, 74, 71, 0, 74, 0]),
        (C, [76, 0, 79, 76, 84, 0, 83, 81]),
        (Em, [79, 0, 76, 0, 71, 0, 76, 79]),
        (Dm, [77, 0, 74, 77, 81, 0, 79, 77]),
        (G, [74, 0, 71, 74, 79, 0, 0, 0]));

    static Tune Match => new(AudioClipNames.GameBGM, 92, Pluck, 0.15f,
        (Am, [69, 0, 0, 72, 76, 0, 0, 0]),
        (F, [0, 0, 77, 76, 72, 0, 0, 0]),
        (C, [67, 0, 0, 72, 76, 0, 79, 0]),
        (G, [74, 0, 0, 0, 0, 0, 71, 0]),
        (Am, [69, 0, 0, 72, 76, 0, 81, 0]),
        (F, [0, 0, 77, 76, 72, 0, 69, 0]),
        (Dm, [74, 0, 0, 77, 74, 0, 69, 0]),
        (Em, [71, 0, 0, 0, 67, 0, 0, 0]));

    /// <summary>
    /// Horn as the lead also selects the lower melody gain in PlayMelody.
    /// </summary>
    static Tune Race => new(AudioClipNames.LiveopsRaceBGM, 138, Horn, 1,
        (C, [67, 0, 72, 72, 76, 0, 72, 0]),
        (F, [69, 0, 72, 72, 77, 0, 0, 0]),
        (G, [71, 0, 74, 74, 79, 0, 77, 74]),
        (C, [76, 0, 72, 0, 67, 0, 0, 0]),
        (Am, [69, 0, 72, 72, 76, 0, 81, 0]),
        (F, [81, 0, 77, 0, 72, 0, 77, 0]),
        (Dm, [77, 76, 74, 0, 69, 0, 74, 0]),
        (G, [79, 0, 74, 0, 71, 0, 67, 0]));

    float Beat => 60 / BeatsPerMinute;

    // The chords are voiced close together, so the root is whichever note has the other two a third and a fifth above it.
    static int RootOf(int[] chord) => chord.First(note => chord.Any(other => (other - note + 12) % 12 == 7));

    /// <summary>
    /// Sixteen bars in all; at 108 beats a minute that is about 35.6 s. Notes ringing past the end
    /// wrap into the first bar.
    /// </summary>
    float[] Record()
    {
        var bar = Beat * 4;
        var tape = new Tape(bar * Bars.Length * 2);
        for (var i = 0; i < Bars.Length * 2; i++)
            PlayMelody(tape, i * bar, Bars[i % Bars.Length].Melody, withBell: i >= Bars.Length);
        tape.Echo(Beat * 0.75f, 0.22f);
        for (var i = 0; i < Bars.Length * 2; i++)
            Accompany(tape, i * bar, Bars[i % Bars.Length].Chord);
        return tape.Finish(Peak);
    }

    /// <summary>
    /// At 108 beats a minute a quaver is 0.278 s, so index 1 falls at 0.317 s, while even indexes
    /// stay on the beat.
    /// </summary>
    float Quaver(int index) => (index + index % 2 * Swing) * Beat / 2;

    void PlayMelody(Tape tape, float at, int[] melody, bool withBell)
    {
        for (var i = 0; i < melody.Length; i++)
        {
            if (melody[i] == 0)
                continue;

            // A rest lets the note before it ring longer. The last quaver of a bar counts as
            // short, whatever opens the next bar.
            var held = i + 1 < melody.Length && melody[i + 1] == 0;
            tape.Note(Lead, at + Quaver(i), melody[i], Beat * (held ? 0.7f : 0.3f), Lead == Horn ? 0.4f : 0.7f);
            // Doubles the melody an octave up on the first and third beats, unless they are rests.
            if (withBell && i % 4 == 0)
                tape.Note(Bell, at + Quaver(i), melody[i] + 12, gain: 0.16f);
        }
    }

    void Accompany(Tape tape, float at, int[] chord)
    {
        // Folds the root into 41 to 52 to keep the bass low: 60 becomes 48 and 65 becomes 41.
        // Roots below 41 would give a negative remainder and fall outside.
        var root = 41 + (RootOf(chord) - 41) % 12;
        tape.Run(Pad, at, 0, chord, Beat * 3.6f, 0.07f)
            .Note(Bass, at, root, Beat * 1.2f, 0.6f)
            .Note(Bass, at + Quaver(3), root, Beat * 0.3f, 0.35f)
            .Note(Bass, at + Quaver(4), root + 7, Beat * 1.2f, 0.45f);
        for (var i = 0; i < 8; i++)
        {
            var time = at + Quaver(i);
            tape.Noise(time, 0.06f, 5200, 5200, Drive * (i % 2 == 0 ? 0.08f : 0.13f), swell: 0.2f);
            // Low drum on beats one and three, strummed chord and wood tick on two and four. The
            // strum ignores Drive, so it remains in a calm tune.
            if (i % 4 == 0)
                tape.Glide(time, 0.14f, 130, 48, Drive * 0.7f);
            else if (i % 4 == 2)
                tape.Run(Pluck, time, 0.012f, chord, Beat * 0.25f, 0.15f).Note(Wood, time, 81, 0.01f, Drive * 0.25f);
        }
    }
}
