using Vexla.Protocol.Rooms;

namespace Vexla.Game.Shell.Transitions;

/// <summary>What the requester of a transition hands to its layer.</summary>
public abstract record TransitionData;

/// <summary>The two players of the match that is about to start.</summary>
public record GameTransitionData(PlayerInfo? SelfInfo, PlayerInfo OpponentInfo) : TransitionData;

/// <summary>The two players of the scripted first game.</summary>
public sealed record HomeToGameFTUETransitionData(PlayerInfo? SelfInfo, PlayerInfo OpponentInfo)
    : GameTransitionData(SelfInfo, OpponentInfo);
