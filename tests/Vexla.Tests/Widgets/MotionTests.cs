/*
 * Tests the small effects that move, fade, grey, mask or shape parts of the screen. Each test
 * attaches them to themed nodes, shows these in an empty app, triggers them and lets a set time
 * pass before reading scale, position, alpha or saturation. The mask and panel tests check where
 * taps land instead. The last test sets many pieces side by side for a screenshot.
 */
using Vexla.Game.Widgets;
using Vexla.Game.Widgets.Buttons;
using Vexla.Game.Widgets.Effects;
using Vexla.Game.Widgets.Texts;
using Vexla.Testing;

namespace Vexla.Tests.Widgets;

public sealed class MotionTests : IDisposable
{
    readonly TestApp app = TestApp.Empty();

    public void Dispose() => app.Dispose();

    [Fact]
    public void APressSwellsAndSinksBackButGivesWayToThePulse()
    {
        var swell = new ScaleTransition();
        var footer = new LobbyFooterTransition(new Vector2(0, 40));
        app.Show(Layout.Row(Theme.Panel(Tone.Green).Sized(120).Having(swell), Theme.Panel(Tone.Blue).Sized(120).Having(footer)));
        // Read after Show, so that it holds the place the row's layout gave the panel.
        var restY = footer.Node.Y;

        swell.OnButtonPress();
        footer.OnButtonPress();
        app.Run(0.4f);
        Assert.Equal((1.35f, restY + 40), (swell.Node.Scale.X, footer.Node.Y));

        // The pulse is on before the release, so the swell must not settle at 1 while it lasts,
        // though the footer returns to rest.
        swell.SinWave = true;
        swell.OnButtonRelease();
        footer.OnButtonRelease();
        app.Run(1.2f);
        Assert.NotEqual(1, swell.Node.Scale.X);
        Assert.Equal(restY, footer.Node.Y);

        // With the pulse off, the scale must find its way back to 1 within 0.3 seconds.
        swell.SinWave = false;
        app.Run(0.3f);
        Assert.Equal(1, swell.Node.Scale.X, 0.001f);
    }

    [Fact]
    public void GlowsSpinAndFadeAndAGreyedNodeGetsItsColourBackWhenHidden()
    {
        var (glow, grey, greyOut) = (new RotationTransition(rotationSpeed: 90), new MaterialTransition(), new GreyOut(Theme.Icon("lock", 40)));
        app.Show(Layout.Row(
            Theme.Art("Effects/rays", 160).Having(glow),
            Theme.Panel(Tone.Pink).Sized(120).Having(grey),
            Theme.Button(Tone.Yellow, "OKAY").Having(greyOut)));

        glow.FadeOut();
        grey.UpdateSaturation(saturate: false);
        greyOut.GreyOutObject();
        app.Run(0.5f);
        // 90 degrees a second for half a second is 45. The fades are half done at the same moment
        // and must have reached exactly 0 by 1.1 seconds.
        Assert.Equal(45, glow.Node.Rotation, 2f);
        Assert.Equal((0.5f, 0.5f), (glow.Node.Alpha, grey.Node.Saturation), new ToleranceComparer(0.05f));
        app.Run(0.6f);
        Assert.Equal((0f, 0f, 0f), (glow.Node.Alpha, grey.Node.Saturation, greyOut.Node.Saturation));

        // No time passes between hiding the node and the check, so the colour must return at once.
        grey.Node.Active = false;
        Assert.Equal(1, grey.Node.Saturation);
    }

    [Fact]
    public void AShadeLetsTapsThroughItsHoleOnly()
    {
        int taps = 0;
        var (inHole, covered) = (Theme.Button(Tone.Green, "PLAY", () => taps++), Theme.Button(Tone.Red, "QUIT", () => taps += 10));
        // The hole is handed to the mask and also shown in the layer, where its position decides
        // which taps get through. It starts over PLAY.
        var hole = Layout.Box(240, 120).At(0, 100);
        app.Show(Layout.Layer(
            Theme.Backdrop(Tone.Night),
            inHole.At(0, 100),
            covered.At(0, -200),
            new Node("Shade").Fill().Having(new CustomUiMask(hole, Color.Black.WithAlpha(0.6f))),
            hole));
        app.Step();

        Assert.True(app.CanTap(inHole));
        Assert.False(app.CanTap(covered));
        // Only the hole moves; the mask is not made again, so it must follow the node for the two
        // buttons to change roles.
        hole.At(0, -200);
        app.Step();
        Assert.True(app.CanTap(covered));
        Assert.False(app.CanTap(inHole));
    }

