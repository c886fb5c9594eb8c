namespace Vexla.Game;

/// <summary>Shares a picture of the screen. Bind <see cref="Share"/> to a button.</summary>
/// <param name="graphicsParent">What to leave out of the picture, such as that button.</param>
public sealed class NativeShare(params IReadOnlyList<Node> graphicsParent) : Component
{
    const string ScreenshotName = "screenshot.png";

    public void Share() => After(0, ShareScreenshot);

    void ShareScreenshot()
    {
        var path = DataFolder.PathOf(ScreenshotName);
        var hidden = graphicsParent.Where(node => node.Active).ToList();
        try
        {
            hidden.ForEach(node => node.Active = false);
            using var renderer = new Renderer(Host) { Backdrop = VexlaApp.Backdrop };
            AtomicFile.WriteAllBytes(path, renderer.CapturePng());
            Services.Apps.ShareImage("Choose App", path);
        }
        catch (Exception e) when (AtomicFile.IsFileError(e))
        {
            Services.Crashes.Report(e);
            ModalManager.Instance.OpenFloatMessage("SOMETHING_WRONG");
        }
        finally
        {
            hidden.ForEach(node => node.Active = true);
        }
    }
}
