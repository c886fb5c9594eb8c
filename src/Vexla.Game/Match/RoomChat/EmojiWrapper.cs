/*
 * Lays out the quick-chat panel and passes its choices on to the ChatUI that owns it. Build
 * creates the emoji grid, phrases and gift button once, with handlers that call back into ChatUI;
 * OnEnable then fits the voice parts and the height to the current match and user.
 */
using Vexla.Game.Account;
using Vexla.Protocol.Rooms;

namespace Vexla.Game.Match.RoomChat;

/// <summary>The panel of quick gestures: emoji, stock phrases, gifts, and the voice-chat button.</summary>
public sealed class EmojiWrapper(ChatUI chatUI) : View
{
    public const float VOICE_CHAT_HEIGHT = 700;
    public const float NORMAL_CHAT_HEIGHT = 630;

    const int EmojiCount = 10;

    readonly VoiceChatButton voiceChat = new();
    readonly Stack voiceFastChats = Layout.Row().Gap(10);

    public void EmojiSelected(int id)
    {
        chatUI.SendEmoji(id);
        // SendEmoji returns before closing the menu when the opponent is blocked, so this call
        // closes it in that case too.
        chatUI.CloseEmojiMenu();
    }

    protected override Node Build() => Layout.Box(
        Dialog.Width,
        NORMAL_CHAT_HEIGHT,
        Theme.Title("QUICK_CHAT").Within(420).Pin(Anchor.Top, 0, -12),
        Layout.Column(
            Layout.Grid(5).Gap(8).With(Enumerable.Range(0, EmojiCount).Select(EmojiButton)),
            Layout.Grid(2).Gap(10).With(Phrases("QC_HELLO", "QC_GOOD_LUCK", "QC_NICE_MOVE", "QC_OOPS", "QC_THANKS", "QC_GOOD_GAME")),
            voiceFastChats.With(Phrases("QC_MIC_ON", "QC_CANT_HEAR")),
            Layout.Row(Theme.Button(Tone.Pink, "SEND_GIFT", chatUI.OpenGifts).WithIcon("gift", 46).Sized(300, 72), voiceChat))
            .Gap(12).Pin(Anchor.Top, 0, -98),
        Theme.CloseButton(chatUI.CloseEmojiMenu).Straddle(Anchor.TopRight, -16, -10))
        .Having(new Plate(Tone.Violet) { Radius = 40, Lip = 12, Outline = 4, Paper = new Insets(18, 82, 18, 18) }).Blocking();

    protected override void OnEnable()
    {
        // A missing config counts as not private. The voice phrases and the taller panel, 700
        // against 630, depend on the room, while the voice button's visibility depends on the
        // user's setting.
        var isPrivate = GameManager.Instance.GameConfig is { GameMode: GameMode.Private };
        voiceChat.SetActive(UserManager.Instance.UserData is { IsVoiceChatOn: true }).Prepare(isPrivate);
        voiceFastChats.SetActive(isPrivate);
        Node.Height = isPrivate ? VOICE_CHAT_HEIGHT : NORMAL_CHAT_HEIGHT;
    }

    /// <summary>
    /// The id, 0 to 9, both picks the picture and is sent as EmojiId.
    /// </summary>
    INode EmojiButton(int id) => Theme.Tappable(Theme.Art($"Emoji/emotion{id}", 88).Named($"emotion{id}"), () => EmojiSelected(id));

    IEnumerable<INode> Phrases(params string[] tags) =>
        tags.Select(tag => Theme.Button(Tone.Blue, tag, () => chatUI.FastChatSelected(tag)).Sized(234, 60));
}
