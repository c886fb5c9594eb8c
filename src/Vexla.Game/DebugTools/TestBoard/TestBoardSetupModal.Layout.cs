/*
 * Keeps piece counts in a set of boxes and lets a tester change them by tap, slider, drag or
 * preset. BuildLayoutEditor creates the boxes and controls and must run before the other methods,
 * which use fields it fills. A tapped box calls SelectPoint, and from then on the slider and the
 * two side options write to that box through its OnValueChange. A dragged box changes its own
 * count and then reports through OnDragValueChange, so that the totals are summed again. Switching
 * between qualifier and final reads the same boxes through HasAllPieces and is refused until both
 * sides match the pawn count.
 */
using System.Globalization;
using Vexla.Game.Widgets.Development;
using Vexla.Protocol.Rooms;

namespace Vexla.Game.DebugTools.TestBoard;

// The piece-layout editor: boxes for 24 points, a bar and a tray a side, presets and a qualifier and final board. It checks
// piece totals only; nothing of it reaches the match.
public sealed partial class TestBoardSetupModal
{
    /// <summary>
    /// Filled in point order, so a box's place in the list equals its PointIndex; the two board
    /// rows rely on that order.
    /// </summary>
    readonly List<TestPointHandler> testPointHandlers = [];
    readonly Label sliderCount = Theme.Body(null, TextSize.Small).Literal();
    readonly Label lightTokenCounts = Theme.Number("0", TextSize.Body);
    readonly Label darkTokenCounts = Theme.Number("0", TextSize.Body);
    readonly Image slideHandler = Theme.Art("Pawns/red", 40);
    /// <summary>
    /// One node shared by both side options: FollowSide moves it under the chosen one.
    /// </summary>
    readonly Node tokenSelectionHightlight = Theme.Outlined(Tone.Yellow.Light, 14).Fill(-4).Floating().Node;
    readonly Node qualifierActive = Marker(Tone.Green, "Qualifier");
    readonly Node qualifierInactive = Marker(Tone.Paper, "Qualifier");
    readonly Node finalActive = Marker(Tone.Green, "Final");
    readonly Node finalInactive = Marker(Tone.Paper, "Final");
    readonly Node qualifier = Theme.Body("The qualifier board", TextSize.Tiny).Node;
    readonly Node final = Theme.Body("The final board", TextSize.Tiny).Node;
    /// <summary>
    /// The null! fields here and below get their values while the dialog is built, so nothing that
    /// touches them may run earlier.
    /// </summary>
    Slider slider = null!;
    Stack tokenSelector = null!;
    LivelyButton tokenOption1 = null!;
    LivelyButton tokenOption2 = null!;
    TestPointHandler userTestBar = null!, oppoTestBar = null!, userTestBearOff = null!, oppoTestBearOff = null!;
    /// <summary>
    /// Null until a box is tapped and again after ResetLayoutEditor; slider and side changes then
    /// reach no box.
    /// </summary>
    TestPointHandler? selectedPointHandler;
    Stack sliderRow = null!;
    Stack layoutPage = null!;
    Stack pawnsPage = null!;
    /// <summary>
    /// Change it through ShowBoard, which keeps the four markers in step with it.
    /// </summary>
    bool qualifierState = true;

    public IReadOnlyList<TestPointHandler> PointBoxes => testPointHandlers;
    public (TestPointHandler UserBar, TestPointHandler OpponentBar, TestPointHandler UserTray, TestPointHandler OpponentTray) SideBoxes =>
        (userTestBar, oppoTestBar, userTestBearOff, oppoTestBearOff);
    public bool IsEditingQualifier => qualifierState;
    public TestPointHandler? SelectedBox => selectedPointHandler;

    /// <summary>A side's pieces: its bar, its tray and every point that holds its pieces.</summary>
    public int GetTokenCounts(int side)
    {
        var (bar, tray) = side == 0 ? (userTestBar, userTestBearOff) : (oppoTestBar, oppoTestBearOff);
        // Bars and trays are not in testPointHandlers, so nothing is counted twice. With 1 on the
        // bar, 0 in the tray and one point of 2, the side has 3.
        return bar.TokenCount + tray.TokenCount + testPointHandlers.Where(box => box.PlayerIndex == side).Sum(box => box.TokenCount);
    }

    /// <summary>Selects a box and opens the count slider on it.</summary>
    public void SelectPoint(TestPointHandler box)
    {
        selectedPointHandler = box;
        // Must follow the assignment, because OpenSlider reads the selected box.
        OpenSlider();
    }

    public void OnDragValueChange() => RefreshTotals();

    public void SelectToken(int side)
    {
        if (selectedPointHandler is not { } box)
            return;
        // Passes the present count back unchanged, so only the side of the pieces switches.
        box.OnValueChange(box.TokenCount, side);
        FollowSide(side);
    }

