/*
 * Pins the exact JSON text of config and message records, since key names, key order and default
 * values are all part of what is written. Each record is built with few or no values and compared
 * as a whole string, so reordering, renaming or adding a property fails here.
 */
using Vexla.Protocol.Config;
using Vexla.Protocol.Json;

namespace Vexla.Tests.Config;

public sealed class RecordTextTests
{
    [Fact]
    public void Records_keep_their_key_order_and_their_defaults()
    {
        AssertText(new LoadingSceneConfig(), "{'lsi':null,'version':0}");
        AssertText(new CityConfig(), "{'rwd':null,'version':0,'id':0,'name':null,'blds':null}");
        // Unlike the other members, mapping starts as an empty object and not as null.
        AssertText(new BankConfig(), "{'version':0,'banks':null,'ftue':null,'mapping':{}}");
        AssertText(new LuckyDiceConfig { Version = 2 }, "{'VS':2,'RW':null,'SL':0,'EL':0,'MIN':0,'MAX':0,'CAP':null}");
        // An untouched score is written as -1, which keeps it apart from a real score of 0.
        AssertText(new QuestInfo(), "{'questID':'','lastScore':-1}");
        AssertText(new EverLastSaleConfig(),
            "{'version':0,'disable_purchase_time':0,"
            + "'event_data':{'event_id':0,'event_theme_title':null,'event_theme_name':null},'tiers':null}");
        // Filled with empty collections to show which ones are written as objects; only prices is
        // an array.
        AssertText(new StoreConfig
        {
            Version = 3,
            StoreSections = [],
            CohortedStoreSections = [],
            LimitedTimeOffers = [],
            Offers = [],
            BaseEdlpOffers = [],
            Prices = [],
            EdlpParameters = [],
        }, "{'version':3,'SS':{},'cohorted_store_sections':{},'limited_time_offers':{},'OFS':{},'EDLP':{},'prices':[],'params':{}}");
        AssertText(new Offer(),
            "{'id':0,'type':null,'curr':null,'cost':null,'ap':null,'pid':null,'gems':0,'coins':0,'dice':null,'hrs':0,'extra':null,"
            + "'off':null,'nid':0,'uid':0,'did':0}");
        AssertText(new AvatarConfig(), "{'version':0,'defaultAvatars':null,'specialAvatars':null,'botAvatars':null,'seasonAvatars':null}");
        AssertText(new Gift(), "{'file':null,'name':null,'cost':0,'costType':0,'sprite':null,'order':0}");
        AssertText(new AdRewardConfig(), "{'version':0,'RB':null,'GER':null}");
        AssertText(new HypergammonConfigMessage { Payload = new() { Version = 3 }, RouterHeader = "us", PayloadURI = "HC" },
            "{'PY':{'version':3,'xow':null,'xol':null,'cul':0,'BO':null,'AIBO':null},'RH':'us','PU':'HC','SQ':0}");
    }

    /// <summary>
    /// Expected text uses single quotes for legibility, so it can't itself contain an apostrophe.
    /// </summary>
    static void AssertText<T>(T record, string text) => Assert.Equal(text.Replace('\'', '"'), WireJson.WriteText(record));
}
