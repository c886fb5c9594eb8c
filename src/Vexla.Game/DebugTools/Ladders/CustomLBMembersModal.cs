/*
 * Sends the server a request for made-up members on the leaderboard type that is selected when Add
 * is pressed. Each edit runs the Update of its NumberField, so Value holds the last text that was
 * accepted. OnClickDone builds the message from those values and closes the dialog without waiting
 * for an answer.
 */
using Vexla.Game.Networking;
using Vexla.Game.Social.Ladders;
using Vexla.Protocol;
using Vexla.Protocol.Users;

namespace Vexla.Game.DebugTools.Ladders;

/// <summary>Asks the server to fill the leaderboard being looked at with made-up members whose scores lie in a range.</summary>
[Modal(ModalNames.CustomLeaderbaordMembers)]
public sealed class CustomLBMembersModal : DebugModal
{
    /// <summary>
    /// The starting numbers are sent as they stand if nothing is edited. Clearing a field does not
    /// reset its number, because Update skips empty text.
    /// </summary>
    readonly NumberField memberCount = new("MemberCount", 20);
    readonly NumberField lowerScore = new("LowerScore", 500);
    readonly NumberField upperScore = new("UpperScore", 5000);

    protected override Node Build()
    {
        // Each value follows its field's edits, and the done control reads none of them again.
        memberCount.Field.Changed += _ => UpdateMemberCount();
        lowerScore.Field.Changed += _ => UpdateLowerScore();
        upperScore.Field.Changed += _ => UpdateUpperScore();
        return Theme.Dialog("Leaderboard members",
                Ladders.Form([("Members", memberCount), ("Lowest score", lowerScore), ("Highest score", upperScore)]),
                Theme.Button(Tone.Green, "Add", OnClickDone).Named("Add").Sized(260, 76))
            .Closable(() => CloseModal(playSound: false));
    }

    protected override void Open(ModalData? data) { }

    void UpdateMemberCount() => memberCount.Update();

    void UpdateLowerScore() => lowerScore.Update();

    void UpdateUpperScore() => upperScore.Update();

    void OnClickDone()
    {
        // The board type comes from LeaderboardSelection, not from this form, and is sent in lower
        // case by invariant rules, so the device's language cannot change its spelling.
        PayloadSender.Send(UserPayloadURI.AddCustomLeaderboardMember, new AddCustomLeaderboardMember
        {
            Payload = new()
            {
                MemberCounts = memberCount.Value,
                StartScore = lowerScore.Value,
                EndScore = upperScore.Value,
                Type = LeaderboardSelection.LeaderboardType.ToString().ToLowerInvariant(),
                Subtype = "",
            },
        });
        CloseModal(playSound: false);
    }
}
