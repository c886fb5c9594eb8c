using Vexla.Game.Shell.Features;
using Vexla.Game.Account;

namespace Vexla.Game.Store.Offers;

/// <summary>The lobby's way to the running offer, under the offer's countdown. It stands aside while an offer is being paid for.</summary>
public sealed class WelcomePackButton() : BaseFeatureButton("Icons/gift", "OFFER")
{
    const float ContentHeight = 100;

    public void OnChange()
    {
        var timeLeft = UserManager.Instance.GetActiveOfferTimeLeft();
        if (timeLeft > 0)
        {
            Node.Scale = Vector2.One;
            Node.Height = ContentHeight;
            StartTimer(timeLeft, OnChange);
        }
        else if (PurchaseManager.Instance.IsOfferPurchasePending())
        {
            Node.Scale = Vector2.Zero;
            Node.Height = 0;
        }
    }

    public override void OnFeatureButtonClick()
    {
        if (ModalManager.Instance.CanShowNetworkError(checkRouter: true))
            return;
        base.OnFeatureButtonClick();
        ModalManager.Instance.OpenOfferPackModal();
        AppServicesManager.Instance.LogEvent("EDLP_lobby_click");
    }

    /// <summary>Until an offer runs there is nothing to show.</summary>
    protected override void Awake()
    {
        base.Awake();
        (Node.Scale, Node.Height) = (Vector2.Zero, 0);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        this.Listen(Events.OfferUpdated, OnChange);
        this.Listen(Events.LocaleChange, OnChange);
        this.Listen(Events.OnApplicationResume, OnChange);
        OnChange();
    }
}
