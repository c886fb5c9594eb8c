/*
 * Checks how a player's record is built from server replies, saved as text, read back and queried
 * through the user and its manager. Load turns a short reply into the current user, and later
 * loads in a test build on what earlier ones left, so the order of calls matters. Some values are
 * static on UserData and outlive any one user. Two tests find the methods to call by reflection,
 * through the helper at the end.
 */
using Vexla.Game.Account;
using Vexla.Game.Foundation;
using Vexla.Game.LiveOps.SeasonPass;
using Vexla.Protocol.Json;
using Vexla.Testing;

namespace Vexla.Tests.Account;

public sealed class UserRecordTests : AccountTest
{
    [Fact]
    public void FlagsNeedExactlyOneAndRunWideCohortsOutliveAReplyWithoutExperiments()
    {
        // 'AD' is 2 and reads as off, since only exactly 1 switches a flag on. The cohorts treat
        // negatives differently: -3 becomes 0 for one, while -1 is kept for the other.
        var user = Load("{'EXP':{'AD':2,'AR':1,'FTUE':-3,'USR':-1,'INC':4,'GS':1},'LDT':60}");
        Assert.Equal((false, true, 0, -1), (user.AutoDone, user.AutoRoll, user.FtueCohort, user.UserRatingCohort));

        Account.Reload();
        // The second reply has no 'EXP', so the user's own flag is gone, while the values read
        // from the UserData type itself still hold what the first reply set.
        Assert.False(Load().AutoRoll);
        Assert.Equal((4, true, 60f), (UserData.InvitometerCohort, UserData.GoldScalingCohortEnabled, UserData.LuckyDiceTimeGap));
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("{'CCI':null,'Bank':null}")]
    [InlineData("{'CCI':{'ID':6}}")]
    [InlineData("{'CCI':{'ID':2,'BLds':[null]}}")]
    [InlineData("{'CCI':{'ID':2,'BLds':[{'CurrLvl':-1}]}}")]
    public void AReplyWithoutAUsableCityKeepsThePreviousOneOrStartsTheFirst(string reply)
    {
        // Each unusable reply must end in the same levels, whether the city is missing, null,
        // numbered 6, or holds a null building or a negative level.
        Assert.Equal([0, 0, 1], Load(reply).CurrentCityInfo.BuildindInfoList!.Select(building => building.CurrentLevel));
        // A known city without its buildings begins again, rather than counting as complete.
        Assert.Equal([0, 0, 0, 0], Load("{'CCI':{'ID':3,'BLds':null}}").CurrentCityInfo.BuildindInfoList!.Select(building => building.CurrentLevel));
        // The same reply is loaded again, now with city 3 as the previous one, which shows that
        // the city is kept rather than reset to the first.
        Assert.Equal(3, Load(reply).CurrentCityInfo.ID);
        Assert.Equal(0, User.GetBankTimeLeft());

        // Another account's city is not carried over.
        Assert.Equal(1, Load("{'UI':'someone else','CCI':null}").CurrentCityInfo.ID);
    }

