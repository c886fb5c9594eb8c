namespace Vexla.Game.Collectibles.Cosmetics;

/// <summary>
/// The showcase being shown and edited, which every showcase on screen shares, and which editor slot holds which dice.
/// One per app: a sheet of another player's profile fills it with that player's dice.
/// </summary>
public sealed class ShowcaseSlots
{
    public const int ValuesInShowcase = 3;

    public static ShowcaseSlots Current => Host.Current.State<ShowcaseSlots>();

    public List<string> ShowcaseDice { get; private set; } = Padded(null);

    /// <summary>Slot number (1 to 3) to the dice in it, or the empty text.</summary>
    public Dictionary<int, string> SelectIndexPair { get; private set; } = NewPairs();

    /// <summary>Three slots, however few the list holds: an absent or short list is padded with empty slots.</summary>
    public static List<string> Padded(IEnumerable<string?>? diceIds)
    {
        var slots = (diceIds ?? []).Take(ValuesInShowcase).Select(id => id ?? "").ToList();
        while (slots.Count < ValuesInShowcase)
            slots.Add("");
        return slots;
    }

    public void SetShowcase(IEnumerable<string?>? diceIds) => ShowcaseDice = Padded(diceIds);

    public void ResetPairs() => SelectIndexPair = NewPairs();

    public bool IsShowCaseDice(string diceId) => ShowcaseDice.Contains(diceId);

    public int GetShowCaseIndex(string diceId) => ShowcaseDice.IndexOf(diceId);

    /// <summary>The lowest empty slot number, or 0 when all are taken.</summary>
    public int GetAvailableSelectIndex()
    {
        for (var slot = 1; slot <= SelectIndexPair.Count; slot++)
        {
            if (string.IsNullOrEmpty(SelectIndexPair.GetValueOrDefault(slot)))
                return slot;
        }

        return 0;
    }

    public int GetSelectedCount() => SelectIndexPair.Values.Count(id => !string.IsNullOrEmpty(id));

    public void UpdateInSelectIndexPair(int slot, string diceId)
    {
        if (SelectIndexPair.ContainsKey(slot))
            SelectIndexPair[slot] = diceId;
    }

    static Dictionary<int, string> NewPairs() => Enumerable.Range(1, ValuesInShowcase).ToDictionary(slot => slot, _ => "");
}
