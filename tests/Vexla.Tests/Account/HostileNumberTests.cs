/*
 * Feeds extreme values in through loading, the adders and pushed messages, and checks that
 * balances stay between zero and their type's maximum. Pushed payloads are raw text, which allows
 * numbers that a typed object could not hold.
 */
using Vexla.Game.Account;
using Vexla.Game.Platform;
using Vexla.Protocol;

namespace Vexla.Tests.Account;

/// <summary>Balances from a server that sends numbers out of range, or numbers that do not read at all.</summary>
public sealed class HostileNumberTests : AccountTest
{
    [Fact]
    public void NegativeBalancesAreClampedWhereTheyEnterTheRecordAndLoggedOnce()
    {
        Load("{'UI':'u','CO':-5,'GM':-9223372036854775808,'PIP':-1,'XP':-2147483648,'FBC':-3,'FBG':-4}");
        Load("{'UI':'u','CO':-6}");

        Assert.Equal((0, 0, 0, 0, 0, 0), (User.Coins, User.Gems, User.Pips, User.Xp, User.FbLoginCoins, User.FbLoginGems));
        // Coins were negative in both loads, -5 and then -6, but the warning may appear only once.
        Assert.Single(Platform.Log.Lines, line => line.Level == LogLevel.Warning && line.Line.StartsWith("Coins of -", StringComparison.Ordinal));
        Account.AddGems(-10);
        Assert.Equal(0, Saved.Gems);
    }

    [Fact]
    public void AdditionsStopAtTheMaximumInsteadOfWrappingRound()
    {
        // Gems start one below the maximum, so the addition has to stop part of the way, while the
        // others have no room at all.
        Load($"{{'UI':'u','CO':{long.MaxValue},'GM':{long.MaxValue - 1},'PIP':{long.MaxValue},'XP':{int.MaxValue}}}");

        Account.AddCoins(1);
        Account.AddGems(long.MaxValue);
        User.AddPips(1);
        Account.UpdateXp(1);
        Assert.Equal((long.MaxValue, long.MaxValue, long.MaxValue, int.MaxValue), (User.Coins, User.Gems, User.Pips, User.Xp));

        // The maximum plus long.MinValue is -1, which fits the type but is below zero, so the
        // balance becomes 0.
        Account.AddCoins(long.MinValue);
        Assert.Equal(0, User.Coins);
    }

    [Fact]
    public void PushedBalancesOutsideTheRangeNeverReachTheRecord()
    {
        // The testers' echo sets balances in a development build only.
        Platform.Device.IsDevBuild = true;
        LogIn();
        Router.PushRaw(UserPayloadURI.CustomDataUpdate, $"{{\"GO\":{long.MinValue},\"LVL\":{int.MaxValue},\"XP\":{int.MaxValue}}}");
        Run(0.05f);

        Assert.InRange(User.Xp, 0, int.MaxValue);
        Assert.InRange(User.Coins, 0, long.MaxValue);
    }

    /// <summary>
    /// The values fail for different reasons: 1e39 is beyond both float (about 3.4e38) and long,
    /// NaN is not valid JSON, and 99999999999 exceeds int's 2147483647.
    /// </summary>
    [Theory]
    [InlineData("{\"SBT\":1e39}")]
    [InlineData("{\"GO\":1e39}")]
    [InlineData("{\"SBT\":NaN}")]
    [InlineData("{\"XP\":99999999999}")]
    public void ANumberThatDoesNotReadIsABadMessageNotACrash(string payload)
    {
        LogIn();
        var coins = User.Coins;
        Router.PushRaw(UserPayloadURI.CustomDataUpdate, payload);
        Run(0.05f);

        Assert.Empty(Platform.Crashes.Reports);
        Assert.Equal(coins, User.Coins);
        // The whole message is dropped with a log line, leaving the balance as it was and filing
        // no crash report.
        Assert.Contains(Platform.Log.Lines, line => line.Line.StartsWith("Dropped a bad message", StringComparison.Ordinal));
    }
}
