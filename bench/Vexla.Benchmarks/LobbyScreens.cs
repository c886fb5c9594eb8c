using Vexla.Game.Collectibles.CardCollection;
using Vexla.Game.LiveOps.DiceHeist;
using Vexla.Game.LiveOps.SeasonPass;
using Vexla.Game.Quests.DailyQuests;
using Vexla.Game.Quests.MagicPick;
using Vexla.Game.Shell.Features;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Social.Ladders;
using Vexla.Game.Social.LuckyDice;
using Vexla.Testing;

namespace Vexla.Benchmarks;

/// <summary>A screen that is opened over the lobby in the real window, for the frames of its first opening and while it is open.</summary>
/// <param name="Name">How its lines call it.</param>
/// <param name="Open">What a player does in the lobby to open it.</param>
sealed record LobbyScreen(string Name, Action<TestApp> Open)
{
    /// <summary>What a player does to go back to the lobby; the back key, unless set.</summary>
    public Action<TestApp> Close { get; init; } = app => app.Back();

    /// <summary>Whether it opens only for a player whom the server knows: on the local profile its button shows a lock.</summary>
    public bool NeedsLogin { get; init; }

    /// <summary>A page of the bottom menu, which its button opens and the home button leaves. On the local profile it asks for the server.</summary>
    public static LobbyScreen Page(string name, string button) =>
        new(name, app => app.Tap(button)) { Close = app => app.Tap("HOME"), NeedsLogin = true };

    /// <summary>The screen behind a feature's button in the lobby's columns.</summary>
    public static LobbyScreen Feature<TButton>(string name) where TButton : BaseFeatureButton => new(name, app =>
    {
        app.Tap(app.Find<TButton>());
        app.RunUntil(() => ModalManager.Instance.IsModalOpen(), 5, $"the {name} opens");
    })
    { NeedsLogin = true };
}

/// <summary>
/// Every screen measured over the lobby, in the order they are first opened. Each gets lines of its own, cold and warm, on the
/// local profile and logged in: a new screen adds one row here and nothing else.
/// </summary>
static class LobbyScreens
{
    public static readonly LobbyScreen[] All =
    [
        new("settings", app => app.Tap("gear")),
        new("bet screen", app => app.Tap("PLAY")),
        LobbyScreen.Page("store", "STORE"),
        LobbyScreen.Page("friends", "FRIENDS"),
        LobbyScreen.Page("collections", "COLLECT_PAGE"),
        LobbyScreen.Page("events", "EVENTS"),
        LobbyScreen.Feature<DailyQuestButton>("daily quests"),
        LobbyScreen.Feature<SeasonPassButton>("season pass"),
        LobbyScreen.Feature<LeagueBtn>("league"),
        LobbyScreen.Feature<LeaderboardButton>("leaderboards"),
        LobbyScreen.Feature<DiceHeistWidget>("dice heist"),
        LobbyScreen.Feature<LuckyDiceButton>("lucky dice"),
        LobbyScreen.Feature<MagicPickButton>("magic pick"),
        LobbyScreen.Feature<CardCollectionLobbyButton>("card collection") with { Close = app => app.Tap("CloseAlbum") },
    ];
}
