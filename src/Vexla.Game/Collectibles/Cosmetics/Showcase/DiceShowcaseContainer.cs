/*
 * Draws the showcase slots and keeps them in step with ShowcaseSlots.Current, which all containers
 * share. A pick arrives as OnDiceShowcaseElementSelect; each enabled container writes it to the
 * shared slots, redraws that slot and raises OnShowcaseEdit for the editor. Disabling a container
 * sends the saved dice through the same event, so the others return to them.
 */
using Vexla.Game.Account;

namespace Vexla.Game.Collectibles.Cosmetics;

/// <summary>
/// The three dice a player shows. Every showcase on screen follows each pick in the editor at once; when one goes away, the
/// saved showcase is put back into those still shown, so an edit left unconfirmed does not stay.
/// </summary>
public sealed class DiceShowcaseContainer(float side = 110) : View
{
    readonly ShowcasedDiceElement[] diceShowCaseImages =
        [.. Enumerable.Range(0, ShowcaseSlots.ValuesInShowcase).Select(_ => new ShowcasedDiceElement(side))];

    public IReadOnlyList<ShowcasedDiceElement> Slots => diceShowCaseImages;

    static ShowcaseSlots Shared => ShowcaseSlots.Current;

    public void Init(IEnumerable<string?>? diceIds, bool ownProfile) => UpdateShowcaseDice(diceIds, ownProfile);

    public void UpdateShowcaseDice(IEnumerable<string?>? diceIds, bool ownProfile)
    {
        Shared.SetShowcase(diceIds);
        for (var slot = 0; slot < Shared.ShowcaseDice.Count; slot++)
            RenderShowcaseDice(slot, Shared.ShowcaseDice[slot], ownProfile);
    }

    public void UpdateShowcaseDice(int slot, string diceId)
    {
        if (slot < 0 || slot >= Shared.ShowcaseDice.Count)
            return;
        // The slot is written before the event is raised, as the event carries a copy of the
        // slots.
        Shared.ShowcaseDice[slot] = diceId;
        RenderShowcaseDice(slot, diceId, ownProfile: true);
        EventManager.Instance.TriggerEvent(Events.OnShowcaseEdit, new ShowcaseEditData([.. Shared.ShowcaseDice]));
    }

    public void RenderShowcaseDice(int slot, string diceId, bool ownProfile)
    {
        if (slot < 0 || slot >= diceShowCaseImages.Length)
            return;
        var element = diceShowCaseImages[slot];
        // An empty id stands for a free slot.
        element.ToggleDice(diceId.Length > 0, ownProfile);
        if (diceId.Length > 0)
            element.LoadDiceImage(diceId);
        else
            element.Clear();
    }

    /// <summary>Puts the saved showcase back into every showcase still shown.</summary>
    public static void ResetDiceShowcaseFromCache()
    {
        // Without user data there is no saved showcase to go back to.
        if (UserManager.Instance.UserData is not { } user)
            return;
        var saved = ShowcaseSlots.Padded(user.GetShowcaseDice());
        for (var slot = 0; slot < saved.Count; slot++)
        {
            // Only slots that differ are sent. With "7", "" saved and "7", "3" shown, one event
            // goes out, to empty slot index 1.
            if (slot >= Shared.ShowcaseDice.Count || Shared.ShowcaseDice[slot] != saved[slot])
                EventManager.Instance.TriggerEvent(Events.OnDiceShowcaseElementSelect, new DiceShowcaseSelectData(slot, saved[slot]));
        }
    }

    protected override Node Build() => Layout.Row(diceShowCaseImages).Gap(18);

    protected override void OnEnable()
    {
        this.Listen(Events.OnDiceShowcaseElementSelect, pick => UpdateShowcaseDice(pick.Index, pick.DiceID));
        this.Listen(Events.DiceShowcaseUpdate, update =>
        {
            // A short list changes only the first slots, and entries beyond the last slot are
            // ignored. Unlike a pick, this raises no OnShowcaseEdit.
            var slots = Math.Min(update.DiceList.Count, ShowcaseSlots.ValuesInShowcase);
            for (var slot = 0; slot < slots; slot++)
            {
                Shared.ShowcaseDice[slot] = update.DiceList[slot];
                RenderShowcaseDice(slot, update.DiceList[slot], ownProfile: true);
            }
        });
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ResetDiceShowcaseFromCache();
    }
}
