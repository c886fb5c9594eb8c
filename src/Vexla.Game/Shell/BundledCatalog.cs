/*
 * Resolves addresses to bundled pictures, and draws dice faces through DiceArt instead of loading
 * them. Each callback goes through Host.Current.Post rather than being called directly, and Load
 * does its lookup inside that posted step. Find tries the special forms before the general one,
 * and an address that matches no form gives null.
 */
using System.Text.RegularExpressions;
using Vexla.Protocol.Config;

namespace Vexla.Game.Shell;

/// <summary>The catalog that ships inside the game. Addresses come from the server, so they resolve only among the bundled art.</summary>
sealed partial class BundledCatalog : IAssetCatalog
{
    public void Initialize(Action<bool> done) => Host.Current.Post(() => done(true));

    public void Load(string address, Action<Picture?> done) => Host.Current.Post(() => done(Find(address)));

    // Bundled art is shared with the screens that draw it by path, so it stays loaded.
    public void Release(string address) { }

    public void CheckForUpdates(Action<IReadOnlyList<string>?> done) => Host.Current.Post(() => done([]));

    /// <summary>
    /// CheckForUpdates reports an empty list, which AssetCatalogUpdateManager takes as nothing to
    /// update, so it does not get here with this catalog.
    /// </summary>
    public void Update(IReadOnlyList<string> catalogs, Action<bool> done) => Host.Current.Post(() => done(false));

    static Picture? Find(string address)
    {
        // This comes first because the address also fits the general form, which would look under
        // Catalog instead.
        if (address == Addresses.GetDefaultBoardSkinIconAddress())
            return Art($"BoardIcons/{BoardSkinConfig.DefaultBoardId}");
        // The icon must exist, since DiceArt would draw an unknown design in its fallback colours.
        // "dice101[diceroll3]" gives design 101, face 3, rolling.
        if (DiceFaceForm().Match(address) is { Success: true, Groups: var die } && Art($"Dice/{die["id"]}") is not null)
            return DiceArt.Face(die["id"].Value, die["face"].Value[0] - '0', die["roll"].Success);

        if (AddressForm().Match(address) is not { Success: true } match)
            return null;
        var (name, inner) = (match.Groups["name"].Value, match.Groups["inner"].Value);
        if (inner.Length > 0)
            return Art(name == inner + "Icon" ? $"BoardIcons/{inner}" : $"Catalog/{name}/{inner}");
        return name.StartsWith("diceIcon", StringComparison.Ordinal)
            ? Art($"Dice/{name["diceIcon".Length..]}")
            : Art($"Avatars/{name}") ?? Art($"Catalog/{name}");
    }

    static Picture? Art(string path) => Assets.TryPicture("Art/" + path);

    [GeneratedRegex(@"^dice(?<id>[0-9]+)\[dice(?<roll>roll)?(?<face>[1-6])\]$")]
    private static partial Regex DiceFaceForm();

    /// <summary>
    /// Names hold only word characters and hyphens, so no slash or dot from an address reaches the
    /// art path.
    /// </summary>
    [GeneratedRegex(@"^(?<name>[\w-]+)(\[(?<inner>[\w-]+)\])?$")]
    private static partial Regex AddressForm();
}
