namespace Vexla.Game.Collectibles.Cosmetics;

/// <summary>The dice list that the dice detail's arrows walk through: the order of the grid that opened it.</summary>
public sealed class DiceFaceModalDataManager : Singleton<DiceFaceModalDataManager>
{
    public string CurrDiceID { get; private set; } = "0";

    /// <summary>-1 when the list is empty or lacks the current dice.</summary>
    public int CurrDiceIndex { get; private set; } = -1;

    public IReadOnlyList<string>? CurrDiceList { get; private set; }

    public void Initialize(string diceId, IReadOnlyList<string>? diceIds)
    {
        CurrDiceList = diceIds is null ? null : [.. diceIds];
        UpdateCurrentDiceID(diceId);
    }

    public void UpdateCurrentDiceID(string diceId) => (CurrDiceID, CurrDiceIndex) = (diceId, GetCurrDiceIndex(diceId));

    public int GetCurrDiceIndex(string diceId) => CurrDiceList is { } list ? list.ToList().IndexOf(diceId) : -1;

    public int GetDiceCount() => CurrDiceList?.Count ?? 0;

    public bool IsFirstDice() => GetDiceCount() > 0 && CurrDiceIndex == 0;

    public bool IsLastDice() => GetDiceCount() > 0 && CurrDiceIndex == GetDiceCount() - 1;

    /// <summary>Steps one dice on or back, round the ends of the list, and returns it.</summary>
    public string UpdateAndGetDiceID(bool next)
    {
        if (CurrDiceList is not { Count: > 0 } list)
            return CurrDiceID;
        var index = CurrDiceIndex + (next ? 1 : -1);
        index = index >= list.Count ? 0 : index < 0 ? list.Count - 1 : index;
        (CurrDiceIndex, CurrDiceID) = (index, list[index]);
        return CurrDiceID;
    }
}
