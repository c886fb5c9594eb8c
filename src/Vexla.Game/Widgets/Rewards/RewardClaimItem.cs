/*
 * Wraps a RewardItem and, for a die or a die's face, puts the die's name in place of the value.
 * Initialize fills the cell and stores whether the faces are complete, AnimateIn then brings it
 * into view, and IsEquippable answers from what was stored.
 */
using Vexla.Game.Config;
using Vexla.Game.Widgets.Meters;
using Vexla.Protocol;
using Vexla.Protocol.Config;

namespace Vexla.Game.Widgets.Rewards;

/// <summary>A reward's cell, which pops in. A die shows by name, and a die's face with how many of the six are collected.</summary>
public sealed class RewardClaimItem(float size = 120) : View
{
    const int Faces = 6;

    readonly RewardItem rewardItem = new(size);
    readonly Fillbar diceUnlockProgress = new();
    bool hasAllFaces;

    public GameRewardsInfo RewardInfo { get; private set; }

    public void Initialize(GameRewardsInfo reward)
    {
        RewardInfo = reward;
        diceUnlockProgress.SetActive(reward.Type == GameRewardType.DiceFace);
        // Other rewards leave hasAllFaces as it was; IsEquippable reads it only for a die's face.
        if (reward.Type is not (GameRewardType.Dice or GameRewardType.DiceFace))
        {
            rewardItem.Initialize(reward);
            return;
        }

        var diceId = reward.DiceInfo.DiceId ?? "";
        // A face is pictured as its whole die, so a copy with the type Dice is passed on while
        // RewardInfo keeps the real type. The name has to follow, since this call writes its own
        // value text.
        rewardItem.Initialize(reward with { Type = GameRewardType.Dice });
        rewardItem.SetRewardText(DiceConfig.GetDiceName(diceId));
        // Without a local player the bar counts 0 of 6.
        hasAllFaces = diceUnlockProgress.UpdateBar(ILocalPlayer.Current?.DiceFacesCollected(diceId) ?? 0, Faces);
    }

    public void AnimateIn(Action? done = null)
    {
        // Ends a pop still running from an earlier showing before a new one starts.
        this.KillTweens();
        this.SetActive(true).PopIn(0.25f).OnComplete(done);
    }

    public bool IsEquippable() => RewardInfo.Type switch
    {
        GameRewardType.Avatar or GameRewardType.Dice => true,
        GameRewardType.DiceFace => hasAllFaces,
        _ => false,
    };

    protected override Node Build() =>
        Layout.Column(
            Theme.Art("Effects/glow", size * 1.7f).At(0, size * 0.1f).Faded(0.55f).Floating(),
            rewardItem,
            diceUnlockProgress.Wide(size).Straddle(Anchor.Bottom, 0, -20).Hidden());
}
