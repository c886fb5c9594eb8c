using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.LiveOps.SeasonPass;
using Vexla.Protocol.Config;

namespace Vexla.Game.Collectibles.Cosmetics;

/// <summary>
/// A card for one dice on its own, with rules of its own: only a whole dice can look equipped, and a special dice shows no
/// progress. A tap before its picture has come asks for patience.
/// </summary>
public sealed class DiceCard : View
{
    readonly CollectionsItemCard card;

    public DiceCard(float width = 134, float height = 100 + CollectionsItemCard.Frame) => card = new(width, height) { Refresh = () => Initialize(DiceID) };

    public string DiceID { get; private set; } = "0";

    public string Look => card.Look;

    public bool IsLoading => card.IsLoading;

    public void Initialize(string diceId)
    {
        DiceID = diceId;
        card.Initialize(new Item(diceId) { Owner = this });
        var value = UserManager.Instance.GetDiceValue(diceId);
        if (DiceData.IsComplete(value))
        {
            if (diceId == UserManager.Instance.User.GetDiceID())
                card.SetAsActiveItem();
            else
                card.SetAsOwned();
        }
        else if (DiceConfig.IsSpecialDice(diceId))
            card.SetAsLocked();
        else if (!SeasonPassConfig.GetCurrentSeasonDice().Contains(diceId))
            card.SetAsPurchasable(DiceConfig.GetDiceGems(diceId));
        else if (!DiceData.HasZeroFaces(value))
            card.SetAsUnlocking(DiceData.GetUnlockedFaceCount(value));
        else
            card.SetAsLocked();
    }

    protected override Node Build() => card.Node;

    internal void OnDiceCardClick()
    {
        if (card.IsLoading)
        {
            ModalManager.Instance.OpenFloatMessage("DICE_NOT_LOADED");
            return;
        }

        ModalManager.Instance.OpenDiceFaceModal(DiceID);
    }

    /// <summary>Names and draws the dice as the grids do; the look and the tap are the card's own.</summary>
    sealed class Item(string diceId) : ICollectionsItemCard
    {
        readonly DiceCollectionsItemCard dice = new(diceId);

        public DiceCard? Owner { get; init; }

        public string GetCollectionItemName() => dice.GetCollectionItemName();

        public string GetCollectionItemAddress() => dice.GetCollectionItemAddress();

        public bool IsOwned() => false;

        public bool IsActive() => false;

        public bool IsPurchaseable() => false;

        public int GetPurchaseGemsValue() => 0;

        public bool IncludeProgressBar() => false;

        public int GetProgressValue() => 0;

        public void OnCardClick() => Owner?.OnDiceCardClick();
    }
}
