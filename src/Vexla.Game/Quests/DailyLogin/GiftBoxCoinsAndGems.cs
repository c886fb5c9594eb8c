/*
 * Lays out the piles that the constructor flags ask for and keeps their amounts hidden until the
 * pile has been shown. Initialize writes the texts and hides them, and ActivateTextFields then
 * pops them in.
 */
using System.Globalization;

namespace Vexla.Game.Quests.DailyLogin;

/// <summary>What a gift box pours out: a pile of coins, of gems, or both, with their amounts.</summary>
public sealed class GiftBoxCoinsAndGems(bool hasGold, bool hasGems) : View
{
    readonly Label goldAmount = Theme.Number("", TextSize.Huge);
    readonly Label gemsAmount = Theme.Number("", TextSize.Huge);
    readonly Image goldPile = Theme.Art("Piles/coins-4", 170);
    readonly Image gemsPile = Theme.Art("Piles/gems-4", 170);

    /// <summary>
    /// Read anew at each call, so it gives the pile's place at that moment.
    /// </summary>
    public Vector2 GoldCoinAnimStartPos => goldPile.Node.WorldPosition;
    public Vector2 GemsAnimStartPos => gemsPile.Node.WorldPosition;

    public void Initialize(long gold, long gems)
    {
        // An amount of zero or less leaves the label's text as it was.
        if (gold > 0)
            goldAmount.Text = gold.ToString(CultureInfo.InvariantCulture);
        if (gems > 0)
            gemsAmount.Text = gems.ToString(CultureInfo.InvariantCulture);
        DisableTextFields();
    }

    public void DisableTextFields() => ShowTexts(false);

    public void ActivateTextFields()
    {
        ShowTexts(true);
        goldAmount.Node.PopIn();
        gemsAmount.Node.PopIn();
    }

    protected override Node Build() => Layout.Row(
            hasGold ? Layout.Column(goldPile, goldAmount).Gap(0) : null,
            hasGems ? Layout.Column(gemsPile, gemsAmount).Gap(0) : null)
        .Gap(30);

    void ShowTexts(bool shown)
    {
        // A label whose pile was not laid out stays inactive even when texts are shown.
        goldAmount.Node.Active = shown && hasGold;
        gemsAmount.Node.Active = shown && hasGems;
    }
}
