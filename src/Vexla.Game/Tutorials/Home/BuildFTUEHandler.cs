using Vexla.Game.City;
using Vexla.Game.Match;
using Vexla.Game.Shell.Lobby;
using static Vexla.Game.Tutorials.Home.FTUEStepsType;

namespace Vexla.Game.Tutorials.Home;

/// <summary>A new player's first steps: spend the starting pips, play the scripted first game, and spend its winnings.</summary>
public sealed class BuildFTUEHandler(VexlaHomeScene home) : FeatureFTUEHandler(home)
{
    /// <summary>The last slide, which is never shown: reaching it finishes the tutorial.</summary>
    public const int Finished = 14;

    const int FirstSlideAfterGame = 7;
    const int LastSlideWithSkip = 12;
    const float ReadingSeconds = 1.5f;

    bool isBuilding;

    public override FTUEType FtueType => FTUEType.Building;

    protected override string ProgressKey => Prefs.BuildFTUE;

    protected override IReadOnlyList<FTUESlide> SlideList => field ??=
    [
        new(Skippable, "TUTORIAL_BUILD_WELCOME", InitFTUE) { Stat = "welcome" },
        new(Force, "TUTORIAL_BUILD_OPEN", OpenHomeScreen, EnablePipBar, EnableBuildButton)
            { Stat = "open_build", WithoutPips = "TUTORIAL_BUILD_OPEN_NONE" },
        BuildSlide("TUTORIAL_BUILD_FIRST", 0, "cottage_1"),
        BuildSlide("TUTORIAL_BUILD_SECOND", 1, "windmill_1"),
        BuildSlide("TUTORIAL_BUILD_THIRD", 2, "bakery_2"),
        new(Force, "TUTORIAL_BUILD_PLAY", OpenHomeScreen, EnablePipBar, EnablePlayButton)
            { Stat = "play", WithPipsLeft = "TUTORIAL_BUILD_PLAY_MORE" },
        new(Force, "TUTORIAL_BUILD_ARENAS", EnableBetScreen, StartFTUEgame) { Stat = "arenas" },
        new(Skippable, "TUTORIAL_BUILD_WINNINGS", OpenHomeScreen, EnablePipBar) { Stat = "winnings" },
        new(Force, "TUTORIAL_BUILD_REOPEN", OpenHomeScreen, EnableBuildButton) { Stat = "reopen_build" },
        BuildSlide("TUTORIAL_BUILD_FIRST_2", 0, "cottage_2"),
        BuildSlide("TUTORIAL_BUILD_SECOND_2", 1, "windmill_2"),
        new(Skippable, "TUTORIAL_BUILD_STARS", OpenBuildScreen, DisableBG)
            { Stat = "stars" },
        new(Force, "TUTORIAL_BUILD_CLOSE", OpenBuildScreen, EnableHomeBtn)
            { Stat = "close_build", WithPipsLeft = "TUTORIAL_BUILD_CLOSE_MORE" },
        new(Skippable, "TUTORIAL_BUILD_DONE", OpenHomeScreen, DisableBG) { Stat = "done" },
        new(Skippable, ""),
    ];

    // Under the bubble, between its hint and the guide, so that it stands on neither the guide nor the lobby's side buttons.
    ThemeButton SkipButton => field ??= Container.Add(Theme.Button(Tone.Violet, "SKIP", SkipTutorial).Sized(170, 56).At(120, 164));

    public override void Init(int startIndex)
    {
        if (startIndex < FirstSlideAfterGame && KXPrefStore.GetBool(Prefs.InGameFTUE))
        {
            Index = startIndex = FirstSlideAfterGame;
            SaveProgress();
        }

        base.Init(startIndex);
    }

    public override void OnClick()
    {
        if (CanTapOn && !isBuilding)
            Advance();
    }

    public void SkipTutorial()
    {
        StatLogger.Instance.LogOutSideGameActionEvent("ftue", 0, order: Slide.Stat);
        Index = Finished;
        OnBuildFTUEComplete();
    }

