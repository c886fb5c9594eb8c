namespace Vexla.Engine.Graphics;

/// <summary>
/// Screens that are drawn once before they are first shown, beneath whatever the window shows then or on a stage beside it
/// (<see cref="Renderer.Stage"/>), so that their first frame finds the GPU driver's programs compiled and, if it opens soon after,
/// its art rasterised.
/// </summary>
public static class Rehearsal
{
    /// <summary>Has one of the next frames draw the node and all it holds, shown or not, where nobody sees it.</summary>
    public static void Add(Node node)
    {
        // Where nothing draws, nothing is taken from the queue, unless the frames pass it by (TakeUndrawn).
        var pending = Host.Current.State<RehearsalQueue>().Pending;
        pending.RemoveAll(waiting => waiting.IsDestroyed);
        pending.Add(node);
    }

    /// <summary>
    /// Has one of the next frames make a node, draw it as <see cref="Add"/> does, and destroy it. Such nodes are made one a frame,
    /// and only once nothing else waits, so that many of them never make one frame long. Made apart from the scenes, a node never
    /// wakes: its components run no callbacks, its routines never start, and it is gone before anything could find it. Its art
    /// is left out: the samples have given the driver what drawing art needs, and bitmaps made this early would be dropped unused
    /// before the screen shows, having held their memory meanwhile.
    /// </summary>
    /// <param name="make">Builds the node; null when there is nothing to draw after all.</param>
    /// <param name="startsArt">
    /// For a screen that shows in a moment: its art is still not drawn, but its bitmaps are set rasterising on workers, so that the
    /// screen's first frame finds them made rather than waiting for them. They are kept as long as they are drawn, as any others.
    /// </param>
    /// <param name="beforeOthers">For a screen that shows sooner than the throwaways still waiting: it is made before them.</param>
    /// <param name="asItStands">
    /// For a screen drawn at rest as it will stand when it shows, such as a scene built ahead: its art is made at the size it is drawn
    /// at, where one posed as it springs in is made at no less than the screen's scale, as its opening first asks.
    /// </param>
    public static void AddThrowaway(Func<Node?> make, bool startsArt = false, bool beforeOthers = false, bool asItStands = false)
    {
        var queue = Host.Current.State<RehearsalQueue>();
        queue.IsJustAsked = true;
        var makers = queue.Makers;
        var others = beforeOthers ? makers.ToArray() : [];
        if (beforeOthers)
            makers.Clear();
        makers.Enqueue((make, startsArt, asItStands));
        foreach (var other in others)
            makers.Enqueue(other);
    }

    /// <summary>
    /// Has the art of a hidden node that shows in a moment, such as an overlay that a tap opens a little later, set going as it would be
    /// drawn, and taken into the GPU, in the next frame and every few after, until it shows (or for a few seconds at most): it then
    /// shows whole in its first frame; the seconds count from when its art is made. Nothing is drawn, and the node's components run
    /// nothing for it.
    /// </summary>
    public static void ReadyAhead(Node node)
    {
        var ahead = Host.Current.State<RehearsalQueue>().Ahead;
        ahead.RemoveAll(waiting => waiting.Node == node);
        ahead.Add((node, 0));
    }

    /// <summary>
    /// Has the bundled pictures under these paths parsed on a worker, in the order given, one at a time and none started before the
    /// last has ended, a frame apart at least, where frames are drawn: a screen's first opening then only rasterises them, since
    /// parsing its pictures there took longer than the frame waits for its art. A parsed picture holds its drawing for the run, a few
    /// kilobytes apiece; one parsed already is passed by.
    /// </summary>
    public static void ParseAhead(params IEnumerable<string> prefixes)
    {
        var toParse = Host.Current.State<RehearsalQueue>().ToParse;
        foreach (var path in prefixes.SelectMany(Assets.List))
            toParse.Enqueue(Path.ChangeExtension(path, null));
    }

    /// <summary>
    /// Whether a splash that plays for a fixed real time shows: a long frame behind it makes nobody wait longer, so what the window
    /// draws once ahead takes as much of each frame there as it may (<see cref="Renderer"/>), rather than one drawing a frame.
    /// </summary>
    public static bool IsBehindSplash
    {
        get => Host.Current.State<RehearsalQueue>().IsBehindSplash;
        set => Host.Current.State<RehearsalQueue>().IsBehindSplash = value;
    }

