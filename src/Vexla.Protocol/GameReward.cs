/*
 * Pairs a currency with an amount; setting the two together leaves the order as it was.
 */
namespace Vexla.Protocol;

/// <summary>One reward entry: an amount of one currency.</summary>
public sealed class GameReward
{
    [Wire(1, "TY")] public GameCurrencyType CurrencyType { get; set; }
    [Wire(2, "VL")] public long CurrencyCount { get; set; }
    [Wire(3, "OR")] public int Order { get; set; }

    public void SetCurrency(GameCurrencyType type, long count) => (CurrencyType, CurrencyCount) = (type, count);

    /// <summary>
    /// Type None with a count of 50 is nothing, and so is Coin with 0.
    /// </summary>
    public bool HasSomething() => CurrencyType != GameCurrencyType.None && CurrencyCount > 0;
}
