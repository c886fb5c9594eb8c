/*
 * Routes the server's answers on cards, boards, dice and showcase to the card manager or the user
 * record. AddTo ties each command to its payload type; card and board answers are passed straight
 * on, while dice answers have handlers of their own. Those handlers change the record before they
 * raise an event, because the event data is read back from the record.
 */
using Vexla.Game.Collectibles;
using Vexla.Game.Networking;
using Vexla.Protocol;
using Vexla.Protocol.LiveOps;

namespace Vexla.Game.Account.Messages;

/// <summary>The card album, and the choice of board, dice and showcase.</summary>
sealed class CollectionHandlers : MessageHandlers
{
    static CardCollectionManager Cards => CardCollectionManager.Instance;

    public override void AddTo(CommandTable table)
    {
        table.On<CardCollectionAlbumData>(UserPayloadURI.GetCardCollectionAlbumData, album => Cards.SetCardCollectionAlbumData(album));
        table.On<UseCCWildCardAck>(UserPayloadURI.UseCCWildCardAck, answer => Cards.OnUseCCWildCardAck(answer));
        table.On<OpenCCCardPackResponse>(UserPayloadURI.OpenCardCollectionCardPack, answer => Cards.OnOpenCCCardPackResponse(answer));
        table.On<ActivateBoardReq>(UserPayloadURI.ActivateBoardAck, activation => User.UpdateActiveBoard(activation));
        table.On<EquipDice>(UserPayloadURI.EquipDice, OnDiceEquipped);
        table.On<DiceShowcasePayload>(UserPayloadURI.UpdateDiceShowcase, OnShowcase);
    }

    static void OnDiceEquipped(EquipDice answer)
    {
        // A refused change leaves the current dice alone and raises no DiceEquipped.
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
        // Without a list the stored showcase stays, and the event still goes out with it.
        if (showcase.Dice is not null)
            User.SetShowcaseDice(showcase.Dice);
        Raise(Events.DiceShowcaseUpdate, new DiceShowcaseUpdateData(User.GetShowcaseDice()));
    }
}
