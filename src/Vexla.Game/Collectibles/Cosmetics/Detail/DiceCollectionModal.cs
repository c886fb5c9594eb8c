/*
 * Shows one dice and chooses a single action from its state: use, buy or source information.
 * Initialize and the arrows both go through Show, which sets the current dice and calls UpdateUI;
 * game events call UpdateUI again for the same dice. The list that the arrows walk lives in the
 * shared DiceFaceModalDataManager. Using a dice closes the modal only when DiceEquipped arrives
 * for it, while buying sends a message and leaves the redraw to the update events.
 */
using System.Globalization;
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.LiveOps.SeasonPass;
using Vexla.Game.Networking;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Widgets.Buttons;
using Vexla.Protocol;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;

namespace Vexla.Game.Collectibles.Cosmetics;

/// <summary>
/// A dice up close: its six faces, locked ones dimmed, and the one thing to do with it (use it, buy it, or learn where it is won).
/// The arrows walk the list of the grid that opened it.
/// </summary>
[Modal(ModalNames.DiceCollectionModal)]
public sealed class DiceCollectionModal : BaseModal<ModalData<string>>
{
    const int Faces = 6;

    readonly float slideDistance = 690;
    readonly float animationDuration = 0.2f;
    readonly Label diceName = Theme.Number("", TextSize.Title).Within(Dialog.ContentWidth - 130);
    readonly Image diceIcon = new() { Fit = ImageFit.Contain };
    readonly DiceFace[] diceFaces = [.. Enumerable.Range(0, Faces).Select(_ => new DiceFace(92))];
    readonly ThemeButton useBtn = Theme.Button(Tone.Green, "USE").Named("UseDice");
    readonly ThemeButton priceBtn;
    readonly Label price = Theme.Number("", TextSize.Large);
    readonly Label faceCount = Theme.Light(null, TextSize.Small);
    readonly Node ribbonsParent;
    readonly DiceSourceInfo diceSourceInfo = new();
    readonly ThemeButton rightArrow;
    readonly ThemeButton leftArrow;
    readonly Node containerUI;
    readonly ButtonToggler useToggler = new();
    readonly ButtonToggler priceToggler = new();
    string currDiceID = "0";
    /// <summary>
    /// Set by ShowPrice and used for both the gem check and the purchase message, so the two work
    /// with the figure on the button.
    /// </summary>
    long gemsToPurchaseDice;

    public DiceCollectionModal()
    {
        priceBtn = new ThemeButton(Tone.Yellow, null, OnClickPurchase, Theme.Amount("gem", price)).Named("BuyDice").Sized(220, 66);
        rightArrow = Theme.IconButton(Tone.Blue, "next", OnRightArrowClick, 56).Named("NextDice");
        leftArrow = Theme.IconButton(Tone.Blue, "back", OnLeftArrowClick, 56).Named("PreviousDice");
        useBtn.Clicked += OnUseDiceClick;
        ribbonsParent = Layout.Row(Theme.Icon("dice", 30), faceCount).Gap(8).Padded(16, 4).Having(Theme.Rounded(Tone.Violet));
        containerUI = Layout.Column(
            diceName,
            Layout.Box(220, 190,
                Theme.Art("Effects/rays", 250).Faded(0.5f).Spinning(30),
                diceIcon.Sized(170)),
            ribbonsParent,
            Layout.Grid(3, diceFaces).Gap(14).InReadingOrder(),
            diceSourceInfo,
            Layout.Box(Dialog.ContentWidth, 70, useBtn.Having(useToggler), priceBtn.Having(priceToggler))).Gap(14);
    }

    public string CurrentDice => currDiceID;

    static DiceFaceModalDataManager Browser => DiceFaceModalDataManager.Instance;

    protected override Node Build() => Theme.Dialog("DICE_DETAILS",
            Layout.Box(Dialog.ContentWidth, 700,
                containerUI.Fill(),
                leftArrow.Pin(Anchor.Left, -6, 240),
                rightArrow.Pin(Anchor.Right, 6, 240)))
        .Closable(() => CloseModal());

