using Vexla.Protocol.Rooms;

namespace Vexla.Game.Match.Starts;

// What the bet screens are opened with.

public sealed record BetScreenData(GameMode Mode, IReadOnlyDictionary<string, List<string>>? ExtraData, string Fbid, string BuddyID)
    : ModalData;

public sealed record BetScreenOfflineData(GameMode Mode, bool IsLogin) : ModalData;
