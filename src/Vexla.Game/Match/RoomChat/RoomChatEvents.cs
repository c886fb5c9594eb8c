/*
 * Ties event keys to payload types, so that code raising or hearing an event through these fields
 * agrees on the payload at compile time.
 */
using Vexla.Game.Match.RoomChat;

namespace Vexla.Game.Foundation;

/// <summary>The keys of the events that this folder's payloads carry or that only this folder raises and hears.</summary>
public static partial class Events
{
    public static readonly Event<EventData<string>> ReportConfirm = new(EventType.ReportConfirm);
    public static readonly Event<EventData<string>> ReportRevert = new(EventType.ReportRevert);
    public static readonly Event NewMessage = new(EventType.NewMessage);
    /// <summary>
    /// The voice chat button reads -1 as muted, and 0 or more as a live microphone at that level.
    /// </summary>
    public static readonly Event<EventData<int>> VoiceChatSelfSignal = new(EventType.VoiceChatSelfSignal);
    /// <summary>
    /// The voice chat button reads "1" as connecting and "2" as disconnected; any other value
    /// clears both marks.
    /// </summary>
    public static readonly Event<EventData<string>> VoiceChatSpinner = new(EventType.VoiceChatSpinner);
    public static readonly Event ToggleSelfMute = new(EventType.ToggleSelfMute);
    public static readonly Event<UserMarkedBlockEventData> UserMarkedBlock = new(EventType.UserMarkedBlock);
    public static readonly Event<UserMarkedUnBlockEventData> UserMarkedUnBlock = new(EventType.UserMarkedUnBlock);
}
