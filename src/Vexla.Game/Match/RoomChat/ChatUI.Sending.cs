/*
 * Sends the user's lines, emoji and reports, and holds the checks that may refuse them. Typed text
 * and stock phrases meet in SendMessageToRouter, which tests the match data, CanTalk and the word
 * filter before it hands the line to the match. SendEmoji takes a similar path without the filter.
 * A confirmed report goes through PayloadSender instead and also updates the stored flags and the
 * mute buttons.
 */
using Vexla.Game.Config;
using Vexla.Game.Networking;
using Vexla.Game.Widgets.Buttons;
using Vexla.Protocol;
using Vexla.Protocol.Rooms;
using Vexla.Protocol.Social;

namespace Vexla.Game.Match.RoomChat;

// What leaves the chat: lines, emoji and reports.
public sealed partial class ChatUI
{
    /// <summary>
    /// Missing flags pass the pattern, so an absent opponent or one without a game code does not
    /// count as muted.
    /// </summary>
    static bool CanTalk =>
        Match.GameState is not (GameState.InActive or GameState.Joining or GameState.Reconnecting)
        && OpponentFlags is not { IsMuted: true };

    public void OnSendPressed()
    {
        if (RefusesBlocked(sendButton) || input.Text == "")
            return;

        SendMessageToRouter(input.Text, isQuickChat: false);
        input.Text = "";
    }

    /// <summary>Sends a stock phrase as its locale tag, so that the opponent reads it in their own language.</summary>
    public void FastChatSelected(string tag)
    {
        CloseEmojiMenu();
        SendMessageToRouter(tag, isQuickChat: true);
    }

    /// <summary>Sends a line. Outside private rooms, one with a bad word is dropped without telling the user.</summary>
    public void SendMessageToRouter(string message, bool isQuickChat)
    {
        if (Match is not { GameConfig: { } config, GameData: { } data })
        {
            Debug.LogError($"SendMessageToRouter: {Match.GameConfig is null} {Match.GameData is null}");
            return;
        }

        if (!CanTalk)
            return;

        if (config.GameMode == GameMode.Private || !ConfigManager.Instance.ContainsBadWords(message))
        {
            // Backticks become apostrophes, so "it`s" leaves as "it's".
            var line = new Chat { Message = message.Replace('`', '\''), ActiveIndex = data.GetSelfIndex(), IsQuickChat = isQuickChat };
            Match.Send(GamePayloadURI.Chat, new ChatMessage { Payload = line });
        }

        // Reached for a dropped line as well, so the chat closes just as it does after a sent one.
        Track("game_chat");
        StartRoutine(CloseChatNextFrame());
    }

    public void SendEmoji(int id)
    {
        if (RefusesBlocked(emojiButton))
            return;

        CloseEmojiMenu();
        if (!CanTalk || Match.GameData is not { } data)
            return;

        Match.Send(GamePayloadURI.Emoji, new EmojiMessage { Payload = new Emoji { ActiveIndex = data.GetSelfIndex(), EmojiId = id } });
        Track("game_emoji");
    }

    static bool RefusesOffline() => Refuses(Match.GameConfig is { IsRemoteGame: true } && !Services.Device.IsOnline, "NO_INTERNET");

    static bool RefusesBlocked(ButtonToggler control) => Refuses(!control.ButtonEnabled, "PLAYER_IS_BLOCKED");

    /// <summary>
    /// Hands the condition back unchanged, so a caller can show the reason and leave with a single
    /// test.
    /// </summary>
    static bool Refuses(bool refused, string reason)
    {
        if (refused)
            ModalManager.Instance.OpenFloatMessage(reason);
        return refused;
    }

    static void Track(string name)
    {
        Services.Attribution.Track(new AttributionEvent(Services.Settings.EventToken(name)));
        if (Services.Facebook.IsInitialized)
            Services.Facebook.LogAppEvent(name);
        AppServicesManager.Instance.LogEvent(name);
    }

    IEnumerable<Wait> CloseChatNextFrame()
    {
        // The wait lets OnSendPressed finish and empty the input before the chat closes.
        yield return Wait.NextFrame;
        CloseChat();
    }

    void OnReportConfirm(string line)
    {
        if (Opponent is not { } opponent)
            return;

        PayloadSender.Send(UserPayloadURI.Report,
            new ReportMessage { Payload = new Report { GameCode = opponent.GameCode, Message = line } });
        // Storing the report also mutes the opponent, so CanTalk turns false and the user's own
        // lines and emoji stop too.
        SetReported(true);
    }

    void SetReported(bool reported)
    {
        OpponentFlags?.SetReported(reported);
        SetMuteState();
    }
}
