using Vexla.Game.Account;
using Vexla.Game.Networking;
using Vexla.Protocol.Users;
using Vexla.Protocol;
using Vexla.Protocol.Rooms;
using Vexla.Protocol.Social;
using Vexla.Rules;

namespace Vexla.Game.Social.Profiles;

/// <summary>Opens the one profile sheet for any player, keeps the profiles that the router sent, and sends buddy requests.</summary>
public sealed class ProfileManager : Singleton<ProfileManager>
{
    readonly Dictionary<string, Profile> profileByGameCode = [];
    readonly Dictionary<string, Profile> profileByFbid = [];

    static FriendsManager Friends => FriendsManager.Instance;
    static UserManager Users => UserManager.Instance;

    /// <summary>The user's own profile, which is always editable.</summary>
    public void OpenSelfProfile(bool canEdit, bool lobbyProfileClick)
    {
        AudioManager.Instance.PlayClickEffect();
        if (Users.UserData is { } user)
            ModalManager.Instance.OpenProfileSheet(SelfData(user, lobbyProfileClick), "");
    }

    /// <summary>Opens a cached player at once; any other is asked for, and the sheet waits for the answer.</summary>
    public void OpenProfile(string? fbid, string? gameCode, string? name, string? picUrl, string source)
    {
        AudioManager.Instance.PlayClickEffect();
        if ((GetProfileByFbid(fbid) ?? GetProfileByGameCode(gameCode)) is { } cached)
        {
            ModalManager.Instance.OpenProfileSheet(DataOf(cached), source);
            return;
        }

        Network.SendMessageToRouter(new GetProfileMessage
        {
            RouterHeader = RouterHeader.User,
            PayloadURI = UserPayloadURI.GetProfile,
            Payload = new() { Fbid = fbid, FriendGameCode = gameCode, Name = name, ProfilePicUrl = picUrl },
        });
        ModalManager.Instance.OpenProfileSheet(new ProfileRequest(fbid ?? "", gameCode ?? ""), source);
    }

    /// <summary>Opens the profile of a seat of the match on screen: the user's own, or the opponent's.</summary>
    public void OpenSeatProfile(PlayerData? player, bool isSelf)
    {
        if (isSelf)
            OpenSelfProfile(canEdit: false, lobbyProfileClick: false);
        else if (player is { GameCode: { Length: > 0 } })
            OpenProfile(player.Fbid, player.GameCode, player.Name, player.ProfilePicURL, "");
    }

    /// <returns>Whether the request went out.</returns>
    public bool SendBuddyRequest(string gameCode)
    {
        var modals = ModalManager.Instance;
        if (modals.CanShowNetworkError(checkRouter: true))
            return false;
        if (Friends.IsBuddyListFull)
        {
            modals.OpenFloatMessage("GAME_BUDDY_LIMIT");
            return false;
        }
        if (Users.IsBuddyRequestSent(gameCode))
        {
            modals.OpenFloatMessage("BUDDY_REQUEST_IS_ALREADY_SENT");
            return false;
        }

        var first = Users.CheckAndProgressBuddyRequestQuest(gameCode);
        PayloadSender.Send(UserPayloadURI.AddBuddy, new AddBuddyMessage { Payload = new() { GameCode = gameCode, FirstRequest = first } });
        EventManager.Instance.TriggerEvent(Events.DisableBuddyButton, gameCode);
        modals.OpenFloatMessage("REQUEST_SENT");
        Users.AddBuddyRequestSent(gameCode);
        return true;
    }

    /// <summary>Ends a buddy relation here at once, and tells the server; the screens hear it as a buddy update.</summary>
    public static void RemoveBuddy(string gameCode, string fbid)
    {
        Friends.RemoveGameBuddy(gameCode, fbid);
        PayloadSender.Send(UserPayloadURI.RemoveBuddyUserserver, new RemoveBuddyUserserverMessage
        {
            Payload = new() { BuddyGameCode = gameCode, BuddyFbid = fbid, Fbid = Users.UserData?.Fbid },
        });
        EventManager.Instance.TriggerEvent(Events.BuddyUpdate, fbid);
        EventManager.Instance.TriggerEvent(Events.BuddyUpdate, gameCode);
        EventManager.Instance.TriggerEvent(Events.RemoveBuddy);
    }

    /// <summary>Asks whether to block the player, and asks the server when the answer is yes. Nothing changes before it answers.</summary>
    public static void ConfirmBlock(string gameCode)
    {
        var modals = ModalManager.Instance;
        modals.OpenCommonModal(new CommonModalParams
        {
            Heading = "BLOCK",
            Message = "ARE_YOU_SURE_WANT_TO_BLOCK_PLAYER",
            GreenBtnName = "NO",
            GreenBtnAction = modals.CloseCommonModal,
            RedBtnName = "YES",
            RedBtnAction = () =>
            {
                modals.CloseCommonModal();
                PayloadSender.Send(UserPayloadURI.BlockUser, new BlockUserReqMessage { Payload = new() { GameCode = gameCode, Source = BlockSource } });
            },
            Stubborn = true,
        });
    }

    public static void Unblock(string gameCode) =>
        PayloadSender.Send(UserPayloadURI.UnBlockUser, new UnBlockUserReqMessage { Payload = new() { GameCode = gameCode, Source = BlockSource } });

