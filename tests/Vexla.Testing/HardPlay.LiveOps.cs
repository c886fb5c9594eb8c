using Vexla.Testing.Router;

namespace Vexla.Testing;

public static partial class HardPlay
{
    // A property, so that the table of players, in another part of this class, never meets it unset.
    static Player BetweenRaces => new(ReturnBetweenRaces);

    /// <summary>
    /// A seasoned player back in a new race event, having won the last one's second race, with a few gems to its name, no
    /// royal pass and no tumbler dice left for the heist, one card short of the album and the welcome pack on offer.
    /// </summary>
    static void ReturnBetweenRaces(ScriptedRouter router)
    {
        var user = router.User = SampleLogin.User().WithWelcomeOffer();
        user.Gems = 3;
        user.LiveOpsRaceData = RaceScript.WonInTheLastEvent();
        var heist = user.DiceHeistData!;
        (heist.RoyalPassActive, heist.TumblerDice, heist.IsFreeTumblerDiceClaimed) = (false, 0, true);
        CardAlbumScript.Of(router).Album = CardAlbumScript.OneCardShort();
    }
}
