/*
 * Plays a gift as a chain: Initialize prepares the box, ShowDone opens it, and RevealNext then
 * shows one reward at a time. The end of a reveal clip comes back as an event, which in an
 * automated gift schedules the same step as a tap. The reward index is shared by all these steps,
 * and -1 makes taps do nothing until the box is open. Initialize has to come before ShowDone,
 * which relies on the box it made.
 */
using Vexla.Game.Widgets.Rewards;
using Vexla.Protocol;

namespace Vexla.Game.Widgets.Gifts;

/// <summary>Opens a gift box and lifts its rewards out one by one, on taps or by itself.</summary>
[Modal(ModalNames.GiftRewardsModal)]
public sealed class GiftRewardsModal : BaseModal<GiftRewardsModalData>
{
    const float RevealSeconds = 1.5f;
    const float SkipSpeed = 10;
    const float BoxY = -260;
    const float PrizeY = 170;

    static readonly IReadOnlyDictionary<GameRewardType, string> Clips = new Dictionary<GameRewardType, string>
    {
        [GameRewardType.Coin] = "GiftBoxCoinAnim",
        [GameRewardType.Gem] = "GiftBoxGemsAnim",
        [GameRewardType.Pips] = "GiftBoxPipsAnim",
        [GameRewardType.Boost] = "superXpAnim",
        [GameRewardType.Avatar] = "GiftBoxAvatarAnim",
        [GameRewardType.BetTicket] = "GiftBoxfreeEntry",
        [GameRewardType.CardPack] = "cardPackAnim",
    };

    readonly Node giftAnimationContainer = new Node("Gift").At(0, BoxY);
    readonly RewardItem reward = new(220);
    readonly Node prize = new("Prize");
    readonly ThemeButton userAvatarButton = Theme.Button(Tone.Blue, "USE");
    readonly Animator rewardsAnimator = new();
    readonly Button tapToContinue;
    GiftRewardsModalData gift = new("", [], null);
    /// <summary>
    /// Closing, replacement by another gift and an empty gift can each run the callback, hence the
    /// wrapper.
    /// </summary>
    Once callBack = new(null);
    GiftBox? giftObject;

    /// <summary>-1 until the box is open.</summary>
    int currentRewardIndex;

    public GiftRewardsModal()
    {
        tapToContinue = Celebration.TapToContinue(CloseModal);
        userAvatarButton.Clicked += OnClickUseAvatar;
        // The clips differ in name only; they share one length and one pose.
        foreach (var clip in Clips.Values)
            rewardsAnimator.Add(clip, RevealSeconds, PoseReveal);
        rewardsAnimator.Completed += _ => EventTriggerer.GiftRewardModalAnimationOver();
    }

    protected override float OverlayAlpha => Celebration.ShadeAlpha;

    /// <summary>
    /// Revealing stops first, so no timed step is left to act on a hidden modal; the callback comes
    /// last, after the base class has hidden it.
    /// </summary>
    public override void Hide()
    {
        StopRevealing();
        base.Hide();
        callBack.Run();
    }

    protected override Node Build() =>
        Layout.Layer(
            Theme.TapArea(OnClickSkip),
            tapToContinue,
            giftAnimationContainer,
            prize.With(Celebration.Halo(560).At(0, 30), reward, userAvatarButton.At(0, -200)),
            Celebration.Ribbon("YOUR_REWARD").At(0, 460)).Having(rewardsAnimator);

    protected override void OnEnable() => this.Listen(Events.GiftRewardModalAnimationOver, OnAnimationOver);

    protected override void Initialize(GiftRewardsModalData data)
    {
        // A gift that this one replaces is done with.
        callBack.Run();
        (gift, callBack) = (data, new Once(data.CallBack));
        // This must run while giftObject still refers to the previous box, whose unfinished
        // opening would end in RevealNext.
        StopRevealing();
        prize.Hidden();
        tapToContinue.Hidden();
        giftAnimationContainer.Clear();
        // With null or no rewards there is nothing to open, so the modal closes silently and the
        // callback runs.
        if (data.Rewards is not { Count: > 0 })
        {
            CloseModal(playSound: false);
            callBack.Run();
            return;
        }
        // Null means that there is no lid picture for this icon; ShowDone then goes straight to
        // the first reward.
        giftObject = GiftBox.Exists(data.GiftIcon) ? giftAnimationContainer.Add(new GiftBox(data.GiftIcon)) : null;
    }

    protected override void ShowDone()
    {
        if (giftObject is null)
            RevealNext();
        else
            giftObject.Open(RevealNext);
    }

    void StopRevealing()
    {
        currentRewardIndex = -1;
        CancelTimedCalls();
        rewardsAnimator.Stop();
        giftObject?.Node.Get<Animator>()?.Stop();
    }

    void RevealNext()
    {
        // A tap may come before the automatic step that is already scheduled; without this, that
        // step would also fire and skip ahead.
        CancelTimedCalls();
        // The index grows before it is used, so the first call moves from -1 to reward 0. Types
        // without a clip are passed over, and if none is left the ending below follows.
        while (++currentRewardIndex < gift.Rewards.Count)
        {
            var next = gift.Rewards[currentRewardIndex];
            if (!Clips.TryGetValue(next.Type, out var clip))
                continue;
            reward.Initialize(next);
            userAvatarButton.SetActive(next.Type == GameRewardType.Avatar);
            prize.SetActive(true);
            // A tap during the previous reward may have left the speed at 10.
            rewardsAnimator.Speed = 1;
            rewardsAnimator.Play(clip);
            return;
        }

        // An automated gift waits for a tap at the end, whereas in a manual one the tap that asked
        // for another reward closes the modal.
        if (gift.IsAnimationAutomated)
            tapToContinue.SetActive(true);
        else
            CloseModal();
    }

    void PoseReveal(float t)
    {
        var rise = Curve.Between(t, 0, 0.4f, Ease.OutBack);
        // The prize grows from nothing at -220, just above the box's centre, to full size at 170.
        // This takes the first 0.4 of the clip, 0.6 seconds, and the easing overshoots before it
        // settles.
        prize.At(0, float.Lerp(BoxY + 40, PrizeY, rise)).Scaled(rise);
        giftAnimationContainer.Scale = new Vector2(1, 1 + 0.1f * Curve.Arc(Curve.Between(t, 0, 0.2f)));
    }

    void OnAnimationOver()
    {
        if (gift.IsAnimationAutomated)
            After(0.3f, OnClickSkip);
    }

    void OnClickSkip()
    {
        AudioManager.Instance.PlayClickEffect();
        if (currentRewardIndex < 0)
            return;
        // The first tap hurries the running clip, whose 1.5 seconds then take at most 0.15, and
        // only a tap after it has ended moves on.
        if (rewardsAnimator.IsPlaying)
            rewardsAnimator.Speed = SkipSpeed;
        else
            RevealNext();
    }

    void OnClickUseAvatar()
    {
        // Hidden at once, so the same avatar cannot be put on twice; RevealNext brings the button
        // back for another avatar.
        userAvatarButton.Hidden();
        ILocalPlayer.Current?.WearAvatar(reward.RewardInfo.AvatarId ?? "");
        ModalManager.Instance.OpenFloatMessage("AVATAR_EQUIPPED");
    }
}
