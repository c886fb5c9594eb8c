using Vexla.Game.Account;
using Vexla.Game.Collectibles.CardCollection;
using Vexla.Game.Config;
using Vexla.Game.Shell.Popups;
using Vexla.Game.Social;
using Vexla.Game.Store;
using Vexla.Protocol;

namespace Vexla.Game.Shell.Lobby;

/// <summary>What the lobby owes the rest of the app when the player arrives.</summary>
public sealed class HomeScene : Component
{
    /// <summary>For development: shows the album's closing screen with sample rewards.</summary>
    public static void OpenTestAlbumCompleteModal() => ModalManager.Instance.OpenCardCollectionAlbumCompleteModal(new(
    [
        new() { Type = GameRewardType.Gem, Gem = 2000 },
        new() { Type = GameRewardType.Coin, Coin = 2000 },
        new() { Type = GameRewardType.GameBoard, BoardSkinInfo = new() { BoardSkinId = "ccBoardSkin01" } },
    ]));

    protected override void Awake()
    {
        if (UserManager.FromLoading)
            SetUnlockedLocal();
        KxHelper.SetTimeScale(1);
    }

    protected override void Start()
    {
        if (UserManager.Instance.UserData is { EnableCmpSdk: true })
            AdsManager.Instance.CheckForGDPRConsent();
        else
            AdsManager.Instance.Initialize();

        if (KXPrefStore.GetString(Prefs.RoomId).Length == 0)
            OnlineStatus.Announce();
        UserManager.HideSplash = true;
        AppServicesManager.Instance.ProcessPendingMessageReceived();
        UserManager.FromLoading = false;
        AskAboutNewBuddies();
        AudioManager.Instance.PlayLobbyBGM();

        if (PopupPriorityManager.Instance.LastGameConfiguration is not null && UserManager.Instance.UserGetDone)
            PopupPriorityManager.Instance.CheckAllFTUEsAndPopups();
    }

    static void AskAboutNewBuddies()
    {
        var added = FriendsManager.Instance.NewlyAddedGameBuddies;
        if (added.Count == 0 || OnlineStatus.IsHidden)
            return;
        OnlineStatus.AskAboutBuddies(added);
        added.Clear();
    }

    /// <summary>An arena of exactly the player's level keeps its flag, so that its unlocking is still celebrated once.</summary>
    static void SetUnlockedLocal()
    {
        var level = ConfigManager.Instance.GetCurrentLevel();
        foreach (var bet in ConfigManager.Instance.GetBetConfig().GetBetOptions().Where(bet => bet.UnlockLevel != level))
            KXPrefStore.SetBool(FormattableString.Invariant($"bet:{bet.BetAmount}"), bet.UnlockLevel < level);
        KXPrefStore.SetBool(UserManager.Instance.IsMagicPickUnlocked() ? Prefs.MagicPickUnlock : Prefs.MagicPickFTUE, true);
        KXPrefStore.Flush();
    }
}
