using Vexla.Protocol;
using Vexla.Protocol.Config;
using Vexla.Rules;

namespace Vexla.Game.Shell.Modals;

// What the modals of rewards and of the store are opened with: the store's and its purchase screen's from the match, the
// lobby, the widgets and the other features too, which open them by name.

/// <summary>The feature that a reward comes from.</summary>
public enum GameRewardFeature
{
    None,
    SeasonPass,
    Invitometer,
    DiceHeist,
    EverLastSale,
    CardCollection,
}

public sealed record RewardClaimModalData : ModalData
{
    public IReadOnlyList<GameRewardsInfo> Rewards { get; init; } = [];
    public bool IsClaimAllPending { get; init; }
    public GameRewardFeature GameRewardFeature { get; init; }
    public bool ClaimOneAfterOther { get; init; }
}

/// <param name="GiftIcon">Names the gift box that opens.</param>
/// <param name="CallBack">Runs when the modal is done.</param>
public sealed record GiftRewardsModalData(
    string GiftIcon, IReadOnlyList<GameRewardsInfo> Rewards, Action? CallBack, bool IsAnimationAutomated = true) : ModalData;

/// <param name="Config">The match that the player cannot afford.</param>
public sealed record LowGoldModalData(GameConfiguration Config, bool IsLimitedTimeOffer = false) : ModalData;

/// <summary>Where the store was opened from.</summary>
public enum StoreSource
{
    LobbyShop = 1,
    BetModal,
    InGameGemButton,
    InGameGemInGiftModal,
    GameEndScreenNextButton,
    GameEndScreenSuperBoost,
    XpBoostRecoverButton = 8,
}

/// <param name="StoreType">The section to scroll to.</param>
public sealed record StoreModalData(StoreType StoreType, StoreSource StoreSource) : ModalData;

/// <param name="Action">Runs when the player leaves the screen with its button.</param>
public sealed record PurchaseSuccessData(
    GameCurrencyType Type, long Count, Action? Action, Offer? Offer, string DiceID, bool IsAutoClaim, float TimeMultiplier)
    : ModalData;
