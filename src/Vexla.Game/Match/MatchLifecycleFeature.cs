using Vexla.Game.Account.Login;
using Vexla.Game.Config;
using Vexla.Game.Shell.Features;
using Vexla.Protocol.Config;
using Vexla.Protocol.Rooms;

namespace Vexla.Game.Match;

/// <summary>What the account asks of the match: to forget the match at a reload, and to start a new player's first one.</summary>
[Feature]
sealed class MatchLifecycleFeature : Feature, IFirstMatch
{
    // The match first of what a reload forgets, after the account's own services.
    public override IEnumerable<ReloadStep> ReloadSteps => [new(10, () => GameManager.Instance.Reload())];

    public void StartFirstMatch()
    {
        GameManager.Instance.Init(new()
        {
            GameMode = GameMode.Public,
            RoomType = RoomType.Classic,
            RoomCost = BetConfig.GetLowestBetForClassic(),
            IsRemoteGame = true,
        });
        AppServicesManager.Instance.LogEvent("play_bet_screen");
    }
}
