using Vexla.Game.Account;
using Vexla.Engine;
using Vexla.Game.Tutorials;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;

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

/// <summary>A badge of an arena card: its icon, and its text for the card's bet, or none when a match there earns nothing of it.</summary>
public sealed record ArenaBadge(int Position, string Icon, Func<BetOption, string?> Text);

/// <summary>
/// A timed event's card on the lobby's events page, made once with the page. Each time the page opens, and whenever the
/// <paramref name="Update"/> of any card is raised, the page shows every card afresh and orders them by the events' priority.
/// </summary>
public sealed record EventsPageCard(int Position, Event Update, Func<IEventsPageCard> Make);

/// <summary>A card of the events page: the event that it shows, and the showing of its present state.</summary>
public interface IEventsPageCard : INode
{
    FeatureEventType Type { get; }

    FeatureEventStatusData Status { get; }

    void Initialize();
}

/// <summary>
/// A view of the lobby's events page, made once with the page; <paramref name="IsShown"/> decides each time the page opens
/// whether it shows (always, when not given).
/// </summary>
public sealed record EventsPageView(int Position, EventsPagePlace Place, Func<View> Make, Func<bool>? IsShown = null);

public enum EventsPagePlace
{
    AboveCards,
    BelowCards,
}

/// <summary>A view of the match's end screen, made once with the screen and placing itself.</summary>
public sealed record ResultView(int Position, Func<View> Make);

/// <summary>One step of the lobby's start, run once a visit when the lobby has been built.</summary>
public sealed record ArrivalStep(int Position, Action Run);

/// <summary>One step of the loading screen, at its moment.</summary>
public sealed record LoadingStep(int Position, LoadingMoment When, Action Run);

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

/// <summary>One step of the account's reload.</summary>
public sealed record ReloadStep(int Position, Action Reload);

/// <summary>
/// A lobby feature's facts: the icon of its level-up tile, its tutorial and modal (<see cref="FeatureInfo"/>, when its
/// button has them), and when its tutorial is due (never, when not given).
/// </summary>
public sealed record FeatureFacts(FeatureType Type, string Icon, FeatureInfo? Info = null, Func<UserData, bool>? IsTutorialDue = null);

/// <summary>
/// A row of the settings, made once with the settings; none when <paramref name="Make"/> gives nothing. <paramref name="IsShown"/>
/// decides each time the settings open whether it shows (always, when not given).
/// </summary>
public sealed record SettingsRow(int Position, SettingsPlace Place, Func<INode?> Make, Func<bool>? IsShown = null);

public enum SettingsPlace
{
    /// <summary>On the main page, below its four buttons and above the community links.</summary>
    MainPage,

    /// <summary>On the privacy page, below the policies and above the account's removal.</summary>
    PrivacyPage,
}

/// <summary>What follows a turn of the settings' switch of the preference <paramref name="Key"/>, given its new state.</summary>
public sealed record SwitchHook(int Position, string Key, Action<bool> Changed);
