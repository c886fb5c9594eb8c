/*
 * Pairs each effect's name with a lambda that draws its samples, for SoundLibrary to index by
 * name. A lambda works on a fresh Tape, lays glides, noises and notes on it, often through the
 * shared helpers at the end of the class, and Finish then scales the result to a peak. Tape
 * methods change the tape and return it, so chained calls run left to right and nested ones from
 * the inside out. That order matters: Echo repeats only what is already laid, and Scatter and
 * Noise draw from the tape's one seeded random generator, so swapping them changes the sound.
 */
using static Vexla.Game.Foundation.AudioClipNames;
using static Vexla.Game.Foundation.Instrument;

namespace Vexla.Game.Foundation;

/// <summary>How each sound effect is made. Whatever has a pitch is in C major, to agree with the music.</summary>
static class EffectRecipes
{
    /// <summary>
    /// Finish scales the whole tape until its loudest sample equals one of these peaks. Gains
    /// within a recipe therefore only balance its layers against each other: doubling all of them
    /// changes nothing.
    /// </summary>
    const float Soft = 0.4f;
    const float Medium = 0.65f;
    const float Loud = 0.9f;

    /// <summary>
    /// Each read builds new Sound objects; SoundLibrary reads it once and keeps them. Names must be
    /// unique across the four groups, because they become dictionary keys.
    /// </summary>
    public static IEnumerable<Sound> All => [.. Interface, .. Board, .. Rewards, .. Events];

    /// <summary>
    /// C, D, E, G, A and C again, from MIDI 84 up. No two are a semitone apart, so Scatter can pick
    /// at random and let the notes overlap without a harsh clash.
    /// </summary>
    static ReadOnlySpan<int> Glitter => [84, 86, 88, 91, 93, 96];

    /// <summary>
    /// MatchSearching has to fill its loop exactly: eight notes 0.2 s apart make 1.6 s. The last
    /// starts at 1.4 s and rings for 0.4 s, so its final 0.2 s wraps round under the first note.
    /// </summary>
    static Sound[] Interface =>
    [
        Effect(Click, Medium, tape => tape.Glide(0, 0.06f, 480, 820).Note(Wood, 0, 84, 0.01f, 0.4f)),
        Effect(HyperModeClick, Medium, tape => tape.Glide(0, 0.16f, 300, 1500).Run(Coin, 0.08f, 0.05f, [84, 91], gain: 0.5f)),
        Effect(Swoosh, Soft, tape => tape.Noise(0, 0.3f, 500, 2600)),
        Effect(SwooshDailyTask, Soft, tape => tape.Noise(0, 0.4f, 400, 2200).Note(Marimba, 0.26f, 79, gain: 0.5f)),
        Effect(TooltipAppear, Soft, tape => Pop(tape, 0, 600)),
        Effect(AvailablePacksOpenTab, Soft, tape => Pop(tape.Noise(0, 0.2f, 700, 2000), 0.14f, 500)),
        Effect(Ping, Medium, tape => tape.Note(Bell, 0, 88).Echo()),
        Effect(ArenaCardFlip, Soft, tape => Flick(tape, 0)),
        Effect(SplashScreenSFX, Loud, tape => Sparkle(tape, 0.55f).Noise(0, 0.35f, 300, 2000, 0.5f)
            .Run(Marimba, 0.15f, 0.1f, [60, 67, 72, 76]).Run(Bell, 0.55f, 0.015f, [72, 76, 79], 0.6f, 0.6f).Echo()),
        Loop(MatchSearching, 1.6f, Soft, tape => tape.Run(Marimba, 0, 0.2f, [72, 76, 79, 76, 74, 77, 81, 77]).Echo(0.3f)),
        Effect(MatchFound, Loud, tape => Thump(tape, 0).Run(Horn, 0, 0.11f, [67, 72], 0.07f).Run(Horn, 0.22f, 0, [72, 76, 79], 0.4f, 0.6f)),
    ];

