/*
 * Shows a dialog whose green button leads to the reward box. It grants nothing itself and holds no
 * state, so the box does all the work with ads and rewards.
 */
namespace Vexla.Game.Store.Ads;

/// <summary>Tells a player who has never paid that the reward box gives coins and gems for ads.</summary>
[Modal(ModalNames.FreeRewardsModal)]
public sealed class FreeRewardsModal : BaseModal
{
    public void OnClickRewardBoxCTA()
    {
        // This dialog closes before the box opens, so the two are not stacked.
        CloseModal();
        ModalManager.Instance.OpenRewardBoxModal();
    }

    protected override Node Build() =>
        Theme.Dialog("FREE_REWARDS",
                Layout.Box(Dialog.ContentWidth, 240,
                    Theme.Art("Effects/rays", 420).Faded(0.5f).Spinning(40),
                    Theme.Art("Piles/coins-3", 150).At(-90, -10),
                    Theme.Art("Piles/gems-3", 150).At(90, -10),
                    Theme.Icon("video", 110).At(0, 40)),
                Theme.Body("FREE_REWARDS_MSG"),
                Theme.Button(Tone.Green, "OPEN_REWARD_BOX", OnClickRewardBoxCTA).Wide(320))
            .Toned(Tone.Blue)
            .Closable(() => CloseModal());
}
