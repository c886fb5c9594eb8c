using Vexla.Protocol;
using Vexla.Protocol.Config;
using Vexla.Protocol.Rooms;
using Vexla.Rules;

namespace Vexla.Game.Shell.Modals;

// The arguments of the named openers, as their modals receive them. Texts are locale tags.

public sealed record FloatMessageData(string Message, float WaitTime) : ModalData;

public sealed record GiftModalData(int PlayerIndex) : ModalData;

public sealed record RewardModalData(CommonModalParams Options, long Coins, long Gems) : ModalData;

public sealed record LevelupData(int LevelReached, bool ShowNext) : ModalData;

public sealed record CountryPickerData(bool CalledFromClubPage) : ModalData;

public enum InputModalType
{
    None,
    ChangeName,
    CustomInput,
}

public sealed record InputModalData(string Heading, string BtnName, InputModalType Type, Action<string>? InputCallback) : ModalData;

public sealed record BetScreenData(GameMode Mode, IReadOnlyDictionary<string, List<string>>? ExtraData, string Fbid, string BuddyID)
    : ModalData;

public sealed record BetScreenOfflineData(GameMode Mode, bool IsLogin) : ModalData;

public sealed record HudAnimData(
    IReadOnlyList<EventDataCurrency> Currencies, Action? Callback, int DeltaXP, Vector2 XpOriginPos, bool Skippable) : ModalData;

public sealed record PurchaseSuccessData(
    GameCurrencyType Type, long Count, Action? Action, Offer? Offer, string DiceID, bool IsAutoClaim, float TimeMultiplier)
    : ModalData;

public sealed record RerollAdData(long GemsAmount, long BetAmount, Action? Callback) : ModalData;

public sealed record ProfileSheetRequest(ModalData Profile, string SourceScreen) : ModalData;

public sealed record TestBoardSetupData(GameConfiguration Configuration, Action? Callback, Action? CloseCallback) : ModalData;
