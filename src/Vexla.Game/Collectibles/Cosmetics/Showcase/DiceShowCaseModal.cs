/*
 * Lets the player choose which dice to show, with edits kept in ShowcaseSlots.Current until they
 * are confirmed. Initialize loads the given showcase into those slots and fills the list. A tap on
 * a DiceShowcaseElement raises an event that DiceShowcaseContainer answers by writing the slot and
 * raising OnShowcaseEdit; this modal listens to that to refresh the meter and the confirm button.
 */
using System.Globalization;
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.LiveOps.SeasonPass;
using Vexla.Game.Widgets.Buttons;
using Vexla.Game.Widgets.Lists;
using Vexla.Protocol.Config;

namespace Vexla.Game.Collectibles.Cosmetics;

/// <summary>
/// The editor of the player's showcase: every dice they own, the shown ones first, and the three slots above, which follow each
/// tap. Confirm saves it; closing without confirming puts the saved one back.
/// </summary>
[Modal(ModalNames.DiceShowcaseModal)]
public sealed class DiceShowCaseModal : BaseModal<DiceShowCaseModalData>
{
    readonly DynamicScrollView diceScrollView = new(() => new DiceShowcaseScrollItem());
    readonly ThemeButton confirmBtn = Theme.Button(Tone.Green, "CONFIRM").Named("ConfirmShowcase");
    readonly ButtonToggler confirmBtnToggler = new();
    readonly Label selectedText = Theme.Body(null, TextSize.Small);
    readonly DiceShowcaseContainer diceShowcaseContainer = new(96);
    readonly Label noDiceText = Theme.Body("SHOWCASE_NO_DICE");

    public IReadOnlyList<string> DiceList { get; private set; } = [];

    public bool CanConfirm => confirmBtnToggler.ButtonEnabled;

    public string Meter => selectedText.Text;

    static ShowcaseSlots Shared => ShowcaseSlots.Current;

    protected override Node Build()
    {
        confirmBtn.Clicked += OnConfirmBtnClick;
        return Theme.Dialog("SHOWCASE_TITLE",
                diceShowcaseContainer,
                selectedText,
                Layout.Box(Dialog.ContentWidth, 3 * (DiceShowcaseElement.Side + 14), diceScrollView.Fill(), noDiceText),
                confirmBtn.Having(confirmBtnToggler))
            .Closable(() => CloseModal());
    }

    protected override void Initialize(DiceShowCaseModalData data)
    {
        // Runs before the rows are filled, because each element enters its own pair in the shared
        // slots as it is initialised.
        Shared.ResetPairs();
        var users = UserManager.Instance;
        var dice = new List<string>();
        users.PopulateUnlockedSpecialDice(dice);
        users.PopulateUnlockedCurrentSeasonDice(dice);
        users.PopulateUnlockedOldSeasonDice(dice);
        // The slots have to be loaded before SetData, since the elements read their slot number
        // from them.
        diceShowcaseContainer.UpdateShowcaseDice(data.ShowcaseDice, ownProfile: true);

        DiceList = Sorted(dice, data.ShowcaseDice);
        var rows = new List<BaseScrollData>();
        DiceScrollData.AddToDiceScrollData(DiceList, rows, DiceShowcaseScrollItem.ValuesInGroup);
        noDiceText.SetActive(rows.Count == 0);
        diceScrollView.SetData(rows);
        // Called by hand so that the meter and the button are right before the first tap.
        OnShowCaseEdit(new ShowcaseEditData([.. Shared.ShowcaseDice]));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        this.Listen(Events.OnShowcaseEdit, OnShowCaseEdit);
    }

    /// <summary>The shown dice first, then this season's, the specials and the past seasons'.</summary>
    public static List<string> Sorted(IEnumerable<string> diceIds, IEnumerable<string?> showcase)
    {
        // Copied to a list because the ids are read twice, for the season numbers and for the
        // sort.
        var ids = diceIds.ToList();
        var seasons = SeasonPassConfig.GetDiceSeasonNumbers(ids);
        var shown = showcase.Where(id => !string.IsNullOrEmpty(id)).ToHashSet();
        var current = UserManager.Instance.User.GetCurrentSeasonNumber();
        // Scores 2 for this season, 1 for a special and 0 for the rest, plus 3 when shown. A shown
        // past dice gets 3 and so still precedes an unshown one of this season with 2. The sort is
        // stable, so equal scores keep their order.
        return [.. ids.OrderByDescending(id =>
            (DiceConfig.IsSpecialDice(id) ? 1 : DiceConfig.IsSeasonDice(id) && seasons.GetValueOrDefault(id) == current ? 2 : 0)
            + (shown.Contains(id) ? 3 : 0))];
    }

    /// <summary>
    /// Both sides are padded so that they compare slot by slot. Order counts: swapping two dice is
    /// a change.
    /// </summary>
    public static bool IsChangeDetected(IReadOnlyList<string> slots) =>
        !ShowcaseSlots.Padded(UserManager.Instance.User.GetShowcaseDice()).SequenceEqual(ShowcaseSlots.Padded(slots));

    public void UpdateSelectedMeter() => selectedText.Localized("SHOWCASE_SELECTED",
        ("NMBR", Shared.GetSelectedCount().ToString(CultureInfo.InvariantCulture)),
        ("MAX", Shared.SelectIndexPair.Count.ToString(CultureInfo.InvariantCulture)));

    void OnShowCaseEdit(ShowcaseEditData edit)
    {
        UpdateSelectedMeter();
        confirmBtnToggler.Toggle(IsChangeDetected(edit.ShowcaseDice), noClickActionOnDisable: true);
    }

    void OnConfirmBtnClick()
    {
        // Saves before closing, because a showcase container that is disabled puts the saved dice
        // back.
        UserManager.Instance.UpdateShowcaseDice([.. Shared.ShowcaseDice]);
        AppServicesManager.Instance.LogEvent("diceconfirm_click");
        CloseModal();
    }
}
