using SkiaSharp;
using Vexla.Game.Account;
using Vexla.Game.City;
using Vexla.Game.City.Art;
using Vexla.Game.Shell.Lobby;
using Vexla.Protocol.Users;
using Vexla.Testing;

namespace Vexla.Tests.City;

/// <summary>What a player does in the city, as taps.</summary>
static class CityPlay
{
    public static CityInfo CityAt(int id, params int[] levels) =>
        new() { ID = id, BuildindInfoList = [.. levels.Select((level, i) => new BuildingInfo { ID = i + 1, CurrentLevel = level })] };

    /// <summary>The world points, a sample on every other pixel, where a building of the city at a level is drawn.</summary>
    public static List<Vector2> Drawn(BuildingHandler building, int level)
    {
        var plot = building.Node.FindAll<Image>().First().Node.WorldRect;
        var svg = CityPainter.For(Cities.Current.Id).DrawBuildingAlone(building.ID, level);
        using var bitmap = SKBitmap.Decode(Picture.FromSvg("drawn", () => svg).EncodePng());
        var scale = plot.Size / new Vector2(bitmap.Width, bitmap.Height);
        List<Vector2> points = [];
        for (var y = 0; y < bitmap.Height; y += 2)
        {
            for (var x = 0; x < bitmap.Width; x += 2)
            {
                // Pictures run downwards, the world upwards.
                if (bitmap.GetPixel(x, y).Alpha >= 128)
                    points.Add(new Vector2(plot.Min.X + (x + 0.5f) * scale.X, plot.Max.Y - (y + 0.5f) * scale.Y));
            }
        }

        return points;
    }

    extension(TestApp app)
    {
        public VexlaHomeScene Home => app.Find<VexlaHomeScene>();

        public int[] BuildingLevels => [.. app.User.CurrentCityInfo.BuildindInfoList!.Select(building => building.CurrentLevel)];

        public (long Coins, long Pips, long Gems) Wallet => (app.User.Coins, app.User.Pips, app.User.Gems);

        public void OpenBuildCards()
        {
            app.Tap(app.Home.BuildButton);
            app.Run(0.3f);
        }

        public void TapCard(int position) => app.Tap(app.Home.BuildScreen.Cards[position]);

        /// <summary>Grants the pips that many matches would win, and buys every level left, several at a time.</summary>
        public void BuildEverything()
        {
            app.OpenBuildCards();
            while (!UserManager.Instance.IsCurrentCityComplete())
            {
                foreach (var position in Enumerable.Range(0, Cities.Buildings.Count).Where(at => Cities.UpgradeCost(at) is not null))
                {
                    UserManager.Instance.AddPips(Cities.UpgradeCost(position)!.Value);
                    app.TapCard(position);
                }
            }
        }

        public void TapToContinue()
        {
            app.RunUntil(() => app.Sees("TAP_TO_CONTINUE"));
            app.Run(1);
            app.TapAt(new(0, -100));
        }

        /// <summary>Goes from the completion screen through the farewell and the welcome.</summary>
        public void MoveToNextCity()
        {
            app.RunUntil(() => app.Sees("CITY_COMPLETE"));
            for (var screen = 0; screen < 3; screen++)
                app.TapToContinue();
            app.Run(0.3f);
        }

        public void Relaunch(TimeSpan after = default)
        {
            app.Restart(after, killed: true);
            UserManager.HideSplash = true;
            app.RunToLobby();
        }
    }
}
