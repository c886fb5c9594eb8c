/*
 * Shows the lobby's ad button the first time the layer is enabled, and asks it to hide when a
 * currency update finds the coins at or above the lowest bet.
 */
using Vexla.Game.Shell.Features;
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Protocol.Config;

namespace Vexla.Game.Store.Ads;

/// <summary>Holds the lobby's ad button, and lets it go once the coins cover the lowest bet again.</summary>
public sealed class RewardedAdsLayer : View
{
    bool shown;

    public RewardedAdsBtn RewardedAdsBtn { get; } = new();

    protected override Node Build() => Layout.Box(BaseFeatureButton.Side, BaseFeatureButton.Side, RewardedAdsBtn);

    protected override void OnEnable()
    {
        this.Listen(Events.ConsumableUpdated, OnConsumableUpdated);
        if (shown)
            return;
        shown = true;
        RewardedAdsBtn.ShowRewardAdBtn();
    }

    void OnConsumableUpdated()
    {
        // In the new ad flow HideRewardAdBtn only stops the wobble, so the button stays in view.
        if (UserManager.Instance.UserData is { } user && user.Coins >= BetConfig.GetLowestBetForClassic() && RewardedAdsBtn.Node.Active)
            RewardedAdsBtn.HideRewardAdBtn(0);
    }
}
