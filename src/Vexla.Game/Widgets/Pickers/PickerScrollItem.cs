/*
 * Shows one entry and asks for the mark instead of taking it. A tap triggers the picker's
 * ToggleEvent with this row's code; the picker stores that code and passes it to UpdateToggle on
 * its rows, each of which compares it with its own.
 */
using Vexla.Game.Widgets.Avatars;
using Vexla.Game.Widgets.Lists;

namespace Vexla.Game.Widgets.Pickers;

/// <summary>A picker's row: a name, perhaps a flag, and a tick while it is the marked one.</summary>
public sealed class PickerScrollItem(PickerModal picker) : BaseScrollItem<PickerScrollData>
{
    const float Width = Dialog.ContentWidth - 24;

    readonly CountryFlag flag = new(48) { Placeholder = "\U0001F310" };
    readonly Label name = Theme.Body().Literal().AlignedLeft().Sized(0, 60).Flexible();
    readonly Image checkMark = Theme.Icon("tick", 44);
    readonly RoundedRect well = Theme.Well();

    public string Code { get; private set; } = "";
    public bool IsMarked => checkMark.Node.Active;

    public void UpdateToggle(string code)
    {
        checkMark.SetActive(code == Code);
        // The tick has to be set first, since IsMarked reads its state back.
        well.FillColor = IsMarked ? Tone.Yellow.Light : Palette.Well;
    }

    protected override void SetInfo(PickerScrollData data)
    {
        (Code, name.Text) = (data.Code, data.Name);
        name.Align = Reading.Current.RightToLeft ? TextAlign.Right : TextAlign.Left;
        flag.Show(data.Code);
        // Comes after Code is set, because the two codes are compared. Without it, a row given new
        // data would keep the tick of its former entry.
        UpdateToggle(picker.Marked);
    }

    protected override Node Build() =>
        Layout.Box(Width, 80, Theme.Tappable(
            Layout.Row(flag.SetActive(picker.ShowsFlags), name, checkMark).Padded(20, 0).InReadingOrder().Sized(Width, 70).Having(well),
            OnPressed));

    void OnPressed()
    {
        // Tapping the marked row does nothing, so a mark can move but not be cleared.
        if (!IsMarked)
            EventManager.Instance.TriggerEvent(picker.ToggleEvent, Code);
    }
}
