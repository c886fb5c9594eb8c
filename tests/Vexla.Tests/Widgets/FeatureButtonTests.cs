/*
 * Tests feature buttons and countdown timers. The button tests use QuestButton, a bare subclass of
 * the button's base, to see when it jumps for a notification count and how it returns to its row
 * after a tutorial. The timer tests check the text of each format, and the time left after
 * running, after time away and after running out.
 */
using Vexla.Game.Shell.Features;
using Vexla.Game.Foundation;
using Vexla.Game.Widgets.Timers;
using Vexla.Protocol.Config;
using Vexla.Testing;

namespace Vexla.Tests.Widgets;

public sealed class FeatureButtonTests : IDisposable
{
    readonly TestApp app = TestApp.Empty();

    public void Dispose() => app.Dispose();

    [Fact]
    public void ItJumpsForUnseenNewsAndAgainTheNextDay()
    {
        var button = app.Show(new QuestButton());
        button.Initialize(FeatureType.DAILY_TASKS);
        Assert.True(JumpsAt(3));
        app.Tap(button);
        // IsJumping is read before JumpsAt updates the count, so this checks both that the tap
        // stopped the jump and that the same count does not restart it.
        Assert.False(button.IsJumping || JumpsAt(3));
        Assert.Equal(3, KXPrefStore.GetInt("last-feature-notifs5"));
        // A count of 4 differs from the 3 stored by the tap, so the button jumps again. After the
        // second tap the same 4 is news once more only because a day has passed.
        Assert.True(JumpsAt(4));
        app.Tap(button);
        app.LeaveFor(TimeSpan.FromDays(1));
        Assert.True(JumpsAt(4));

        bool JumpsAt(int count)
        {
            button.UpdateNotifCounts(count);
            return button.IsJumping;
        }
    }

    [Fact]
    public void TheTutorialPutsTheButtonBackInItsPlace()
    {
        var button = new QuestButton();
        var row = app.Show(Layout.Row(new Node(), button, new Node()));
        EventDataFTUE? request = null;
        // The listener must be in place before ShowFTUE raises the event, or request would stay
        // null.
        EventManager.Instance.StartListening(Events.TriggerFTUE, data => request = data);
        button.Initialize(FeatureType.MAGIC_PICK);
        button.ShowFTUE();
        Assert.Equal(("mp-ftue", true), (request!.PrefKey, request.Stubborn));

        // Takes the button out of its row. The callback must return it to index 1, between the two
        // empty nodes.
        button.Node.SetParent(app.Host.Persistent);
        request.PostCallback!();
        Assert.Same(button.Node, row.Node.Children[1]);
    }

    /// <summary>
    /// 86399.9 loses its fraction and stays just under a day. 90061 is 1d 1h 1m 1s, cut to two
    /// units. An empty format writes the time alone, and otherwise TIME is replaced within it. The
    /// unit forms end in a space.
    /// </summary>
    [Theory]
    [InlineData(86399.9f, true, false, "TIME", "23:59:59")]
    [InlineData(90061, true, false, "", "1d 1h ")]
    [InlineData(3725, false, true, "( TIME )", "( 02:05 )")]
    [InlineData(3725, false, false, "TIME", "1h 2m ")]
    public void TheCountdownWritesEachForm(float seconds, bool auto, bool clock, string format, string text)
    {
        var form = new TimerParameters { AutoFormat = auto, ShortestFormat = clock, ShortFormat = true, UnitCounts = 2, Format = format };
        Assert.Equal(text, form.Write(seconds));
    }

    [Fact]
    public void TheCountdownCountsLongSpansAndTimeAwayAndEndsOnce()
    {
        var timer = app.Show(CountDownTimer.Pill());
        var ends = 0;
        timer.TimeUp = () => ends++;
        timer.StartTimer(1_000_000);
        app.Run(2);
        EventManager.Instance.TriggerEvent(Events.OnApplicationResume, 30f);
        // 1,000,000 less 2 seconds run and 30 away leaves 999,968.
        Assert.Equal(999_968, timer.GetTimeLeft(), 0.2f);

        // Far more time away than is left: the text must stop at zero, and TimeUp must fire once
        // even though the app runs on for a second.
        EventManager.Instance.TriggerEvent(Events.OnApplicationResume, 2e6f);
        app.Run(1);
        Assert.Equal((1, true), (ends, app.Sees("00:00:00")));
    }

    internal sealed class QuestButton() : BaseFeatureButton("Icons/quest", "DAILY_TASKS");
}
