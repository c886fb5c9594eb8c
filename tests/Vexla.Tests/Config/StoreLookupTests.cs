/*
 * Checks the lookups on store tables: packs by grant and price, offers scaled from a base offer,
 * and endless tiers. The constructor pushes one table that the pack and offer tests share, and
 * xUnit runs it anew before each test. No user signs in here, so the pack lookups work on the
 * first cohort listed.
 */
using System.Globalization;
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Protocol.Config;

namespace Vexla.Tests.Config;

public sealed class StoreLookupTests : ConfigTest
{
    public StoreLookupTests() => Push<StoreConfig>("""
        {'cohorted_store_sections':{'gem':{
            '7':[{'id':'big','cost':'9.99','grant':900},{'id':'small','cost':'1','grant':100},{'id':'twin','cost':'1','grant':100},
                 {'id':'odd','cost':'free?','grant':5}],
            '8':[{'id':'other','cost':'2','grant':222}]}},
         'OFS':{'10001':{'id':10001,'coins':1}},
         'EDLP':{'100':{'type':'a','pid':'p','cost':'4.99','coins':5,'gems':10},'200':{'type':'unknown'},'300':{'type':'b'}},
         'params':{'HI':{'a':{'xgold':[0.5,1,1,2],'xgem':[1.25,1,1,1.5],'xvalue':[2,1,1.25,3]},'b':{'xgold':[1]}}}}
        """);

    [Fact]
    public void Finds_the_closest_pack_of_the_first_cohort_or_else_the_dearest()
    {
        long[] grants = [100, 101, 901];
        double[] prices = [0, 1, 1.5, 50];

        // Small and twin both grant 100, and the first listed wins. No pack reaches 901, which
        // gives an empty result here and the dearest pack in the next lookup.
        Assert.Equal(["small", "big", null], grants.Select(grant => StoreConfig.GetClosestGreaterPackByGrant(StoreType.Gem, grant).PkgId));
        Assert.Equal("big", StoreConfig.GetClosestGreaterOrMaxPackByGrant(StoreType.Gem, 901).PkgId);
        // The cost "free?" can't be read as a number, which is reported when the dearest pack is
        // sought.
        Assert.Contains("this.cost:free?, option.cost:9.99", Assert.Single(Platform.Crashes.Reports).Message);
        Assert.Equal(["small", "small", "big", "big"],
            prices.Select(price => StoreConfig.GetClosestGreaterOrMaxPackByPrice(StoreType.Gem, price).PkgId));
        Assert.Equal(default, StoreConfig.GetMaxCostStoreOption(StoreType.Gold));
        Assert.Equal(default, StoreConfig.GetStoreOptionFromPkgId(StoreType.Gem, "other"));
        // The grant lookup searches past the first cohort, where the pack lookup above finds
        // nothing.
        Assert.Equal(222, Configs.GetStoreGrant(StoreType.Gem, "other"));
    }

    /// <summary>
    /// Offer 10002 is base offer 100 at step 2: 4.99 * 1.25 = 6.2375, and the discount of just
    /// under 20% is cut to 19%. Offer 10001 has a fixed entry, which wins over scaling. A step past
    /// the lists, an unknown type or a missing base gives an empty offer that keeps the id asked
    /// for.
    /// </summary>
    [Theory]
    [InlineData(10000, 0, 0, 0, null, null)]
    [InlineData(10001, 10001, 1, 0, null, null)]
    [InlineData(10002, 10002, 5, 10, "19%", "6.2375")]
    [InlineData(10003, 10003, 10, 15, "66%", "14.97")]
    [InlineData(10004, 10004, 0, 0, null, null)]
    [InlineData(20000, 20000, 0, 0, null, null)]
    [InlineData(30000, 30000, 0, 0, null, null)]
    [InlineData(40000, 40000, 0, 0, null, null)]
    public void Builds_offers_alike_in_every_culture(int asked, int id, long coins, long gems, string? off, string? actualPrice)
    {
        CultureInfo.CurrentCulture = CommaCulture();

        var offer = Configs.GetOfferDetails(asked);

        Assert.Equal((id, coins, gems, off, actualPrice), (offer.Id, offer.Coins, offer.Gems, offer.Off, offer.ActualPrice));
        Assert.Equal(4.99, StoreConfig.GetPackPriceInUSD("wux_store_gems_4.99usd"));
    }

    [Fact]
    public void Halves_of_a_scaled_amount_round_up()
    {
        var store = Configs.GetStoreConfig();

        var offer = store.BaseEdlpOffers![100].Scale(10000, store.EdlpParameters!["HI"]["a"])!;

        // 5 * 0.5 = 2.5 becomes 3 and 10 * 1.25 = 12.5 becomes 13; .NET's default rounding to even
        // would give 2 and 12.
        Assert.Equal((3, 13, "50%"), (offer.Coins, offer.Gems, offer.Off));
    }

    [Fact]
    public void Endless_tiers_are_free_or_paid_only_by_the_exact_word()
    {
        Push<EverLastSaleConfig>("{'tiers':[{'Tier':1,'Type':'Free'},{'Tier':2,'Type':'Paid','pack_id':'p'},{'Tier':3,'Type':'paid'}]}");

        // Tier 3 says "paid" in lower case and tier 4 doesn't exist, so both are neither free nor
        // paid.
        Assert.Equal([(true, false), (false, true), (false, false), (false, false)],
            Enumerable.Range(1, 4).Select(id => (EverLastSaleConfig.IsTierFree(id), EverLastSaleConfig.IsTierPaid(id))));
        Assert.Equal(["p"], EverLastSaleConfig.GetPaidOffers());
    }

    /// <summary>
    /// With the dot as group separator, culture-bound code would read 4.99 as 499 and write 6.2375
    /// with a comma.
    /// </summary>
    static CultureInfo CommaCulture() => new("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };
}
