namespace Vexla.Game.Widgets.Avatars;

/// <summary>The decorative frame round an avatar, chosen by a two-digit id.</summary>
public sealed class FrameHandler : View
{
    const string Folder = "Art/Frames/";
    const string DefaultFrame = "00";

    readonly Image image = new(Folder + DefaultFrame);

    public string FrameID { get; private set; } = DefaultFrame;

    /// <summary>A band of ranks as "#4-10"; a band of one rank is that rank alone, "#1".</summary>
    public static void SetRankInfo(Label text, int low, int high) => text.Text = low == high ? $"#{low}" : $"#{low}-{high}";

    /// <summary>An empty or unknown id shows the plain frame; an empty one is not remembered.</summary>
    public void SetFrame(string? frameID)
    {
        var chosen = string.IsNullOrEmpty(frameID) ? DefaultFrame : FrameID = frameID.PadLeft(2, '0');
        image.Picture = Assets.TryPicture(Folder + chosen) ?? Assets.Picture(Folder + DefaultFrame);
    }

    protected override Node Build() => image;
}