    public void SliderValueChange(float value)
    {
        // The slider's position is a fraction of MaxCount and the cast drops the remainder: 0.5
        // gives 7.5 and so 7 pieces, and only a full slider gives 15.
        var count = (int)(value * TestPointHandler.MaxCount);
        sliderCount.Text = "TOKENS: " + count.ToString(CultureInfo.InvariantCulture);
        // A side of -1 keeps the box's side, so the slider alters the count only.
        selectedPointHandler?.OnValueChange(count, -1);
        RefreshTotals();
    }

    public void OnClickQualifier()
    {
        if (qualifierState)
            return;
        // The final is the board being edited here, so its pieces must add up before it is left,
        // and the message names it.
        if (!HasAllPieces())
        {
            Say("Incorrect token count in Final");
            return;
        }
        ShowBoard(editingQualifier: true);
    }

    public void OnClickFinal()
    {
        if (!qualifierState)
            return;
        // The mirror case: the qualifier is the board being left.
        if (!HasAllPieces())
        {
            Say("Incorrect token count in Qualifier");
            return;
        }
        ShowBoard(editingQualifier: false);
    }

    /// <summary>Loads a preset of the room type's list; an index past its end does nothing.</summary>
    public void ChooseBoardSetup(int index)
    {
        // Without a configuration the classic list is used.
        var setups = gameConfiguration?.RoomType == RoomType.Quick ? BoardSetup.HyperBoardSetups : BoardSetup.ClassicBoardSetups;
        // The preset buttons are numbered from the classic list, so the quick list needs this
        // bound if it is shorter.
        if (index >= 0 && index < setups.Count)
            InitialzeWithSetup(setups[index]);
    }

    /// <summary>Lays the preset out. The totals then show the match's pawn count, whatever the preset holds.</summary>
    public void InitialzeWithSetup(BoardSetup setup)
    {
        foreach (var box in testPointHandlers)
        {
            // The sign carries the side: 2 lays two pieces for the user, -2 two for the opponent.
            // A count of 0 falls to side 1, but the box then hides its pieces.
            var count = setup.PointerTokenCounts[box.PointIndex];
            box.Initialize(count > 0 ? 0 : 1, box.PointIndex, Math.Abs(count), TokenState.OnBoard);
        }
        // Bars and trays keep the side they were constructed with, hence -1 in these four calls.
        userTestBar.OnValueChange(setup.BarTokenCounts0, -1);
        oppoTestBar.OnValueChange(setup.BarTokenCounts1, -1);
        userTestBearOff.OnValueChange(setup.BearOffTokenCounts0, -1);
        oppoTestBearOff.OnValueChange(setup.BearOffTokenCounts1, -1);
        var pawns = (gameConfiguration?.TokenCount ?? 3).ToString(CultureInfo.InvariantCulture);
        (lightTokenCounts.Text, darkTokenCounts.Text) = (pawns, pawns);
    }

    static Node Marker(Tone tone, string caption) =>
        Layout.Row(Theme.Title(caption, TextSize.Small)).Sized(150, 50).Having(Theme.Rounded(tone, 16)).Node;

    bool HasAllPieces()
    {
        // The count must match exactly, so a surplus is refused like a shortage: with 3 pawns, 3
        // against 2 and 4 against 3 both fail. Without a configuration 3 is assumed.
        var pawns = gameConfiguration?.TokenCount ?? 3;
        return GetTokenCounts(0) == pawns && GetTokenCounts(1) == pawns;
    }

    void ShowBoard(bool editingQualifier)
    {
        // Only the flag and the markers change here; the boxes keep their counts.
        qualifierState = editingQualifier;
        // Each board has a green and a paper marker and shows one of them: editing the qualifier
        // shows green for it and paper for the final.
        qualifierActive.Active = finalInactive.Active = editingQualifier;
        qualifierInactive.Active = finalActive.Active = !editingQualifier;
    }

    void OpenSlider()
    {
        if (selectedPointHandler is not { } box)
            return;
        sliderRow.SetActive(true);
        sliderCount.Text = "TOKENS: " + box.TokenCount.ToString(CultureInfo.InvariantCulture);
        // Setting the slider silently keeps SliderValueChange from writing back to the box just
        // selected. The cast comes before the division, as whole-number division would give 0 for
        // any count below 15; 3 pieces give 0.2.
        slider.SetWithoutNotify((float)box.TokenCount / TestPointHandler.MaxCount);
        // Only a point can change sides, so a bar or tray hides the choice.
        tokenSelector.SetActive(box.IsPoint);
        FollowSide(box.PlayerIndex);
    }

    void FollowSide(int side)
    {
        tokenSelectionHightlight.SetParent((side == 0 ? tokenOption1 : tokenOption2).Face);
        // First among the children, where it was also built, so the pawn art comes after it.
        tokenSelectionHightlight.SiblingIndex = 0;
        slideHandler.Show(side == 0 ? "Art/Pawns/red" : "Art/Pawns/blue");
    }