    // Opened by name from outside the collection too, so the list's current dice is set here rather than by the opener.
    protected override void Initialize(ModalData<string> data)
    {
        DiceFaceModalDataManager.Instance.UpdateCurrentDiceID(data.Value);
        Show(data.Value);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        this.Listen(Events.DiceEquipped, OnDiceEquipped);
        this.Listen(Events.OnDiceDataUpdated, UpdateUI);
        this.Listen(Events.SeasonPassDataUpdate, UpdateUI);
        this.Listen(Events.OfferUpdated, UpdateUI);
        this.Listen(Events.OnPurchaseDiceHeistRoyalPass, UpdateUI);
    }

    void Show(string diceId)
    {
        currDiceID = string.IsNullOrEmpty(diceId) ? "0" : diceId;
        // With one dice or none there is nowhere to step, so both arrows are hidden.
        var many = Browser.GetDiceCount() > 1;
        rightArrow.SetActive(many);
        leftArrow.SetActive(many);
        UpdateUI();
    }

    /// <summary>Fills everything for the dice shown, and picks its one action: the first case that fits wins.</summary>
    public void UpdateUI()
    {
        diceName.Text = DiceConfig.GetDiceName(currDiceID);
        // Captured for the callback. If dice A is requested and an arrow moves on to B, the late
        // picture of A fails the comparison and does not cover B.
        var shown = currDiceID;
        diceIcon.Override = null;
        AssetCatalogManager.Instance.LoadAssetAsync(Addresses.GetNeutralDiceFaceAddress(currDiceID), picture =>
        {
            if (!IsDestroyed && shown == currDiceID)
                diceIcon.Override = picture;
        });
        // Faces count from 1 and the array from 0, so face 1 fills slot 0 and face 6 fills slot 5.
        for (var face = 1; face <= diceFaces.Length; face++)
            diceFaces[face - 1].SetDiceFaceImage(currDiceID, face);

        // UpdateUI runs again and again on the same controls, so each one that depends on the case
        // is reset first. Without this, the price button of the previous dice could stay up beside
        // the use button.
        priceBtn.Hidden();
        useBtn.Hidden();
        ribbonsParent.SetActive(true);
        diceSourceInfo.Hidden();

        var users = UserManager.Instance;
        var value = users.GetDiceValue(currDiceID);
        faceCount.Localized("DICE_FACES_COUNT", ("NMBR", DiceData.GetUnlockedFaceCount(value).ToString(CultureInfo.InvariantCulture)));
        var complete = DiceData.IsComplete(value);
        // The order decides. The equipped dice comes first, so it gets a disabled use button even
        // if it is also an old season dice. Next come the current season's bonus dice while the
        // pass can be bought, then old season dice, then special dice the user lacks. Whatever is
        // left gets a use button that works only when the dice is complete.
        if (currDiceID == users.User.GetDiceID())
            ShowUse(enabled: false);
        else if (SeasonPassConfig.GetCurrentSeasonBonusDice().Contains(currDiceID) && users.IsSeasonPassPurchasable())
            ShowSource();
        else if (SeasonPassConfig.GetOldSeasonDice().Contains(currDiceID))
        {
            // Only an incomplete old season dice is for sale; a complete one can be equipped
            // straight away.
            if (complete)
                ShowUse(enabled: true);
            else
                ShowPrice(DiceConfig.GetSeasonDiceInfo(currDiceID).Gems);
        }
        else if (DiceConfig.IsSpecialDice(currDiceID) && !users.IsDiceOwned(currDiceID) && ShowSource())
            return;
        else
            ShowUse(enabled: complete);
    }

