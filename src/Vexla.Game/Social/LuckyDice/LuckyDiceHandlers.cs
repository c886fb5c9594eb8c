using System.Globalization;
using Vexla.Game.Account;
using Vexla.Game.Account.Messages;
using Vexla.Game.Networking;
using Vexla.Protocol;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;

namespace Vexla.Game.Social.LuckyDice;

/// <summary>Holding, rolling and sending lucky dice.</summary>
sealed class LuckyDiceHandlers : MessageHandlers
{
    /// <summary>The error that a roll's answer refused on this side carries to the screen.</summary>
    const int BadAnswer = -1;

    public override void AddTo(CommandTable table)
    {
        table.On<LuckyDiceData>(UserPayloadURI.LuckyDiceData, OnDiceHeld);
        table.Answering(UserPayloadURI.UseLuckyDice).On<UseLuckyDiceAck>(UserPayloadURI.UseLuckyDiceAck, OnRolled);
        table.Answering(UserPayloadURI.SendLuckyDice).On<SendLuckyDiceAck>(UserPayloadURI.SendLuckyDiceAck, OnSent);
    }

    static void OnDiceHeld(LuckyDiceData held)
    {
        if (held.LuckyDices is null)
            return;
        User.LuckyDices = [.. held.LuckyDices];
        Raise(Events.LuckyDiceUpdate);
    }

    /// <summary>A refused roll means that the lists had drifted from the server's, so they are replaced.</summary>
    static void OnRolled(UseLuckyDiceAck answer)
    {
        if (answer is { Gold: < 0 } or { Gems: < 0 })
        {
            // The balances that the answer sets cannot be any; the screen hears of it as of a refused roll, and nothing changes.
            Raise(Events.UseLuckyDiceAck, new EventDataLuckyDiceAck(0, BadAnswer, false));
            throw new BadMessageException($"A roll that leaves {answer.Gold} coins and {answer.Gems} gems cannot be one.");
        }

        var refused = answer.ErrorCode != 0;
        if (refused)
            User.LuckyDices = [.. answer.LuckyDices ?? []];
        else
            User.UseLuckyDice(0);
        if (refused || answer.RolledVal is not null)
            User.LuckyDicesValues = [.. answer.RolledVal ?? []];

        User.SetGold(answer.Gold ?? User.Coins);
        User.SetGem(answer.Gems ?? User.Gems);
        Raise(Events.HudUpdate);
        Raise(Events.LuckyDiceUpdate);
        Raise(Events.UseLuckyDiceAck, new EventDataLuckyDiceAck(answer.RewType, answer.ErrorCode, answer.IsGemReward));
    }

    static void OnSent(SendLuckyDiceAck answer)
    {
        var count = Balances.Amount(answer.RequestSendCount, "The dice sent");
        if (answer.ErrorCode != 0)
            ShowFailure();
        else
            Modals.OpenFloatMessage(count == 1 ? "SENT_TO_ONE" : LocaleManager.Instance.GetCountString("SENT_TO_X_FRIENDS", "NMBR", count));

        Raise(Events.SendLuckyDice, (string?)null);
        if (answer.ErrorCode == 0)
            User.ProgressQuest(QuestType.SendLuckyDice, count);
    }
}