    [Fact]
    public void TheSavedTextKeepsProgressAndLeavesOutWhatOnlyTheServerKnows()
    {
        var user = new UserData(SampleLogin.User());
        var restored = UserData.StoredForm.Read<UserData>(user.ToString());

        // Equal texts prove only that what is written survives; a field left out of the text would
        // go unnoticed here, so the checks below look at single values.
        Assert.Equal(user.ToString(), restored.ToString());
        Assert.Equal((48_500, 2, 17), (restored.Coins, restored.CurrentCityInfo.ID, restored.GetDailyLoginData().Days));
        // This total is above the range of a 32-bit integer, so it would break if any step of the
        // round trip narrowed it.
        Assert.Equal(3_250_000_000, restored.GameStat.TotalEarnings);
        Assert.Empty(restored.DiceData);
        Assert.Empty(restored.GetShowcaseDice());
        Assert.Null(restored.BetTickets);
        Assert.Null(restored.SeasonPassData!.FreePassClaims);
        Assert.Equal(0, restored.UserRatingCohort);
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("""{"GameStat":null,"BankInfo":null,"CurrentCityInfo":null,"AdRewardData":null,"LuckyDices":null,"BlockedUsers":null}""")]
    public void AProfileWithoutFeatureRecordsAnswersEveryQuestion(string saved)
    {
        // The loop below puts fresh profiles into the account, so this first one stays untouched
        // by the questions until the calls after the loop.
        var user = Account.UserData = UserData.StoredForm.Read<UserData>(saved);

        // Some questions create the records that others must do without, so each gets a profile of its own.
        foreach (var question in new[] { typeof(UserData), typeof(UserManager) }.SelectMany(Questions))
        {
            Account.UserData = UserData.StoredForm.Read<UserData>(saved);
            // The answer is ignored: a question fails the test only by throwing. Static methods
            // disregard the target passed here.
            question.Invoke(question.DeclaringType == typeof(UserData) ? User : Account, null);
        }
        // These calls change the season and the quests, and must neither throw nor create a season
        // record, as the last assertion confirms.
        user.AddSeasonPoints(5);
        user.ClaimAllPendingSeasonTierRewards();
        user.SetEverLastActiveTierID(2);
        user.UpdateDailyQuests();

        Assert.Equal((1f, 0L, true), (user.GetXpBoostMultiplier(), user.GetCurrentFreeRewardsPopupIntervalID(), user.IsAdEnabled()));
        Assert.Equal([0, 0, 0], user.LuckyDicesValues);
        Assert.Null(user.SeasonPassData);
    }

    [Fact]
    public void TheFreeRewardsRecordIsStoredUnderItsOwnKeysAndTheCapitalisedFormIsReadOnce()
    {
        KXPrefStore.SetString(Prefs.FreeRewardsModalSurfaceInfo, """{"LastSurfaceIntervalId":19723,"LastSurfaceCount":1,"RewardBoxWatchCount":2}""");
        var surfacing = Load().GetFreeRewardsModalSurfacingInfo();

        Assert.Equal((19723L, 1, 2), (surfacing.LastSurfaceIntervalId, surfacing.LastSurfaceCount, surfacing.RewardBoxWatchCount));
        // Reading has a lasting effect: the stored text itself must now have the lower-case keys,
        // with the three values unchanged.
        Assert.Equal(
            """{"lastSurfaceIntervalId":19723,"lastSurfaceCount":1,"rewardBoxWatchCount":2}""",
            KXPrefStore.GetString(Prefs.FreeRewardsModalSurfaceInfo));
    }

    /// <summary>
    /// The gates are found by reflection, so a new public bool method without parameters on
    /// UserManager is tested without being listed. No reply is loaded first, which is what leaves
    /// the account without a record.
    /// </summary>
    [Fact]
    public void EveryGateIsClosedWithoutARecord() => Assert.All(
        Questions(typeof(UserManager)).Where(gate => gate.ReturnType == typeof(bool) && gate.Name != nameof(Account.RefreshFbToken)),
        gate => Assert.Equal(false, gate.Invoke(Account, null)));

    [Fact]
    public void SynergyIsRankedAndTheTopHoldsFiveDistinctScores()
    {
        var user = Load("{'SNG':{'low':4,'a':9,'b':5,'c':9,'d':8,'e':7,'f':6}}");
        // Six names fit because a and c share the score 9: the five distinct scores are 9, 8, 7, 6
        // and 5. The score 4 drops out of the ranking but can still be asked for by name.
        Assert.Equal(["a", "c", "d", "e", "f", "b"], user.GetTopRankSynergyList()!.Keys);
        Assert.Equal((4, 0), (user.GetSynergyForFbid("low"), user.GetSynergyForFbid("stranger")));
    }

