namespace Vexla.Game.Shell;

/// <summary>Brings the asset catalog up to date. Nothing waits for it: a load takes whichever version is current.</summary>
public sealed class AssetCatalogUpdateManager : Singleton<AssetCatalogUpdateManager>
{
    public event Action? OnUpdateComplete;

    public event Action? OnUpdateFailed;

    public void CheckForUpdates() => AssetCatalogManager.Catalog.CheckForUpdates(outdated =>
    {
        if (outdated is null)
            OnUpdateFailed?.Invoke();
        else if (outdated.Count == 0)
            Debug.Log("No updates available.");
        else
            AssetCatalogManager.Catalog.Update(outdated, succeeded => (succeeded ? OnUpdateComplete : OnUpdateFailed)?.Invoke());
    });
}
