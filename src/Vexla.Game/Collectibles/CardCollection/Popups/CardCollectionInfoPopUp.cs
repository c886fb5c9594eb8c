/*
 * Shows one help page at a time above a row with the wild card badge and the duplicate star meter.
 * Initialize picks the page, then reads the count and the stars once from the manager and the
 * config, so the figures are those of that moment. The arrow buttons change CurIndex and call
 * DisplayInfoPage, which activates the page at that index and deactivates the rest.
 */
using System.Globalization;
using Vexla.Game.Config;
using Vexla.Game.Widgets.Meters;

namespace Vexla.Game.Collectibles.CardCollection;

/// <summary>How the album works, a page at a time round the pages, with the wild cards held and the meter towards the next.</summary>
[Modal(ModalNames.CardCollectionInfoPopUp)]
public sealed class CardCollectionInfoPopUp : BaseModal
{
    static readonly (string Icon, string Text)[] Pages =
        [("book", "CC_INFO_ALBUM"), ("card-pack", "CC_INFO_PACKS"), ("star", "CC_INFO_STARS"), ("magic-card", "CC_INFO_WILD")];

    /// <summary>
    /// Built from Pages, in its order, so the clamp and the wrapping follow the length of that
    /// table.
    /// </summary>
    readonly Node[] infoPages = [.. Pages.Select(page => Layout.Column(Theme.Icon(page.Icon, 150), Theme.Body(page.Text).Within(440)).Gap(18).Node)];
    readonly Label notifText = Theme.Number("", TextSize.Tiny);
    readonly Stack notifContainer;
    readonly ProgressBar duplicateStarsSlider = new ProgressBar(Tone.Yellow).Sized(300, 30);
    readonly Label duplicateStarsText = Theme.Number("", TextSize.Small);

    public CardCollectionInfoPopUp() => notifContainer = Theme.Badge(notifText);

    public int CurIndex { get; private set; }

    public bool ShowsWildCardBadge => notifContainer.Node.Active;

    public string ProgressText => duplicateStarsText.Text;

    public override void Initialize(ModalData? data)
    {
        // A page number in the data is held within the pages, so 7 opens the last one, index 3.
        // Other data, or null, leaves CurIndex as it is, which is 0 on a new popup.
        if (data is ModalData<int> page)
            CurIndex = Math.Clamp(page.Value, 0, infoPages.Length - 1);
        DisplayInfoPage();
        SetNotifCount(CardCollectionManager.Instance.GetWildCardCount());
        SetProgress(CardCollectionManager.Instance.CardCollectionAlbumData.WildCardData?.DuplicateStarPoints ?? 0,
            ConfigManager.Instance.GetCardCollectionConfig().StarsRequiredForWildCard);
    }

    public void DisplayInfoPage()
    {
        for (var i = 0; i < infoPages.Length; i++)
            infoPages[i].SetActive(i == CurIndex);
    }

    public void OnClickNext()
    {
        CurIndex = (CurIndex + 1) % infoPages.Length;
        DisplayInfoPage();
    }

    public void OnClickPrev()
    {
        // The length is added first because a remainder in C# keeps the sign: from page 0, (0 + 4
        // - 1) % 4 gives 3, while -1 % 4 would give -1 and show no page.
        CurIndex = (CurIndex + infoPages.Length - 1) % infoPages.Length;
        DisplayInfoPage();
    }

    public void SetNotifCount(int count)
    {
        notifText.Text = count.ToString(CultureInfo.InvariantCulture);
        notifContainer.SetActive(count >= 1);
    }

    public void SetProgress(int amount, int total)
    {
        // The bar's range is at least one even for a total of zero; the text keeps the total as
        // given.
        duplicateStarsSlider.MaxValue = Math.Max(1, total);
        duplicateStarsSlider.Value = amount;
        duplicateStarsText.Text = $"{amount.ToString(CultureInfo.InvariantCulture)}/{total.ToString(CultureInfo.InvariantCulture)}";
    }

    protected override Node Build() => Theme.Dialog("CC_INFO_TITLE",
            Layout.Box(Dialog.ContentWidth, 320).With(infoPages),
            Layout.Row(
                Theme.IconButton(Tone.Blue, "back", OnClickPrev, 52).Named("PreviousPage"),
                Layout.Box(90, 90, Theme.Icon("magic-card", 72), notifContainer.Hidden()),
                Layout.Box(240, 30, duplicateStarsSlider.Sized(240, 30), duplicateStarsText),
                Theme.IconButton(Tone.Blue, "next", OnClickNext, 52).Named("NextPage")).Gap(10))
        .Closable(() => CloseModal());
}
