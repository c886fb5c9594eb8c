namespace Vexla.Protocol.LiveOps;

/// <summary>A bare list of rewards; no command carries it at present.</summary>
public sealed class GameRewardsInfoMessage : Message<List<GameRewardsInfo>>;
