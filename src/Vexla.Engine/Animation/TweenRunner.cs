/*
 * Each run advances the playing tweens that have no parent, kills and reports one that throws if
 * the host can report, then drops those that are inactive or have a parent.
 */
namespace Vexla.Engine.Animation;

/// <summary>Steps a host's tweens, oldest first. Those inside a sequence are stepped by it instead.</summary>
sealed class TweenRunner(Host host)
{
    readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    public List<Tween> Of(Node target) => tweens.FindAll(tween => tween.Target == target && tween is { IsActive: true, Parent: null });

    public void Run()
    {
        // The count is fixed first, so a tween added while another advances waits for the next
        // run.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            var tween = tweens[i];
            try
            {
                if (tween is { IsPlaying: true, Parent: null })
                    tween.Advance(host.Clock);
            }
            catch (Exception error) when (host.CanReport)
            {
                tween.Kill();
                host.Report(error);
            }
        }
        tweens.RemoveAll(static tween => !tween.IsActive || tween.Parent is not null);
    }
}
