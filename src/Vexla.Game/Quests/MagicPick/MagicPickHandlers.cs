using Vexla.Game.Account.Messages;
using Vexla.Game.Networking;
using Vexla.Protocol;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;

namespace Vexla.Game.Quests.MagicPick;

/// <summary>The magic pick's cards, and what the picked ones won. Its manager pays the prizes.</summary>
sealed class MagicPickHandlers : MessageHandlers
{
    /// <summary>The error that the picking screen hears for an answer dropped as a bad message.</summary>
    const int BadAnswer = -1;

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

    /// <summary>
    /// The ad was watched, whatever came of the pick. A prize below nothing is refused whole: the picking screen hears of it
    /// as of the server's refusal, and the answer counts for nothing.
    /// </summary>
    static void OnPickedAgain(CardSelectAgainAck answer)
    {
        if (answer is { ErrorCode: 0, Quantity: < 0 })
        {
            Raise(Events.CardSelectAgain, new EventDataCSAAck(0, answer.Type, BadAnswer));
            throw new BadMessageException($"A second pick's prize of {answer.Quantity} cannot be an amount.");
        }

        Raise(Events.CardSelectAgain, new EventDataCSAAck(answer.Quantity, answer.Type, answer.ErrorCode));
        User.ProgressQuest(QuestType.WatchAds);
    }
}
