using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Match;
using Vexla.Game.Quests.MagicPick;
using Vexla.Game.Shell.Features;
using Vexla.Game.Shell.Popups;
using Vexla.Protocol;

namespace Vexla.Game.Shell.Lobby;

/// <summary>What the lobby owes the rest of the app when the player arrives.</summary>
public sealed class HomeScene : Component
{
    protected override void Awake()
    {
        if (UserManager.FromLoading)
        {
            SetUnlockedLocal();
            Run(ArrivalMoment.WakingFromLoading);
            KXPrefStore.Flush();
        }

        KxHelper.SetTimeScale(1);
    }

    /// <summary>The lobby's own steps of its start, between those of the features.</summary>
    public static IEnumerable<ArrivalStep> OwnSteps =>
    [
        new(20, AnnounceUnlessInRoom),
        new(30, CloseLoading),
        new(50, () => AudioManager.Instance.PlayLobbyBGM()),
        new(60, ResumePopups),
    ];

    protected override void Start() => Run(ArrivalMoment.Start);

    static void Run(ArrivalMoment when)
    {
        foreach (var step in FeatureRegistry.ArrivalSteps.Where(step => step.When == when))
            step.Run();
    }

    static void AnnounceUnlessInRoom()
    {
        if (KXPrefStore.GetString(Prefs.RoomId).Length == 0)
            OnlineStatus.Announce();
    }

    static void CloseLoading()
    {
        UserManager.HideSplash = true;
        AppServicesManager.Instance.ProcessPendingMessageReceived();
        UserManager.FromLoading = false;
    }

    static void ResumePopups()
    {
        if (PopupPriorityManager.Instance.LastGameConfiguration is not null && UserManager.Instance.UserGetDone)
            PopupPriorityManager.Instance.CheckAllFTUEsAndPopups();
    }

    /// <summary>An arena of exactly the player's level keeps its flag, so that its unlocking is still celebrated once.</summary>
    static void SetUnlockedLocal()
    {
        var level = ConfigManager.Instance.GetCurrentLevel();
        foreach (var bet in ConfigManager.Instance.GetBetConfig().GetBetOptions().Where(bet => bet.UnlockLevel != level))
            KXPrefStore.SetBool(FormattableString.Invariant($"bet:{bet.BetAmount}"), bet.UnlockLevel < level);
    }
}
