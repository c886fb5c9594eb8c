/*
 * Checks the game's sounds at two levels: the samples of the clips, and the voices that the host's
 * mixer holds once AudioManager has been told to play, stop or switch. Effects and music are read
 * from their own mixer groups. Fades move on only as Run lets the host's time pass, and a changed
 * sound preference is flushed before the restart so that the new session starts with it.
 */
using Vexla.Game.Account;
using Vexla.Game.Foundation;

namespace Vexla.Tests.Foundation;

public sealed class AudioTests : HostTest
{
    static AudioManager Audio => AudioManager.Instance;

    List<Voice> Music => Host.Mixer.Voices(AudioGroup.Music);

    [Fact]
    public async Task EveryClipIsAudibleAndNeitherClipsNorClicks()
    {
        string[] loops =
        [
            AudioClipNames.LobbyBGM, AudioClipNames.GameBGM, AudioClipNames.LiveopsRaceBGM,
            AudioClipNames.LiveopsRaceLoop, AudioClipNames.MatchSearching,
        ];
        // The names are read by reflection, so a clip added to AudioClipNames is checked here too;
        // a loop must also be listed above, or it is judged as a one-shot.
        foreach (var name in typeof(AudioClipNames).GetFields().Select(field => (string)field.GetValue(null)!))
        {
            var samples = await Audio.GetAudioClip(name)!.Prepare();
            Assert.True(samples.All(float.IsFinite) && samples.Max(Math.Abs) is > 0.2f and < 1, name);

            // A loop's last sample runs into its first, so 0.40 against 0.39 passes. Any other
            // clip starts from and ends in silence, so ends of 0.02 and -0.02 add up to 0.04 and
            // fail.
            var seam = loops.Contains(name) ? Math.Abs(samples[0] - samples[^1]) : Math.Abs(samples[0]) + Math.Abs(samples[^1]);
            Assert.True(seam < 0.03f, $"{name} jumps by {seam}");
        }
    }

    [Fact]
    public void EffectsShareOneVolumeAndObeyTheSetting()
    {
        Audio.PlayEffectInLoop(AudioClipNames.MatchSearching);
        Audio.PlayEffectInLoop(AudioClipNames.LiveopsRaceLoop);
        var loop = Assert.Single(Host.Mixer.Voices(AudioGroup.Effects));
        Assert.Equal(0.5f, loop.Volume);

        Audio.PlayEffect(AudioClipNames.Ping, 0.5f);
        // Ping's 0.5 also reaches the loop that is already playing: 0.5 × 0.5 = 0.25.
        Assert.Equal(0.25f, loop.Volume);
        Audio.StopEffect();
        Assert.True(loop.IsStopped);

        KXPrefStore.SetBool(Prefs.Sound, false);
        KXPrefStore.Flush();
        Restart();
        Host.Mixer.Played += voice => Assert.Fail($"{voice.Sound.Name} played");
        Audio.PlayClickEffect();
        Audio.PlayLiveopsRaceBGM();
    }

    [Fact]
    public void MusicWaitsForItsSwitchFadesOutAndStopsOnPause()
    {
        Audio.MusicToggle(false);
        Audio.PlayMusic(AudioClipNames.LobbyBGM);
        Assert.Empty(Music);

        Audio.MusicToggle(true);
        var playing = Assert.Single(Music);
        Audio.MusicToggle(false);
        Assert.False(Audio.IsMusicPlaying);
        Audio.MusicToggle(true);
        // Switching music off keeps the voice, so switching it on resumes the same one.
        Assert.Same(playing, Assert.Single(Music));

        Audio.StopMusic(1, fadeOut: true);
        Run(0.5f);
        Assert.Equal(0.5f, playing.Volume, 0.05f);
        // 0.5 and 0.6 seconds together pass the end of the one-second fade, which removes the
        // voice.
        Run(0.6f);
        Assert.Empty(Music);

        Audio.PlayLobbyBGM();
        Assert.Empty(Music);
        GiveUser(new() { BgmEnabled = true });
        Audio.PlayLobbyBGM();
        Assert.True(Audio.IsMusicPlaying);
        Host.SetPaused(true);
        Host.SetPaused(false);
        Assert.Empty(Music);
    }
}
