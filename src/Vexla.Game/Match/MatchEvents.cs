/*
 * Pairs event types with typed keys, so that a listener or sender is held to the right payload at
 * compile time. The class is partial and sits in the Foundation namespace, where its keys join the
 * others of Events, and a new key's name must be unique among them.
 */
using Vexla.Game.Match;

namespace Vexla.Game.Foundation;

/// <summary>The keys of the events that this folder's payloads carry or that only this folder raises and hears.</summary>
public static partial class Events
{
    public static readonly Event<EventDataProfile> OpenProfile = new(EventType.OpenProfile);
    public static readonly Event CloseChatModal = new(EventType.CloseChatModal);
    public static readonly Event CloseEmojiModal = new(EventType.CloseEmojiModal);
    public static readonly Event UpdateUndoCount = new(EventType.UpdateUndoCount);
    public static readonly Event AbortMatching = new(EventType.AbortMatching);
    public static readonly Event BackBtnOnGameEnd = new(EventType.BackBtnOnGameEnd);
    /// <summary>
    /// Carries the win type together with the penalty amount.
    /// </summary>
    public static readonly Event<EventDataPredictWinType> OnReceivePredictWinType = new(EventType.OnReceivePredictWinType);
    public static readonly Event HypergammonFTUE = new(EventType.HypergammonFTUE);
    public static readonly Event<EventData<int>> OnChatMsg = new(EventType.OnChatMsg);
}
