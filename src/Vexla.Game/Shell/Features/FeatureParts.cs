using Vexla.Game.Account;
using Vexla.Engine;
using Vexla.Game.Tutorials;
using Vexla.Protocol;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;

namespace Vexla.Game.Shell.Features;

// The parts that a feature hands to the shared places. Positions order the parts of all features in one place; the
// numbers of each place are listed in docs/architecture.md.

/// <summary>One step of the popup pass, given the loaded user record.</summary>
public sealed record PopupStep(int Position, Action<UserData> Check);

/// <summary>One tutorial of the pass's chain: <paramref name="Start"/> is raised when it is the first one due.</summary>
public sealed record TutorialStep(int Position, Event Start, Func<UserData, bool> IsDue);

/// <summary>
/// A button of one of the home page's two feature columns, made once a visit; <paramref name="IsShown"/> decides once a
/// visit, when the page wakes, whether this player gets it (always, when not given).
/// </summary>
public sealed record LobbyButton(int Position, Func<View> Make, Func<bool>? IsShown = null, LobbyEdge Edge = LobbyEdge.Left);

public enum LobbyEdge
{
    Left,
    Right,
}

/// <summary>A view that the match's top bar carries above its own, each placing itself.</summary>
public sealed record MatchView(int Position, Func<View> Make);

/// <summary>One step of the account's reload.</summary>
public sealed record ReloadStep(int Position, Action Reload);

/// <summary>
/// A lobby feature's facts: the icon of its level-up tile, its tutorial and modal (<see cref="FeatureInfo"/>, when its
/// button has them), and when its tutorial is due (never, when not given).
/// </summary>
public sealed record FeatureFacts(FeatureType Type, string Icon, FeatureInfo? Info = null, Func<UserData, bool>? IsTutorialDue = null);

/// <summary>
/// A timed event's standing (active, between two events, or locked) and its times, read from the loaded record for
/// <c>UserData.GetFeatureEventStatusData</c>. A type that no feature describes is neither.
/// </summary>
public sealed record TimedEvent(FeatureEventType Type, Func<UserData, FeatureEventStatusData> Status);

/// <summary>
/// A step toward the player's quests (<c>UserData.ProgressQuest</c>: a quest type and how far, or for a bet the bet that was
/// played), taken by the feature that keeps the quests.
/// </summary>
public sealed record QuestProgress(int Position, Action<UserData, QuestType, long> Advance);

/// <summary>
/// How a feature grants a reward of a kind that it keeps itself (<c>UserData.AddGameRewardInfo</c>), one entry a
/// <c>GameRewardType</c>; a kind that neither the record nor a feature keeps is not granted.
/// </summary>
public sealed record RewardGrant(GameRewardType Type, Action<GameRewardsInfo> Grant);

/// <summary>
/// What a feature takes from the login's answers and asks for after them. <paramref name="Reply"/> takes the login reply:
/// a step below 50 as soon as the record is made, before the lobby info is asked for or the record announced; the others
/// once the record's identity is stored, before the account queues the login's rewards. <paramref name="LobbyInfo"/> takes
/// the lobby info that ends the login, before the lobby's popup pass.
/// </summary>
public sealed record LoginStep(int Position, Action<UserData, UserPayload>? Reply = null, Action<LobbyInfoGet>? LobbyInfo = null);
