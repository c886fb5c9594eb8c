/*
 * Covers the spotlight that singles out one lobby button, the rule for when a feature's tutorial
 * is due, and the guide hand that drags across the screen. Spotlights and the hand are driven by
 * events sent through EventManager, and the tests watch FtueHandler.IsTutorialActive, the node
 * tree and the saved preference for the outcome. Request describes a spotlight on the build
 * button, and Show raises it and waits until it is active.
 */
using Vexla.Game.Foundation;
using Vexla.Game.Shell;
using Vexla.Game.Shell.Features;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Shell.Popups;
using Vexla.Game.Tutorials;
using Vexla.Game.Widgets;
using Vexla.Protocol.Config;
using Vexla.Testing;
using Vexla.Tests.City;

namespace Vexla.Tests.Tutorials;

public sealed class SpotlightTests
{
    /// <summary>
    /// A point away from the highlighted buttons, used for taps that should dismiss; the guide test
    /// also uses it as the end of the drag.
    /// </summary>
    static readonly Vector2 Elsewhere = new(0, 200);

    [Fact]
    public void A_spotlight_lifts_its_button_holds_popups_back_and_puts_everything_back()
    {
        using var app = TestApp.InLobby();
        var (dismissals, popupShown) = (0, false);
        var request = Request(app) with { PostCallback = () => dismissals++ };
        var place = request.TargetTransform!.WorldPosition;
        Show(app, request);
        WaitlistManager.Instance.AddNewWaitlist(() => popupShown = true, WaitlistType.FTUE, Scenes.Home);

        // This tap comes as soon as the spotlight is active and must not dismiss it: 1.5 s later
        // only BUILD can be tapped and the queued popup is still waiting. The preference is
        // already saved by then, so it records the showing and not the dismissal.
        app.TapAt(Elsewhere);
        app.Run(1.5f);
        Assert.True(KXPrefStore.GetBool("shown"));
        Assert.Equal((true, false, false), (app.CanTap("BUILD"), app.CanTap("PLAY"), popupShown));
        Assert.Equal(place, request.TargetTransform.WorldPosition);

        // The second tap must not count as another dismissal, hence the expected 1 below.
        app.TapAt(Elsewhere);
        app.TapAt(Elsewhere);
        app.RunUntil(() => popupShown, 2);
        app.Run(0.3f);
        Assert.Equal((1, true, false), (dismissals, app.CanTap("PLAY"), request.GuiderTransform!.Active));
        Assert.Equal((request.Parent, place), (request.TargetTransform.Parent, request.TargetTransform.WorldPosition));
    }

    [Fact]
    public void A_side_button_in_the_spotlight_keeps_its_place_and_size_and_its_column_stays_as_it_was()
    {
        using var app = Shell.Lobby.Seasoned.InLobby();
        var column = app.Find<Game.Shell.Lobby.LobbyIcons>().Node.FindAll<BaseFeatureButton>().Where(button => button.Node.ActiveInHierarchy).ToList();
        // Indexes 2 and 3 need at least four active buttons in the column. The lower one is
        // watched because it would move if lifting its neighbour closed the gap.
        var (lifted, below) = (column[2].Node, column[3].Node);
        var before = (lifted.WorldRect, below.WorldRect);
        var request = new EventDataFTUE
        {
            TargetTransform = lifted,
            Parent = lifted.Parent,
            SiblingIndex = lifted.SiblingIndex,
            GuiderTransform = lifted.Add(Theme.Icon("hand").Hidden()),
            TutorialType = TutorialType.LuckyDiceFTUE,
        };
        Show(app, request);
        app.Run(1.2f);
        // Lifting moves the button to another parent, so Parent and SiblingIndex in the request
        // are what describe its way back.
        Assert.NotEqual(request.Parent, lifted.Parent);
        Assert.Equal(before, (lifted.WorldRect, below.WorldRect));

        app.TapAt(Elsewhere);
        app.Run(0.5f);
        Assert.Equal(request.Parent, lifted.Parent);
        Assert.Equal(before, (lifted.WorldRect, below.WorldRect));
    }

    [Fact]
    public void The_tap_right_after_a_spotlight_is_dismissed_acts_on_what_lies_beneath_it()
    {
        using var app = TestApp.InLobby();
        Show(app, Request(app));
        app.Run(1.2f);
        app.TapAt(Elsewhere);
        // The spotlight is inactive as soon as the tap returns. No time runs before the next tap,
        // which must therefore reach the menu already.
        Assert.False(FtueHandler.IsTutorialActive);
        app.TapAt(app.Find<BottomMenu>()[PageType.FriendsPage].Node.WorldRect.Center);
        app.Run(0.3f);
        Assert.Equal(PageType.FriendsPage, TableManager.ActivePage);
    }

