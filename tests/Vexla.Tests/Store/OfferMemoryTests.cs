/*
 * Checks how the look of a deal, its layout and title, is drawn, stored as text and read back.
 * Each step goes through one helper that updates the stored record for an offer and then parses it
 * again, so writing and reading are tested together. One test moves time past the deal's end, the
 * other draws many deals in a row.
 */
using System.Globalization;
using Vexla.Game.Foundation;
using Vexla.Game.Store;
using Vexla.Protocol.Config;
using Vexla.Tests.Account;

namespace Vexla.Tests.Store;

public sealed class OfferMemoryTests : AccountTest
{
    [Fact]
    public void A_deal_keeps_its_look_until_it_lapses_whatever_the_culture()
    {
        // Offer 10101 has 3600 seconds left to run.
        Load("{'AO':{'10101':3600}}");
        var offer = new Offer { Id = 10101, Coins = 1, Gems = 1 };
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // The record is separated by commas, so a date written in this culture would split
            // into extra fields and spoil it.
            CultureInfo.CurrentCulture = new CultureInfo("") { DateTimeFormat = { ShortDatePattern = "dd,MM,yy", TimeSeparator = "." } };
            var first = Show(offer);
            StayAway(3500);
            Assert.Equal(first, Show(offer));
            // While the first deal runs, another offer does not replace its look.
            Assert.Equal(first, Show(new Offer { Id = 7 }));

            // 3500 and 200 seconds make 3700, just past the deal's 3600.
            StayAway(200);
            Assert.NotEqual(first.Layout, Show(offer).Layout);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Theory]
    [InlineData(1, 1, 4, "RAINING_GOLD_DEAL GOLD_FESTIVAL")]
    [InlineData(1, 0, 4, "CRAZY_COMBO")]
    [InlineData(0, 1, 3, "RAINING_GOLD_DEAL GOLD_FESTIVAL CARNIVAL_DEAL CRAZY_COMBO")]
    public void Each_new_deal_looks_different_from_the_last_and_suits_its_content(long coins, long gems, int layouts, string neverTitled)
    {
        // A record that cannot be parsed must not stop the first draw.
        KXPrefStore.SetString(Prefs.LastDealInfo, "damaged,x");
        var looks = Enumerable.Range(1, 300).Select(id => Show(new Offer { Id = id, Coins = coins, Gems = gems })).ToList();

        // Zipping the list with itself, shifted by one, compares each deal with the one right
        // after it.
        Assert.DoesNotContain(
            looks.Zip(looks.Skip(1)), pair => pair.First.Layout == pair.Second.Layout || pair.First.Title == pair.Second.Title);
        Assert.Equal(Enumerable.Range(0, layouts), looks.Select(look => look.Layout).Distinct().Order());
        // Titles that did not come up in 300 deals are listed in the enum's order, so the expected
        // names must keep that order.
        Assert.Equal(neverTitled.Split(' '), Enum.GetNames<DealType>().Except(looks.Select(look => look.Title)));
    }

    static (int Layout, string? Title) Show(Offer offer)
    {
        OfferScreenInfo.UpdateLastDealInfo(offer);
        var stored = KXPrefStore.GetString(Prefs.LastDealInfo);
        return (OfferScreenInfo.GetLastDealScreenType(stored), OfferScreenInfo.GetLastDealName(stored));
    }
}
