/*
 * Plays the city through a running test app: upgrades bought with pips, the completion of a city
 * and its reward, the bank, and the drawing of buildings. A test starts an app in the lobby,
 * usually with a city record made by CityAt, taps through the helpers of CityPlay, and then reads
 * the user's levels and wallet. Time moves only when a test runs the app, so the waits between
 * taps are part of what is checked. Relaunch kills the app and returns to the lobby, which leaves
 * only what was saved for the assertions after it.
 */
using Vexla.Game.Account;
using Vexla.Game.City;
using Vexla.Game.Foundation;
using Vexla.Game.Shell.Lobby;
using Vexla.Testing;
using Vexla.Tests.Shell.Lobby;
using static Vexla.Tests.City.CityPlay;

namespace Vexla.Tests.City;

public sealed class CityTests
{
    [Fact]
    public void An_upgrade_is_paid_and_saved_at_once_and_needs_every_pip()
    {
        // The first upgrade costs 10 of these 24 pips and leaves 14, one short of the 15 that the
        // second card asks. The single pip added after the relaunch therefore brings the wallet to
        // exactly zero.
        using var app = TestApp.InLobby(pips: 24);
        app.OpenBuildCards();
        app.TapCard(0);
        Assert.False(app.CanTap(app.Home.BuildScreen.Cards[0]));
        app.Run(0.6f);
        app.Screenshot("city-building");

        app.TapCard(1);
        app.RunUntil(() => app.Sees("Not Enough PIPS"), 1);
        // The kill comes straight after the refusal, so the levels and the 14 pips can only come
        // from what the purchase had already saved.
        app.Relaunch();
        Assert.Equal([1, 0, 1], app.BuildingLevels);
        Assert.Equal(14, app.User.Pips);

        UserManager.Instance.AddPips(1);
        app.OpenBuildCards();
        app.TapCard(1);
        Assert.Equal([1, 1, 1], app.BuildingLevels);
        Assert.Equal(0, app.User.Pips);
    }

    [Fact]
    public void Completion_waits_for_the_last_animation_and_pays_once_across_restarts()
    {
        // Level 3 is the top for this city, so only positions 1 and 3 have a level left to buy.
        using var app = TestApp.InLobby(coins: 0, gems: 0, pips: 0, user: user => user.CurrentCityInfo = CityAt(2, 3, 2, 3, 2));
        // Both costs are read before either purchase and their sum is granted exactly, which is
        // why the wallet is empty again until the completion reward.
        UserManager.Instance.AddPips(Cities.UpgradeCost(1)!.Value + Cities.UpgradeCost(3)!.Value);
        app.OpenBuildCards();
        Assert.False(app.CanTap(app.Home.BuildScreen.Cards[0]));
        app.TapCard(1);
        app.Run(1.2f);
        app.TapCard(3);
        app.Run(1.2f);
        Assert.False(app.Sees("CITY_COMPLETE"));

        app.RunUntil(() => app.Sees("CITY_COMPLETE"), 1);
        // This tap comes as soon as the screen appears, without the one-second wait of
        // TapToContinue, and must not move the player on to the next city.
        app.TapAt(default);
        Assert.Equal(2, app.User.CurrentCityInfo.ID);

        app.Relaunch();
        app.RunUntil(() => app.Sees("TAP_TO_CONTINUE"));
        app.Screenshot("city-complete");
        // The completion screen is back after the kill and nothing has been paid yet. The reward
        // follows only once the player has tapped on from here.
        Assert.Equal((0, 0, 0), app.Wallet);
        app.TapToContinue();
        app.TapToContinue();
        app.Run(1);
        app.Screenshot("city-welcome");

        // MoveToNextCity takes three taps, and only two were made here, so the app is killed with
        // the welcome still showing. The reward must be there once, and the new city must start
        // with its buildings at level 0.
        app.Relaunch();
        Assert.Equal((5000, 90, 40), app.Wallet);
        Assert.True(app.Sees("Amber Dunes"));
        Assert.Equal([0, 0, 0, 0], app.BuildingLevels);
    }

    [Fact]
    public void The_last_city_pays_and_starts_over()
    {
        using var app = TestApp.InLobby(coins: 0, user: user => user.CurrentCityInfo = CityAt(5, 4, 4, 4, 4, 3));
        app.OpenBuildCards();
        app.Screenshot("city-build-cards");
        // BuildEverything opens the cards itself through the build button, so they have to be
        // closed first.
        app.Tap(app.Home.CloseBtn);
        app.BuildEverything();
        app.MoveToNextCity();

        // With no city after the fifth, the player stays in it and the levels go back to 0 once
        // the reward is paid.
        Assert.Equal((5, 50_000), (app.User.CurrentCityInfo.ID, app.User.Coins));
        Assert.Equal([0, 0, 0, 0, 0], app.BuildingLevels);
        Assert.True(app.CanTap("PLAY"));
    }

    [Fact]
    public void A_record_without_a_city_starts_in_the_first_one_which_has_no_bank()
    {
        // The record has ID 0 and an empty building list. An empty list has no unfinished
        // building, so the test also checks that it does not pass for a completed city.
        using var app = TestApp.InLobby(user: user => user.CurrentCityInfo = CityAt(0));

        Assert.True(app.Sees("Clover Hollow"));
        Assert.False(app.Sees("CITY_COMPLETE"));
        Assert.False(app.Home.Bank.Node.Active);
    }

