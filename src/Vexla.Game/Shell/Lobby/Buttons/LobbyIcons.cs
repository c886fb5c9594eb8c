using Vexla.Game.Match.Starts;
using Vexla.Game.Shell.Features;
using Vexla.Protocol.Rooms;

namespace Vexla.Game.Shell.Lobby;

/// <summary>
/// The columns of feature buttons at the home page's edges: on the left the local game first, then each feature's buttons
/// by position, and on the right the features' buttons that ask for that edge. Which of them a player gets is settled
/// once a visit.
/// </summary>
public sealed class LobbyIcons : View
{
    const float Gap = 26;

    readonly (View Button, LobbyButton Part)[] featureButtons = [.. FeatureRegistry.LobbyButtons.Select(part => (part.Make(), part))];

    protected override Node Build() => Layout.Layer(
        Layout.Column([new GameModeButton(GameMode.Offline), .. On(LobbyEdge.Left)]).Gap(Gap).Pin(Anchor.TopLeft, 10, -Headup.Height - 14),
        Layout.Column(On(LobbyEdge.Right)).Gap(Gap).Pin(Anchor.TopRight, -10, -Headup.Height - 14));

    protected override void Awake()
    {
        foreach (var (button, part) in featureButtons)
            button.SetActive(part.IsShown?.Invoke() ?? true);
    }

    IEnumerable<View> On(LobbyEdge edge) => featureButtons.Where(entry => entry.Part.Edge == edge).Select(entry => entry.Button);
}