    /// <summary>
    /// The corner circle is centred at (20, 20). From (1, 1) that is 19√2, about 26.9, so outside
    /// the radius of 20; from (6, 6) it is 14√2, about 19.8, just inside. (1, 50) lies on a
    /// straight side, radius 0 has no corners to cut, and (199, 99) mirrors the first case.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 20, false)]
    [InlineData(6, 6, 20, true)]
    [InlineData(1, 50, 20, true)]
    [InlineData(1, 1, 0, true)]
    [InlineData(199, 99, 20, false)]
    public void ARoundedPanelTakesTapsInsideItsCornersOnly(float x, float y, float radius, bool takes)
    {
        var panel = new RoundedRect(Color.White, radius).Sized(200, 100);
        app.Show(panel);
        app.Step();
        // Points are counted from the panel's own corner and turned into local ones, so the
        // layout's choice of place does not matter.
        var corner = panel.Node.WorldRect.Min;

        Assert.Equal(takes, panel.Covers(panel.Node.ToLocal(corner + new Vector2(x, y))));
    }

    [Fact]
    public void TheMotionPiecesStandTogether()
    {
        var glint = Theme.Panel(Tone.Yellow).Sized(24, 70).At(-200, 0);
        var field = new ToggleInputField(Theme.Body("Marlow"), Theme.Field("ENTER_NAME"));
        // The plates cover a border, a shadow with a forward fill of 60 percent, and two colours
        // with a backward fill of half. The last radius, 60, is more than half of the height of
        // 110.
        RoundedRect[] plates =
        [
            new(Tone.Blue.Base, 20) { BorderThickness = 4, BorderColor = Palette.Ink },
            new(Tone.Green.Base, 30) { EnableShadow = true, FillStyle = FillStyle.HorizontalForward, FillAmount = 0.6f },
            new(Tone.Pink.Light, 60) { BottomColor = Tone.Pink.Base, FillStyle = FillStyle.VerticalBackwards, FillAmount = 0.5f },
        ];
        // Placed over the left of the two buttons below, so the screenshot shows one clear and one
        // shaded.
        var hole = Layout.Box(250, 110).At(-135, -330).Having(new RoundedRect(Color.Clear, 30));
        app.Show(Layout.Layer(
            Theme.Backdrop(Tone.Night),
            Layout.Column(
                Layout.Row(plates.Select(plate => plate.Sized(160, 110).Node)).Gap(20),
                Layout.Row(
                    Theme.Art("Effects/rays", 150).Having(new RotationTransition()),
                    Theme.Button(Tone.Green, "PLAY").Having(new GreyOut()).Having(new ScaleTransition { SinWave = true }),
                    Theme.Panel(Tone.Violet).Sized(140, 90).Having(new MaterialTransition())).Gap(24),
                Layout.Box(420, 90, Theme.Panel(Tone.Blue).Fill(), glint).Clipped(24).Having(new ButtonScaleAnim(glint, 0, 1.5f)),
                field).Gap(40).At(0, 220),
            Theme.Light("NEW_UPDATE").At(-150, -150).Having(new SlideAnim(new Vector2(0, -60))),
            Theme.Light("NEW_DICE_UNLOCKED").At(130, -150).Having(new SnappyScaleOut()),
            Layout.Row(Theme.Button(Tone.Red, "QUIT"), Theme.Button(Tone.Blue, "OKAY")).Gap(20).At(0, -330),
            new Node("Shade").Sized(Screen.Width, 240).At(0, -330).Having(new CustomUiMask(hole, Color.Black.WithAlpha(0.6f))),
            hole));
        // The field is opened and the greying started before time runs, so the screenshot at 1.3
        // seconds shows their effect. The name must still be readable after the click.
        field.OnContainerClick();
        app.Find<MaterialTransition>().UpdateSaturation(saturate: false);
        app.Find<GreyOut>().GreyOutObject();
        app.Run(1.3f);

        app.Screenshot("motion-pieces");
        Assert.True(app.Sees("Marlow"));
    }

    /// <summary>
    /// Lets a pair of floats be compared in one assertion, with each item allowed its own deviation
    /// up to the tolerance.
    /// </summary>
    sealed class ToleranceComparer(float tolerance) : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => Math.Abs(a.Item1 - b.Item1) <= tolerance && Math.Abs(a.Item2 - b.Item2) <= tolerance;

        /// <summary>
        /// Values that count as equal must share a hash, and near values have no common one to
        /// derive, so it is constant.
        /// </summary>
        public int GetHashCode((float, float) value) => 0;
    }
}