    /// <summary>
    /// TokenPlace to TokenPlace4 climb a scale (67, 69, 72, 74, 76), so playing them in turn sounds
    /// like a rise. AudioClipNames.Vexla is written in full because the bare name would mean the
    /// root namespace. In that recipe the noise swells for 0.85 of 0.35 s, peaking at about 0.3 s,
    /// just as the thump and first horn chord strike.
    /// </summary>
    static Sound[] Board =>
    [
        Effect(BoardEntry, Medium, tape => Thump(tape.Noise(0, 0.5f, 250, 1600, 0.6f, swell: 0.8f), 0.45f)),
        Effect(TokenEntry, Medium, tape => Pop(Pop(Pop(tape, 0, 392), 0.1f, 494), 0.2f, 587)),
        Effect(MyTurn, Medium, tape => tape.Run(Bell, 0, 0.1f, [79, 84])),
        Effect(OppTurn, Soft, tape => tape.Run(Marimba, 0, 0.1f, [67, 64])),
        Effect(LastSec, Medium, tape => tape.Note(Wood, 0, 88, 0.02f).Note(Wood, 0.5f, 81, 0.02f, 0.8f)),
        Effect(Undo, Medium, tape => tape.Noise(0, 0.25f, 2400, 500, 0.6f).Run(Marimba, 0, 0.06f, [79, 76, 72])),
        Effect(VexlaCardDraw, Medium, tape => Flick(tape, 0).Note(Marimba, 0.12f, 79, gain: 0.6f)),
        Effect(VexlaCardBackAfterReveal, Soft, tape => tape.Noise(0, 0.16f, 2800, 900).Note(Wood, 0.12f, 62, 0.01f, 0.6f)),
        Effect(CardFound, Medium, tape => Flick(tape, 0).Run(Bell, 0.1f, 0.07f, [76, 84])),
        Effect(TokenPlace, Medium, tape => Hop(tape, 67)),
        Effect(TokenPlace1, Medium, tape => Hop(tape, 69)),
        Effect(TokenPlace2, Medium, tape => Hop(tape, 72)),
        Effect(TokenPlace3, Medium, tape => Hop(tape, 74)),
        Effect(TokenPlace4, Medium, tape => Hop(tape, 76)),
        Effect(VexlTokenMove, Medium, tape => Hop(tape, 72).Glide(0, 0.09f, 350, 620, 0.4f)),
        Effect(VexlTokenSettle, Medium, tape => Hop(tape, 60).Note(Wood, 0.08f, 67, 0.01f, 0.35f)),
        Effect(VexlTokenSlide, Medium, tape => tape.Glide(0, 0.55f, 380, 1400).Noise(0, 0.5f, 700, 2800, 0.5f)),
        Effect(TokenKill, Loud, tape => Thump(tape, 0).Note(Wood, 0, 64, 0.02f).Glide(0.08f, 0.45f, 950, 220, 0.5f)),
        Effect(BearingOff, Loud, tape => Sparkle(tape, 0.25f).Run(Marimba, 0, 0.07f, [72, 76, 79, 84]).Echo()),
        Effect(AudioClipNames.Vexla, Loud, tape => Thump(Sparkle(tape, 0.35f), 0.3f).Noise(0, 0.35f, 300, 3000, 0.7f, swell: 0.85f)
            .Run(Horn, 0.3f, 0, [60, 67, 72], 0.1f, 0.5f).Run(Horn, 0.46f, 0, [65, 72, 77], 0.4f, 0.5f).Echo()),
        Effect(DiceRoll, Medium, tape => Rattle(tape, 0.55f)),
        Effect(DoublingDice, Medium, tape => Rattle(tape, 0.25f).Run(Bell, 0.28f, 0.09f, [72, 84])),
        Effect(GameWon, Loud, tape => Crowd(Fanfare(tape, [60, 64, 67, 72, 67, 72], [72, 76, 79]), 0.6f, 0.3f)),
        Effect(GameLost, Medium, tape => tape.Run(Horn, 0, 0.3f, [67, 64, 62], 0.2f).Run(Horn, 0.9f, 0, [57, 60], 0.7f, 0.7f).Echo()),
        Effect(Cheer, Medium, tape => Crowd(tape, 0, 1).Glide(0.3f, 0.35f, 1500, 2300, 0.15f)),
    ];

