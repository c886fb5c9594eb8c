using Vexla.Game.Widgets.Lists;

namespace Vexla.Game.Widgets.Pickers;

/// <summary>One entry of a picker.</summary>
public sealed class PickerScrollData(string code, string name) : BaseScrollData
{
    public string Code => code;
    public string Name => name;
}

/// <summary>A list to pick one entry from. A tap only marks an entry; the confirm button shows while the mark is on a new one.</summary>
public abstract class PickerModal : BaseModal
{
    const float ListHeight = 600;

    readonly SimpleScrollView scrollView;
    readonly ThemeButton confirmTick = Theme.Button(Tone.Green, "CONFIRM").WithIcon("check").Wide(300);
    readonly string titleTag;
    Dialog? dialog;
    string selected = "";

    protected PickerModal(string titleTag, Event<EventData<string>> toggleEvent)
    {
        (this.titleTag, ToggleEvent) = (titleTag, toggleEvent);
        scrollView = new SimpleScrollView(() => new PickerScrollItem(this));
        confirmTick.Clicked += Confirm;
    }

    /// <summary>The code of the marked entry.</summary>
    public string Marked { get; private set; } = "";

    /// <summary>The event by which a row asks for the mark.</summary>
    internal Event<EventData<string>> ToggleEvent { get; }

    internal virtual bool ShowsFlags => false;

    protected abstract void Apply(string code);

    /// <summary>Lists the current entry, marked, and then the others.</summary>
    protected void Offer(PickerScrollData current, IEnumerable<PickerScrollData> others)
    {
        Marked = selected = current.Code;
        confirmTick.Hidden();
        scrollView.SetData([current, .. others]);
        CoverPanelsBeneath();
    }

    protected override Node Build() =>
        dialog = Theme.Dialog(
                titleTag,
                scrollView.Sized(Dialog.ContentWidth, ListHeight),
                Layout.Box(300, 84, Theme.Body("PICK_FROM_LIST", TextSize.Small).Within(270), confirmTick))
            .Closable(() => CloseModal(playSound: false));

    // Opened over a taller panel (the settings of a signed-in player), the list grows until none of that panel's edge shows.
    void CoverPanelsBeneath()
    {
        if (dialog is null)
            return;
        scrollView.Node.Height = ListHeight;
        dialog.Node.UpdateLayout();
        var beneath = ModalManager.Instance.OpenModals
            .Where(modal => modal != this && modal.Node.Active)
            .Select(modal => modal.Node.Find<Dialog>()?.Node.Height ?? 0)
            .Append(0)
            .Max();
        scrollView.Node.Height = ListHeight + Math.Max(0, beneath - dialog.Node.Height);
    }

    protected override void OnEnable() => this.ListenValue(ToggleEvent, Mark);

    void Mark(string code)
    {
        Marked = code;
        confirmTick.SetActive(code != selected);
        foreach (var row in scrollView.GetScrollItems().OfType<PickerScrollItem>())
            row.UpdateToggle(code);
    }

    void Confirm()
    {
        confirmTick.Hidden();
        Apply(Marked);
        CloseModal(playSound: false);
    }
}
