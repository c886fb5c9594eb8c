namespace Vexla.Game.Widgets.Pickers;

/// <summary>A strip of emoji that pops up over a chat. An emoji's id is its place in the strip.</summary>
/// <param name="currentLocation">Where the layer sits; only in <see cref="LobbyChat"/> is the choice posted.</param>
public sealed class ClubEmojiLayer(int currentLocation = ClubEmojiLayer.LobbyChat) : View
{
    public const int LobbyChat = 1;

    static readonly IReadOnlyList<string> Emoji = ["😀", "😂", "😎", "😮", "😢", "😡", "👍"];

    readonly Stack emojiContainer = Layout.Row().Gap(8).Padded(18, 10).Having(Theme.Rounded(Tone.Paper, 30)).Blocking();

    /// <summary>The emoji of an id that a chat line carries; the id itself when it names none.</summary>
    public static string Glyph(string? id) =>
        int.TryParse(id, System.Globalization.CultureInfo.InvariantCulture, out var index) && (uint)index < Emoji.Count ? Emoji[index] : id ?? "";

    public void ShowLayer()
    {
        this.SetActive(true);
        emojiContainer.Scaled(0.6f).TweenScale(1, 0.2f);
    }

    public void CloseLayer() => this.Hidden();

    protected override Node Build() =>
        Layout.Layer(Theme.TapArea(CloseLayer), emojiContainer.With(Emoji.Select(EmojiButton)).Pin(Anchor.Bottom, 0, 120)).Hidden();

    INode EmojiButton(string emoji, int id) =>
        Theme.Tappable(new Label(Theme.Plain(TextSize.Title, Palette.Ink), emoji).Named(emoji).Sized(68), () => OnClickEmoji(id));

    void OnClickEmoji(int id)
    {
        if (ModalManager.Instance.CanShowNetworkError(checkRouter: true))
            return;
        if (currentLocation == LobbyChat)
            EventManager.Instance.TriggerEvent(Events.LobbyChatPostEmoji, $"{id}");
        CloseLayer();
    }
}