    /// <summary>Keeps a profile under its game code and its Facebook id, with the picture that the friend lists hold.</summary>
    public void AddProfile(Profile profile)
    {
        if (profile.GameCode is { Length: > 0 } gameCode)
        {
            if (Friends.GetGameBuddies().GetValueOrDefault(gameCode) is { } buddy)
                profile.ProfilePicURL = buddy.ProfilePicUrl;
            profileByGameCode[gameCode] = profile;
        }
        if (profile.Fbid is { Length: > 0 } fbid)
        {
            if (Friends.IsFbFriend(fbid))
                profile.ProfilePicURL = Friends.GetFriendData(fbid).ProfilePicUrl;
            profileByFbid[fbid] = profile;
        }
    }

    public Profile? GetProfile(string? gameCode, string? fbid) => GetProfileByFbid(fbid) ?? GetProfileByGameCode(gameCode);

    public Profile? GetProfileByFbid(string? fbid) => string.IsNullOrEmpty(fbid) ? null : profileByFbid.GetValueOrDefault(fbid);

    public Profile? GetProfileByGameCode(string? gameCode) =>
        string.IsNullOrEmpty(gameCode) ? null : profileByGameCode.GetValueOrDefault(gameCode);

    public void Reload()
    {
        profileByGameCode.Clear();
        profileByFbid.Clear();
    }

    public static ProfileSheetData SelfData(UserData user, bool lobbyProfileClick) => GamesOf(user.GameStat) with
    {
        // The own sheet takes no picture address.
        Identity = user.Identity with { PictureUrl = null },
        PlayerId = user.GameCode,
        Xp = (int)Math.Clamp(user.Xp, 0, int.MaxValue),
        CurrentGold = user.Coins,
        CanEdit = true,
        LobbyProfileClick = lobbyProfileClick,
        CanAddBuddy = true,
        CurrentLeague = user.LeagueData?.CurrentTier ?? 0,
        ShowCaseDice = user.GetShowcaseDice(),
        AllTimeBestLeagueData = user.GetAllTimeBestLeagueData(),
        AgeInSeconds = ClampedAge(user.AgeInSeconds),
        RatingData = user.RatingData,
        TrophyData = user.TrophyData,
    };

    public static ProfileSheetData DataOf(Profile profile) => DataOf(profile, profile.Identity) with
    {
        CanAddBuddy = true,
        CanRemoveBuddy = Friends.IsGameBuddy(profile.GameCode),
    };

    /// <summary>The sheet of a seat's statistics in a match; after the match, its buddy buttons follow the statistics' own game code.</summary>
    public static ProfileSheetData DataOf(PlayerStat stat, bool matchIsOver)
    {
        var isBuddy = !matchIsOver && Friends.IsGameBuddy(stat.GameCode);

        // After the match the sheet no longer offers the Facebook side of the player.
        return DataOf(stat, stat.Identity with { Fbid = matchIsOver ? "" : stat.FbID }) with
        {
            Index = stat.Index,
            CanAddBuddy = !isBuddy,
            CanRemoveBuddy = isBuddy,
        };
    }

    /// <summary>What the sheet of another player shows of their record, whichever record it came in.</summary>
    static ProfileSheetData DataOf(IPlayerRecord record, PlayerIdentity identity) => GamesOf(record) with
    {
        Identity = identity,
        Xp = record.Xp,
        CurrentGold = record.Coins,
        CanBlockUser = true,
        IsUserBlocked = Users.IsUserBlocked(record.GameCode),
        CurrentLeague = record.CurrentLeague,
        Designation = record.Designation,
        ShowCaseDice = record.ShowcaseDice,
        AllTimeBestLeagueData = record.AllTimeBestLeagueData,
        AgeInSeconds = record.AgeInSeconds,
        RatingData = record.RatingData,
        TrophyData = record.TrophyData,
    };

    /// <summary>The counts of games that every sheet shows, with the wins and the rate derived from them.</summary>
    static ProfileSheetData GamesOf(IGameRecord games)
    {
        var won = ProfileStats.GamesWon(games.GamesPlayed, games.TwoGamesWon, games.PrivateGamesWon);
        return new()
        {
            GamesPlayed = games.GamesPlayed,
            TwoPlayerWins = games.TwoGamesWon,
            PrivateGameWins = games.PrivateGamesWon,
            WinStreak = games.WinStreak,
            GamesWon = won,
            WinRate = ProfileStats.WinRate(won, games.GamesPlayed),
            TotalEarnings = games.TotalEarnings,
            GammonWins = games.GammonWins,
            BackgammonWins = games.BackgammonWins,
            DoublesOffered = games.DoublesOffered,
        };
    }

    static string BlockSource => KxHelper.IsActiveScene(Scenes.Game) ? "ingame" : "outgame";

    /// <summary>An age is shown as a date, so one beyond any calendar is taken as the longest that fits.</summary>
    static long ClampedAge(float seconds) => (long)Math.Clamp(seconds, 0, 100L * 365 * 24 * 3600);
}

/// <summary>The sheet of a player whose profile is on its way.</summary>
public sealed record ProfileRequest(string Fbid, string GameCode) : ModalData;
