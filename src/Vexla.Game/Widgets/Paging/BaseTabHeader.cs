namespace Vexla.Game.Widgets.Paging;

/// <summary>One tab of a bar: a raised plate while it is selected, a quiet caption otherwise.</summary>
public sealed class BaseTabHeader : LivelyButton
{
    readonly Plate activeTab = new(Tone.Yellow) { HasGloss = true, Lip = 5, Radius = 18 };
    readonly Label caption;

    public BaseTabHeader(string tag) : base(null)
    {
        IsSilent = true;
        caption = Theme.Title(tag, TextSize.Body);
        Face.With(activeTab.Fill(), caption.Fill(new Insets(10, 0, 10, 4)));
        this.Named(tag).Flexible().FillHeight();
        Activate(false);
    }

    /// <summary>Runs when this tab becomes the selected one.</summary>
    public Action? RefreshCallback { get; set; }

    public void Activate(bool selected)
    {
        activeTab.SetActive(selected);
        caption.Color = selected ? Color.White : Palette.Mist;
    }
}
