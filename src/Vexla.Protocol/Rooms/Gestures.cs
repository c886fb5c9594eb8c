namespace Vexla.Protocol.Rooms;

/// <summary>An emoji sent from a seat.</summary>
public sealed class Emoji
{
    [Wire(1, "AI")] public int ActiveIndex { get; set; }
    [Wire(2, "EM")] public int EmojiId { get; set; }
    [Wire(3, "SI")] public string? SpectatorId { get; set; }
}

public sealed class EmojiMessage : Message<Emoji>;

/// <summary>A gift from one seat to another.</summary>
public sealed class GiftPayload
{
    [Wire(1, "R")] public int Receiver { get; set; }
    [Wire(2, "S")] public int Sender { get; set; }
    [Wire(3, "G")] public string? GiftId { get; set; }
}

public sealed class GiftMessage : Message<GiftPayload>;
