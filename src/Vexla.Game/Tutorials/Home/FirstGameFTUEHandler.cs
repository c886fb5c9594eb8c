/*
 * Runs one slide that lifts and points at the build button; a tap there or on the dimming stores
 * progress 1 and ends the tutorial.
 */
using Vexla.Game.Shell.Lobby;

namespace Vexla.Game.Tutorials.Home;

/// <summary>After the first real match, points the player back to building.</summary>
public sealed class FirstGameFTUEHandler(VexlaHomeScene home) : FeatureFTUEHandler(home)
{
    public override FTUEType FtueType => FTUEType.FirstGameComplete;

    protected override string ProgressKey => Prefs.FirstGameFTUE;

    /// <summary>
    /// Built on first read, because an initializer can't refer to the instance method
    /// EnableBuildButton.
    /// </summary>
    protected override IReadOnlyList<FTUESlide> SlideList => field ??=
        [new(FTUEStepsType.Skippable, "TUTORIAL_FIRST_RACE", EnableBuildButton)];

    public override void OnClick()
    {
        Index++;
        SaveProgress();
        End();
    }

    void EnableBuildButton()
    {
        VexlaHomeScene.OpenBuildScreen(false);
        AwaitTap(VexlaHomeScene.BuildButton, OnClick);
    }
}