    [Fact]
    public void A_stubborn_spotlight_yields_only_to_its_own_key()
    {
        using var app = TestApp.InLobby();
        Show(app, Request(app) with { Stubborn = true });
        app.Run(1);

        app.TapAt(Elsewhere);
        // The event carries a key that is compared with the request's PrefKey: "another" leaves
        // the spotlight up, "shown" ends it.
        EventManager.Instance.TriggerEvent(Events.UntriggerFTUE, "another");
        Assert.True(FtueHandler.IsTutorialActive);
        EventManager.Instance.TriggerEvent(Events.UntriggerFTUE, "shown");
        Assert.False(FtueHandler.IsTutorialActive);
    }

    [Fact]
    public void A_request_without_a_guide_blocks_nothing()
    {
        using var app = TestApp.InLobby();
        // Raised directly because Show would wait for a spotlight that never becomes active.
        // Nothing is saved either, so the tutorial does not count as shown.
        EventManager.Instance.TriggerEvent(Events.TriggerFTUE, Request(app) with { GuiderTransform = null });
        app.Run(2);

        Assert.False(FtueHandler.IsTutorialActive || KXPrefStore.GetBool("shown"));
    }

    /// <summary>
    /// The reward box needs at least one game played and fewer than 100 coins: 99 passes, 100 does
    /// not. For the league, XP decides between two otherwise equal rows, while the same XP does
    /// nothing for daily tasks.
    /// </summary>
    [Theory]
    [InlineData(FeatureType.RewardBox, 99, 1, 0, true)]
    [InlineData(FeatureType.RewardBox, 100, 1, 0, false)]
    [InlineData(FeatureType.RewardBox, 99, 0, 0, false)]
    [InlineData(FeatureType.LEAGUE, 0, 1, 0, false)]
    [InlineData(FeatureType.LEAGUE, 0, 1, 1_000_000, true)]
    [InlineData(FeatureType.DAILY_TASKS, 0, 1, 1_000_000, false)]
    public void A_tutorial_is_due_when_its_feature_has_become_useful(FeatureType feature, int coins, int games, int xp, bool due)
    {
        using var app = TestApp.InLobby(coins);
        (app.User.GameStat.GamesPlayed, app.User.Xp) = (games, xp);

        Assert.Equal(due, FtueHandler.CanShowFtueForFeature(feature));
    }

    [Fact]
    public void The_guide_hand_drags_for_its_passes_and_is_not_interrupted()
    {
        using var app = TestApp.Empty();
        var guide = app.Show(new GuideHandler());
        int Pictures() => guide.Node.FindAll<Image>().Count;
        void Ask(Vector2 end, int passes) =>
            EventManager.Instance.TriggerEvent(Events.ShowFTUE, new EventDataGuide(default, end, passes));

        Ask(Elsewhere, 2);
        // Asked for while the first drag is running, so it must be ignored. At 4 s the hand is at
        // the first request's end and not the opposite point, and by 6 s its pictures are gone.
        Ask(-Elsewhere, 5);
        app.Run(2.3f + 1.7f);
        Assert.Equal((2, Elsewhere), (Pictures(), guide.Node.WorldPosition));
        app.Run(2);
        Assert.Equal(0, Pictures());

        // Start and end coincide here, and one picture is shown instead of the two seen during a
        // drag.
        Ask(default, 1);
        app.Run(1);
        Assert.Equal(1, Pictures());
        EventManager.Instance.TriggerEvent(Events.UntriggerGuide);
        // Cancelling fades the guide out completely within a quarter of a second.
        app.Run(0.25f);
        Assert.Equal(0, guide.Node.Alpha);
    }

    /// <summary>
    /// Parent and sibling index are read before anything is lifted, so they describe the button's
    /// normal place. Each call also adds a hidden hand to the button, and tests vary the result
    /// using with.
    /// </summary>
    static EventDataFTUE Request(TestApp app)
    {
        var button = app.Home.BuildButton.Node;
        return new EventDataFTUE
        {
            TargetTransform = button,
            Parent = button.Parent,
            SiblingIndex = button.SiblingIndex,
            GuiderTransform = button.Add(Theme.Icon("hand").Hidden()),
            PrefKey = "shown",
            PrefValue = true,
            TutorialType = TutorialType.LuckyDiceFTUE,
        };
    }

    static void Show(TestApp app, EventDataFTUE request)
    {
        EventManager.Instance.TriggerEvent(Events.TriggerFTUE, request);
        // Gives the spotlight up to 3 s to appear, so callers can tap or measure straight
        // afterwards.
        app.RunUntil(() => FtueHandler.IsTutorialActive, 3);
    }
}
