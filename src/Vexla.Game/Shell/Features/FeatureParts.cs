using Vexla.Engine;
using Vexla.Game.Account;
using Vexla.Game.Tutorials;
using Vexla.Protocol;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;

namespace Vexla.Game.Shell.Features;

// The parts that a feature hands to the shared places (Feature says where each goes). Positions order the parts of all
// features in one place, and a place with moments, edges or pages numbers each apart; a part given once a kind (a
// FeatureType, or a kind of reward, timed event or reminder) has no position. The numbers of each place are listed in
// docs/architecture.md.

/// <summary>One step of the popup pass, given the loaded user record.</summary>
public sealed record PopupStep(int Position, Action<UserData> Check);

/// <summary>One tutorial of the pass's chain: <paramref name="Start"/> is raised when it is the first one due.</summary>
public sealed record TutorialStep(int Position, Event Start, Func<UserData, bool> IsDue);

/// <summary>
/// A button of one of the home page's two feature columns, made once a visit; <paramref name="IsShown"/> decides once a
/// visit, when the page wakes, whether this player gets it (always, when not given).
/// </summary>
public sealed record LobbyButton(int Position, Func<View> Make, Func<bool>? IsShown = null, LobbyEdge Edge = LobbyEdge.Left);

/// <summary>The column of the home page that a <see cref="LobbyButton"/> stands in; each column numbers its own.</summary>
public enum LobbyEdge
{
    Left,
    Right,
}

/// <summary>A view that the match's top bar carries above its own, each placing itself.</summary>
public sealed record MatchView(int Position, Func<View> Make);

/// <summary>
/// What lies behind the lobby's home page and what goes with it over the whole lobby (the city). Its node is the layer over
/// the lobby; making that node places the rest in the lobby's own layers.
/// </summary>
public interface ILobbyBackdrop : INode
{
    /// <summary>Whether one of its tutorials holds the lobby's layout, which the back key must then leave alone.</summary>
    bool HoldsLayout { get; }

    /// <summary>Runs as a lobby with a user record starts, once the lobby has left its build layout.</summary>
    void StartInLobby();

    /// <summary>
    /// Makes, apart from the lobby, what the player's record decides that it shows, as <see cref="StartInLobby"/> would lay it out,
    /// but changes, raises and starts nothing: drawn beside a lobby drawn ahead, it lets the lobby's first frame find the pictures
    /// that it will show rasterised, while the lobby itself stays as it was built, to be taken in as it stands.
    /// </summary>
    INode ShowAhead();

    /// <summary>Hides what the build layout covers, or shows it again.</summary>
    void ShowBuildLayout(bool open);
}

/// <summary>
/// A page of the lobby, made once with the lobby: <paramref name="Page"/> is its number among the lobby's pages (its
/// <c>PageType</c>), whose button of the bottom menu leads to it. The pages lie in the order of their positions.
/// <paramref name="Button"/> makes that button, a <c>BottomMenuButton</c> of the lobby, when the page wants its own.
/// </summary>
public sealed record LobbyPage(int Position, int Page, Func<ILobbyPage> Make, Func<View>? Button = null);

/// <summary>
/// A page that a feature brings to the lobby. The lobby opens it through an <c>open</c> action, which hides the other pages,
/// shows this one and fills it.
/// </summary>
public interface ILobbyPage : INode
{
    /// <summary>Brings the page in.</summary>
    void Show();

    /// <summary>Fills the page; runs each time it is opened.</summary>
    void Initialize();

    /// <summary>Hangs what the page shows on its button of the bottom menu, once, as the lobby wakes.</summary>
    void Decorate(INode button);

    /// <summary>Hears, while the lobby is enabled, the requests of the rest of the game that lead to the page.</summary>
    void Listen(Component lobby, Action open);

    /// <summary>Opens the page at a tap on its button.</summary>
    void OpenFromMenu(Action open);
}

/// <summary>A badge of an arena card: its icon, and its text for the card's bet, or none when a match there earns nothing of it.</summary>
public sealed record ArenaBadge(int Position, string Icon, Func<BetOption, string?> Text);

/// <summary>
/// A timed event's card on the lobby's events page, made once with the page. Each time the page opens, and whenever the
/// <paramref name="Update"/> of any card is raised, the page shows every card afresh and orders them by the events' priority.
/// Whether a newly begun event deserves the callout that points at the page is its <see cref="TimedEvent"/>'s to say.
/// </summary>
public sealed record EventsPageCard(int Position, FeatureEventType Type, Event Update, Func<IEventsPageCard> Make);

/// <summary>A card of the events page: the event that it shows, and the showing of its present state.</summary>
public interface IEventsPageCard : INode
{
    /// <summary>The timed event that the card shows.</summary>
    FeatureEventType Type { get; }

    /// <summary>The event's standing, by which the page orders its cards.</summary>
    FeatureEventStatusData Status { get; }

    /// <summary>Shows the event's present state; runs each time the page shows its cards afresh.</summary>
    void Initialize();
}

