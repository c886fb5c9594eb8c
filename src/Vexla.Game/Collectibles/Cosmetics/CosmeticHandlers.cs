/*
 * Registers three commands and applies their payloads to the user. The dice and showcase handlers
 * change the user first and raise their event afterwards, so a listener that reads the user finds
 * the new value.
 */
using Vexla.Game.Account;
using Vexla.Game.Account.Messages;
using Vexla.Game.Networking;
using Vexla.Game.Shell.Lobby;
using Vexla.Protocol;
using Vexla.Protocol.LiveOps;

namespace Vexla.Game.Collectibles.Cosmetics;

/// <summary>The choice of board, dice and showcase.</summary>
sealed class CosmeticHandlers : MessageHandlers
{
    public override void AddTo(CommandTable table)
    {
        table.On<ActivateBoardReq>(UserPayloadURI.ActivateBoardAck, activation => User.UpdateActiveBoard(activation));
        table.On<EquipDice>(UserPayloadURI.EquipDice, OnDiceEquipped);
        table.On<DiceShowcasePayload>(UserPayloadURI.UpdateDiceShowcase, OnShowcase);
    }

    static void OnDiceEquipped(EquipDice answer)
    {
        // An error leaves the equipped dice as it was and raises no event.
        if (answer.Error != 0)
        {
            ShowFailure();
            return;
        }

        User.SetDiceID(answer.DiceID);
        Raise(Events.DiceEquipped, new EventDataDiceChange(User.DiceID));
    }

    static void OnShowcase(DiceShowcasePayload showcase)
    {
        // A payload without dice keeps the stored showcase, yet the event still goes out with that
        // stored value.
        if (showcase.Dice is not null)
            User.SetShowcaseDice(showcase.Dice);
        Raise(Events.DiceShowcaseUpdate, new DiceShowcaseUpdateData(User.GetShowcaseDice()));
    }
}