    /// <summary>
    /// Whether a stage beside the window rests (<see cref="IRehearsalStage.IsResting"/>), from the drawing of the frame that sets it:
    /// while a scene's first seconds are drawn, the window's own compiling goes first. What it then has yet to play, but the first
    /// play of a screen about to show, is for screens to come, and mostly for the next start.
    /// </summary>
    public static bool RestsStage
    {
        get => Host.Current.State<RehearsalQueue>().RestsStage;
        set => Host.Current.State<RehearsalQueue>().RestsStage = value;
    }

    /// <summary>Whether pictures asked for by <see cref="ParseAhead"/> are still to be parsed, or being parsed.</summary>
    public static bool IsParsingAhead => Host.Current.State<RehearsalQueue>().IsParsing;

    /// <summary>
    /// Where nothing draws, as in a test without a window: what a frame's drawing does with the rehearsals, but the drawing. The next
    /// throwaway is made and goes, or the next node waiting goes, one a frame, so that a scene built ahead is kept for its load and
    /// taken in there as a window's start takes it in. Nothing is parsed ahead there: what would be is let go.
    /// </summary>
    public static void TakeUndrawn(Host host)
    {
        var queue = host.State<RehearsalQueue>();
        queue.ToParse.Clear();
        queue.Pending.RemoveAll(node => node.IsDestroyed);
        if (queue.MakeNextIfDue(host))
            return;
        if (queue.Pending is [var node, ..])
            queue.Done(host, node);
    }

    /// <summary>
    /// Has the next few frames draw a sample of every kind of paint that graphics use, so that no screen is the first to need one.
    /// Best done behind the splash, while little else is being drawn.
    /// </summary>
    public static void AddSamples()
    {
        var queue = Host.Current.State<RehearsalQueue>();
        if (queue.Owned.Count > 0)
            return;
        foreach (var samples in PaintSamples.Build())
        {
            Add(samples);
            queue.Owned.Add(samples);
        }
    }
}

sealed class RehearsalQueue
{
    /// <summary>How many frames a node's art may take to be ready before it is rehearsed without it.</summary>
    public const int MostTries = 30;

    public int Tries { get; set; }

    public bool IsBehindSplash { get; set; }

    public bool RestsStage { get; set; }

    /// <summary>The node that a stage has played and that is being drawn on the window's canvas too, and how many of its entries have been.</summary>
    public (Node Node, int Drawn)? InWindow { get; set; }

    public List<Node> Pending { get; } = [];

    /// <summary>The nodes that were made only to be drawn once, without their art.</summary>
    public HashSet<Node> Throwaways { get; } = [];

    /// <summary>The throwaways whose art is set rasterising, though not drawn.</summary>
    public HashSet<Node> StartingArt { get; } = [];

    /// <summary>The throwaways drawn as they will stand when they show (<see cref="Painter.Standing"/>).</summary>
    public HashSet<Node> AsItStands { get; } = [];

    /// <summary>The throwaways that were made holding a scene's tree built ahead, which its load takes from them.</summary>
    public HashSet<Node> HoldingAhead { get; } = [];

    /// <summary>What makes a node to draw once and destroy, when its turn comes, whether it starts its art and whether it stands as drawn.</summary>
    public Queue<(Func<Node?> Make, bool StartsArt, bool AsItStands)> Makers { get; } = [];

    /// <summary>The nodes that were made only to be rehearsed, and go once they have been.</summary>
    public List<Node> Owned { get; } = [];

    /// <summary>How many frames a node that shows in a moment has its art readied, unless it shows before.</summary>
    public const int MostFramesReadiedAhead = 240;

    /// <summary>The hidden nodes whose art is readied ahead (<see cref="Rehearsal.ReadyAhead"/>), with the frames they have waited.</summary>
    public List<(Node Node, int Frames)> Ahead { get; } = [];

    /// <summary>The bundled pictures still to parse ahead (<see cref="Rehearsal.ParseAhead"/>), by their paths, and the one being parsed.</summary>
    public Queue<string> ToParse { get; } = [];

    Task? parsing;

    public bool IsParsing => ToParse.Count > 0 || parsing is { IsCompleted: false };

    /// <summary>Starts parsing the next picture that waits for it, once the last has been; gives whether one is being parsed.</summary>
    public bool ParseNext()
    {
        if (parsing is { IsCompleted: false })
            return true;
        parsing = null;
        while (ToParse.TryDequeue(out var path))
        {
            if (Assets.TryPicture(path) is { IsParsed: false } picture)
            {
                parsing = Task.Run(picture.Warm);
                return true;
            }
        }
        return false;
    }

