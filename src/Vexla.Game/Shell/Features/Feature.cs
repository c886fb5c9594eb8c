using Vexla.Game.Networking;

namespace Vexla.Game.Shell.Features;

/// <summary>
/// What one feature brings to the places that the whole lobby shares. A feature's folder holds a class derived from this
/// and marked <see cref="FeatureAttribute"/>; <see cref="FeatureRegistry"/> assembles the shared places from all of them, so
/// a new feature edits none of those places. Each part says where it stands; the places run their parts by that position.
/// </summary>
public abstract class Feature
{
    /// <summary>The rows of the user and status channels. They are heard only while a user record is loaded.</summary>
    public virtual void AddCommands(CommandTable table)
    {
    }

    /// <summary>The feature's steps of the lobby's popup pass.</summary>
    public virtual IEnumerable<PopupStep> PopupSteps => [];

    /// <summary>The feature's tutorials in the pass's tutorial chain, the first that is due being started.</summary>
    public virtual IEnumerable<TutorialStep> TutorialSteps => [];

    /// <summary>What the lobby's buttons and the level-up tiles know of the feature, one entry a <c>FeatureType</c>.</summary>
    public virtual IEnumerable<FeatureFacts> Facts => [];

    /// <summary>The feature's buttons in the columns at the home page's edges.</summary>
    public virtual IEnumerable<LobbyButton> LobbyButtons => [];

    /// <summary>The feature's views on the match's top bar (a button that waits beside the board, a notice), made once a match.</summary>
    public virtual IEnumerable<MatchView> MatchViews => [];

    /// <summary>What lies behind the lobby's home page, made once with the lobby; one feature at most brings it.</summary>
    public virtual Func<AppScene, ILobbyBackdrop>? LobbyBackdrop => null;

    /// <summary>What a tap on the player's own picture or name in the lobby's top bar opens; one feature at most brings it.</summary>
    public virtual Action? OpenOwnProfile => null;

    /// <summary>The feature's pages of the lobby, each reached through its button of the bottom menu.</summary>
    public virtual IEnumerable<LobbyPage> LobbyPages => [];

    /// <summary>The feature's badges on the arena cards: what a match there earns in the feature.</summary>
    public virtual IEnumerable<ArenaBadge> ArenaBadges => [];

    /// <summary>The feature's cards of timed events on the lobby's events page.</summary>
    public virtual IEnumerable<EventsPageCard> EventsPageCards => [];

    /// <summary>The feature's views on the lobby's events page, above or below the cards.</summary>
    public virtual IEnumerable<EventsPageView> EventsPageViews => [];

    /// <summary>The feature's views on the match's end screen, above its rewards; each is shown afresh with every result.</summary>
    public virtual IEnumerable<ResultView> ResultViews => [];

    /// <summary>What the feature does each time the player arrives in the lobby, between the lobby's own steps.</summary>
    public virtual IEnumerable<ArrivalStep> ArrivalSteps => [];

    /// <summary>What the feature starts while the game loads: once the splash has gone, or each time the server accepts a login.</summary>
    public virtual IEnumerable<LoadingStep> LoadingSteps => [];

    /// <summary>What the feature places in a scene of its own making (the lobby's or the match's), made with the scene.</summary>
    public virtual IEnumerable<ScenePart> SceneParts => [];

    /// <summary>What the feature forgets when the account is reloaded (a logout or another login), at its place.</summary>
    public virtual IEnumerable<ReloadStep> ReloadSteps => [];

    /// <summary>What the feature takes from the login's answers and asks for after them, at its place.</summary>
    public virtual IEnumerable<LoginStep> LoginSteps => [];

    /// <summary>The screens that a login's reply may open as the lobby arrives, drawn ahead while the login waits for it.</summary>
    public virtual IEnumerable<ReplyScreen> ReplyScreens => [];

    /// <summary>What the feature does with a step that the player made toward a quest, at its place.</summary>
    public virtual IEnumerable<QuestStep> QuestSteps => [];

    /// <summary>The kinds of reward that the feature keeps outside the player's record, and how it grants each.</summary>
    public virtual IEnumerable<RewardGrant> RewardGrants => [];

    /// <summary>How each timed event of the feature stands for the loaded record, one entry a <c>FeatureEventType</c>.</summary>
    public virtual IEnumerable<TimedEvent> TimedEvents => [];

    /// <summary>The feature's rows on a page of the settings, at that page's place for features.</summary>
    public virtual IEnumerable<SettingsRow> SettingsRows => [];

    /// <summary>What the feature does when the player turns one of the settings' stored switches, after the settings' own answer.</summary>
    public virtual IEnumerable<SwitchHook> SwitchHooks => [];

    /// <summary>What the feature says of its kinds of reminder, one entry a <c>LocalNotificationType</c>.</summary>
    public virtual IEnumerable<ReminderRule> ReminderRules => [];
}
