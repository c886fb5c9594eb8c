using Vexla.Testing;

namespace Vexla.Benchmarks;

/// <summary>A screen that is opened over the lobby in the real window, for the frames of its first opening and while it is open.</summary>
/// <param name="Name">How its lines call it.</param>
/// <param name="Open">What a player does in the lobby to open it.</param>
sealed record LobbyScreen(string Name, Action<TestApp> Open)
{
    /// <summary>What a player does to go back to the lobby; the back key, unless set.</summary>
    public Action<TestApp> Close { get; init; } = app => app.Back();
}

/// <summary>
/// Every screen measured over the lobby, in the order they are first opened. Each gets lines of its own, cold and warm: a new
/// screen adds one row here and nothing else.
/// </summary>
static class LobbyScreens
{
    public static readonly LobbyScreen[] All =
    [
        new("settings", app => app.Tap("gear")),
        new("bet screen", app => app.Tap("PLAY")),
    ];
}
