/*
 * Sends the server a request for made-up members in one league tier. The fields are read together
 * when Add is pressed, and the dialog then closes without waiting for an answer.
 */
using Vexla.Game.Networking;
using Vexla.Protocol;
using Vexla.Protocol.Users;

namespace Vexla.Game.DebugTools.Ladders;

/// <summary>Asks the server to fill a league tier with made-up members whose scores lie in a range.</summary>
[Modal(ModalNames.CustomLeagueMembers)]
public sealed class CustomLeagueMembersModal : DebugModal
{
    /// <summary>
    /// The tier's caption in Build repeats this limit as text, so the two must change together.
    /// </summary>
    const int MaxTier = 6;

    readonly NumberField memberCount = new("MemberCount", 20);
    readonly NumberField lowerScore = new("LowerScore", 500);
    readonly NumberField upperScore = new("UpperScore", 5000);
    /// <summary>
    /// A tier outside the range is not taken: after typing 7 the earlier tier, at first 1, is the
    /// one sent.
    /// </summary>
    readonly NumberField leagueTier = new("LeagueTier", 1, tier => tier is >= 1 and <= MaxTier);

    protected override Node Build() =>
        Theme.Dialog("League members",
                Ladders.Form([("Members", memberCount), ("Lowest score", lowerScore), ("Highest score", upperScore), ("Tier, 1 to 6", leagueTier)]),
                Theme.Button(Tone.Green, "Add", OnClickDone).Named("Add").Sized(260, 76))
            .Closable(() => CloseModal(playSound: false));

    protected override void Open(ModalData? data) { }

    void OnClickDone()
    {
        // Nothing follows the edits here, so without this loop the message would carry the
        // starting numbers.
        foreach (var field in (NumberField[])[memberCount, lowerScore, upperScore, leagueTier])
            field.Update();
        PayloadSender.Send(UserPayloadURI.AddCustomLeagueMember, new AddCustomLeagueMember
        {
            Payload = new() { MemberCounts = memberCount.Value, StartScore = lowerScore.Value, EndScore = upperScore.Value, Tier = leagueTier.Value },
        });
        CloseModal(playSound: false);
    }
}
