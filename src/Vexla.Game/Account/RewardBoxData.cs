using System.Text.Json.Serialization;
using Vexla.Protocol.Users;

namespace Vexla.Game.Account;

/// <summary>How many ads were watched for the reward box in this interval, and when the count starts over.</summary>
public sealed class RewardBoxData
{
    public int ResetInterval { get; set; }
    public float ResetTimeLeft { get; set; }
    public int AdWatchCount { get; set; }
    public int AdWatchCountLimit { get; set; }
    public int AdIntervalId { get; set; }
    [JsonIgnore] public AdExperimentsConfig AdExperimentsConfig { get; set; } = new();
}
