using System.Collections.Frozen;
using System.Reflection;
using Vexla.Game.Networking;
using Vexla.Protocol;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;

namespace Vexla.Game.Shell.Features;

/// <summary>
/// Every <see cref="FeatureAttribute"/> feature of the game, found once, and the shared places assembled from them: a list
/// holds its parts in the order of their positions, two at one position being an error; a table by kind fails on a kind
/// claimed twice; a part that one feature at most brings fails when two do.
/// </summary>
public static class FeatureRegistry
{
    /// <summary>The features, in the order of their class names; the places order their parts by position, not by this.</summary>
    public static IReadOnlyList<Feature> All { get; } =
    [
        .. typeof(FeatureRegistry).Assembly.GetTypes()
            .Where(type => type.GetCustomAttribute<FeatureAttribute>() is not null)
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .Select(type => (Feature)Activator.CreateInstance(type)!),
    ];

    /// <summary>The feature that answers <typeparamref name="T"/>, an interface of a lower layer, or null when none does.</summary>
    public static T? Find<T>() where T : class => All.OfType<T>().FirstOrDefault();

    public static IReadOnlyList<PopupStep> PopupSteps { get; } = InOrder(All.SelectMany(feature => feature.PopupSteps), step => step.Position);

    public static IReadOnlyList<TutorialStep> TutorialSteps { get; } = InOrder(All.SelectMany(feature => feature.TutorialSteps), step => step.Position);

    /// <summary>The buttons of both columns; each column numbers its own, so one position may be taken once on either side.</summary>
    public static IReadOnlyList<LobbyButton> LobbyButtons { get; } =
    [
        .. Enum.GetValues<LobbyEdge>()
            .SelectMany(edge => InOrder(All.SelectMany(feature => feature.LobbyButtons).Where(button => button.Edge == edge), button => button.Position))
            .OrderBy(button => button.Position),
    ];

    public static IReadOnlyList<MatchView> MatchViews { get; } = InOrder(All.SelectMany(feature => feature.MatchViews), view => view.Position);

    /// <summary>The maker of the lobby's backdrop, if a feature brings one. Two are an error.</summary>
    public static Func<AppScene, ILobbyBackdrop>? LobbyBackdrop { get; } =
        All.Select(feature => feature.LobbyBackdrop).OfType<Func<AppScene, ILobbyBackdrop>>().SingleOrDefault();

    /// <summary>What opens the player's own profile from the lobby, if a feature brings it. Two are an error.</summary>
    public static Action? OpenOwnProfile { get; } = All.Select(feature => feature.OpenOwnProfile).OfType<Action>().SingleOrDefault();

    public static IReadOnlyList<LobbyPage> LobbyPages { get; } = InOrder(All.SelectMany(feature => feature.LobbyPages), page => page.Position);

    public static IReadOnlyList<ArenaBadge> ArenaBadges { get; } = InOrder(All.SelectMany(feature => feature.ArenaBadges), badge => badge.Position);

    public static IReadOnlyList<EventsPageCard> EventsPageCards { get; } =
        InOrder(All.SelectMany(feature => feature.EventsPageCards), card => card.Position);

    /// <summary>The views of both places of the events page; each place numbers its own.</summary>
    public static IReadOnlyList<EventsPageView> EventsPageViews { get; } =
    [
        .. Enum.GetValues<EventsPagePlace>()
            .SelectMany(place => InOrder(All.SelectMany(feature => feature.EventsPageViews).Where(view => view.Place == place), view => view.Position)),
    ];

    public static IReadOnlyList<ResultView> ResultViews { get; } = InOrder(All.SelectMany(feature => feature.ResultViews), view => view.Position);

    /// <summary>The steps of both moments of the lobby's arrival; each moment numbers its own.</summary>
    public static IReadOnlyList<ArrivalStep> ArrivalSteps { get; } =
    [
        .. Enum.GetValues<ArrivalMoment>()
            .SelectMany(when => InOrder(All.SelectMany(feature => feature.ArrivalSteps).Where(step => step.When == when), step => step.Position)),
    ];

    /// <summary>The steps of both moments of the loading; each moment numbers its own.</summary>
    public static IReadOnlyList<LoadingStep> LoadingSteps { get; } =
    [
        .. Enum.GetValues<LoadingMoment>()
            .SelectMany(when => InOrder(All.SelectMany(feature => feature.LoadingSteps).Where(step => step.When == when), step => step.Position)),
    ];

    /// <summary>Runs the loading's steps of one moment.</summary>
    public static void RunLoadingSteps(LoadingMoment when)
    {
        foreach (var step in LoadingSteps.Where(step => step.When == when))
            step.Run();
    }

