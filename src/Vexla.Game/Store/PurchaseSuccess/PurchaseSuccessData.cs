/*
 * Carries one showing's contents from OpenPurchaseSuccessModal to PurchaseSuccessfulModal, which
 * picks its layout from them.
 */
using Vexla.Protocol;
using Vexla.Protocol.Config;

namespace Vexla.Game.Store.PurchaseSuccess;

public sealed record PurchaseSuccessData(
    GameCurrencyType Type, long Count, Action? Action, Offer? Offer, string DiceID, bool IsAutoClaim, float TimeMultiplier)
    : ModalData;
