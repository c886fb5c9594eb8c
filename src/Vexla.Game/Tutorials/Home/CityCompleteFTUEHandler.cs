/*
 * Shows one skippable slide over the city alone; a tap, accepted once the bubble has sprung in,
 * stores the progress, destroys the tutorial and shows the city's completion.
 */
using Vexla.Game.City;
using Vexla.Game.Shell.Lobby;

namespace Vexla.Game.Tutorials.Home;

/// <summary>A word of praise before the first city's completion screen.</summary>
public sealed class CityCompleteFTUEHandler(VexlaHomeScene home) : FeatureFTUEHandler(home)
{
    public override FTUEType FtueType => FTUEType.CityComplete;

    protected override string ProgressKey => Prefs.CityCompleteFTUE;

    protected override IReadOnlyList<FTUESlide> SlideList { get; } =
        [new(FTUEStepsType.Skippable, "TUTORIAL_CITY_COMPLETE")];

    public override void Init(int startIndex)
    {
        ModalManager.Instance.CloseAllModals(excludeStubborn: true);
        VexlaHomeScene.ShowCityAlone();
        Bg.Hidden();
        base.Init(startIndex);
    }

    public override void OnClick()
    {
        if (!CanTapOn)
            return;

        // Index goes from 0 to 1, past the only slide, so 1 is stored and Slide can't be read
        // afterwards.
        Index++;
        SaveProgress();
        End();
        VexlaHomeScene.ShowCityComplete();
    }
}
