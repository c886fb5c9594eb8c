/*
 * Drives buttons, a spotlight, scrolling and a text field through simulated pointer and keyboard
 * input. Tests set Host.Input, run frames so that it takes effect, then check the Log or the
 * nodes' positions. Positions count from the centre of the screen, with y upwards, so Tap(default)
 * hits the middle.
 */
namespace Vexla.Tests.Engine;

public sealed class PointerTests : EngineTest
{
    /// <summary>
    /// Five taps give three clicks. The disabled button on top still swallows the third, ignoring
    /// the pointer lets the fourth through to the one below, and the fifth, at x 30, misses because
    /// the box of 20 clips its child.
    /// </summary>
    [Fact]
    public void TheTopmostInDrawingOrderIsHit()
    {
        var under = Show(new Button(Note("under")).Sized(100));
        var over = Show(new Button(Note("over")).Sized(100).Scaled(-1));
        Tap(default);
        under.Sorted(SortingLayer.UI);
        Tap(default);
        under.Interactable = false;
        Tap(default);
        under.Node.IgnoresPointer = true;
        Tap(default);
        over.Node.SetParent(Show(Layout.Box(20, 20).Clipped()));
        Tap(new Vector2(30, 0));

        Expect("over", "under", "over");
    }

    [Fact]
    public void ASpotlightPassesOnlyTapsInItsHole()
    {
        Show(new Button(Note("hit")).Fill());
        Show(new Spotlight(Color.Black) { Hole = new Rect(new Vector2(50), new Vector2(100)) }.Fill().Blocking());
        Tap(default);
        Expect();
        Tap(new Vector2(100));
        Expect("hit");
    }

    [Fact]
    public void ReparentingCanKeepTheWorldPosition()
    {
        var node = Show(Layout.Box(10, 10).Pin(Anchor.TopLeft, 20, -30));
        node.SetParent(Show(Layout.Box(200, 80).At(50, 60).Rotated(90).Scaled(2)), keepWorldPosition: true);

        // The top left corner is (-320, 568), and the pin's offset of (20, -30) makes it (-300,
        // 538). The new parent's move, turn and scale must all be cancelled out.
        Assert.True(Vector2.Distance(new Vector2(-300, 538), node.WorldPosition) < 0.01f);
    }

    [Fact]
    public void ADragScrollsInsteadOfClickingStretchesPastTheEdgeAndSpringsBack()
    {
        var scroll = Show(new ScrollFastRect(new Button(Note("click")).Sized(200, 3000)) { ScrollFactor = 2 }.Sized(200, 1000));
        Host.Input.Move(default);
        Host.Input.Press();
        Host.Input.Move(new Vector2(0, 30));
        Run(0.02f);
        // A pointer move of 30 times the scroll factor of 2.
        Assert.Equal(60, scroll.Content.Y);

        Host.Input.Move(new Vector2(0, -50));
        Run(0.5f);
        // Unhindered, the content would be at -50 × 2 = -100. Past the edge it gives way only by
        // about half, and stays there while held.
        Assert.Equal(-52.1f, scroll.Content.Y, 0.1f);

        Host.Input.Release();
        Run(2);
        Assert.Equal(0, scroll.Content.Y, 0.1f);
        Expect();
    }

    /// <summary>
    /// The velocity falls to 0.135 of itself in a second, 12000 to 1620, even where the clamped
    /// content has already stopped at its edge, 3000 - 1000 = 2000.
    /// </summary>
    [Theory]
    [InlineData(MovementType.Unrestricted, 5000)]
    [InlineData(MovementType.Clamped, 1999.9f)]
    public void CoastingDecaysAndStopsAtAClampedEdge(MovementType movement, float atLeast)
    {
        var scroll = Show(new ScrollFastRect(Layout.Box(200, 3000)) { MovementType = movement }.Sized(200, 1000));
        scroll.Velocity = new Vector2(0, 12000);
        Run(1);

        Assert.Equal(12000 * 0.135f, scroll.Velocity.Y, 1f);
        Assert.InRange(scroll.Content.Y, atLeast, atLeast * 1.03f);
    }

    /// <summary>
    /// Typing leaves "123". Left and Backspace remove the 2, and the paste then has room for only
    /// three of its digits, 987, between 1 and 3.
    /// </summary>
    [Fact]
    public void AFieldEditsAtTheCaretWithinItsRules()
    {
        var field = Show(new TextField(new TextStyle(20, Color.Black), 4) { DigitsOnly = true, CharacterLimit = 5 }.Sized(300, 40));
        field.Submitted += Log.Add;
        Host.Clipboard.Text = "9-8 7 6";
        Tap(default);
        Host.Input.Type("1a23");
        foreach (var key in (Key[])[Key.Left, Key.Backspace, Key.Paste, Key.Enter])
            Host.Input.PressKey(key);
        Run(0.02f);

        Expect("19873");
        Assert.False(field.IsFocused);
    }

    /// <summary>
    /// Presses and releases at one point within a frame, so no drag can arise, then runs a frame
    /// before the caller changes anything.
    /// </summary>
    void Tap(Vector2 point)
    {
        Host.Input.Move(point);
        Host.Input.Press();
        Host.Input.Release();
        Run(0.02f);
    }
}
