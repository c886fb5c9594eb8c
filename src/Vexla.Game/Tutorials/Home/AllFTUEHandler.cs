using Vexla.Game.City;
using Vexla.Game.Shell.Lobby;

namespace Vexla.Game.Tutorials.Home;

/// <summary>Runs the lobby's slide tutorials, one at a time, and resumes an unfinished one when the lobby opens.</summary>
public sealed class AllFTUEHandler(VexlaHomeScene home) : View
{
    const float StartDelay = 0.02f;

    bool resumed;

    public static bool IsCityFTUEComplete => KXPrefStore.GetInt(Prefs.CityCompleteFTUE) > 0;

    /// <summary>
    /// Whether the first city was finished on this device and the bank has yet to run its tutorial's first claim: a restart
    /// between the farewell to the first city and the bank tutorial's second slide would otherwise lose the tutorial.
    /// </summary>
    static bool IsBankFTUEOwed =>
        IsCityFTUEComplete
        && KXPrefStore.GetInt(Prefs.BankFTUE) == 0
        && KXPrefStore.GetInt(Prefs.BankFTUEConfigIndex, -1) == -1
        && Cities.Current.Id > 1;

    /// <summary>
    /// Whether the lobby shows one of these tutorials now, or will as soon as it has settled; the lobby's popups wait for its
    /// end, and a popup that came before the tutorial would hide its first line.
    /// </summary>
    public static bool IsShowing => Host.Current.Scenes.Active?.Find<AllFTUEHandler>() is { } handler
        && (handler.CurrentFTUE is not null || !handler.resumed && handler.DueOnArrival() is not null);

    public FeatureFTUEHandler? CurrentFTUE { get => field is { IsDestroyed: false } ? field : null; private set; }

    public FTUEType GetCurrentFTUEType() => CurrentFTUE?.FtueType ?? FTUEType.None;

    public void TriggerBankFTUE() => Run(new BankFTUEHandler(home), Prefs.BankFTUE);

    public void TriggerFirstGameFTUE() => Run(new FirstGameFTUEHandler(home), Prefs.FirstGameFTUE);

    public void TriggerCityCompleteFTUE()
    {
        if (GetCurrentFTUEType() != FTUEType.CityComplete)
            Run(new CityCompleteFTUEHandler(home), Prefs.CityCompleteFTUE);
    }

    /// <summary>Ends the running tutorial where it stands, to be resumed on a later visit.</summary>
    public void Interrupt() => CurrentFTUE?.Node.DestroyNow();

    protected override Node Build() => Layout.Layer();

    protected override void Start() => After(StartDelay, Resume);

    void Resume()
    {
        resumed = true;
        if (CurrentFTUE is null)
            DueOnArrival()?.Invoke();
    }

    /// <summary>What starts the tutorial that the lobby resumes on arrival, if one is due.</summary>
    Action? DueOnArrival()
    {
        if (home.CityCompleteScreen.Node.Active)
            return null;
        if (KXPrefStore.GetInt(Prefs.BuildFTUE) is >= 0 and < BuildFTUEHandler.Finished)
            return () => Run(new BuildFTUEHandler(home), Prefs.BuildFTUE);
        if (KXPrefStore.GetBool(Prefs.FirstGame) && KXPrefStore.GetInt(Prefs.FirstGameFTUE) == 0)
            return TriggerFirstGameFTUE;
        if (KXPrefStore.GetInt(Prefs.BankFTUE) is BankFTUEHandler.FillingSlide or BankFTUEHandler.ClaimSlide || IsBankFTUEOwed)
            return TriggerBankFTUE;
        return null;
    }

    void Run(FeatureFTUEHandler tutorial, string progressKey)
    {
        Interrupt();
        CurrentFTUE = Node.Add(tutorial);
        tutorial.Init(KXPrefStore.GetInt(progressKey));
    }
}
