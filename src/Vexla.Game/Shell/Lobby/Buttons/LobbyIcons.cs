using Vexla.Game.Match.Starts;
using Vexla.Game.Shell.Features;
using Vexla.Protocol.Rooms;

namespace Vexla.Game.Shell.Lobby;

/// <summary>
/// The column of feature buttons at the home page's left edge: the local game first, then each feature's buttons by
/// position. Which of them a player gets is settled once a visit.
/// </summary>
public sealed class LobbyIcons : View
{
    readonly (View Button, LobbyButton Part)[] featureButtons = [.. FeatureRegistry.LobbyButtons.Select(part => (part.Make(), part))];

    protected override Node Build() =>
        Layout.Column([new GameModeButton(GameMode.Offline), .. featureButtons.Select(entry => entry.Button)])
            .Gap(26).Pin(Anchor.TopLeft, 10, -Headup.Height - 14);

    protected override void Awake()
    {
        foreach (var (button, part) in featureButtons)
            button.SetActive(part.IsShown?.Invoke() ?? true);
    }
}
