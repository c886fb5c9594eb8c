using Vexla.Game.Account.Messages;
using Vexla.Game.Networking;
using Vexla.Protocol;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;

namespace Vexla.Game.Quests.MagicPick;

/// <summary>The magic pick's cards, and what the picked ones won. Its manager pays the prizes.</summary>
sealed class MagicPickHandlers : MessageHandlers
{
    public override void AddTo(CommandTable table)
    {
        table.On<CardBonus>(UserPayloadURI.CardBonus, OnDealt);
        table.Answering(UserPayloadURI.CardSelectResponse).On<CardSelectResponse>(UserPayloadURI.CardSelectResponse, OnPicked);
        table.Answering(UserPayloadURI.CardSelectAgain).On<CardSelectAgainAck>(UserPayloadURI.CardSelectAgainAck, OnPickedAgain);
    }

    static void OnDealt(CardBonus cards)
    {
        User.CardBonus = cards;
        User.MagicPickTimeLeft = cards.DbTimeLeft;
        Users.OnGetCardSet?.Invoke();
        Raise(Events.MagicPickUpdate);
    }

    static void OnPicked(CardSelectResponse answer)
    {
        User.MagicPickTimeLeft = answer.DbTimeLeft;
        Users.OnGetSelectedCard?.Invoke(answer);
        Raise(Events.MagicPickUpdate);
    }

    /// <summary>The ad was watched, whatever came of the pick.</summary>
    static void OnPickedAgain(CardSelectAgainAck answer)
    {
        Raise(Events.CardSelectAgain, new EventDataCSAAck(answer.Quantity, answer.Type, answer.ErrorCode));
        User.ProgressQuest(QuestType.WatchAds);
    }
}
