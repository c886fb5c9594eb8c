using Vexla.Protocol.Rooms;

namespace Vexla.Game.Foundation;

// What the events of the city, the match, the store and the tutorials carry.

public sealed record EventDataBuildingUpgraded(int ID) : EventData;

public sealed record EventDataCityUpdate(int OldCityId, int NewCityId) : EventData;

public sealed record EventDataCityComplete(int CityId) : EventData;

public sealed record EventDataArenaUpdate(int Index, int PreIndex) : EventData;

public sealed record EventDataPredictWinType(WinType WinType, long PenaltyAmount) : EventData;

public sealed record EventDataGuide(Vector2 StartPosition, Vector2 EndPosition, int TapCount) : EventData;

public sealed record EventDataPurchaseSuccessful(string PkgId) : EventData;

public sealed record EventDataLowGoldPack(long BetAmount, string? PackID, int Error) : EventData;

public sealed record EndlessSaleTierID(int TierID) : EventData;

public sealed record EventDataDiceChange(string DiceID) : EventData;

public sealed record DiceShowcaseSelectData(int Index, string DiceID) : EventData;

public sealed record ShowcaseEditData(List<string> ShowcaseDice) : EventData;

public sealed record DiceShowcaseUpdateData(List<string> DiceList) : EventData;

/// <summary>A pawn of the user that reached home during a race, and where its flight to the race's tooltip starts.</summary>
public sealed record LiveOpsRaceTokenData(Node LiveOpsRaceToken, Vector2 StartPosition) : EventData;
