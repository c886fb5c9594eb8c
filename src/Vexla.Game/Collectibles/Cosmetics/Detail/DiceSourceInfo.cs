/*
 * Tells the player how to get one dice they lack, and opens the matching modal on a tap.
 * UpdateInfo looks up the source of the dice, clears the row and turns on only what that source
 * needs, or hides the whole panel. OnClickSource looks the source up again from the DiceID that
 * UpdateInfo stored, so UpdateInfo has to run first. The two switches are kept apart, so a new
 * source that should react to a tap needs a case in both.
 */
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.LiveOps.DiceHeist;
using Vexla.Protocol.Config;

namespace Vexla.Game.Collectibles.Cosmetics;

/// <summary>Where a dice that the player lacks can be had, and a tap that leads there.</summary>
public sealed class DiceSourceInfo : View
{
    readonly Label sourceText = Theme.Body(null, TextSize.Small).Within(330);
    readonly Image sourceIcon = Theme.Icon("ticket", 52);
    readonly Image saleIcon = Theme.Icon("gift", 52);
    readonly Image inviteFriendBtn = Theme.Icon("friends", 52);

    public string DiceID { get; private set; } = "";

    /// <summary>The text of a tag, with the coloured name of its source in place of "XYZ".</summary>
    public static string GetColoredSourceText(string templateTag, string sourceTag) =>
        LocaleManager.Instance.GetLocaleString(templateTag).Replace("XYZ", $"<color=#FBBA26>{LocaleManager.Instance.GetLocaleString(sourceTag)}</color>", StringComparison.Ordinal);

    public void DisableAll()
    {
        sourceText.Text = "";
        saleIcon.Hidden();
        sourceIcon.Hidden();
        inviteFriendBtn.Hidden();
    }

    /// <summary>Fills the panel for a dice, or hides it where the dice's source has nothing to offer now.</summary>
    public void UpdateInfo(string diceId)
    {
        DiceID = diceId;
        // Clearing comes first because each case only turns things on; without it the icon of the
        // previous dice would stay beside the new text.
        DisableAll();
        // Brings the panel back after an earlier dice ended in the default case, which hides it.
        this.SetActive(true);
        var users = UserManager.Instance;
        switch (DiceConfig.GetDiceSource(diceId))
        {
            case DiceSource.WelcomePack:
                sourceText.Text = GetColoredSourceText("BUY_SP_CLT_DICE", "WELCOME_PACK");
                saleIcon.SetActive(true);
                break;
            case DiceSource.SeasonBonusPass:
                sourceText.Text = GetColoredSourceText("BUY_SP_CLT_DICE", "SEASON_PASS");
                // The two passes share this image, so each sets its own art whenever it is shown.
                sourceIcon.SetActive(true).Show("Art/Icons/crown");
                break;
            case DiceSource.Invitometer:
                // Only cohort 1 is invited to act; for the others the tap below opens nothing, as
                // its case has the same condition.
                sourceText.Text = LocaleManager.Instance.GetLocaleString(UserData.InvitometerCohort == 1 ? "INVITE_GET_DICE" : "STORE_SOON");
                inviteFriendBtn.SetActive(true);
                break;
            // When this condition fails, no other case matches and the default hides the panel.
            case DiceSource.DiceHeistRoyalPass when users.IsDiceHeistRoyalPassPurchasable():
                sourceText.Text = GetColoredSourceText("BUY_SP_CLT_DICE", "ROYAL_PASS");
                sourceIcon.SetActive(true).Show("Art/Icons/key");
                break;
            // The pattern also fails while there is no user data, which again leads to the
            // default.
            case DiceSource.EndlessSale when users.UserData is { } user && user.IsEverlastSaleEnabled() && !user.IsEverlastSaleComplete():
                sourceText.Text = LocaleManager.Instance.GetLocaleString("GET_SHP_MAD");
                break;
            case DiceSource.CardCollection:
                sourceText.Text = LocaleManager.Instance.GetLocaleString("UNLOCK_ALBUM_TO_GET_THIS");
                break;
            default:
                this.Hidden();
                break;
        }
    }

    public void OnClickSource()
    {
        AudioManager.Instance.PlayClickEffect();
        var modals = ModalManager.Instance;
        // There is no default: a card collection dice only plays the click sound.
        switch (DiceConfig.GetDiceSource(DiceID))
        {
            case DiceSource.WelcomePack:
                modals.OpenModal(ModalNames.OfferHandlerModal);
                break;
            case DiceSource.SeasonBonusPass:
                modals.OpenModal(ModalNames.SeasonPassPurchaseModal);
                break;
            case DiceSource.Invitometer when UserData.InvitometerCohort == 1:
                modals.OpenModal(ModalNames.InviteBuddyPopup);
                break;
            case DiceSource.DiceHeistRoyalPass:
                modals.OpenModal(ModalNames.DiceHeistRoyalPassModal);
                break;
            case DiceSource.EndlessSale:
                modals.OpenModal(ModalNames.EverlastSaleModal);
                break;
        }
    }

    protected override Node Build() => Theme.Tappable(
        Layout.Row(sourceIcon, saleIcon, inviteFriendBtn, sourceText).Gap(12).Padded(18, 10).Sized(Dialog.ContentWidth, 96)
            .Having(Theme.Panel(Tone.Paper, 24)),
        OnClickSource);
}
