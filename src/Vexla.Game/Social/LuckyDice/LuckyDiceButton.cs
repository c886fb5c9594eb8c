/*
 * Shows the lobby's way to the lucky dice and keeps its badge and colour in step with the user's
 * data. OnChange sets both, on enabling and again on a dice update or a locale change. A click and
 * the LuckyDiceAppOpened event share one handler, which opens the modal or names the level that
 * unlocks it.
 */
using Vexla.Game.Shell.Features;
using System.Globalization;
using Vexla.Game.Account;
using Vexla.Game.Tutorials;
using Vexla.Protocol.Config;

namespace Vexla.Game.Social.LuckyDice;

/// <summary>The way to the lucky dice: a badge with the dice held, greyed below the feature's level.</summary>
public sealed class LuckyDiceButton() : BaseFeatureButton("Icons/dice", "LUCKY_DICE")
{
    /// <summary>
    /// The level named in the locked message while there is no user data.
    /// </summary>
    const int LevelWithoutUser = 4;

    /// <summary>Below the feature's level the picture is grey.</summary>
    public bool IsGreyed => FeatureIcon.Node.Saturation == 0;

    public override void OnFeatureButtonClick()
    {
        base.OnFeatureButtonClick();
        HideLuckyDiceFTUE();
        // When this returns true the click ends here, with nothing logged and neither the modal
        // nor the level message opened.
        if (ModalManager.Instance.CanShowNetworkError(checkRouter: true))
            return;
        AppServicesManager.Instance.LogEvent("lucky_dice_click");
        if (UserManager.Instance.IsLuckyDiceUnlocked())
        {
            ModalManager.Instance.OpenLuckyDiceModal();
            return;
        }
        var level = UserManager.Instance.UserData?.LuckyDiceUnlockLevel ?? LevelWithoutUser;
        ModalManager.Instance.OpenFloatMessage(LocaleManager.Instance.GetLocaleReplace("REACH_TO_UNLOCK",
            "LVL", level.ToString(CultureInfo.InvariantCulture), "XYZ", LocaleManager.Instance.GetLocaleString("LUCKY_DICE")));
    }

    /// <summary>Points at the button while dice wait for a player who has played before.</summary>
    public void ShowLuckyDiceFTUE()
    {
        // The preference counts as true until false is stored. An account with 0 games played and
        // NewlyCreated set gets no pointer, even with dice in hand.
        if (!KXPrefStore.GetBool(Prefs.LuckyDiceFTUE, true) || UserManager.Instance.UserData is not { } user
            || user.GetLuckyDicesCount() == 0 || (user.GameStat.GamesPlayed == 0 && user.NewlyCreated))
            return;
        OnChange();
        ShowFTUE();
    }

    public void HideLuckyDiceFTUE() => EventManager.Instance.TriggerEvent(Events.UntriggerFTUE, Prefs.LuckyDiceFTUE);

    protected override void OnEnable()
    {
        base.OnEnable();
        this.Listen(Events.LuckyDiceUpdate, OnChange);
        this.Listen(Events.LocaleChange, OnChange);
        this.Listen(Events.LuckyDiceAppOpened, OnFeatureButtonClick);
        // The listeners hear only later changes, so the present state is drawn once here.
        OnChange();
        Initialize(FeatureType.LUCKY_DICE);
    }

    void OnChange()
    {
        var user = UserManager.Instance.UserData;
        UpdateNotifCounts(user?.GetLuckyDicesCount() ?? 0);
        var unlocked = UserManager.Instance.IsLuckyDiceUnlocked();
        FeatureIcon.Node.Saturation = unlocked ? 1 : 0;
    }
}
