using Vexla.Protocol;

namespace Vexla.Game.Widgets.Balances;

/// <summary>The icon of coins, gems or pips.</summary>
public sealed class GameCurrency(GameCurrencyType type, float size = 50) : View
{
    readonly Image image = new();

    /// <summary>The name among the shared icons; null for what has no counter.</summary>
    public static string? IconOf(GameCurrencyType type) => type switch
    {
        GameCurrencyType.Coin => "coin",
        GameCurrencyType.Gem => "gem",
        GameCurrencyType.Pip => "pip",
        _ => null,
    };

    public void Initialise(GameCurrencyType shown)
    {
        if (IconOf(shown) is { } icon)
            image.Show($"Art/Icons/{icon}");
    }

    protected override Node Build()
    {
        Initialise(type);
        return image.Sized(size);
    }
}
