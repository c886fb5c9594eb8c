namespace Vexla.Engine.Content;

public static partial class Assets
{
    static Dictionary<string, Picture?> Pictures => Host.Current.State<PictureLibrary>().Pictures;

    /// <summary>The bundled picture at a path without extension, such as "Art/Icons/coin". A missing one is reported.</summary>
    public static Picture? Picture(string path)
    {
        var picture = TryPicture(path);
        if (picture is null)
            Host.Current.ReportMissing("picture", path);
        return picture;
    }

    /// <summary>Like <see cref="Picture(string)"/>, for names from outside that may well have no picture.</summary>
    public static Picture? TryPicture(string path)
    {
        if (Pictures.TryGetValue(path, out var known))
            return known;
        var content = Host.Current.Content;
        using var file = content.Open(path + ".svg");
        return file is null ? null : Pictures[path] = Content.Picture.FromSvg(path, () => ReadText(content, path + ".svg")!);
    }

    /// <summary>A picture whose SVG text is composed by code, once for each key.</summary>
    public static Picture Picture(string key, Func<string> composeSvg)
    {
        if (Pictures.GetValueOrDefault(key) is { } known)
            return known;
        var svg = composeSvg();
        return Pictures[key] = Content.Picture.FromSvg(key, () => svg);
    }

    /// <summary>
    /// Composes on a worker the SVG text of the pictures that a screen is about to ask for by <see cref="Picture(string, Func{string})"/>,
    /// each then kept for its key on the main thread, so that the screen's frame does not compose them itself. A key known already, or
    /// asked for before its text is done, is left as it stands; composing must read nothing that the main thread changes. The task
    /// ends when every text is composed and posted; the pictures are kept at the main thread's next step after that.
    /// </summary>
    public static Task ComposeAhead(IEnumerable<(string Key, Func<string> ComposeSvg)> pictures)
    {
        var host = Host.Current;
        var wanted = pictures.Where(picture => !Pictures.ContainsKey(picture.Key)).ToList();
        if (wanted.Count == 0)
            return Task.CompletedTask;
        return Task.Run(() =>
        {
            foreach (var (key, composeSvg) in wanted)
            {
                var svg = composeSvg();
                host.Post(() => Pictures.TryAdd(key, Content.Picture.FromSvg(key, () => svg)));
            }
        });
    }

    /// <summary>Parses the pictures under these paths on another thread, so that their first frame is not slow.</summary>
    public static Task Warm(params IEnumerable<string> prefixes) =>
        Warm([.. prefixes.SelectMany(List).Select(path => TryPicture(Path.ChangeExtension(path, null)))]);

    public static Task Warm(List<Picture?> pictures) => Task.Run(() => pictures.ForEach(picture => picture?.Warm()));
}
