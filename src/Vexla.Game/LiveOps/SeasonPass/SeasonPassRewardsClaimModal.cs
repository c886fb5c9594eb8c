/*
 * Presents rewards passed in as SeasonRewardClaimModalData, using the base class's single and grid
 * presentations. Initialize stops what is still playing, rejects missing or empty data by closing,
 * then picks the layer. SeasonRewards.ForClaim turns each reward into the form the shared
 * presentation takes, and in the grid case ShowHeadings sets the icon and title first.
 */
using Vexla.Game.Account;
using Vexla.Game.Widgets.Rewards;
using Vexla.Protocol;

namespace Vexla.Game.LiveOps.SeasonPass;

/// <summary>
/// Reveals season rewards that the user already holds: one large, with the offer to equip a new avatar or dice at once, or
/// several on a grid, one after another.
/// </summary>
[Modal(ModalNames.SeasonPassRewardsClaimModal)]
public sealed class SeasonPassRewardsClaimModal : RewardRevealModal
{
    readonly Label youReceivedText = Theme.Title("YOU_RECEIVED");
    readonly Label seasonEndText = Theme.Title("SEASON_ENDED_REWARDS").Within(520);
    readonly Node seasonPassIcon = Theme.Icon("crown", 120);

    protected override Node Build() =>
        Layout.Layer(
            TapToContinue,
            SingleLayer(),
            MultiRewardsLayer.With(
                seasonPassIcon.At(0, 330),
                youReceivedText.At(0, 250),
                seasonEndText.At(0, 250),
                MultiRewardsParent.At(0, -70)),
            Celebration.Ribbon("SEASON_PASS").At(0, 440)).Blocking();

    public override void Initialize(ModalData? data)
    {
        // Comes before the data check, so a reveal from an earlier opening is stopped even when
        // this one closes at once.
        StopPresenting();
        if (data is not SeasonRewardClaimModalData { Rewards: { Count: > 0 } rewards } claim)
        {
            CloseModal(playSound: false);
            return;
        }

        // A lone reward still goes on the grid when it comes from claiming all that was pending;
        // two or more always do.
        var inGrid = rewards.Count != 1 || claim.IsClaimAllPending;
        ShowLayer(inGrid);
        if (inGrid)
        {
            ShowHeadings(claim.GameRewardFeature);
            PresentGrid([.. rewards.Select(SeasonRewards.ForClaim)]);
            return;
        }
        PresentSingle(SeasonRewards.ForClaim(rewards[0]), isEquippable =>
        {
            // The use button is offered only for an equippable reward, while tapping to continue
            // is enabled for either kind once this callback runs.
            if (isEquippable)
                Offer(UseButton);
            TapToContinue.SetActive(true);
        });
    }

    /// <summary>Nothing is equipped without the server, so nothing may say so.</summary>
    protected override bool CanEquip() => !ModalManager.Instance.CanShowNetworkError(checkRouter: true);

    protected override void OnEquipped() => CloseModal(playSound: false);

    protected override void StopPresenting()
    {
        base.StopPresenting();
        UnlockInfoText.Hidden();
    }

    void ShowHeadings(GameRewardFeature feature)
    {
        var isSeason = feature == GameRewardFeature.SeasonPass;
        // A missing user, missing season data or an end time of 0 all count as over; a positive
        // end time does not, whatever the clock says.
        var seasonOver = UserManager.Instance.UserData?.SeasonPassData is not { SeasonEndTime: > 0 };
        seasonPassIcon.SetActive(isSeason);
        seasonEndText.SetActive(isSeason && seasonOver);
        // The exact opposite of the line above, since both titles sit at the same position and
        // must not overlap.
        youReceivedText.SetActive(!(isSeason && seasonOver));
    }
}
