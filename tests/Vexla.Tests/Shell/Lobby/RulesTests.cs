/*
 * Walks the rules carousel from its first page to its last, then reopens it to check that it
 * starts over.
 */
using Vexla.Game.Shell.Modals;
using Vexla.Game.Widgets.Paging;
using Vexla.Testing;

namespace Vexla.Tests.Shell.Lobby;

public sealed class RulesTests
{
    [Fact]
    public void The_rules_page_through_unclipped_and_reopen_at_the_beginning()
    {
        using var app = TestApp.InLobby();
        app.Tap("gear");
        app.Tap("HOW_TO_PLAY");

        for (var page = 0; page < 6; page++)
        {
            if (page > 0)
                app.Tap("next");
            // The page needs time to finish sliding before its index and its picture are taken.
            app.Run(1.6f);
            app.Settle(page == 0 ? ModalNames.RulesInfoScreen : $"{ModalNames.RulesInfoScreen}-{page + 1}");
            Assert.Equal(page, app.Find<BaseCarousel>().CurrentIndex);
        }

        // Index 5 is the last page, so nothing may offer a further one.
        Assert.False(app.CanTap("next"));
        Assert.DoesNotContain(app.Modals.TopModal!.Node.FindAll<Label>(), label => label.IsTruncated);
        app.Back();
        app.Tap("HOW_TO_PLAY");
        app.Run(0.6f);
        Assert.Equal(0, app.Find<BaseCarousel>().CurrentIndex);
    }
}