    /// <summary>Whether a throwaway has been asked for in this frame, which then makes none: it has work enough of its own.</summary>
    public bool IsJustAsked { get; set; }

    /// <summary>Makes the next throwaway on a stage of the canvas's size, apart from the scenes, so that it never wakes.</summary>
    bool MakeNext(Host host) => Makers.TryDequeue(out var maker) && Make(host, maker);

    /// <summary>
    /// Makes the next node when nothing waits, or when the next is a screen that shows in a moment (it starts its art) and what
    /// waits is not: it goes first, before the samples still waiting for their art on a slow machine. A scene built ahead, which its
    /// load takes in as it stands, also goes before a screen that the stage has played and the window is still drawing a little a
    /// frame: made after it, it came too late for its load. Gives whether it made one, which the next frame draws: making a screen
    /// is a frame's work.
    /// </summary>
    public bool MakeNextIfDue(Host host)
    {
        if (IsJustAsked)
        {
            IsJustAsked = false;
            return false;
        }
        return (Pending.Count == 0 || Makers.TryPeek(out var next) && next.StartsArt && (!StartingArt.Contains(Pending[0]) || next.AsItStands && InWindow?.Node == Pending[0]))
            && MakeNext(host);
    }

    /// <summary>The screen whose drawing in the window a scene built ahead interrupted, and how far it had come, to go on once that is done.</summary>
    (Node Node, int Drawn)? setAside;

    /// <summary>Apart from <see cref="MakeNext"/>, so that a frame with nothing to make allocates nothing for the call's closure.</summary>
    bool Make(Host host, (Func<Node?> Make, bool StartsArt, bool AsItStands) maker)
    {
        host.MakeCurrent();
        Node? made = null;
        host.Guard(() => made = maker.Make());
        if (made is null)
            return false;
        var stage = new Node("Rehearsal").Sized(Screen.Width, Screen.Height).With(made);
        // What was being tried starts its tries again after it.
        if (maker.StartsArt)
        {
            if (InWindow is { } drawing && Pending is [var first, ..] && drawing.Node == first)
                (setAside, InWindow) = (drawing, null);
            Pending.Insert(0, stage);
            Tries = 0;
        }
        else
            Pending.Add(stage);
        Owned.Add(stage);
        Throwaways.Add(stage);
        if (maker.StartsArt)
            StartingArt.Add(stage);
        if (maker.AsItStands)
            AsItStands.Add(stage);
        if (host.Scenes.HoldsAhead(stage))
            HoldingAhead.Add(stage);
        return true;
    }

    /// <summary>
    /// Whether the node was made holding a scene's tree built ahead that its load has taken in since: what is left of it was drawn only
    /// beside that scene, which now shows and is drawn by the frames themselves.
    /// </summary>
    public bool HasLostItsScene(Host host, Node node) => HoldingAhead.Contains(node) && !host.Scenes.HoldsAhead(node);

    /// <summary>
    /// Whether the next frame's step changes the scenes while this node holds a scene's tree built ahead, which that step may take in:
    /// what has not been handed to a stage of it by then never is.
    /// </summary>
    public bool LosesItsSceneSoon(Host host, Node node) => host.Scenes.HasRequests && HoldingAhead.Contains(node) && host.Scenes.HoldsAhead(node);

    /// <summary>Has the window go on drawing the screen set aside once it is first again, and forgets one that has gone.</summary>
    void GoOnWithSetAside()
    {
        if (setAside is not { } aside)
            return;
        if (aside.Node.IsDestroyed || !Pending.Contains(aside.Node))
            setAside = null;
        else if (InWindow is null && Pending[0] == aside.Node)
            (InWindow, setAside) = (aside, null);
    }

    /// <summary>Ends a node's rehearsal, and destroys it if it was made only for that.</summary>
    public void Done(Host host, Node node)
    {
        Pending.Remove(node);
        Throwaways.Remove(node);
        StartingArt.Remove(node);
        AsItStands.Remove(node);
        HoldingAhead.Remove(node);
        Tries = 0;
        if (InWindow?.Node == node)
            InWindow = null;
        GoOnWithSetAside();
        if (!Owned.Remove(node))
            return;
        // A scene built ahead outlives the stage that it was drawn on: its load takes it in.
        host.Scenes.KeepAhead(node);
        node.DestroyNow();
    }
}

