using Vexla.Game.Foundation;
using Vexla.Game.Shell;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Shell.Transitions;

namespace Vexla.Testing;

// After the random play, a curious player's walk through every control: what chance left untried is tapped, the screen it
// opens is looked at and tried in turn, and the player comes back the way it came.
public sealed partial class RandomPlayer
{
    /// <summary>How many screens deep the walk goes from a lobby page.</summary>
    const int DeepestScreen = 4;

    /// <summary>The taps the walk may spend in all, so that a run stays short.</summary>
    const int MostExploringTaps = 500;

    /// <summary>Of a row of like controls (a list's rows, a shelf's items) a player tries the first few.</summary>
    const int LikeControlsTried = 2;

    /// <summary>Screens that come and go by themselves, and so do not tell one place from another.</summary>
    static readonly HashSet<string> Passing =
        [ModalNames.FloatMessage, ModalNames.GameToast, ModalNames.LoaderModal, ModalNames.HudAnimModal, ModalNames.EventsCallOutPopup];

    /// <summary>The names of the controls that put a screen away, in capitals.</summary>
    static readonly HashSet<string> Closes = ["CLOSE", "OKAY", "OK", "BACK", "CONTINUE", "NO", "CANCEL", "LATER", "DONE", "SKIP", "QUIT", "NOT_REALLY"];

    /// <summary>Controls that a player taps again while they leave the screen as it is, such as a roll of the dice it holds.</summary>
    static readonly HashSet<string> Repeated = ["Roll"];

    const int MostRepeats = 8;

    /// <summary>How often one list is scrolled on in search of controls below.</summary>
    const int MostScrolls = 3;

    /// <summary>What the walk leaves alone: deleting the account would end the profile that it explores.</summary>
    static readonly HashSet<string> Spared = ["DELETE_ACCOUNT"];

    readonly HashSet<string> explored = [];
    readonly Dictionary<string, int> likeTried = [];
    readonly HashSet<string> placesSeen = [];
    readonly Dictionary<string, int> scrolls = [];
    int exploringTaps;
    bool exploringPopup;

    /// <summary>
    /// From each lobby page, taps every control that has not been tried, follows the screen it opens to a few screens deep,
    /// and comes back by closing, the back key, or the way home and the same taps again.
    /// </summary>
    public void Explore()
    {
        foreach (var page in Enum.GetValues<PageType>())
        {
            if (!ReachPage(page))
            {
                Count("explore: no page " + page);
                continue;
            }
            placesSeen.Add(Place());
            ExploreFrom(page, []);
        }
        ReturnToLobby();
    }

    /// <summary>Explores the place that the way's taps lead to; each tap is kept with the place it led to.</summary>
    void ExploreFrom(PageType page, List<(string Key, string Place)> way)
    {
        var here = Place();
        while (exploringTaps < MostExploringTaps && (UntriedControl() ?? (ScrolledOn() ? UntriedControl() : null)) is { } control)
        {
            var key = KeyOf(control);
            explored.Add(key);
            likeTried[control.Path] = likeTried.GetValueOrDefault(control.Path) + 1;
            exploringTaps++;
            Do("explore a control", () => Tap(control));
            Settle();
            for (var repeat = 0; repeat < MostRepeats && Repeated.Contains(control.Name) && Place() == here && app.CanTap(control); repeat++)
            {
                Do("explore a control again", () => Tap(control));
                Settle();
            }
            var there = Place();
            if (there == here)
                continue;
            // Deeper goes into a dialog or a match; another lobby page is explored from the bottom menu.
            if (way.Count + 1 < DeepestScreen && (app.Scene == Scenes.Game || FrontModal() is not null) && placesSeen.Add(there))
                ExploreFrom(page, [.. way, (key, there)]);
            if (!ComeBack(here, page, way))
            {
                Count("explore: lost the way back");
                return;
            }
        }
    }

    /// <summary>Lets the screen that a tap opened spring in, and notes it.</summary>
    void Settle()
    {
        app.Run(0.6f);

        // A match is looked at once it is under way, or once the search for it has given up.
        for (var wait = 0; wait < 20 && (VexlaTransitionScene.IsPlaying || app.Scene == Scenes.Game && !InMatch && FrontModal() is null); wait++)
            app.Run(0.5f);

        // A dialog with nothing to tap is busy (asking the store, say), and is waited on for a moment.
        for (var wait = 0; wait < 6 && FrontModal() is not null && Controls().Count == 0; wait++)
            app.Run(0.5f);
        CheckBalances();
    }

    /// <summary>Returns to the place that the way leads to: by the back key or a close button first, else from the lobby anew.</summary>
    bool ComeBack(string here, PageType page, List<(string Key, string Place)> way)
    {
        for (var tries = 0; tries < 3 && Place() != here && app.Modals.TopModal is not null; tries++)
        {
            if (app.Modals.IsTopModalStubborn() && CloseButton(app.Modals.TopModal.Node) is { } close)
                Tap(close);
            else
                app.Back();
            Settle();
        }
        if (Place() == here)
            return true;
        Count("explore: the way again");
        if (!ReachPage(page))
            return false;

        // A screen shown once (a first-time gift, say) is not shown again, so a step whose place is reached already is skipped.
        for (var step = 0; step < way.Count; step++)
        {
            var place = Place();
            if (way.FindLastIndex(taken => taken.Place == place) is var reached && reached >= step)
            {
                step = reached;
                continue;
            }
            if (!TapByKey(way[step].Key))
                return false;
            Settle();
        }
        return Place() == here;
    }

