/*
 * Handles friend challenges at both ends: accepting or rejecting one that arrives, and inviting a
 * friend into a waiting room. An accepted challenge must pass the coin and room checks, then
 * replaces the current match, through GameQuit when that match has to be left first. The
 * challengeAccepted flag is shared with the quitting code, which sends it as the force flag and
 * clears it when the user declines.
 */
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Match.Prompts;
using Vexla.Game.Networking;
using Vexla.Protocol;
using Vexla.Protocol.Rooms;
using Vexla.Protocol.Social;
using Vexla.Rules;

namespace Vexla.Game.Match;

// Private challenges between friends.
public sealed partial class GameManager
{
    /// <summary>Starts the challenge's match, after asking the user to quit one that is still being played.</summary>
    public void OnAcceptPrivateChallenge(GameConfiguration challenge)
    {
        challenge.Bets = ConfigManager.Instance.GetBetConfig();
        if (!UserManager.Instance.User.IsGoldSufficient(challenge.GetBetOption().BetAmount, RoomType.Classic))
        {
            MatchPrompts.Notice("NOT_ENOUGH_GOLD");
            return;
        }

        if (!CanJoin(challenge.GameMode, challenge.RoomType))
        {
            MatchPrompts.OfferUpgrade();
            return;
        }

        MatchPrompts.HoldToasts();
        // Set before GameQuit, which ignores a reconnecting match, callback included, while this
        // is false.
        challengeAccepted = true;
        if (MustQuitForChallenge())
            GameQuit(StartChallenge);
        else
            StartChallenge();

        // As GameQuit's callback this runs only once the user has left the old match; declining
        // drops it.
        void StartChallenge()
        {
            EventManager.Instance.TriggerEvent(Events.AbortMatching);
            Init(challenge);
            challengeAccepted = false;
        }
    }

    /// <summary>
    /// Goes straight to Network, so it takes no clientSeq number and is not held back when the
    /// current match is local.
    /// </summary>
    public void RejectPrivateChallenge(string? roomID) => Network.SendMessageToRouter(new RejectChallengeMessage
    {
        RouterHeader = RouterHeader.Game,
        PayloadURI = GamePayloadURI.RejectPrivateChallenge,
        Payload = new RejectPrivateChallenge { RejectedRoomID = roomID },
    });

    /// <summary>Invites a friend into the room that is waiting for its second player.</summary>
    public void OnChallengeFriend(EventSynergyInfo friend)
    {
        if (GameState != GameState.Matching)
            return;

        var invite = new GameInvite
        {
            Type = "game-invite",
            Fbid = friend.InviteFbID,
            GameCode = friend.InviteGameCode,
            SynergyScore = friend.Score,
            SynergyRank = friend.Rank,
        };
        Send(GamePayloadURI.GameInvite, new GameInviteMessage { Payload = invite });
    }

    void InviteChallengedFriend(GameConfiguration config)
    {
        // Without a rank the score is dropped too, so both go out as defaults.
        var (score, rank) = string.IsNullOrEmpty(config.SynergyRank) ? default : (config.SynergyScore, config.SynergyRank);
        OnChallengeFriend(new EventSynergyInfo(config.ChallengedFbID, config.ChallengedGameCode, score, rank));
    }

    // A private room that is still waiting for anyone to join is simply abandoned.
    bool MustQuitForChallenge() =>
        GameConfig is { } current
        && IsUnderWay
        && (current.GameMode != GameMode.Private || GameState == GameState.Active || current.IsPrivateChallengeToFriend);
}