    protected override void OnEnable()
    {
        this.Listen(Events.BuildingUpdateStarted, OnUpgradeStarted);
        this.Listen(Events.BuildingUpdated, OnUpgradeFinished);
    }

    protected override void UpdateFTUEScreen()
    {
        StatLogger.Instance.LogOutSideGameActionEvent("ftue", 0, Slide.Stat);
        SkipButton.SetActive(Index is >= FirstSlideAfterGame and <= LastSlideWithSkip);
        base.UpdateFTUEScreen();
    }

    void Advance()
    {
        UpdateIndex();
        UpdateftueStepIndex();
    }

    void UpdateIndex()
    {
        Index = Math.Min(Index + 1, Finished);
        SaveProgress();
    }

    void UpdateftueStepIndex()
    {
        if (IsAtLastSlide)
            OnBuildFTUEComplete();
        else
            UpdateFTUEScreen();
    }

    void OnBuildFTUEComplete()
    {
        SaveProgress();
        VexlaHomeScene.HUD.Active = true;
        End();
    }

    void InitFTUE()
    {
        VexlaHomeScene.ShowCityAlone();
        DisableBG();
        AfterSlide(VexlaHomeScene.ShowBank);
    }

    void OpenBuildScreen() => OpenFooter(build: true);

    void OpenHomeScreen() => OpenFooter(build: false);

    // The slide may come while another page shows, and the buttons that it waits for are on the home page.
    void OpenFooter(bool build)
    {
        if (!TableManager.OnHomePage)
            EventManager.Instance.TriggerEvent(Events.OnClickBottomMenuButton, new EventData<PageType>(PageType.HomePage));
        VexlaHomeScene.OpenBuildScreen(build);
        VexlaHomeScene.HUD.Active = true;
    }

    void DisableBG()
    {
        Bg.Hidden();
        AfterSlide(() => Bg.SetActive(true));
    }

    void EnablePipBar() => AddItemInFTUE(VexlaHomeScene.TopBar.PipContainer, isClickable: false);

    void EnableBuildButton() => AwaitTap(VexlaHomeScene.BuildButton, Advance);

    void EnablePlayButton() => AwaitTap(VexlaHomeScene.PlayButton, Advance);

    void EnableHomeBtn() => AwaitTap(VexlaHomeScene.CloseBtn, Advance);

    /// <summary>Shows the arenas only to be looked at: the tutorial covers them, so that no bet can be placed.</summary>
    void EnableBetScreen()
    {
        if (!ModalManager.Instance.IsModalOpen())
            VexlaHomeScene.OnStartBtnClicked();
        Bubble.Pin(Anchor.Bottom, 0, 14);
        Container.Blocking().Sorting = ShellSorting.AboveModals;
    }

    void StartFTUEgame() => After(ReadingSeconds, GameManager.Instance.InitInGameFTUE);

    // The statistics keep the names that the slides had when every player began in the first city.
    FTUESlide BuildSlide(string line, int position, string stat) =>
        new(Force, line, () => EnableBuildCard(position)) { Stat = stat, Building = position };

    void EnableBuildCard(int position)
    {
        // A player who signed in with a city of their own may be unable to afford this step, or be past it.
        if (!Cities.CanUpgrade(position))
        {
            Advance();
            return;
        }

        OpenBuildScreen();
        EnablePipBar();
        var card = VexlaHomeScene.BuildScreen.Cards[position];
        AddItemInFTUE(card, isClickable: true);
        Arrow.PointAt(card);

        var building = VexlaHomeScene.CityHandler.Buildings[position];
        building.UpdateBuildingSorting(SortingLayer.UI);
        AfterSlide(() => building.UpdateBuildingSorting(SortingLayer.Default));
    }

    // The next slide is stored together with the purchase, but shown only when the building is up.
    void OnUpgradeStarted()
    {
        Arrow.Hidden();
        Bubble.Dismiss();
        UpdateIndex();
        isBuilding = true;
    }

    void OnUpgradeFinished()
    {
        isBuilding = false;
        UpdateftueStepIndex();
    }
}
