using Vexla.Game.Widgets.Balances;
using Vexla.Testing;

namespace Vexla.Tests.Networking;

/// <summary>State pushes with the largest numbers their fields hold, heard in the lobby by the buttons that show them.</summary>
public sealed class ExtremePushTests
{

    [Theory]
    [InlineData("LOIG", """{"CUPC":{"1":2147483647,"2":2147483647,"3":-2147483647}}""")]
    [InlineData("GCCAD", """{"csd":{"1":{"crd":2147483647}},"ucp":{"1":2147483647,"2":2147483647},"wcd":{"uwc":2147483647,"dsp":2147483647},"fed":{"TLTE":500}}""")]
    [InlineData("CDU", """{"GO":9223372036854775807,"GE":9223372036854775807,"LVL":2147483647,"XP":2147483647,"SPT":2147483647,"XPBWS":2147483647,"OARWC":2147483647,"OARRC":2147483647,"LDTA":2147483647,"AAGE":9223372036854775807,"DHP":2147483647,"STU":2147483647,"WCC":2147483647,"PTA":2147483647,"CCAD":{"ucp":{"1":2147483647,"2":2147483647},"fed":{"TLTE":500}},"SEVA":2147483647}""")]
    [InlineData("GXBD", """{"ceid":2147483647,"pws":2147483647,"ews":2147483647,"eet":3.4e38,"nest":3.4e38,"canRecover":true}""")]
    [InlineData("GXBD", """{"ceid":-2147483648,"pws":-1,"ews":-2147483648,"eet":100}""")]
    public void TheLargestNumbersRaiseNoCrashReport(string command, string payload)
    {
        using var app = TestApp.LoggedIn(SampleLogin.User(), configure: platform => platform.Device.IsDevBuild = true);
        app.Router.PushRaw(command, payload);
        app.Run(3);

        Assert.Empty(app.Platform.Crashes.Reports);
    }

    [Theory]
    [InlineData(0, long.MaxValue)]
    [InlineData(long.MaxValue, 0)]
    [InlineData(-5, long.MaxValue)]
    [InlineData(long.MinValue, long.MaxValue)]
    public void ACountingLabelStaysBetweenItsEnds(long from, long to)
    {
        var shown = Enumerable.Range(0, 101).Select(step => ConsumableButton.Counted(from, to, step / 100f)).ToList();

        Assert.All(shown, value => Assert.InRange(value, Math.Min(from, to), Math.Max(from, to)));
        Assert.Equal(to, shown[^1]);
    }
}
