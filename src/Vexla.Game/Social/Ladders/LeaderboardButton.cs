/*
 * Shows the entry button as locked or unlocked and answers a tap accordingly. OnEnable sets the
 * feature type, draws the state once and then has OnChange redraw it at each leaderboard refresh
 * or change of language. Both the drawing and the tap ask IsLeaderbaordUnlocked afresh, so no copy
 * of the lock state is kept here.
 */
using Vexla.Game.Shell.Features;
using Vexla.Game.Account;
using Vexla.Protocol.Config;

namespace Vexla.Game.Social.Ladders;

/// <summary>The way into the leaderboards, over the time left in their week.</summary>
public sealed class LeaderboardButton() : BaseFeatureButton("Icons/trophy", "LEADERBOARD")
{
    public override void OnFeatureButtonClick()
    {
        var modals = ModalManager.Instance;
        // The network check comes first, so with an error to show, neither the leaderboard nor the
        // locked message opens.
        if (modals.CanShowNetworkError(checkRouter: true))
            return;
        var user = UserManager.Instance.UserData;
        if (UserManager.Instance.IsLeaderbaordUnlocked())
        {
            AudioManager.Instance.PlayClickEffect();
            modals.OpenLeaderboardModal();
            AppServicesManager.Instance.LogEvent("Leaderboard_click");
            return;
        }
        modals.OpenFloatMessage(LocaleManager.Instance.GetLocaleReplace("REACH_TO_UNLOCK", "LVL", $"{user?.LeaderboardUnlockLevel ?? 0}",
            "XYZ", LocaleManager.Instance.GetLocaleString("LEADERBOARD")));
    }

    /// <summary>A tap on a notice of the leaderboards does what a tap on this button does.</summary>
    public void ClickedLeaderboardNotification(EventData? _ = null) => OnFeatureButtonClick();

    void OnChange()
    {
        var user = UserManager.Instance.UserData;
        if (UserManager.Instance.IsLeaderbaordUnlocked())
        {
            UnLockFeature();
            StartTimer(user?.LeaderboardTimeLeft ?? 0);
        }
        else
        {
            // With no user record there is no level to name, so 0 is passed.
            LockFeature(user?.LeaderboardUnlockLevel ?? 0);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Initialize(FeatureType.LEADERBOARD);
        OnChange();
        this.Listen(Events.LeaderboardRefreshed, OnChange);
        this.Listen(Events.LocaleChange, OnChange);
    }
}
