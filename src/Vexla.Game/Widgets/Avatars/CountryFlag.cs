namespace Vexla.Game.Widgets.Avatars;

/// <summary>A country's flag, from the system's emoji font.</summary>
public sealed class CountryFlag(float size = 40) : View
{
    const int RegionalIndicatorA = 0x1F1E6;

    readonly Label flag = new(Theme.Plain(size * 0.8f, Palette.Ink)) { MaxLines = 1 };

    /// <summary>What stands in the flag's place for anything but a two-letter code; by default nothing.</summary>
    public string Placeholder { get; init; } = "";

    public void Show(string? countryCode) =>
        flag.Text = countryCode is { Length: 2 } && countryCode.All(char.IsAsciiLetter)
            ? string.Concat(countryCode.ToUpperInvariant().Select(letter => char.ConvertFromUtf32(RegionalIndicatorA + letter - 'A')))
            : Placeholder;

    protected override Node Build() => Layout.Box(size, size, flag);
}
