/*
 * Answers a collection card's questions about one dice by joining a face value captured at
 * construction with lookups made at each call. Ownership and progress rest on the captured value,
 * so faces won later need a new card, while the equipped state, season list and price are asked
 * for afresh.
 */
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.LiveOps.SeasonPass;
using Vexla.Protocol.Config;

namespace Vexla.Game.Collectibles.Cosmetics;

/// <summary>A dice as a collection card sees it. Its faces are read once, when the grid makes the card.</summary>
public sealed class DiceCollectionsItemCard(string diceId) : ICollectionsItemCard
{
    readonly long diceValue = UserManager.Instance.GetDiceValue(diceId);

    public string DiceID => diceId;

    public string GetCollectionItemName() => DiceConfig.GetDiceName(diceId);

    public string GetCollectionItemAddress() => Addresses.GetNeutralDiceFaceAddress(diceId);

    public bool IsOwned() => DiceData.IsComplete(diceValue);

    public bool IsActive() => diceId == UserManager.Instance.User.GetDiceID();

    /// <summary>
    /// Ownership plays no part here: a complete dice from outside the current season also answers
    /// true unless it is special.
    /// </summary>
    public bool IsPurchaseable() => !SeasonPassConfig.GetCurrentSeasonDice().Contains(diceId) && !DiceConfig.IsSpecialDice(diceId);

    public int GetPurchaseGemsValue() => DiceConfig.GetDiceGems(diceId);

    public bool IncludeProgressBar() => !DiceData.HasZeroFaces(diceValue);

    public int GetProgressValue() => DiceData.GetUnlockedFaceCount(diceValue);

    public void OnCardClick() => ModalManager.Instance.OpenDiceFaceModal(diceId);
}
