namespace Vexla.Game.Foundation;

/// <summary>Plays every sound: effects, which share one volume, and one piece of music at a time.</summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    const float EffectsLevel = 0.5f;
    const float FadeSeconds = 1;

    bool soundOn;
    bool musicOn;
    Voice? loopingEffect;
    Voice? music;
    Sound? musicClip;
    float musicVolume;

    public bool IsMusicPlaying => music is { IsPlaying: true };

    Mixer Mixer => Host.Mixer;

    /// <summary>The sound of one of the <see cref="AudioClipNames"/>; null for any other name.</summary>
    public Sound? GetAudioClip(string clipName)
    {
        var clip = SoundLibrary.Find(clipName);
        if (clip == null)
            Host.ReportMissing("sound", clipName);
        return clip;
    }

    public void PlayEffect(string clipName, float volume = 1) => StartEffect(clipName, volume, loop: false);

    public void PlayClickEffect() => PlayEffect(AudioClipNames.Click);

    /// <summary>Loops an effect in place of the one looping now.</summary>
    public void PlayEffectInLoop(string clipName, float volume = 1)
    {
        loopingEffect?.Stop();
        loopingEffect = StartEffect(clipName, volume, loop: true);
    }

    /// <summary>Stops every effect, looping or not.</summary>
    public void StopEffect() => Mixer.Stop(AudioGroup.Effects);

    /// <inheritdoc cref="StopEffect"/>
    public void StopEffectInLoop() => StopEffect();

    /// <summary>Loops a piece of music. While music is switched off it waits until it is switched on.</summary>
    public void PlayMusic(string clipName, float volume = 1, bool fadeIn = false)
    {
        music?.Stop();
        (musicClip, musicVolume) = (GetAudioClip(clipName), volume);
        if (musicOn)
            StartMusic(fadeIn);
    }

    /// <param name="volume">Where a fade starts from.</param>
    public void StopMusic(float volume = 1, bool fadeOut = false)
    {
        if (fadeOut && music is { IsPlaying: true })
        {
            music.Volume = volume;
            music.FadeTo(0, FadeSeconds, thenStop: true);
        }
        else
            music?.Stop();
    }

    public void PlayLiveopsRaceBGM()
    {
        if (soundOn)
            PlayMusic(AudioClipNames.LiveopsRaceBGM, 0.8f, fadeIn: true);
    }

    public void SoundToggle(bool on)
    {
        soundOn = on;
        SetAudioStatus();
    }

    public void MusicToggle(bool on)
    {
        musicOn = on;
        if (music is { IsStopped: false })
            music.IsPaused = !on;
        else if (on)
            StartMusic(fadeIn: false);
        SetAudioStatus();
    }

    /// <summary>Silences the groups that are switched off.</summary>
    public void SetAudioStatus()
    {
        Mixer.SetMuted(AudioGroup.Effects, !soundOn);
        Mixer.SetMuted(AudioGroup.Music, !musicOn);
    }

    /// <summary>Turns whatever is playing down to nothing.</summary>
    public void Mute()
    {
        SetEffectsVolume(0);
        musicVolume = 0;
        music?.Volume = 0;
    }

    protected override void Awake()
    {
        base.Awake();
        soundOn = KXPrefStore.GetBool(Prefs.Sound, true);
        musicOn = KXPrefStore.GetBool(Prefs.Music, true);
        SetAudioStatus();
        if (Mixer.HasDevice)
            _ = SoundLibrary.PrepareEffects();
    }

    protected override void OnPause(bool paused)
    {
        StopMusic();
        StopEffect();
    }

    Voice? StartEffect(string clipName, float volume, bool loop)
    {
        if (!soundOn || GetAudioClip(clipName) is not { } clip)
            return null;

        SetEffectsVolume(EffectsLevel * volume);
        return Mixer.Play(clip, AudioGroup.Effects, EffectsLevel * volume, loop);
    }

    void SetEffectsVolume(float volume) => Mixer.Voices(AudioGroup.Effects).ForEach(voice => voice.Volume = volume);

    void StartMusic(bool fadeIn)
    {
        if (musicClip == null)
            return;

        music = Mixer.Play(musicClip, AudioGroup.Music, fadeIn ? 0 : musicVolume, loop: true);
        if (fadeIn)
            music.FadeTo(musicVolume, FadeSeconds);
    }
}
