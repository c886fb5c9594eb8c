using Vexla.Game.Shell.Features;
using Vexla.Game.Account;
using Vexla.Game.Shell.Popups;
using Vexla.Game.Tutorials;
using Vexla.Protocol.Config;

namespace Vexla.Game.Quests.MagicPick;

/// <summary>
/// The magic pick in the lobby: the picks waiting as its badge and the time to the next free one. It stays grey while the
/// feature is locked or its first tutorial is pending, and that tutorial singles it out once the first game is played.
/// </summary>
public sealed class MagicPickButton() : BaseFeatureButton("Icons/magic-card", "MAGIC_PICK")
{
    const int UnlockLevelWithoutUser = 4;

    static UserManager Users => UserManager.Instance;

    public bool IsGrey => FeatureIcon.Node.Saturation == 0;

    /// <summary>The tutorial's pending mark: absent reads as pending.</summary>
    static bool IsTutorialPending => KXPrefStore.GetBool(Prefs.MagicPickFTUE, true);

    public override void OnFeatureButtonClick()
    {
        // The base click ends the tutorial's spotlight before anything else can stop the tap.
        base.OnFeatureButtonClick();
        if (ModalManager.Instance.CanShowNetworkError(checkRouter: true))
            return;
        AppServicesManager.Instance.LogEvent("pick_a_card_icon_click");
        if (Users.IsMagicPickUnlocked())
        {
            ModalManager.Instance.OpenMagicPickModal();
            return;
        }
        var level = Users.UserData?.MagicPickUnlockLevel ?? UnlockLevelWithoutUser;
        ModalManager.Instance.OpenFloatMessage(LocaleManager.Instance.GetLocaleReplace(
            "REACH_TO_UNLOCK", "LVL", $"{level}", "XYZ", LocaleManager.Instance.GetLocaleString("MAGIC_PICK")));
    }

    /// <summary>Whether the first tutorial is due: the same test as the popup pass's.</summary>
    public static bool IsTutorialDue(UserData user) =>
        user is { MagicPickFTUE: true, MagicPickUnlockExperiment: false } && IsTutorialPending && user.CanCollectBonus()
        && user.GameStat.GamesPlayed > 0 && Users.IsMagicPickUnlocked();

    protected override Node Build()
    {
        Initialize(FeatureType.MAGIC_PICK);
        return base.Build();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        this.Listen(Events.MagicPickUpdate, OnChange);
        this.Listen(Events.LocaleChange, OnChange);
        this.Listen(Events.CheckMagicPickFTUE, CheckMagicPickFTUE);
        OnChange();
    }

    void OnChange()
    {
        var user = Users.UserData;
        UpdateNotifCounts(user?.GetAvailableMagicPicks() ?? 0);
        var pending = user is { MagicPickUnlockExperiment: false, MagicPickFTUE: true } && IsTutorialPending;
        if (!Users.IsMagicPickUnlocked() || pending)
        {
            FeatureIcon.Node.Saturation = 0;
            StopTimer();
            return;
        }
        FeatureIcon.Node.Saturation = 1;
        StartTimer(user?.MagicPickTimeLeft ?? 0);
    }

    void CheckMagicPickFTUE()
    {
        if (Users.UserData is { } user && IsTutorialDue(user))
            WaitlistManager.Instance.AddNewWaitlist(ShowTutorial, WaitlistType.FTUE, Scenes.Home, checkNoModal: true);
    }

    // The spotlight keeps the button above the shade until the player taps it; the tap puts it back and ends the tutorial.
    void ShowTutorial()
    {
        FeatureIcon.Node.Saturation = 1;
        EventManager.Instance.TriggerEvent(Events.TriggerFTUE, new EventDataFTUE
        {
            TargetTransform = Node,
            Parent = Node.Parent,
            SiblingIndex = Node.SiblingIndex,
            GuiderTransform = Guider,
            PrefKey = Prefs.MagicPickFTUE,
            PrefValue = false,
            Stubborn = true,
            TutorialType = TutorialType.MagicPickFTUE,
        });
    }
}
