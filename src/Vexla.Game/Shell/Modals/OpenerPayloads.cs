using Vexla.Protocol;
using Vexla.Protocol.Config;
using Vexla.Protocol.Rooms;
using Vexla.Rules;

namespace Vexla.Game.Shell.Modals;

// The arguments of the named openers, as their modals receive them. Texts are locale tags.

/// <param name="Near">A point of the canvas that the message rises from, such as the middle of what was tapped; none means the middle of the screen.</param>
public sealed record FloatMessageData(string Message, float WaitTime, Vector2? Near = null) : ModalData;

public sealed record GiftModalData(int PlayerIndex) : ModalData;

public sealed record RewardModalData(CommonModalParams Options, long Coins, long Gems) : ModalData;

public sealed record LevelupData(int LevelReached, bool ShowNext) : ModalData;

public sealed record CountryPickerData(bool CalledFromClubPage) : ModalData;

public sealed record HudAnimData(
    IReadOnlyList<EventDataCurrency> Currencies, Action? Callback, int DeltaXP, Vector2 XpOriginPos, bool Skippable) : ModalData;