    void RefreshTotals()
    {
        lightTokenCounts.Text = GetTokenCounts(0).ToString(CultureInfo.InvariantCulture);
        darkTokenCounts.Text = GetTokenCounts(1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Back to the editor as it opens: no slider, neither board panel, every box empty.</summary>
    void ResetLayoutEditor()
    {
        // Needs the controls that BuildLayoutEditor makes; Open calls this once it has stored the
        // configuration.
        sliderRow.SetActive(false);
        qualifier.Active = final.Active = false;
        selectedPointHandler = null;
        ShowPage(pawns: true);
    }

    void ShowPage(bool pawns)
    {
        // The two pages take turns: showing one hides the other.
        pawnsPage.SetActive(pawns);
        layoutPage.SetActive(!pawns);
    }

    Stack BuildLayoutEditor()
    {
        // A box with index 0 or more is a point; the bars and trays below get -1, which makes
        // IsPoint false.
        for (var point = 0; point < BoardSetup.PointCount; point++)
            testPointHandlers.Add(new TestPointHandler(this, 0, point));
        (userTestBar, oppoTestBar) = (new(this, 0, -1), new(this, 1, -1));
        (userTestBearOff, oppoTestBearOff) = (new(this, 0, -1), new(this, 1, -1));
        // Bars and trays get the placeholder "Side" here, and the two assignments after the loop
        // replace it.
        foreach (var box in testPointHandlers.Append(userTestBar).Append(oppoTestBar).Append(userTestBearOff).Append(oppoTestBearOff))
            box.Node.Name = box.IsPoint ? $"Point {box.PointIndex}" : "Side";
        (userTestBar.Node.Name, oppoTestBar.Node.Name) = ("Your bar", "Opponent's bar");
        (userTestBearOff.Node.Name, oppoTestBearOff.Node.Name) = ("Your tray", "Opponent's tray");

        slider = new Slider(Axes.X, slideHandler.Node);
        slider.Changed += SliderValueChange;
        tokenOption1 = Theme.Tappable(Layout.Box(56, 56, tokenSelectionHightlight, Theme.Art("Pawns/red", 44)).Named("Side 0"), () => SelectToken(0));
        tokenOption2 = Theme.Tappable(Layout.Box(56, 56, Theme.Art("Pawns/blue", 44)).Named("Side 1"), () => SelectToken(1));
        tokenSelector = Layout.Row(tokenOption1, tokenOption2).Gap(8);
        sliderRow = Layout.Row(
                sliderCount.Sized(120, 40),
                Layout.Box(200, 44, Theme.Slot().FillWidth(0, 0).Tall(14), slider.Node.Fill()),
                tokenSelector)
            .Gap(10);

        // Brings the markers in line with the flag before the page is first shown.
        ShowBoard(editingQualifier: true);
        // Each button captures its own i, so the one labelled 1 loads the preset at index 0.
        var presets = Enumerable.Range(0, BoardSetup.ClassicBoardSetups.Count)
            .Select(i => DebugLayout.Button(Tone.Blue, (i + 1).ToString(CultureInfo.InvariantCulture), () => ChooseBoardSetup(i)).Sized(64, 54)
                .Named($"Preset {i + 1}"));

        // The upper row runs from point 23 down to 12 and the lower from 0 to 11, so 23 stands
        // above 0 and 12 above 11. The column is also stored in layoutPage, for ShowPage to
        // switch.
        return layoutPage = Layout.Column(
            Theme.Body("Set the pieces of each point by a tap and the slider, or by dragging on a box. Both sides need 3 pieces to switch boards.",
                TextSize.Tiny),
            Layout.Row(testPointHandlers.Skip(12).Reverse()).Gap(4),
            Layout.Row(testPointHandlers.Take(12)).Gap(4),
            Layout.Row(
                    Side("Bar", userTestBar, oppoTestBar), Side("Borne off", userTestBearOff, oppoTestBearOff),
                    Layout.Column(
                        Layout.Row(Theme.Art("Pawns/red", 30), lightTokenCounts).Gap(6),
                        Layout.Row(Theme.Art("Pawns/blue", 30), darkTokenCounts).Gap(6)).Gap(4))
                .Gap(24),
            sliderRow,
            Layout.Row(presets).Gap(8),
            Layout.Row(
                    Theme.Tappable(new Node("QualifierBoard", qualifierActive, qualifierInactive).Sized(150, 50), OnClickQualifier),
                    Theme.Tappable(new Node("FinalBoard", finalActive, finalInactive).Sized(150, 50), OnClickFinal))
                .Gap(16),
            Layout.Row(qualifier, final).Gap(16),
            DebugLayout.Button(Tone.Violet, "Pawns", () => ShowPage(pawns: true)).Sized(200, 58)).Gap(14);
    }

    static Stack Side(string caption, TestPointHandler user, TestPointHandler opponent) =>
        Layout.Column(Theme.Body(caption, TextSize.Tiny), Layout.Row(user, opponent).Gap(4)).Gap(2);
}
