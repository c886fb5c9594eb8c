namespace Vexla.Game.Account;

/// <summary>The background music, which plays only when the user's record allows it.</summary>
public static class UserMusic
{
    extension(AudioManager audio)
    {
        public void PlayLobbyBGM() => PlayBackground(audio, AudioClipNames.LobbyBGM);

        public void PlayGameSceneBGM() => PlayBackground(audio, AudioClipNames.GameBGM);
    }

    static void PlayBackground(AudioManager audio, string clipName)
    {
        if (UserManager.Existing?.UserData is { BgmEnabled: true })
            audio.PlayMusic(clipName);
    }
}
