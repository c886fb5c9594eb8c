/*
 * Carries the data of account events to their listeners as records with init-only properties,
 * compared by value except for DiceList, which is compared by reference.
 */
namespace Vexla.Game.Account;

public sealed record EventDataCityUpdate(int OldCityId, int NewCityId) : EventData;

public sealed record DiceShowcaseUpdateData(List<string> DiceList) : EventData;

public sealed record EventLobbyChatSliderData : EventData
{
    public string? Name { get; init; }
    public string? Fbid { get; init; }
    public string? GameCode { get; init; }
    public string? Message { get; init; }
    public int Type { get; init; }
    public int UniqueUsersCount { get; init; }
    public int IntInfo { get; init; }
}
