using Vexla.Game.Widgets.Texts;

namespace Vexla.Game.Collectibles.Cosmetics;

/// <summary>
/// One dice or board of a collection grid: its picture and name, in one of five looks (active, owned, for sale, unlocking, locked).
/// A grid recycles it, so a late picture of the item it showed before is dropped.
/// </summary>
public sealed class CollectionsItemCard(float width, float height) : View
{
    // Below the picture: room for a name of two lines, and the foot for what the look adds (owned, price or progress).
    public const float NameHeight = 44;
    const float FootHeight = 38;
    const float PictureTop = 14;

    /// <summary>How much taller a card is than its picture.</summary>
    public const float Frame = PictureTop + NameHeight + FootHeight;

    readonly Node ownedCard = Layout.Layer().Having(Theme.Panel(Tone.Violet, 22));
    readonly Node activeCard = Layout.Layer().Having(Theme.Panel(Tone.Green, 22));
    readonly Node lockedCard = Layout.Layer(Theme.Icon("lock", 44).Pin(Anchor.TopRight, -8, -8))
        .Having(new RoundedRect(Palette.Ink.WithAlpha(0.5f), 22));
    readonly DiceCollectProgress progressBar = new(width - 28);
    readonly PriceObject priceObject = new();
    readonly Image activeTick = Theme.Icon("tick", 40);
    readonly Label itemName = Theme.Number("", TextSize.Small).Lines(2);
    readonly Image collectionItemImage = new() { Fit = ImageFit.Contain };
    readonly Label ownedText = Theme.Light("OWNED", TextSize.Tiny);
    readonly Image spinner = Theme.Icon("spinner", 40).Spinning(1);
    string curAddress = "";

    public ICollectionsItemCard? Item { get; private set; }

    /// <summary>What a refresh does in place of showing the item again, for a card whose owner picks its look.</summary>
    public Action? Refresh { get; init; }

    public string Look { get; private set; } = "";

    /// <summary>Whether the picture has yet to come.</summary>
    public bool IsLoading => spinner.Node.Active;

    public void Initialize(ICollectionsItemCard item)
    {
        Item = item;
        itemName.Text = item.GetCollectionItemName();
        SetItemImage(item.GetCollectionItemAddress());
        if (item.IsActive())
            SetAsActiveItem();
        else if (item.IsOwned())
            SetAsOwned();
        else if (item.IsPurchaseable())
            SetAsPurchasable(item.GetPurchaseGemsValue());
        else if (item.IncludeProgressBar())
            SetAsUnlocking(item.GetProgressValue());
        else
            SetAsLocked();
    }

    public void SetItemImage(string address)
    {
        spinner.SetActive(true);
        curAddress = address;
        collectionItemImage.Override = null;
        AssetCatalogManager.Instance.LoadAssetAsync(address, picture =>
        {
            if (IsDestroyed || curAddress != address)
                return;
            collectionItemImage.Override = picture;
            spinner.Hidden();
        });
    }

    public void SetAsActiveItem() => ShowLook("active", activeTick, activeCard);

    public void SetAsOwned() => ShowLook("owned", ownedCard, ownedText);

    public void SetAsPurchasable(int price)
    {
        ShowLook("price", ownedCard);
        UpdatePrice("gem", price);
    }

    public void SetAsUnlocking(int faces)
    {
        ShowLook("faces", ownedCard);
        if (faces > 0)
            UpdateProgress(faces);
    }

    public void SetAsLocked() => ShowLook("locked", lockedCard);

    /// <summary>Hides all that depends on the look. The owned frame is the card's base and stays.</summary>
    public void DisableConditionalElements()
    {
        progressBar.Hidden();
        priceObject.Hidden();
        activeCard.Hidden();
        lockedCard.Hidden();
        activeTick.Hidden();
        ownedText.Hidden();
    }

    public void UpdateProgress(int faces)
    {
        progressBar.SetActive(true);
        progressBar.UpdateProgress(faces);
    }

    public void UpdatePrice(string type, int price)
    {
        priceObject.SetActive(true);
        priceObject.UpdatePrice(type, price);
    }

    public void UpdateCard()
    {
        if (Refresh is not null)
            Refresh();
        else if (Item is not null)
            Initialize(Item);
    }

    protected override Node Build()
    {
        var pictureSide = Math.Min(width - 28, height - Frame);
        var card = Layout.Box(width, height,
            ownedCard,
            activeCard.Hidden(),
            Layout.Box(pictureSide, pictureSide, collectionItemImage.Fill(), spinner).Pin(Anchor.Top, 0, -PictureTop),
            itemName.Sized(width - 12, NameHeight).Pin(Anchor.Bottom, 0, FootHeight),
            Layout.Box(width, 30, ownedText, priceObject.Node, progressBar.Node).Pin(Anchor.Bottom, 0, 8),
            lockedCard.Hidden(),
            activeTick.Pin(Anchor.TopRight, -6, -6));
        return Theme.Tappable(card, () => Item?.OnCardClick()).Named("CollectionsItemCard");
    }

    protected override void OnEnable() => this.Listen(Events.UpdateCollectionsItemCard, UpdateCard);

    void ShowLook(string look, params ReadOnlySpan<INode> shown)
    {
        DisableConditionalElements();
        foreach (var part in shown)
            part.SetActive(true);
        Look = look;
    }
}
