using Vexla.Game.Widgets.Lists;

namespace Vexla.Game.Match.RoomChat;

/// <summary>One line of a room's chat.</summary>
public sealed class ChatScrollData : BaseScrollData
{
    public string Message { get; init; } = "";

    public string Name { get; init; } = "";

    public bool LeftAlign { get; init; }

    /// <summary>The sender's seat.</summary>
    public int Index { get; init; }
}
