using Vexla.Game.Shell.Features;
using Vexla.Game.Account;
using Vexla.Protocol.Config;

namespace Vexla.Game.Store.EndlessSale;

/// <summary>The lobby's way to the endless sale, under the time the sale has left. It goes when the sale is over or claimed in full.</summary>
public sealed class EndlessSaleBtn() : BaseFeatureButton("Icons/sale", "ENDLESS_SALE")
{
    public void OpenEverlastSaleModal() => ModalManager.Instance.OpenEverlastSaleModal();

    public void OnEverLastSaleRefresh()
    {
        if (UserManager.Instance.UserData is not { } user || !user.IsEverlastSaleEnabled() || user.IsEverlastSaleComplete())
        {
            Show(false);
            return;
        }

        Show(true);
        Initialize(FeatureType.EVER_LAST);
        StartTimer(user.GetTimeLeftForEverLastSale());
    }

    public bool IsShown => Node.Height > 0;

    public override void OnFeatureButtonClick()
    {
        base.OnFeatureButtonClick();
        OpenEverlastSaleModal();
    }

    /// <summary>It keeps out of the shared jump of the other buttons.</summary>
    protected override void OnEnable()
    {
        this.Listen(Events.OnEverlastSaleRefresh, OnEverLastSaleRefresh);
        this.Listen(Events.OnEverLastComplete, OnEverLastSaleRefresh);
        OnEverLastSaleRefresh();
    }

    /// <summary>A hidden button keeps listening, so that the next sale brings it back.</summary>
    void Show(bool shown) => (Node.Scale, Node.Height) = (new Vector2(shown ? 1 : 0), shown ? Side : 0);
}
