namespace Vexla.Protocol;

/// <summary>The command codes of the lobby chat channel.</summary>
public static class ChatPayloadURI
{
    public const string SendLobbyChat = "SLC";
    public const string FetchLobbyChat = "FLC";
    public const string FetchLobbyChatAck = "FLCA";
    public const string DeleteLobbyChat = "LCD";
}
