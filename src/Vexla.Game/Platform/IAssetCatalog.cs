namespace Vexla.Game.Platform;

/// <summary>The pictures that can change without a new version of the app, by address. Answers arrive later, on the main thread.</summary>
public interface IAssetCatalog
{
    /// <summary>Nothing need wait for this: loads asked for earlier are served once the catalog is up.</summary>
    void Initialize(Action<bool> done);

    /// <param name="done">Gets null for an address that the catalog does not hold.</param>
    void Load(string address, Action<Picture?> done);

    /// <summary>Lets the catalog drop what it keeps loaded for an address.</summary>
    void Release(string address);

    /// <param name="done">Gets the names of the catalogs that have a newer version, or null when the check fails.</param>
    void CheckForUpdates(Action<IReadOnlyList<string>?> done);

    void Update(IReadOnlyList<string> catalogs, Action<bool> done);
}
