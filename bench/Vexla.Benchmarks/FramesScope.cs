namespace Vexla.Benchmarks;

/// <summary>
/// What a frames probe measures beyond the lobby: the screens to open over it and whether to play a match. The benchmark measures
/// only what its chosen rows read, so that one lever's gain on one screen is quick to measure.
/// </summary>
sealed record FramesScope(IReadOnlyList<string> Screens, bool PlaysMatch)
{
    const string ScreensVariable = "VEXLA_BENCH_SCREENS";
    const string MatchVariable = "VEXLA_BENCH_MATCH";
    const char Separator = '|';

    /// <summary>Everything, as a probe started without a scope measures.</summary>
    public static FramesScope FromEnvironment()
    {
        var screens = Environment.GetEnvironmentVariable(ScreensVariable);
        return new(screens is null ? [.. LobbyScreens.All.Select(screen => screen.Name)] : screens.Split(Separator, StringSplitOptions.RemoveEmptyEntries),
            Environment.GetEnvironmentVariable(MatchVariable) != "no");
    }

    public bool Opens(LobbyScreen screen) => Screens.Contains(screen.Name);

    public IEnumerable<KeyValuePair<string, string>> Variables()
    {
        yield return new(ScreensVariable, string.Join(Separator, Screens));
        yield return new(MatchVariable, PlaysMatch ? "yes" : "no");
    }
}
