namespace Vexla.Game.Shell.Modals;

/// <summary>A question box. Texts are locale tags. A button does not close the box by itself: its action does.</summary>
public sealed record CommonModalParams : ModalData
{
    public string Heading { get; set; } = "";
    public string Message { get; set; } = "";
    /// <summary>A player's own words, shown in quotation marks under the message and never as markup.</summary>
    public string? Quote { get; set; }

    public string GreenBtnName { get; set; } = "";
    public Action? GreenBtnAction { get; set; }
    public string RedBtnName { get; set; } = "";
    public Action? RedBtnAction { get; set; }

    /// <summary>Whether the back key and taps beside the box are ignored.</summary>
    public bool Stubborn { get; set; }
}