    /// <summary>
    /// Acts and answers at once: UpdateInfo fills the source panel, and whether its node is active
    /// afterwards tells if there was something to show. UpdateUI uses a false answer for a special
    /// dice to fall through to the use button. The face count is hidden only on success, so it
    /// stays up in that case.
    /// </summary>
    bool ShowSource()
    {
        diceSourceInfo.UpdateInfo(currDiceID);
        if (!diceSourceInfo.Node.Active)
            return false;
        ribbonsParent.Hidden();
        return true;
    }

    void ShowUse(bool enabled)
    {
        useBtn.SetActive(true);
        useToggler.Toggle(enabled, noClickActionOnDisable: true);
    }

    void ShowPrice(long gems)
    {
        gemsToPurchaseDice = gems;
        price.Text = gems.ToString(CultureInfo.InvariantCulture);
        priceBtn.SetActive(true);
        priceToggler.Toggle(true, noClickActionOnDisable: true);
    }

    void OnUseDiceClick()
    {
        // Disabled before the request so that repeated taps do not send it again; the modal stays
        // open until DiceEquipped arrives.
        useToggler.Toggle(false, noClickActionOnDisable: true);
        UserManager.Instance.EquipDice(currDiceID);
    }

    void OnDiceEquipped(EventDataDiceChange change)
    {
        // Another dice was equipped, so the modal stays open. It is redrawn because the dice shown
        // may have just stopped being the equipped one, which makes it usable again.
        if (change.DiceID != currDiceID)
        {
            UpdateUI();
            return;
        }

        useToggler.Toggle(false, noClickActionOnDisable: true);
        CloseModal();
    }

    void OnClickPurchase()
    {
        if (ModalManager.Instance.CanShowNetworkError(checkRouter: true))
            return;
        // Having exactly the price is enough: at a price of 500, a player with 500 gems goes on to
        // buy, while one with 499 is sent to the low gem modal with the price.
        if (UserManager.Instance.User.Gems < gemsToPurchaseDice)
        {
            ModalManager.Instance.OpenModal(ModalNames.LowGemSaleModal, new ModalData<long>(gemsToPurchaseDice));
            return;
        }

        // Holds back a second purchase message. ShowPrice enables the button again if a later
        // redraw still finds the dice for sale.
        priceToggler.Toggle(false, noClickActionOnDisable: true);
        PayloadSender.Send(UserPayloadURI.PurchaseOldSeasonDice, new OldSeasonDicePurchaseMessage
        {
            Payload = new() { DiceId = currDiceID, Gems = gemsToPurchaseDice },
        });
    }

    /// <summary>
    /// The contents move against the arrow, so next is a negative distance; Slide reads the
    /// direction back from that sign.
    /// </summary>
    void OnRightArrowClick() => Slide(-slideDistance);

    void OnLeftArrowClick() => Slide(slideDistance);

    void Slide(float distance)
    {
        // A tap during a running slide is ignored, since the dice changes only when the first half
        // ends and a second slide would start from contents still on the move.
        if (Browser.GetDiceCount() <= 1 || containerUI.IsTweening())
            return;
        AudioManager.Instance.PlayEffect(AudioClipNames.Swoosh);
        // The list is shared, so its position is set to the dice shown before a step is taken from
        // it.
        Browser.UpdateCurrentDiceID(currDiceID);
        containerUI.TweenX(distance, animationDuration).Eased(Ease.OutExpo);
        // The swap waits until the contents have faded out. For next, distance is -690: the
        // contents leave to the left, Show draws the new dice, X jumps to 690 on the right, and
        // the second pair of tweens brings it back to 0 while it fades in.
        containerUI.TweenAlpha(0, animationDuration).Eased(Ease.OutQuad).OnComplete(() =>
        {
            Show(Browser.UpdateAndGetDiceID(next: distance < 0));
            containerUI.X = -distance;
            containerUI.TweenX(0, animationDuration).Eased(Ease.OutExpo);
            containerUI.TweenAlpha(1, animationDuration).Eased(Ease.OutQuad);
        });
    }
}