    [Theory]
    [InlineData(1, 3, false)]
    [InlineData(1, 3, true)]
    [InlineData(2, 4, false)]
    [InlineData(2, 4, true)]
    [InlineData(3, 4, true)]
    [InlineData(4, 5, true)]
    [InlineData(5, 5, false)]
    [InlineData(5, 5, true)]
    public void No_building_at_any_level_stands_under_the_lobbys_side_buttons(int cityId, int buildings, bool loggedIn)
    {
        var levels = Enumerable.Repeat(1, buildings).ToArray();
        using var app = loggedIn
            ? Seasoned.InLobby(user => user.CurrentCityInfo = CityAt(cityId, levels))
            : TestApp.InLobby(user: user => user.CurrentCityInfo = CityAt(cityId, levels));
        app.Run(0.5f);
        var icons = app.Find<LobbyIcons>().Node;
        var discs = Shown(icons.FindAll<Button>().Select(button => button.Node)).ToList();
        var texts = Shown(icons.FindAll<Label>().Where(label => label.Text != "").Select(label => label.Node)).ToList();
        // Without a visible button the loops below would compare nothing and the test would pass.
        Assert.NotEmpty(discs);
        var city = Cities.Current;
        foreach (var building in app.Home.CityHandler.Buildings.Where(building => building.Node.ActiveInHierarchy))
        {
            for (var level = 1; level <= city.GetBuildingMaxLevel(building.ID); level++)
            {
                // Drawing and sampling the picture is the costly step, so it is done once per
                // level and reused for the buttons and the texts.
                var drawn = Drawn(building, level);
                foreach (var disc in discs)
                {
                    // The radius is a little under half the width, so a building may touch the
                    // rim: a button 100 wide is tested as a circle of radius 46.
                    var (centre, radius) = (disc.WorldRect.Center, disc.WorldRect.Width * 0.46f);
                    Assert.False(drawn.Any(point => Vector2.Distance(point, centre) < radius),
                        $"building {building.ID} at level {level} stands under the side button at {centre}");
                }
                foreach (var text in texts)
                    Assert.False(drawn.Any(text.WorldRect.Contains), $"building {building.ID} at level {level} stands under \"{text.Find<Label>()!.Text}\"");
            }
        }
    }

    [Theory]
    [InlineData(1, new[] { 3, 3, 2 })]
    [InlineData(2, new[] { 3, 3, 3, 2 })]
    [InlineData(3, new[] { 4, 4, 3, 4 })]
    [InlineData(4, new[] { 4, 3, 4, 4, 4 })]
    [InlineData(5, new[] { 4, 4, 3, 4, 4 })]
    public void Every_level_of_every_building_has_a_picture_of_its_own(int cityId, int[] levels)
    {
        using var app = TestApp.InLobby(user: user => user.CurrentCityInfo = CityAt(cityId, levels));
        app.Screenshot($"city-{cityId}");

        // One handler serves for every position: Init below points it at another building, so the
        // place and scale stay the same and only the picture changes.
        var building = app.Home.CityHandler.Buildings[0];
        // The stars are left below the edge of the screen, so that only the building can tell two pictures apart.
        app.Show(building.At(0, -Screen.Height / 2).Scaled(1));
        using var renderer = new Renderer(app.Host);
        HashSet<string> seen = [];
        for (var position = 0; position < levels.Length; position++)
        {
            // Level 0 is captured for position 0 alone, so unbuilt plots are not required to
            // differ from one building to the next.
            for (var level = position == 0 ? 0 : 1; level <= Cities.Current.GetBuildingMaxLevel(position); level++)
            {
                Cities.Buildings[position].CurrentLevel = level;
                building.Init(position);
                // Add returns false for a picture already in the set. The set is shared by the
                // positions, so a level must differ from those of other buildings too.
                Assert.True(seen.Add(Convert.ToBase64String(renderer.CapturePng(64, 114))), $"Building {position} at level {level}");
            }
        }
    }

    [Fact]
    public void The_bank_fills_while_the_app_is_open_minimised_or_closed()
    {
        using var app = TestApp.InLobby(coins: 0, user: user => user.CurrentCityInfo = CityAt(3, 1, 0, 0, 0));
        app.Tap("COLLECT");
        Assert.Equal(1200, app.User.Coins);

        // The wait ends ten seconds short of an hour, and the Run(10) below makes up the rest.
        app.Relaunch(after: TimeSpan.FromSeconds(3590));
        Assert.False(app.CanTap("COLLECT"));
        Assert.True(app.Sees(KXTime.GetAutoFormattedTime(app.User.BankInfo.TimeLeft)));
        app.Screenshot("bank-filling");
        app.Run(10);
        app.Tap("COLLECT");

        // Five hours away yield one filling, not five: 1200 from each of the three collections
        // makes 3600.
        app.LeaveFor(TimeSpan.FromHours(5));
        app.Tap("COLLECT");
        Assert.Equal(3600, app.User.Coins);
        Assert.False(app.CanTap("COLLECT"));
    }

    /// <summary>
    /// Drops nodes that are inactive or have next to no size, which cover nothing on the screen.
    /// </summary>
    static IEnumerable<Node> Shown(IEnumerable<Node> nodes) => nodes.Where(node => node.ActiveInHierarchy && node.WorldRect is { Width: > 1, Height: > 1 });
}
