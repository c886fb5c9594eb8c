/*
 * Shows one dice in the showcase editor and turns a tap into a pick or its removal. Initialize
 * reads the dice's slot from the shared ShowcaseSlots; OnSelect updates the shared pairs, raises
 * the event that DiceShowcaseContainer draws from, then updates its own badge. Slot numbers count
 * from 1 here, with 0 for none, while the event counts from 0.
 */
using System.Globalization;

namespace Vexla.Game.Collectibles.Cosmetics;

/// <summary>A dice of the showcase editor: a tap puts it into the lowest free slot, or takes it out of its slot.</summary>
public sealed class DiceShowcaseElement : View
{
    public const float Side = 140;

    readonly Image diceImage = new() { Fit = ImageFit.Contain };
    readonly Image spinner = Theme.Icon("spinner", 50).Spinning(1);
    readonly Node unSelect = Layout.Layer().Having(Theme.Panel(Tone.Violet, 22));
    readonly Node select = Layout.Layer().Having(Theme.Panel(Tone.Green, 22));
    readonly Label selectIndexText = Theme.Number("", TextSize.Small);
    readonly Node selectBadge;
    /// <summary>
    /// The address of the picture asked for last, by which late answers are told apart.
    /// </summary>
    string wanted = "";

    public DiceShowcaseElement() => selectBadge = Layout.Row(selectIndexText).Padded(12, 0).Tall(38).Having(Theme.Outlined(Tone.Yellow.Base, 19));

    public string DiceID { get; private set; } = "";

    /// <summary>0 when the dice is in no slot, else its slot number.</summary>
    public int SelectIndex { get; private set; }

    static ShowcaseSlots Shared => ShowcaseSlots.Current;

    public void Initialize(string diceId)
    {
        DiceID = diceId;
        // A dice at index 1 is in slot 2; one that is not found has to come out as 0.
        SelectIndex = Shared.GetShowCaseIndex(diceId) + 1;
        if (SelectIndex is >= 1 and <= ShowcaseSlots.ValuesInShowcase)
            Shared.UpdateInSelectIndexPair(SelectIndex, diceId);
        SetSelectIndex(SelectIndex);
        LoadDiceImage(diceId);
    }

    public void SetSelectIndex(int slot)
    {
        SelectIndex = slot;
        selectIndexText.Text = slot.ToString(CultureInfo.InvariantCulture);
        HandleElementState();
    }

    public void HandleElementState()
    {
        unSelect.SetActive(SelectIndex == 0);
        select.SetActive(SelectIndex != 0);
        selectBadge.SetActive(SelectIndex != 0);
    }

    public void OnSelect()
    {
        var free = Shared.GetAvailableSelectIndex();
        // Tested before the free slot, so that a dice can be taken out while the showcase is full.
        if (SelectIndex != 0)
        {
            // The pair changes before the event, whose handlers refresh the editor's meter from
            // the shared slots.
            Shared.UpdateInSelectIndexPair(SelectIndex, "");
            EventManager.Instance.TriggerEvent(Events.OnDiceShowcaseElementSelect, new DiceShowcaseSelectData(SelectIndex - 1, ""));
            // Comes after the event, which still needs the old number: slot 3 is sent as index 2.
            SetSelectIndex(0);
        }
        else if (free == 0)
        {
            ModalManager.Instance.OpenFloatMessage("SHOWCASE_FULL");
            // Leaves early, so a refused tap is not logged.
            return;
        }
        else
        {
            Shared.UpdateInSelectIndexPair(free, DiceID);
            EventManager.Instance.TriggerEvent(Events.OnDiceShowcaseElementSelect, new DiceShowcaseSelectData(free - 1, DiceID));
            SetSelectIndex(free);
        }

        AppServicesManager.Instance.LogEvent("diceshowcaseedit_click");
    }

    void LoadDiceImage(string diceId)
    {
        spinner.SetActive(true);
        diceImage.Override = null;
        var address = wanted = Addresses.GetNeutralDiceFaceAddress(diceId);
        AssetCatalogManager.Instance.LoadAssetAsync(address, picture =>
        {
            // The element may be gone or may show another dice by the time the picture arrives.
            if (IsDestroyed || address != wanted)
                return;
            if (picture is not null)
                diceImage.Override = picture;
            // The spinner also stops when no picture came, which leaves the image without an
            // override.
            spinner.Hidden();
        });
    }

    protected override Node Build() => Theme.Tappable(Layout.Box(Side, Side,
            unSelect, select.Hidden(), diceImage.Fill(new Insets(18, 18, 18, 18)), spinner, selectBadge.Pin(Anchor.TopRight, -4, -4).Hidden()),
        OnSelect).Named("ShowcaseDice");
}