    /// <summary>The parts of every scene; each scene numbers its own.</summary>
    public static IReadOnlyList<ScenePart> SceneParts { get; } =
    [
        .. All.SelectMany(feature => feature.SceneParts).GroupBy(part => part.Scene, StringComparer.Ordinal)
            .SelectMany(parts => InOrder(parts, part => part.Position)),
    ];

    /// <summary>Places the features' parts of one scene in the scene's root.</summary>
    public static Node WithSceneParts(this Node root, string scene)
    {
        foreach (var part in SceneParts.Where(part => part.Scene == scene))
        {
            var made = part.Make();
            if (made is View view)
                root.With(view);
            else
                root.Having(made);
        }

        return root;
    }

    public static IReadOnlyList<ReloadStep> ReloadSteps { get; } = InOrder(All.SelectMany(feature => feature.ReloadSteps), step => step.Position);

    /// <summary>The rows of all the settings' places; each place numbers its own.</summary>
    public static IReadOnlyList<SettingsRow> SettingsRows { get; } =
    [
        .. Enum.GetValues<SettingsPlace>()
            .SelectMany(place => InOrder(All.SelectMany(feature => feature.SettingsRows).Where(row => row.Place == place), row => row.Position)),
    ];

    /// <summary>The hooks of all the switches; each switch numbers its own.</summary>
    public static IReadOnlyList<SwitchHook> SwitchHooks { get; } =
    [
        .. All.SelectMany(feature => feature.SwitchHooks).GroupBy(hook => hook.Key, StringComparer.Ordinal)
            .SelectMany(hooks => InOrder(hooks, hook => hook.Position)),
    ];

    /// <summary>The facts of each feature type that one of the features describes. Two features describing one type are an error.</summary>
    public static FrozenDictionary<FeatureType, FeatureFacts> Facts { get; } =
        All.SelectMany(feature => feature.Facts).ToFrozenDictionary(facts => facts.Type);

    /// <summary>The reminder kinds that the features own. Two features describing one kind are an error.</summary>
    public static FrozenDictionary<LocalNotificationType, ReminderRule> ReminderRules { get; } =
        All.SelectMany(feature => feature.ReminderRules).ToFrozenDictionary(rule => rule.Kind);

    public static IReadOnlyList<LoginStep> LoginSteps { get; } = InOrder(All.SelectMany(feature => feature.LoginSteps), step => step.Position);

    public static IReadOnlyList<ReplyScreen> ReplyScreens { get; } = InOrder(All.SelectMany(feature => feature.ReplyScreens), screen => screen.Position);

    /// <summary>
    /// Once a run, as the loading screen begins its login: each screen that the login's reply may open as the lobby arrives is drawn
    /// ahead, so that the driver has compiled for it before the lobby shows, rather than in the screen's first frames there.
    /// </summary>
    public static void RehearseReplyScreens()
    {
        var rehearsed = Host.Current.State<ReplyScreensRehearsed>();
        if (rehearsed.IsDone)
            return;
        rehearsed.IsDone = true;
        foreach (var screen in ReplyScreens)
            screen.Rehearse();
    }

    sealed class ReplyScreensRehearsed
    {
        public bool IsDone { get; set; }
    }

    public static IReadOnlyList<QuestStep> QuestSteps { get; } = InOrder(All.SelectMany(feature => feature.QuestSteps), step => step.Position);

    /// <summary>The reward kinds that the features grant, by kind. Two features granting one kind are an error.</summary>
    public static FrozenDictionary<GameRewardType, RewardGrant> RewardGrants { get; } =
        All.SelectMany(feature => feature.RewardGrants).ToFrozenDictionary(grant => grant.Type);

    /// <summary>The timed events that the features describe, by type. Two features describing one type are an error.</summary>
    public static FrozenDictionary<FeatureEventType, TimedEvent> TimedEvents { get; } =
        All.SelectMany(feature => feature.TimedEvents).ToFrozenDictionary(timed => timed.Type);

    /// <summary>Adds every feature's rows to a channel's table. A code claimed twice is an error.</summary>
    public static void AddCommands(CommandTable table)
    {
        foreach (var feature in All)
            feature.AddCommands(table);
    }

    /// <summary>Two parts at one position would run in an order that nobody chose, so that is an error too.</summary>
    static IReadOnlyList<TPart> InOrder<TPart>(IEnumerable<TPart> parts, Func<TPart, int> position)
    {
        List<TPart> sorted = [.. parts.OrderBy(position)];
        for (var i = 1; i < sorted.Count; i++)
        {
            if (position(sorted[i]) == position(sorted[i - 1]))
                throw new InvalidOperationException($"Two {typeof(TPart).Name}s stand at position {position(sorted[i])}.");
        }

        return sorted;
    }
}
