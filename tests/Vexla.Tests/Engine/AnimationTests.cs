/*
 * Checks tweens, sequences, easing and animator clips by their effect on one shared node. Tests
 * queue motion, advance the host with Run in steps of 0.02 s, then compare positions and the order
 * of names that Note callbacks wrote to the log. Expect clears that log after comparing, so each
 * later check covers only newer entries.
 */
namespace Vexla.Tests.Engine;

public sealed class AnimationTests : EngineTest
{
    readonly Node node;

    public AnimationTests() => node = Show(new Node());

    [Fact]
    public void ASequenceRunsItsStepsInOrderEachFromWhereTheLastEnded()
    {
        node.NewSequence()
            .Append(node.TweenX(100, 1).Eased(Ease.Linear).OnComplete(Note("x")))
            .Join(node.TweenY(50, 0.5f).OnComplete(Note("y")))
            .AppendInterval(0.5f)
            .AppendCallback(Note("callback"))
            .Append(node.NewSequence().Append(node.TweenX(0, 1).Eased(Ease.Linear).OnComplete(Note("child"))))
            .OnComplete(Note("done"));
        node.NewSequence().OnComplete(Note("empty"));

        // After 2 s the x tween (1 s) and interval (0.5 s) are over and the child is halfway from
        // 100 to 0, hence 50. The joined y tween ends at 0.5 s, so it logs before x.
        Run(2);
        Assert.Equal(50, node.X, 0.1f);
        Run(0.5f);
        Expect("empty", "y", "x", "callback", "child", "done");
        Assert.Equal(new Vector2(0, 50), node.Position);
    }

    [Fact]
    public void ACallbackCanPauseItsSequenceAndMoreCanBeAppendedMeanwhile()
    {
        var sequence = node.NewSequence().OnComplete(Note("done"));
        sequence.AppendCallback(sequence.Pause).AppendCallback(Note("resumed"));
        Run(1);
        Expect();

        sequence.Append(node.TweenX(10, 1)).Play();
        Run(0.5f);
        Expect("resumed");
        sequence.Complete();
        Expect("done");
        Assert.Equal(10, node.X);
    }

    [Theory]
    [InlineData(LoopType.Restart, 25, 100)]
    [InlineData(LoopType.Yoyo, 75, 0)]
    public void LoopsRestartOrSwingBack(LoopType type, float inSecondPass, float atEnd)
    {
        // The delay applies once: at 1.2 s the second pass is 0.2 s in, a quarter of 0.8 s, giving
        // 25 restarted or 75 swinging back.
        node.NewSequence().Append(node.TweenX(100, 0.8f).Eased(Ease.Linear)).Looped(2, type).Delayed(0.2f).OnComplete(Note("done"));
        Run(1.2f);
        Assert.Equal(inSecondPass, node.X, 0.1f);
        Run(1);
        Assert.Equal(atEnd, node.X, 0.1f);
        Expect("done");
    }

    [Fact]
    public void KilledTweensAndThoseOfDestroyedNodesNeverComplete()
    {
        // Both are stopped halfway through their second; the later run passes the time when they
        // would have logged.
        var doomed = Show(new Node());
        node.TweenX(1, 1).OnComplete(Note("killed"));
        doomed.NewSequence().AppendInterval(1).AppendCallback(Note("destroyed"));
        Run(0.5f);
        node.KillTweens();
        doomed.Destroy();
        Run(1);

        Expect();
    }

    [Fact]
    public void EveryEaseIsContinuousFromZeroToOne()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // Neighbouring samples lie 1/2000 apart, so even steep eases stay under 0.04 a step.
            var values = Enumerable.Range(0, 2001).Select(step => ease.At(step / 2000f)).ToList();
            Assert.Equal((0, 1), (values[0], values[^1]));
            Assert.True(values.Zip(values.Skip(1)).All(pair => Math.Abs(pair.First - pair.Second) < 0.04f), $"{ease} jumps");
        }
    }

    [Fact]
    public void ClipEventsFireWithoutDrawingAndAReplacedClipNeverCompletes()
    {
        var animator = node.Attach(new Animator());
        animator.Add("draw", 1, t => node.X = t).Event(0.5f, Note("half")).OnEnd(Note("end")).Then("idle");
        animator.Add("idle", 1).Looping();

        // Replaced at 0.2 s, before its event at 0.5. At double speed the second play covers its
        // whole second in 0.5 s.
        animator.Play("draw", Note("replaced"));
        Run(0.2f);
        animator.Play("draw", Note("complete"));
        animator.Speed = 2;
        Run(0.5f);

        Expect("half", "end", "complete");
        Assert.Equal((1, "idle"), (node.X, animator.State));
    }
}