    /// <summary>
    /// Start times are worked out from the steps before them: in TaskCompleted two notes 0.08 s
    /// apart put the bell at 0.16 s. Change a gap or a note count and the later start must move
    /// too. In GiftBoxEntryAndOpen the wooden rattle is laid after Reveal, whose Echo has already
    /// run, so it stays dry.
    /// </summary>
    static Sound[] Rewards =>
    [
        Effect(CoinAdded, Soft, tape => tape.Run(Coin, 0, 0.06f, [86, 91], 0.05f)),
        Effect(CoinFlow, Medium, tape => tape.Scatter(Coin, 0, 0.9f, 16, Glitter)),
        Effect(CoinBurst, Medium, tape => Pop(tape, 0, 300).Scatter(Coin, 0.03f, 0.35f, 11, Glitter, 0.6f)),
        Effect(CoinEndTing, Medium, tape => tape.Run(Bell, 0, 0.05f, [91, 96])),
        Effect(XpIconAppear, Soft, tape => Pop(tape, 0, 500).Note(Bell, 0.05f, 84, gain: 0.5f)),
        Effect(XpIconFX, Medium, tape => tape.Run(Bell, 0, 0.05f, [79, 84, 88])),
        Effect(XpIconFX1, Soft, tape => tape.Note(Bell, 0, 84)),
        Effect(XpIconFX2, Soft, tape => tape.Note(Bell, 0, 88)),
        Effect(XpIconFX3, Soft, tape => tape.Note(Bell, 0, 91)),
        Effect(Levelup, Loud, tape => Fanfare(tape, [60, 64, 67, 72, 76], [72, 79, 84])),
        Effect(CityCompletion, Loud, tape => Crowd(Fanfare(tape, [67, 67, 72, 72, 76, 74], [72, 76, 79]), 0.5f, 0.4f)),
        Effect(RewardUnlock, Loud, tape => Reveal(tape, 0, [72, 76, 79, 84])),
        Effect(FrameUnlocked, Loud, tape => Reveal(Latch(tape), 0.15f, [77, 81, 84, 89])),
        Effect(TaskCompleted, Medium, tape => tape.Run(Marimba, 0, 0.08f, [76, 79]).Note(Bell, 0.16f, 84).Echo()),
        Effect(GiftBoxEntryAndOpen, Loud, tape => Reveal(Pop(Thump(tape, 0), 0.85f, 300), 0.9f, [72, 79, 84])
            .Scatter(Wood, 0.3f, 0.45f, 7, [60, 62], 0.6f)),
        Effect(GiftBoxRewards, Medium, tape => Sparkle(Pop(tape, 0, 450), 0.06f)),
        Effect(DailyLoginOpen, Medium, tape => tape.Run(Marimba, 0, 0.1f, [67, 72, 76, 74, 79]).Note(Bell, 0.4f, 91, gain: 0.3f).Echo()),
    ];

