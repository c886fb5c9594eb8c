namespace Vexla.Game.Collectibles.CardCollection;

/// <summary>A picture of the album loaded from the catalog by its address, with a spinner in its place until it arrives.</summary>
public sealed class AlbumArt(float width, float height) : View
{
    readonly Image image = new Image().Sized(width, height);
    readonly Image spinner = Theme.Icon("spinner", Math.Min(64, height * 0.5f)).Spinning(1);
    string? wantedAddress;

    /// <summary>Whether the picture has arrived and shows.</summary>
    public bool IsShown => image.Node.Active && image.Picture is not null;

    public void Load(string? address)
    {
        wantedAddress = address;
        image.Hidden();
        spinner.SetActive(true);
        AssetCatalogManager.Instance.LoadAssetAsync(address, picture =>
        {
            if (IsDestroyed || wantedAddress != address)
                return;
            image.Picture = picture;
            spinner.Hidden();
            image.SetActive(true);
        });
    }

    protected override Node Build() => Layout.Box(width, height, image, spinner.Hidden());
}