/// <summary>
/// A view of the lobby's events page, made once with the page; <paramref name="IsShown"/> decides each time the page opens
/// whether it shows (always, when not given).
/// </summary>
public sealed record EventsPageView(int Position, EventsPagePlace Place, Func<View> Make, Func<bool>? IsShown = null);

/// <summary>Where an <see cref="EventsPageView"/> stands on the events page; each place numbers its own.</summary>
public enum EventsPagePlace
{
    AboveCards,
    BelowCards,
}

/// <summary>A view of the match's end screen, made once with the screen and placing itself.</summary>
public sealed record ResultView(int Position, Func<View> Make);

/// <summary>One step of the lobby's arrival, at its moment.</summary>
public sealed record ArrivalStep(int Position, Action Run, ArrivalMoment When = ArrivalMoment.Start);

/// <summary>When an <see cref="ArrivalStep"/> runs; each moment numbers its own.</summary>
public enum ArrivalMoment
{
    /// <summary>As the lobby wakes on coming from the loading screen, before anything in it has started; the preferences are written after.</summary>
    WakingFromLoading,

    /// <summary>As the lobby starts, each visit.</summary>
    Start,
}

/// <summary>One step of the loading screen, at its moment.</summary>
public sealed record LoadingStep(int Position, LoadingMoment When, Action Run);

/// <summary>When a <see cref="LoadingStep"/> runs; each moment numbers its own.</summary>
public enum LoadingMoment
{
    /// <summary>The splash has gone and the loading screen starts its login.</summary>
    Loaded,

    /// <summary>The server has accepted a login, which can come after the loading screen has gone.</summary>
    LoggedIn,
}

/// <summary>
/// A part of the scene named <paramref name="Scene"/>, made each time the scene is built: a view lies above the scene's own
/// layers (in the loading scene, above the loading screen's own, with which it shows), any other component is attached to
/// the scene's root after the scene's own.
/// </summary>
public sealed record ScenePart(int Position, string Scene, Func<Component> Make);

/// <summary>
/// A screen that a login's reply may open in the lobby's first seconds, and how the feature has it drawn ahead through its
/// openers, without showing it, while the login waits for that reply.
/// </summary>
public sealed record ReplyScreen(int Position, Action Rehearse);

/// <summary>One step of the account's reload: what a feature forgets when another account, or none, is loaded.</summary>
public sealed record ReloadStep(int Position, Action Reload);

/// <summary>
/// A lobby feature's facts: the icon of its level-up tile, its tutorial and modal (<see cref="FeatureInfo"/>, when its
/// button has them), and when its tutorial is due (never, when not given).
/// </summary>
public sealed record FeatureFacts(FeatureType Type, string Icon, FeatureInfo? Info = null, Func<UserData, bool>? IsTutorialDue = null);

/// <summary>
/// A timed event's standing (active, between two events, or locked) and its times, read from the loaded record for
/// <c>UserData.GetFeatureEventStatusData</c>; whether the player's level has unlocked it (for the reminders; never, when
/// not given); and whether its start deserves the lobby's callout (always, when not given). A type that no feature
/// describes is neither.
/// </summary>
public sealed record TimedEvent(
    FeatureEventType Type,
    Func<UserData, FeatureEventStatusData> Status,
    Func<bool>? IsUnlocked = null,
    Func<UserData, bool>? DeservesCallout = null);

/// <summary>
/// A step toward the player's quests (<c>UserData.ProgressQuest</c>: a quest type and how far, or for a bet the bet that was
/// played), taken by the feature that keeps the quests.
/// </summary>
public sealed record QuestStep(int Position, Action<UserData, QuestType, long> Advance);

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

/// <summary>
/// A row of the settings, made once with the settings; none when <paramref name="Make"/> gives nothing. <paramref name="IsShown"/>
/// decides each time the settings open whether it shows (always, when not given).
/// </summary>
public sealed record SettingsRow(int Position, SettingsPlace Place, Func<INode?> Make, Func<bool>? IsShown = null);

/// <summary>The page of the settings that a <see cref="SettingsRow"/> stands on; each page numbers its own.</summary>
public enum SettingsPlace
{
    /// <summary>On the main page, below its four buttons and above the community links.</summary>
    MainPage,

    /// <summary>On the privacy page, below the policies and above the account's removal.</summary>
    PrivacyPage,
}

/// <summary>What follows a turn of the settings' switch of the preference <paramref name="Key"/>, given its new state.</summary>
public sealed record SwitchHook(int Position, string Key, Action<bool> Changed);

/// <summary>
/// A kind of reminder that a feature owns: <paramref name="CanSchedule"/> says whether one may be scheduled now (always, when
/// not given), and <paramref name="Title"/> fills the title's text in (as it stands, when not given).
/// </summary>
public sealed record ReminderRule(LocalNotificationType Kind, Func<bool>? CanSchedule = null, Func<string, string>? Title = null);