    /// <summary>
    /// LiveopsRaceLoop uses the same length for the loop and the propeller, and a fade of 0, so the
    /// level does not jump where the end meets the start.
    /// </summary>
    static Sound[] Events =>
    [
        Effect(LeaguePromote, Loud, tape => Fanfare(tape, [67, 72, 76], [76, 79, 84])),
        Effect(LeagueDemote, Medium, tape => tape.Run(Pluck, 0, 0.18f, [72, 69, 64, 57], 0.3f).Echo()),
        Effect(LeagueSafe, Medium, tape => tape.Run(Marimba, 0, 0.14f, [72, 67]).Run(Bell, 0.28f, 0, [72, 76], gain: 0.6f).Echo()),
        Effect(LeagueRewards, Loud, tape => Reveal(tape, 0, [67, 72, 76, 79]).Scatter(Coin, 0.3f, 0.6f, 10, Glitter, 0.5f)),
        Effect(OnARollSFX, Loud, tape => Reveal(tape.Noise(0, 0.5f, 200, 1500, swell: 0.7f), 0.3f, [72, 74, 76, 79, 84])),
        Loop(LiveopsRaceLoop, 1, Soft, tape => Propeller(tape, 1, fade: 0)),
        Effect(LiveopsRaceOutro, Medium, tape => Propeller(tape, 1.2f, fade: 1).Noise(0, 1.2f, 1400, 300, 0.6f, swell: 0.2f)),
        Effect(LiveopsRaceGamescreenEntry, Medium, tape => Propeller(tape, 0.9f, fade: 0.8f).Noise(0, 0.9f, 300, 1800, 0.8f)),
        Effect(DiceHeistRolling, Medium, tape => Rattle(tape, 1.1f)),
        Effect(DiceHeistTierUnlock, Loud, tape => Reveal(Latch(tape), 0.15f, [69, 72, 76, 81])),
        Effect(DiceTrail, Soft, tape => Sparkle(tape.Noise(0, 0.5f, 1200, 3600, 0.4f), 0.05f)),
        Effect(EndlessEntry, Medium, tape => Flick(Flick(Flick(tape, 0), 0.12f), 0.24f)),
        Effect(EndlessCardDisappear, Soft, tape => tape.Glide(0, 0.16f, 900, 300).Noise(0, 0.25f, 2200, 600, 0.6f)),
        Effect(EndlessCardMove, Soft, tape => tape.Noise(0, 0.28f, 700, 1500).Note(Wood, 0.24f, 67, 0.01f, 0.6f)),
        Effect(CCCardPackAnimation, Medium, tape => Sparkle(tape.Noise(0, 0.7f, 300, 2400, 0.6f, swell: 0.8f), 0.6f)),
        Effect(CCPackAfterTap, Loud, tape => Reveal(tape.Noise(0, 0.25f, 1800, 4500, swell: 0.1f), 0.2f, [79, 84])),
        Effect(CCPacksOnScreen, Medium, tape => tape.Noise(0, 0.5f, 600, 2400, 0.4f).Run(Marimba, 0, 0.09f, [72, 74, 76, 79, 81])),
        Effect(CCCardReveal, Medium, tape => Flick(tape, 0).Note(Bell, 0.1f, 84, gain: 0.7f)),
        Effect(CCDuplicateCard, Soft, tape => Flick(tape, 0).Run(Marimba, 0.1f, 0.1f, [72, 72])),
        Effect(CCWildCardReveal, Loud, tape => Reveal(tape, 0, [67, 69, 72, 74, 76, 79, 81, 84, 88])),
        Effect(CCSetCompleted, Loud, tape => Fanfare(tape, [72, 74, 76, 79], [72, 76, 84])),
    ];

    /// <summary>
    /// The tape starts empty and grows to fit what is laid. A recipe must lay at least one sample,
    /// since Finish looks for the loudest and fails on an empty tape.
    /// </summary>
    static Sound Effect(string name, float peak, Func<Tape, Tape> record) => new(name, () => record(new Tape()).Finish(peak));

    /// <summary>
    /// The fixed length makes Tape wrap overruns to the start instead of growing. This only shapes
    /// the samples; repeating them is up to the caller, as in AudioManager.PlayEffectInLoop.
    /// </summary>
    static Sound Loop(string name, float seconds, float peak, Func<Tape, Tape> record) =>
        new(name, () => record(new Tape(seconds)).Finish(peak));

    /// <summary>
    /// Rises exactly one octave: 600 Hz ends at 1200 Hz.
    /// </summary>
    static Tape Pop(Tape tape, float at, float hertz) => tape.Glide(at, 0.08f, hertz, hertz * 2);

    /// <summary>
    /// A falling low sine gives the body and a burst of noise, at its loudest after 4 ms, gives the
    /// impact. The gain of 1.4 cannot clip, as Finish rescales the tape.
    /// </summary>
    static Tape Thump(Tape tape, float at) => tape.Glide(at, 0.22f, 170, 50, 1.4f).Noise(at, 0.08f, 900, 300, 0.6f, swell: 0.05f);

    /// <summary>
    /// Wood supplies the knock and is gone after 0.09 s; the marimba, at half the level, carries
    /// the same pitch on to 0.27 s.
    /// </summary>
    static Tape Hop(Tape tape, int pitch) => tape.Note(Wood, 0, pitch, 0.02f).Note(Marimba, 0, pitch, 0.02f, 0.5f);