    /// <summary>With every control in sight tried, a player scrolls a list on to see what lies further down.</summary>
    bool ScrolledOn()
    {
        var front = FrontModal()?.Node ?? app.Host.Root;
        if (front.Subtree().Find(node => node.Get<IWheelHandler>() is not null && scrolls.GetValueOrDefault(KeyOf(node)) < MostScrolls && app.CanTap(node)) is not { } list)
            return false;
        scrolls[KeyOf(list)] = scrolls.GetValueOrDefault(KeyOf(list)) + 1;
        Do("explore further down a list", () => app.Wheel(list, -4));
        Settle();
        return true;
    }

    /// <summary>Goes back to the lobby and opens one of its pages with the bottom menu.</summary>
    bool ReachPage(PageType page)
    {
        // What the lobby brings up on arrival comes a moment later, and is put away too.
        for (var tries = 0; tries < 4 && (tries == 0 || !InLobby()); tries++)
        {
            ExplorePopup(page);
            ReturnToLobby();
            CloseDialogs();
            ReturnToLobby();
            app.Run(1);
        }
        if (app.FindAll<BottomMenuButton>().Find(button => button.Page == page) is not { } button)
            return false;
        if (!button.IsSelected)
        {
            if (!app.CanTap(button))
                return false;
            Tap(button);
            Settle();
        }
        return InLobby() && button.IsSelected;
    }

    /// <summary>A dialog that the lobby brings up by itself (a gift, a request to rate) is explored like one a control opened.</summary>
    void ExplorePopup(PageType page)
    {
        if (exploringPopup || app.Scene != Scenes.Home || FrontModal() is null || !placesSeen.Add(Place()))
            return;
        exploringPopup = true;
        ExploreFrom(page, []);
        exploringPopup = false;
    }

    bool TapByKey(string key)
    {
        for (var wait = 0; wait < 10; wait++)
        {
            if (Controls().Find(node => KeyOf(node) == key) is { } control)
            {
                Tap(control);
                return true;
            }
            app.Run(0.2f);
        }
        return false;
    }

    /// <summary>The first control in front not tried yet; those that close the screen come last, so that it is seen whole first.</summary>
    Node? UntriedControl() =>
        Controls().Where(node => !explored.Contains(KeyOf(node)) && !Spared.Contains(node.Name) && likeTried.GetValueOrDefault(node.Path) < LikeControlsTried)
            .OrderBy(node => Closes.Contains(node.Name.ToUpperInvariant()) ? 1 : 0).FirstOrDefault();

    /// <summary>The controls within reach on the screen in front: the top dialog's, or the lobby's but for the bottom menu.</summary>
    List<Node> Controls()
    {
        var front = FrontModal()?.Node ?? app.Host.Root;
        // The shade behind a dialog is tried by the back key on the way back.
        return [.. front.Subtree().Where(node => node.Name != "Shade" && node.Get<IPointerHandler>() is not null && node.FindInParents<BottomMenuButton>() is null && app.CanTap(node))];
    }

    /// <summary>The top modal that stays until it is closed.</summary>
    BaseModal? FrontModal() => OpenModals().LastOrDefault(modal => !Passing.Contains(modal.ModalName));

    List<BaseModal> OpenModals() =>
        [.. app.FindAll<BaseModal>(modal => modal.ModalName != "" && app.Modals.GetModalIndex(modal) >= 0).OrderBy(app.Modals.GetModalIndex)];

    /// <summary>Where the player stands: the scene, the lobby's page and the dialogs open over it, bottom to top.</summary>
    string Place()
    {
        var page = app.Scene == Scenes.Home ? app.FindAll<BottomMenuButton>().Find(button => button.IsSelected)?.Page.ToString() : null;
        var modals = OpenModals().Select(modal => modal.ModalName).Where(name => !Passing.Contains(name));
        return $"{app.Scene} {page} {(VexlaTransitionScene.IsPlaying ? "moving " : "")}{string.Join(" > ", modals)}";
    }

    /// <summary>A dialog's own close button, if one is within reach.</summary>
    Node? CloseButton(Node modal) =>
        modal.Subtree().FirstOrDefault(node => node.Name.StartsWith("close", StringComparison.OrdinalIgnoreCase)
            && node.Get<IPointerHandler>() is not null && app.CanTap(node));

    /// <summary>A control's place in the tree, telling apart the like-named children of one parent by their order.</summary>
    static string KeyOf(Node node)
    {
        if (node.Parent is not { } parent)
            return node.Name;
        var likeBefore = 0;
        foreach (var sibling in parent.Children)
        {
            if (sibling == node)
                break;
            if (sibling.Name == node.Name)
                likeBefore++;
        }
        return $"{KeyOf(parent)}/{node.Name}#{likeBefore}";
    }
}
