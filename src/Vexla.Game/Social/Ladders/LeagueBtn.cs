/*
 * Shows the player's league tier and the time left in the league's day, and decides what a press
 * may open. OnChange draws all of that from the user data when the button is enabled and again
 * after each league refresh or language change. A press checks the connection first, then the
 * level, and only then requests league data and opens the league. The tutorial prompt comes by its
 * own event, through ShowFTUE.
 */
using Vexla.Game.Shell.Features;
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Networking;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Tutorials;
using Vexla.Protocol.Config;

namespace Vexla.Game.Social.Ladders;

/// <summary>The way into the league: the medal of the player's tier, over the time left in the league's day.</summary>
public sealed class LeagueBtn() : BaseFeatureButton("Medals/league-1", "LEAGUE")
{
    static int UnlockLevel => LeagueConfig.GetLeagueUnlockLevel();

    static bool IsBelowLevel => ConfigManager.Instance.GetCurrentLevel() < UnlockLevel;

    public override void ShowFTUE()
    {
        // The pattern fails for missing user data as well as for a disabled league, so neither
        // gets the prompt.
        if (UserManager.Instance.UserData is not { LeagueDisabled: false })
            return;

        EventManager.Instance.TriggerEvent(Events.TriggerFTUE, new EventDataFTUE
        {
            TargetTransform = Node,
            Parent = Node.Parent,
            SiblingIndex = Node.SiblingIndex,
            GuiderTransform = Guider,
            PrefKey = Prefs.LeagueUnlocked,
            PrefValue = true,
            TutorialType = TutorialType.LeagueFTUE,
            Stubborn = true,
        });
    }

    public override void OnFeatureButtonClick()
    {
        AudioManager.Instance.PlayClickEffect();
        var modals = ModalManager.Instance;
        // The connection is tested before the level, so an offline player below the level sees the
        // network message, not the unlock one.
        if (!Services.Device.IsOnline || !Network.IsConnected())
        {
            modals.OpenNoNetworkModal("TRY_AGAIN");
        }
        else if (IsBelowLevel)
        {
            modals.OpenFloatMessage(LocaleManager.Instance.GetLocaleReplace("REACH_TO_UNLOCK", "LVL", $"{UnlockLevel}", "XYZ", LocaleManager.Instance.GetLocaleString("LEAGUES")));
        }
        else
        {
            UserManager.Instance.RequestLeagueData();
            modals.OpenLeagueModal();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Events report only later changes, so the first drawing has to be done here.
        OnChange();
        this.Listen(Events.LeagueRefreshed, OnChange);
        this.Listen(Events.LocaleChange, OnChange);
        this.Listen(Events.LeagueFTUE, ShowFTUE);
    }

    void OnChange()
    {
        var user = UserManager.Instance.UserData;
        FeatureIcon.Override = Assets.TryPicture($"Art/Medals/league-{user?.LeagueData?.CurrentTier}");
        // Without user data the timer starts from zero.
        StartTimer(user?.LeagueDailyTimeLeft ?? 0);
        // The comparison is strict: with an unlock level of 20, level 19 locks the button and
        // level 20 unlocks it.
        if (IsBelowLevel)
            LockFeature(UnlockLevel);
        else
            UnLockFeature();
    }
}
