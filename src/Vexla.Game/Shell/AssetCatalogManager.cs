namespace Vexla.Game.Shell;

/// <summary>Loads pictures by the addresses of <see cref="Addresses"/>.</summary>
public sealed class AssetCatalogManager : Singleton<AssetCatalogManager>
{
    /// <summary>The platform's catalog if it has one, else the bundled one.</summary>
    internal static IAssetCatalog Catalog => Host.Current.TryGet<IAssetCatalog>() ?? Host.Current.State<BundledCatalog>();

    /// <summary>Starts the catalog. Loads work with or without it.</summary>
    public void Init() => Catalog.Initialize(succeeded =>
    {
        if (!succeeded)
            Debug.LogError("The asset catalog failed to initialise.");
    });

    /// <param name="done">Runs in a later frame, with null if the load fails. It never runs for a load that cannot start.</param>
    public void LoadAssetAsync(string? address, Action<Picture?> done)
    {
        if (string.IsNullOrEmpty(address))
        {
            Debug.LogWarning("Cannot load an asset from an empty address.");
            return;
        }

        try
        {
            Catalog.Load(address, picture =>
            {
                if (picture is null)
                    Debug.LogError($"Failed to load the asset at {address}");
                done(picture);
            });
        }
        catch (Exception error)
        {
            Debug.LogError($"Failed to fetch the asset at {address}: {error}");
        }
    }

    public void UnloadAssetByAddress(string address) => Catalog.Release(address);
}
