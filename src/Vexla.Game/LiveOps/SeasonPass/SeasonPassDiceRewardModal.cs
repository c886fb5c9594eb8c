using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Widgets.Rewards;
using Vexla.Protocol;
using Vexla.Protocol.Config;

namespace Vexla.Game.LiveOps.SeasonPass;

/// <summary>
/// The season's own dice, the prize of the bonus lane's dice tier: the dice large, the tier that pays it, and the offer to
/// equip it once it is won. It needs no payload.
/// </summary>
[Modal(ModalNames.SeasonPassDiceRewardModal)]
public sealed class SeasonPassDiceRewardModal : RewardRevealModal
{
    readonly ThemeButton okButton = Theme.Button(Tone.Green, "OKAY").Sized(300, 96);
    readonly Label tierText = Theme.Caption(null, TextSize.Body).Within(500);

    public SeasonPassDiceRewardModal() => okButton.Clicked += () => CloseModal();

    /// <summary>The dice on show; empty when the season has none.</summary>
    public string DiceId { get; private set; } = "";

    public string TierText => tierText.Text;

    public bool ShowsOkButton => okButton.Node.Active;

    protected override Node Build() =>
        Layout.Layer(
            TapToContinue,
            SingleLayer(okButton),
            tierText,
            Celebration.Ribbon("SEASON_DICE").At(0, 400)).Blocking();

    public override void Initialize(ModalData? data)
    {
        StopPresenting();
        okButton.Hidden().KillTweens();
        var tier = SeasonPassConfig.GetSeasonDiceTierID();
        var prize = ConfigManager.Instance.GetSeasonPassConfig().Tiers?.Values.FirstOrDefault(row => row.TierID == tier) ?? default;
        var dice = UserManager.Instance.UserData?.SeasonPassData is null ? default : SeasonRewards.ForLane(prize.BonusReward, isFree: false);
        if (dice.Type != GameRewardType.Dice || string.IsNullOrEmpty(dice.DiceInfo.DiceId))
        {
            DiceId = "";
            CloseModal(playSound: false);
            return;
        }

        DiceId = dice.DiceInfo.DiceId;
        var won = UserManager.Instance.IsDiceOwned(DiceId);
        tierText.Text = LocaleManager.Instance.GetLocaleReplace(won ? "SEASON_DICE_WON_AT" : "SEASON_DICE_AT_TIER", "NMBR", $"{tier}");
        ShowLayer(inGrid: false);
        PresentSingle(dice, _ =>
        {
            Offer(won ? UseButton : okButton);
            TapToContinue.SetActive(true);
        });
        // A dice still to be won unlocked nothing yet; a won one says so above its tier.
        UnlockInfoText.SetActive(won).At(0, -150);
        tierText.At(0, won ? -206 : -176);
    }

    /// <summary>Nothing is equipped without the server, so nothing may say so.</summary>
    protected override bool CanEquip() => !ModalManager.Instance.CanShowNetworkError(checkRouter: true);

    protected override void OnEquipped() => CloseModal(playSound: false);
}
