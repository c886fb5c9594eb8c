/*
 * Opens the rules at the turn page in three languages and checks that a long column begins inside
 * its window and answers to the wheel without turning the carousel.
 */
using Vexla.Game.Foundation;
using Vexla.Game.Match;
using Vexla.Game.Widgets.Paging;
using Vexla.Testing;

namespace Vexla.Tests.Match;

public sealed class RulesTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    [InlineData("ru")]
    public void A_page_too_tall_for_its_language_scrolls_under_its_heading_and_the_wheel_scrolls_it(string code)
    {
        using var app = TestApp.InLobby();
        LocaleManager.Instance.UpdateCurrLang(code);
        app.Modals.OpenRulesModal(RulesModal.TurnPage);
        app.Run(0.8f);
        var pages = app.Find<RulesModal>().Node.FindAll<BaseCarousel>().Single();
        // Neighbouring pages can be active too, so the one nearest the carousel's centre is taken
        // as the page in view.
        var page = app.FindAll<RulesPage>(page => page.Node.ActiveInHierarchy && app.Sees("RULES_TURN"))
            .MinBy(page => Math.Abs(page.Node.WorldRect.Center.X - pages.Node.WorldRect.Center.X))!;
        app.Screenshot($"rules-turn-{code}");

        // The column starts at the top of its window below the heading, however long its texts.
        var (content, window) = (page.Scroll.Content.WorldRect, page.Scroll.Viewport.WorldRect);
        Assert.True(content.Max.Y <= window.Max.Y + 1, $"{content} in {window}");

        app.Wheel(page.Scroll.Viewport, -3);
        app.Run(0.6f);
        // The wheel must not have turned the page.
        Assert.Equal(RulesModal.TurnPage, pages.CurrentIndex);
        // A page that fits has nothing to scroll, so only a taller one must have moved.
        if (!page.Fits)
        {
            Assert.True(page.Scroll.Content.Position.Y > 0);
            app.Screenshot($"rules-turn-{code}-scrolled");
        }
    }
}
