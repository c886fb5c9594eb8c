using System.Text.Json.Serialization;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Rooms;

namespace Vexla.Protocol.Config;

/// <summary>The card pack at stake in a room.</summary>
public sealed class CCCardPackRoomData
{
    [Wire(1, "cpd")] public CardCollectionCardPackData? CCCardPackData { get; set; }
    [Wire(2, "bai")] public int BearoffAnimationIndex { get; set; }
}

/// <summary>The cards that the player has not looked at yet.</summary>
public sealed class NewCards
{
    [Wire(1, "cards"), JsonPropertyName("cards")] public List<CardCollectionCardData>? Cards { get; set; }
}

/// <summary>Asks for the player's album, and answers with it.</summary>
public sealed class CardCollectionAlbumDataMessage : Message<CardCollectionAlbumData>;
