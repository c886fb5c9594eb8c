using Vexla.Game.Shell.Features;
using Vexla.Game.Social;
using Vexla.Game.Social.Chat;
using Vexla.Game.Social.Friends;
using Vexla.Game.Social.Gems;
using Vexla.Game.Social.Invites;
using Vexla.Game.Social.Ladders;
using Vexla.Game.Social.LuckyDice;
using Vexla.Game.Social.Profiles;

// What the other features may name of the social features: the openers and gates, the friend and profile services, the
// ladders' and lucky dice's services, and the views that other screens embed.
[assembly: Door(typeof(ChatOpeners))]
[assembly: Door(typeof(FriendOpeners))]
[assembly: Door(typeof(LowGemOpeners))]
[assembly: Door(typeof(InviteOpeners))]
[assembly: Door(typeof(LadderOpeners))]
[assembly: Door(typeof(LuckyDiceOpeners))]
[assembly: Door(typeof(ProfileOpeners))]
[assembly: Door(typeof(LeaderboardGates))]

[assembly: Door(typeof(FriendsManager),
    nameof(FriendsManager.SetRecentGames), nameof(FriendsManager.SetPendingBuddies), nameof(FriendsManager.SetChallenges),
    nameof(FriendsManager.SetGameBuddiesInfo), nameof(FriendsManager.SetFBFriendsInfo), nameof(FriendsManager.SetGameBuddy),
    nameof(FriendsManager.FetchGameBuddiesAndFriendsInfo), nameof(FriendsManager.FetchStatus), nameof(FriendsManager.LoadFBFriendsFromFile),
    nameof(FriendsManager.AddGameBuddy), nameof(FriendsManager.RemoveGameBuddy), nameof(FriendsManager.UpdatePendingBuddies),
    nameof(FriendsManager.RemovePendingBuddies), nameof(FriendsManager.StatusUpdate), nameof(FriendsManager.UpdateChallenges),
    nameof(FriendsManager.RemoveChallenge), nameof(FriendsManager.ExpireChallenge), nameof(FriendsManager.GetAllFriends),
    nameof(FriendsManager.GetGameBuddies), nameof(FriendsManager.GetRecentGames), nameof(FriendsManager.GetGameBuddyByFbid),
    nameof(FriendsManager.GetGameCodeForFbid), nameof(FriendsManager.IsGameBuddy), nameof(FriendsManager.IsFbFriend),
    nameof(FriendsManager.GetPendingBuddyRequestsCount), nameof(FriendsManager.GetActiveChallengesCount),
    nameof(FriendsManager.GetActiveFriendCount), nameof(FriendsManager.ResetActiveFriendCount), nameof(FriendsManager.UpdateRecentGames),
    nameof(FriendsManager.ReadLobbyChats), nameof(FriendsManager.WriteLobbyChats), nameof(FriendsManager.AddFakeFbFriends),
    nameof(FriendsManager.AddFakeBuddies), nameof(FriendsManager.Reload))]
[assembly: Door(typeof(ProfileManager),
    nameof(ProfileManager.AddProfile), nameof(ProfileManager.GetProfile), nameof(ProfileManager.OpenProfile),
    nameof(ProfileManager.OpenSelfProfile), nameof(ProfileManager.SendBuddyRequest), nameof(ProfileManager.Reload))]
[assembly: Door(typeof(ProfileSheetData))]
[assembly: Door(typeof(LobbyChatModalData))]
[assembly: Door(typeof(InviteBuddyPopup), nameof(InviteBuddyPopup.OpenDiceInfo))]

[assembly: Door(typeof(LuckyDiceModal), nameof(LuckyDiceModal.UseLuckyDice))]
[assembly: Door(typeof(LeagueMedalHandler))]
[assembly: Door(typeof(LeaderboardSelection))]
[assembly: Door(typeof(LeaderboardModal), nameof(LeaderboardModal.RequestForLeaderboardData))]
[assembly: Door(typeof(LeagueChangeModalData))]
