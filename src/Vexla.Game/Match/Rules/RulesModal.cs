/*
 * Fills a carousel with six rules pages and opens it at a chosen one. Initialize empties the
 * carousel, sets the index, adds the pages and then initialises it, in that order. The page
 * methods combine cards, track demos and translated texts, with Text and Note giving them a common
 * width and look.
 */
using Vexla.Game.Widgets.Paging;

namespace Vexla.Game.Match;

/// <summary>Teaches the game in a few illustrated pages.</summary>
[Modal(ModalNames.RulesInfoScreen)]
public sealed class RulesModal : BaseModal
{
    /// <summary>The page that explains a turn and its clock.</summary>
    public const int TurnPage = 1;

    /// <summary>
    /// The carousel is 24 wider than a page, 516 against 492.
    /// </summary>
    readonly BaseCarousel pages = new(RulesPage.Width + 24) { ArrowsBelow = true };

    public override void Initialize(ModalData? data)
    {
        // Without this, a second call would add the six pages again behind the first six.
        pages.ClearAll();
        // Data holding the integer 1 opens the turn page; null or data of another type opens the
        // first.
        pages.CurrentIndex = data is ModalData<int> { Value: var page } ? page : 0;
        // The methods themselves are handed over, not finished pages, so the carousel calls them
        // to make a page. Their order sets the page numbers: Turn must stay second for TurnPage to
        // be right.
        pages.Items.AddRange(Goal, Turn, PlainCards, SpecialCards, BumpsAndSlides, HomeAndPrizes);
        pages.Initialize();
    }

    protected override Node Build() =>
        Theme.Dialog("HOW_TO_PLAY", pages, Layout.Space(40)).Closable(() => CloseModal(playSound: false));

    static RulesPage Goal() => new("RULES_GOAL", new LapDemo(), Text("RULES_GOAL_TEXT"));

    /// <summary>
    /// The card shown is a 3 and the pawn below walks three tiles; change one and the other must
    /// follow.
    /// </summary>
    static RulesPage Turn() => new("RULES_TURN",
        Layout.Row(RuleCard.Back(170).Rotated(5), Theme.Icon("next", 44).FlippedInReading(), RuleCard.Face("3", 170).Rotated(-5))
            .Gap(24).InReadingOrder(),
        Text("RULES_DRAW_TEXT"),
        TrackDemo.Walk(steps: 3),
        Text("RULES_MOVE_TEXT"),
        Note(Theme.Icon("clock", 52), "RULES_TIME_TEXT"));

    /// <summary>
    /// The six cards in the row share one text, while 4 and 10 get a row and text of their own.
    /// </summary>
    static RulesPage PlainCards() => new("RULES_CARDS",
        Layout.Column(
                Layout.Row(((string[])["1", "2", "3", "5", "8", "12"]).Select(id => RuleCard.Face(id, 104))).Gap(3),
                Text("RULES_NUMBERS_TEXT"))
            .Gap(12).Padded(0, 16).Wide(RulesPage.Width).Having(Theme.Well()),
        new RuleCard("4"),
        new RuleCard("10"));

    static RulesPage SpecialCards() => new("RULES_SPECIAL_CARDS", new RuleCard("7"), new RuleCard("11"), new RuleCard("vexla"));

    static RulesPage BumpsAndSlides() => new("RULES_BUMPS",
        TrackDemo.Bump(), Text("RULES_BUMP_TEXT"), TrackDemo.Slide(), Text("RULES_SLIDE_TEXT"));

    static RulesPage HomeAndPrizes() => new("RULES_HOME",
        TrackDemo.Lane(),
        Text("RULES_LANE_TEXT"),
        Note(Theme.Art("Piles/coins-3", 100), "RULES_COINS_TEXT"),
        Note(Theme.Art("Piles/pips-2", 100), "RULES_PIPS_TEXT"));

    static Label Text(string tag) => Theme.Body(tag, RulesPage.BodySize).Within(RulesPage.Width - 24);

    /// <summary>
    /// The text takes whatever width the picture leaves in the row.
    /// </summary>
    static Stack Note(Image picture, string tag) =>
        Layout.Row(picture, Text(tag).AlignedLeft().Flexible()).Padded(16, 12).InReadingOrder().Wide(RulesPage.Width).Having(Theme.Well());
}
