using Vexla.Game.Account;
using Vexla.Protocol;
using Vexla.Tests.Account;

namespace Vexla.Tests.Networking;

/// <summary>A sample of what a hostile server can push: every command code, with payloads of the wrong shape and numbers out of range.</summary>
public sealed class HostilePushTests : AccountTest
{
    static readonly string[] Keys = ["CO", "GM", "PIP", "XP", "GO", "GE", "LVL", "SBT", "ER", "GS", "PL", "RK", "CW", "IN", "AI", "TT", "FBC", "FBG", "RI", "RC", "UI", "NM", "ID", "TP", "QL", "DD"];

    static readonly string[] Numbers =
        ["0", "-1", "2147483648", "-2147483649", "9223372036854775807", "-9223372036854775808", "1e39", "-1e39", "1.5", "NaN", "1e400", "\"12\"", "null", "true"];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void WrongShapedPushesOnEveryCodeLeaveNoCrashAndNoNegativeBalance(int seed)
    {
        var random = new Random(seed);
        LogIn();
        var codes = Account.Commands.Codes.ToArray();
        foreach (var code in codes)
        {
            for (var push = 0; push < 3; push++)
                Router.PushRaw(code, Value(random, depth: 0));
        }
        for (var push = 0; push < 40; push++)
            Router.PushRaw(random.GetItems(["RCA", "RJA", "GS", "GE", "TS", "QGA", "PS"], 1)[0], Value(random, depth: 0), RouterHeader.Game);
        Run(0.5f);

        Assert.Empty(Platform.Crashes.Reports);
        if (Account.UserData is { } user)
            Assert.True(user is { Coins: >= 0, Gems: >= 0, Pips: >= 0, Xp: >= 0 }, $"{user.Coins} {user.Gems} {user.Pips} {user.Xp}");
    }

    static string Value(Random random, int depth) => (depth < 3 ? random.Next(6) : random.Next(2)) switch
    {
        0 => random.GetItems(Numbers, 1)[0],
        1 => "\"" + new string('x', random.Next(0, 5)) + "\"",
        2 => "[" + string.Join(',', Enumerable.Range(0, random.Next(0, 3)).Select(_ => Value(random, depth + 1))) + "]",
        3 when depth == 0 && random.Next(4) == 0 => new string('[', 20_000) + new string(']', 20_000),
        _ => "{" + string.Join(',', Enumerable.Range(0, random.Next(1, 6)).Select(_ =>
            $"\"{random.GetItems(Keys, 1)[0]}\":{Value(random, depth + 1)}")) + "}",
    };
}
