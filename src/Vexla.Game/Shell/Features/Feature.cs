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
    public virtual IEnumerable<TutorialStep> Tutorials => [];

    /// <summary>What the lobby's buttons and the level-up tiles know of the feature, one entry a <c>FeatureType</c>.</summary>
    public virtual IEnumerable<FeatureFacts> Facts => [];

    /// <summary>The feature's buttons in the columns at the home page's edges.</summary>
    public virtual IEnumerable<LobbyButton> LobbyButtons => [];

    /// <summary>The feature's views on the match's top bar (a button that waits beside the board, a notice), made once a match.</summary>
    public virtual IEnumerable<MatchView> MatchViews => [];

    /// <summary>What the feature forgets when the account is reloaded (a logout or another login), at its place.</summary>
    public virtual IEnumerable<ReloadStep> ReloadSteps => [];

    /// <summary>What the feature takes from the login's answers and asks for after them, at its place.</summary>
    public virtual IEnumerable<LoginStep> LoginSteps => [];

    /// <summary>What the feature does with a step that the player made toward a quest, at its place.</summary>
    public virtual IEnumerable<QuestProgress> QuestProgress => [];

    /// <summary>The kinds of reward that the feature keeps outside the player's record, and how it grants each.</summary>
    public virtual IEnumerable<RewardGrant> RewardGrants => [];

    /// <summary>How each timed event of the feature stands for the loaded record, one entry a <c>FeatureEventType</c>.</summary>
    public virtual IEnumerable<TimedEvent> TimedEvents => [];
}