    /// <summary>
    /// The tick comes 0.09 s in, while the 0.12 s of noise is already dying, like a card landing
    /// after its swish.
    /// </summary>
    static Tape Flick(Tape tape, float at) => tape.Noise(at, 0.12f, 1200, 3800, swell: 0.6f).Note(Wood, at + 0.09f, 79, 0.01f, 0.5f);

    /// <summary>
    /// Two clicks an octave apart. The second ends at about 0.15 s, which is where the callers
    /// start their Reveal.
    /// </summary>
    static Tape Latch(Tape tape) => tape.Run(Wood, 0, 0.07f, [86, 74], 0.01f);

    /// <summary>
    /// Keeps about 20 knocks a second whatever the length: 0.55 s gives 11. The cast truncates, so
    /// anything under 0.05 s lays nothing.
    /// </summary>
    static Tape Rattle(Tape tape, float seconds) => tape.Scatter(Wood, 0, seconds, (int)(seconds * 20), [76, 79, 81, 83, 86]);

    static Tape Sparkle(Tape tape, float at) => tape.Scatter(Bell, at, 0.5f, 8, Glitter, 0.28f);

    /// <summary>
    /// The sparkle starts where the next note of the rise would have come: four notes from 0 put it
    /// at 0.24 s. Both uses of 0.06 must stay equal. Echo also repeats whatever the caller laid
    /// earlier.
    /// </summary>
    static Tape Reveal(Tape tape, float at, ReadOnlySpan<int> rise) =>
        Sparkle(tape.Run(Bell, at, 0.06f, rise, gain: 0.7f), at + rise.Length * 0.06f).Echo();

    /// <summary>
    /// The bass is fixed at 48, a C, so the chord passed in should be one that rests on C.
    /// </summary>
    static Tape Fanfare(Tape tape, ReadOnlySpan<int> leadIn, ReadOnlySpan<int> chord)
    {
        const float Step = 0.12f;
        // One step after the last lead-in note: six notes land at 0.72 s.
        var landing = leadIn.Length * Step;
        tape.Run(Horn, 0, Step, leadIn, 0.07f).Run(Horn, landing, 0, chord, 0.7f, 0.55f).Note(Bass, landing, 48, 0.7f, 0.8f);
        return Sparkle(tape, landing).Echo();
    }

    /// <summary>
    /// Claps over a bed of noise. The gain scales both, so it matters only against other layers on
    /// the tape.
    /// </summary>
    static Tape Crowd(Tape tape, float at, float gain)
    {
        tape.Noise(at, 1.7f, 900, 1300, gain * 0.7f, swell: 0.25f);
        // The modulo terms break up the regularity: claps fall at 0, 0.06, 0.12, 0.141 s and so
        // on, with five starting pitches. Dividing by 34 leaves the last of the 30 at about 0.15
        // of full level; more than 34 claps would turn the gain negative.
        for (var clap = 0; clap < 30; clap++)
            tape.Noise(at + clap * 0.047f + clap % 3 * 0.013f, 0.04f, 1300 + clap % 5 * 250, 1200, gain * (1 - clap / 34f), swell: 0.05f);
        return tape;
    }

    /// <summary>
    /// A fade of 0 keeps the level steady and 1 brings it almost to nothing by the last blade.
    /// </summary>
    static Tape Propeller(Tape tape, float seconds, float fade)
    {
        const int BladesPerSecond = 24;
        for (var blade = 0; blade < seconds * BladesPerSecond; blade++)
        {
            // Without the cast, integer division would put every blade of the first second at 0.
            var at = (float)blade / BladesPerSecond;
            var gain = 1 - fade * at / seconds;
            // Each pulse lasts 0.05 s but the next comes after about 0.042 s, so they overlap into
            // a continuous hum.
            tape.Glide(at, 0.05f, 150, 100, gain).Noise(at, 0.05f, 600, 400, gain * 0.5f);
        }

        return tape;
    }
}
