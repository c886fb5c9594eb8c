/*
 * Presents the result of a match and plays its rewards one after another. Init decides between win
 * and loss, clears what an earlier call left, starts the matching stage and queues the rewards.
 * InstantiateNextReward then passes itself as each player's OnComplete, so the flights chain until
 * the queue is empty. At that point CanClose is set, and a tap moves to the lobby.
 */
using Vexla.Game.Shell.Features;
using Vexla.Protocol.Rooms;

namespace Vexla.Game.Match.Results;

/// <summary>The win and lose screen: it flies each reward in, then returns to the lobby on a tap. It needs no running match.</summary>
public sealed class VexlaGameEndScreen : View
{
    const float FirstRewardDelay = 0.6f;

    readonly WinStage winContainer = new();
    readonly LoseStage loseContainer = new();
    readonly Stack referencePoints = Layout.Row().Gap(24).InReadingOrder();
    readonly Node rewardParent = Layout.Layer();
    readonly Label tapToContinueText = Theme.Title("TAP_TO_CONTINUE", TextSize.Large).Within(560);
    readonly Queue<(RewardFeedbackPlayer.Data Reward, Node Place)> rewards = new();
    readonly View[] featureViews = [.. FeatureRegistry.ResultViews.Select(view => view.Make())];

    /// <summary>Whether the record last shown was a win.</summary>
    public bool IsWin { get; private set; }

    /// <summary>Every reward has landed, and the next tap leaves.</summary>
    public bool CanClose { get; private set; }

    /// <summary>Shows the screen with a result; a second call starts it over.</summary>
    public void Init(GameEnd gameEnd)
    {
        var manager = GameManager.Instance;
        var seat = manager.GameData?.GetSelfPlayer()?.Index ?? 0;
        // Ranks is indexed by seat, and rank 1 is a win. A missing list or a seat beyond its end
        // compares unequal to 1 and so counts as a loss; without a known player, seat 0 is used.
        IsWin = gameEnd.Ranks?.ElementAtOrDefault(seat) == 1;

        Reset();
        // Switching the feature views off before the screen shows and on after it makes a second
        // Init activate them afresh.
        foreach (var view in featureViews)
            view.SetActive(false);
        this.SetActive(true).FadeIn();
        foreach (var view in featureViews)
            view.SetActive(true);
        AudioManager.Instance.PlayEffect(IsWin ? AudioClipNames.GameWon : AudioClipNames.GameLost);
        (IsWin ? winContainer : (ResultStage)loseContainer).Play();
        // A loss is shown as a negative quantity: 500 coins lost become -500. AddReward skips
        // zero, so no empty slot appears.
        AddReward("coins", IsWin ? gameEnd.CoinsWon : -gameEnd.CoinsLost);
        AddReward("pips", gameEnd.PipsWon);
        if (manager.GameConfig is { } config)
            MatchStats.LogResult(config, gameEnd, IsWin, manager.GetWinLoseType());

        if (rewards.Count == 0)
            InstantiateNextReward();
        else
            After(FirstRewardDelay, InstantiateNextReward);
    }

    public void Hide() => Node.Active = false;

    protected override Node Build() => Layout.Layer([
            Theme.Backdrop(Tone.Night),
            winContainer,
            loseContainer,
            referencePoints.At(0, -272),
            .. featureViews,
            rewardParent,
            tapToContinueText.Pin(Anchor.Bottom, 0, 84).Pulsing(),
            Theme.TapArea(OnClickClose),
        ])
        .Clipped()
        .Sorted(SortingLayer.Overlay, ShellSorting.BelowModals.Order)
        .Hidden();

    void Reset()
    {
        // Cancelled first, because a delayed InstantiateNextReward from an earlier Init would
        // otherwise take a reward from the new queue before its time.
        CancelTimedCalls();
        rewards.Clear();
        rewardParent.Clear();
        referencePoints.Node.Clear();
        winContainer.Hidden();
        loseContainer.Hidden();
        tapToContinueText.Hidden();
        CanClose = false;
    }

    void AddReward(string id, long quantity)
    {
        if (quantity == 0)
            return;

        var place = referencePoints.Node.Add(Theme.Slot(32).Sized(200, 212));
        rewards.Enqueue((new RewardFeedbackPlayer.Data(id, quantity), place));
    }

    void InstantiateNextReward()
    {
        if (!rewards.TryDequeue(out var next))
        {
            CanClose = true;
            tapToContinueText.SetActive(true).FadeIn();
            return;
        }

        var flyIn = rewardParent.Add(new RewardFeedbackPlayer { OnComplete = InstantiateNextReward });
        flyIn.SetReward(next.Reward);
        flyIn.SetDestination(next.Place);
        flyIn.Play();
    }

    void OnClickClose()
    {
        if (!CanClose)
            return;

        // Cleared before leaving, so that a second tap does nothing.
        CanClose = false;
        AudioManager.Instance.PlayClickEffect();
        GameManager.Instance.MoveToLobby();
    }
}
