/*
 * Animates won dice into a side panel and keeps their count. Initialize sets the starting count;
 * ShowRewardAddition slides the panel in and flies one icon per die, and each arrival adds one to
 * CurrentCount. A separate sequence on the panel's icon, timed to outlast the flights, slides the
 * panel out and calls back.
 */
namespace Vexla.Game.LiveOps.DiceHeist;

/// <summary>The panel that slides in from the side of the match and counts the tumbler dice that a full meter won.</summary>
public sealed class AmmoRewardCollector : View
{
    const float HideDisplacement = 200;

    readonly Node content = new("Content");
    readonly Label counter = Theme.Number("0", TextSize.Body);
    readonly TumblerDiceIcon tumblerIcon = new(48);

    public int CurrentCount { get; private set; }
    /// <summary>
    /// Read from the position, so it is also true while the panel is still sliding.
    /// </summary>
    public bool IsShown => content.X < HideDisplacement;

    public void Initialize(int count)
    {
        CurrentCount = count;
        UpdateCounter();
    }

    public void UpdateCounter() => counter.Text = $"{CurrentCount}";

    public void ShowRewardAddition(int rewardDelta, Vector2 originPos, Action? callback = null)
    {
        // Stops a slide out left from an earlier addition, which would otherwise pull against the
        // slide in.
        content.KillTweens();
        content.TweenX(0, 0.3f).Eased(Ease.OutQuad);
        AudioManager.Instance.PlayEffect(AudioClipNames.DailyLoginOpen);
        var scale = 1f;
        for (var i = 0; i < rewardDelta; i++)
        {
            var copy = Node.Add(new TumblerDiceIcon(48)).Node.Hidden();
            copy.WorldPosition = originPos;
            var middle = new Vector2(originPos.X - 10 * scale, originPos.Y + Chance.Range(-10f, 10f) * scale);
            // The starts are spread over 0.3 seconds whatever the count: five dice leave at 0,
            // 0.06, 0.12, 0.18 and 0.24 seconds. With 0.5 seconds of flight the last lands at
            // about 0.74, before the pulse at 0.8.
            StartRoutine(AmmoFlights.Fly(copy, tumblerIcon.Node, middle, 0.5f, i * 0.3f / rewardDelta,
                () =>
                {
                    AudioManager.Instance.PlayEffect(AudioClipNames.Ping);
                    copy.Active = true;
                },
                () =>
                {
                    CurrentCount++;
                    UpdateCounter();
                    AudioManager.Instance.PlayEffect(AudioClipNames.XpIconFX);
                    copy.Destroy();
                }));
        }
        // The callback comes about 1.43 seconds in, as the slide out begins and not when it ends.
        // It also comes when rewardDelta is 0 and nothing flies.
        tumblerIcon.NewSequence()
            .AppendInterval(0.8f)
            .Append(tumblerIcon.TweenScale(1.1f, 0.4f).Eased(Ease.OutBack))
            .Append(tumblerIcon.TweenScale(1, 0.2f).Eased(Ease.InBack))
            .AppendInterval(0.03f)
            .AppendCallback(() =>
            {
                content.TweenX(HideDisplacement, 0.3f).Eased(Ease.InBack);
                callback?.Invoke();
            });
    }

    protected override Node Build() =>
        Layout.Box(180, 70,
            content.Sized(170, 64).Pin(Anchor.Right).With(
                new Node("Back").Fill().Having(new Plate(Tone.Violet) { Radius = 24 }),
                Layout.Row(tumblerIcon, counter).Gap(10)));

    protected override void Start() => content.X = HideDisplacement;
}
