/*
 * Reads short hand-written answers through WireJson and checks the members that carry balances,
 * rewards and event times. The cases turn on what a missing, zero or null value becomes, because
 * callers have to tell these apart.
 */
using Vexla.Protocol;
using Vexla.Protocol.Commerce;
using Vexla.Protocol.Json;
using Vexla.Protocol.LiveOps;

namespace Vexla.Tests.Protocol;

/// <summary>Answers whose reading decides what happens to the user's wallet or events.</summary>
public sealed class AnswerTextTests
{
    [Fact]
    public void A_purchase_answer_brings_its_grants_offers_and_late_rewards()
    {
        var ack = WireJson.Read<CompletePurchaseAckMessage>("""
            {"PY":{"CO":5000000000,"GM":80,"SU":true,"AO":{"7":60.25},
            "EVPP":[{"typ":11,"cpi":{"pt":2,"crd":[{"stn":3,"crd":9}]}}]},"RH":"us","PU":"PU"}
            """)!.Payload!;

        // The coins exceed the int range (2,147,483,647), so this also holds the member to 64
        // bits.
        Assert.Equal((5_000_000_000, 80L, true, 60.25f), (ack.Coins, ack.Gems, ack.Success, ack.ActiveOffers![7]));
        var reward = Assert.Single(ack.EverlastSalePendingRewards!);
        Assert.Equal((GameRewardType.CardPack, 2), (reward.Type, reward.CardPackInfo.PackType));
        Assert.Equal(9, Assert.Single(reward.CardPackInfo.Cards!).CardNumber);
    }

    [Fact]
    public void A_lucky_dice_answer_tells_an_absent_balance_from_an_empty_one()
    {
        var ack = WireJson.Read<UseLuckyDiceAck>("""{"GOLD":0}""")!;

        // Only GOLD was sent: its zero is a real balance, while the missing gems stay null.
        Assert.Equal(0, ack.Gold);
        Assert.Null(ack.Gems);
    }

    [Fact]
    public void A_race_or_album_without_event_times_gets_empty_ones()
    {
        Assert.NotNull(WireJson.Read<LiveOpsRaceData>("{}")!.FeatureEventTimeData);
        Assert.NotNull(WireJson.Read<CardCollectionAlbumData>("{}")!.FeatureEventTimeData);
    }

    [Fact]
    public void A_value_payload_may_be_absent_but_not_null()
    {
        // Without PY the struct payload keeps its default, hence 0 dice; an explicit null has no
        // struct value to become and is refused.
        Assert.Equal(0, WireJson.Read<TumblerDiceClaimMessage>("""{"PU":"CTD"}""")!.Payload.DiceAwarded);
        Assert.Throws<WireFormatException>(() => WireJson.Read<TumblerDiceClaimMessage>("""{"PY":null,"PU":"CTD"}"""));
    }
}
