using Vexla.Game.Match.Starts;
using Vexla.Game.Shell.Features;
using Vexla.Protocol.Rooms;

namespace Vexla.Game.Shell.Lobby;

/// <summary>
/// The columns of feature buttons at the home page's edges: on the left the local game first, then each feature's buttons
/// by position, and on the right the features' buttons that ask for that edge. Which of them a player gets is settled
/// once a visit, and again when a login reply replaces the record while the lobby is up.
/// </summary>
public sealed class LobbyIcons : View
{
    const float Gap = 26;

    // From below the top bar to above the BUILD and PLAY row: a longer column is drawn smaller, so that it never covers them.
    const float MostHeight = 700;

    // The right column stops higher, above the bank that stands at the city's bottom right with its COLLECT button.
    const float MostHeightAboveBank = 530;

    readonly (View Button, LobbyButton Part)[] featureButtons = [.. FeatureRegistry.LobbyButtons.Select(part => (part.Make(), part))];
    readonly Stack left, right;

    // Beneath each button, the room to the next: the gap, and more where the button's name takes a second line.
    readonly (View Button, Node Room)[] leftRooms, rightRooms;

    public LobbyIcons()
    {
        leftRooms = WithRooms([new GameModeButton(GameMode.Offline), .. On(LobbyEdge.Left)]);
        rightRooms = WithRooms(On(LobbyEdge.Right));
        left = Layout.Column(leftRooms.SelectMany(Pair)).Gap(0).Pin(Anchor.TopLeft, 10, -Headup.Height - 14);
        right = Layout.Column(rightRooms.SelectMany(Pair)).Gap(0).Pin(Anchor.TopRight, -10, -Headup.Height - 14);
    }

    protected override Node Build() => Layout.Layer(left, right);

    protected override void Awake()
    {
        foreach (var (button, part) in featureButtons)
            button.SetActive(part.IsShown?.Invoke() ?? true);
        LateUpdate();
    }

    protected override void OnEnable() => this.Listen(Events.UserGet, FollowNewRecord);

    // Each button reads the record as it is enabled: enabling it again makes it read the new one.
    void FollowNewRecord()
    {
        foreach (var (button, part) in featureButtons)
            button.SetActive(false).SetActive(part.IsShown?.Invoke() ?? true);
    }

    // A button that shows or hides its countdown, bar or itself after the visit began changes its column's height.
    protected override void LateUpdate()
    {
        KeepRooms(leftRooms);
        KeepRooms(rightRooms);
        Fit(left, MostHeight);
        Fit(right, MostHeightAboveBank);
    }

    static (View, Node)[] WithRooms(IEnumerable<View> buttons) => [.. buttons.Select(button => (button, new Node("Room").Sized(1, Gap)))];

    static IEnumerable<INode> Pair((View Button, Node Room) entry) => [entry.Button, entry.Room];

    // The last button shown keeps only what its name hangs below it, so that the column ends where its buttons do.
    static void KeepRooms((View Button, Node Room)[] rooms)
    {
        var last = Array.FindLastIndex(rooms, entry => entry.Button.Node.Active);
        for (var i = 0; i < rooms.Length; i++)
        {
            var (button, room) = rooms[i];
            var overhang = button is BaseFeatureButton feature ? feature.CaptionOverhang : 0;
            var height = (i == last ? 0 : Gap) + overhang;
            room.Active = button.Node.Active;
            if (room.Height != height)
                room.Height = height;
        }
    }

    static void Fit(Stack column, float most)
    {
        column.Node.UpdateLayout();
        var height = column.Node.Height;
        var scale = new Vector2(height > most ? most / height : 1);
        if (column.Node.Scale != scale)
            column.Node.Scale = scale;
    }

    IEnumerable<View> On(LobbyEdge edge) => featureButtons.Where(entry => entry.Part.Edge == edge).Select(entry => entry.Button);
}