    [Fact]
    public void ALuckyDiceCanBeSentAgainAfterTheGap()
    {
        Load("{'LDT':60,'LD':['PAL1:7',':8']}");
        UserData.SetLuckyDiceSendTime("PAL1");
        StayAway(45);
        // The gap is 60 and 45 have passed, leaving 15; a friend who was never sent a dice has no
        // wait.
        Assert.Equal((15, 0), (UserData.GetNextLuckyDiceTimeLeft("PAL1"), UserData.GetNextLuckyDiceTimeLeft("PAL2")));

        Assert.Equal("PAL1", User.GetNextLuckyDiceFriendGamecode());
        User.UseLuckyDice(0);
        // Index 5 is past the end and must be ignored. Only the first entry is used up, which
        // leaves ':8', an entry with no game code.
        User.UseLuckyDice(5);
        Assert.Equal((1, ""), (User.GetLuckyDicesCount(), User.GetNextLuckyDiceFriendGamecode()));
    }

    [Fact]
    public void ADiceIsOwnedOnceEveryFaceIsHeld()
    {
        var user = Load("{'SCD':['','','']}");
        for (var face = 1; face <= 5; face++)
            user.AddDiceFace("201", face, face);
        Assert.Equal([1, 2, 3, 4, 5, 0], DiceData.GetDiceFaces(Account.GetDiceValue("201")));
        Assert.False(Account.IsDiceOwned("201"));
        // The value keeps three decimal digits per face, with face 1 lowest. Completing adds only
        // the missing sixth face, as the leading 1, and leaves the counts 1 to 5 as they were.
        Assert.Equal(1_005_004_003_002_001, DiceData.CompleteDice(Account.GetDiceValue("201")));

        user.AddDiceFace("201", 6, 1);
        Assert.True(Account.HasSpecialDice());

        Account.HandleInitialShowcaseFill("201");
        user.AddDice("202");
        user.AddDice("203");
        // Only the first fill takes effect; by now three dice have been added, and this call must
        // leave the other two slots empty.
        Account.HandleInitialShowcaseFill("203");
        Assert.Equal(["201", "", ""], user.GetShowcaseDice());
    }

    [Fact]
    public void AnyLockedFaceCanBeDrawn()
    {
        const long FacesOneAndThree = 1_000_001;
        // With four locked faces drawn evenly, a hundred draws miss one of them about once in a
        // trillion runs, so the test is stable in practice.
        var drawn = Enumerable.Range(0, 100).Select(_ => DiceData.GetRandomLockedDiceFaces(1, FacesOneAndThree).Single());
        Assert.Equal([2, 4, 5, 6], drawn.Distinct().Order());
        // Two of the six faces are held, so five locked ones cannot be drawn.
        Assert.Throws<ArgumentException>(() => DiceData.GetRandomLockedDiceFaces(5, FacesOneAndThree));
    }

    [Fact]
    public void ThePictureAddressIsStoredOnlyFromAWellFormedAnswer()
    {
        Host.Provide(Platform.Settings with { GraphHost = "graph.test" });
        Platform.Facebook.Token = Platform.Facebook.GrantedToken;
        // The good answer comes first, so the two bad ones after it also show that they do not
        // overwrite the stored address.
        foreach (var body in new[] { """{"data":{"url":"https://pics.test/me"}}""", "[1]", "<html>" })
        {
            Account.GetFBProfilePicUrl();
            Platform.Http.Requests[^1].Complete(200, System.Text.Encoding.UTF8.GetBytes(body));
        }

        Assert.Equal("https://graph.test/v20.0/fb-1/picture?redirect=0&type=large&access_token=fb-secret", Platform.Http.Requests[0].Url);
        Assert.Equal("https://pics.test/me", KXPrefStore.GetString(Prefs.FbPicUrl));
    }

    /// <summary>
    /// Methods inherited from a base type are left out, and IsSpecialName drops property getters
    /// and operators. What remains can be invoked with no arguments and returns something.
    /// </summary>
    static IEnumerable<System.Reflection.MethodInfo> Questions(Type type) => type.GetMethods().Where(method =>
        method.DeclaringType == type && !method.IsSpecialName && method.ReturnType != typeof(void) && method.GetParameters().Length == 0);
}
