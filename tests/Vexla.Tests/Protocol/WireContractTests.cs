/*
 * Fixes the wire format by example: how messages, numbers and strings are written, which inputs
 * are read and as what, and which are refused. SentMessages pairs messages built by Sent with
 * their exact text. The reading tests go through AnyRecord.Rewrite, which reads an input and
 * writes it again, so the expected value is the text of what was understood. The last tests cover
 * Frame, which wraps a message's JSON in Base64 for transport.
 */
using System.Text;
using Vexla.Protocol;
using Vexla.Protocol.Json;
using Vexla.Protocol.Rooms;
using Vexla.Protocol.Users;

namespace Vexla.Tests.Protocol;

public sealed class WireContractTests
{
    /// <summary>
    /// A city read from {} comes out like this: a missing list is empty, not null.
    /// </summary>
    const string EmptyCity = """{"ID":0,"BLds":[]}""";
    const string ThirdCity = """{"ID":3,"BLds":[]}""";

    /// <summary>
    /// Pairs of the text as written and the text expected. Unset members are written out as null, 0
    /// or false, and the keys keep a fixed order. A key belongs to its own record only: FQ is the
    /// number 0 in a cancel but true in a quit, and GM is a game mode inside a room join but the
    /// command of a gift. Long texts are split between literals, sometimes right before a value,
    /// and join without a space. The messages are written while this data is built, so an exception
    /// from one of them fails the whole theory.
    /// </summary>
    public static TheoryData<string, string> SentMessages => new()
    {
        {
            WireJson.WriteText(new KXMessage { RouterHeader = RouterHeader.HeartbeatAck, PayloadURI = "" }),
            """{"RH":"ha","PU":"","SQ":0}"""
        },
        {
            Sent<RouterJoinMessage, RouterJoin>(RouterHeader.Join, null,
                new() { UserId = "u", DeviceId = "d", Os = 1, ClientVersion = 90, Fbid = "", GameCode = "g" }),
            """{"PY":{"UI":"u","DI":"d","os":1,"cv":90,"fbid":"","gc":"g"},"RH":"jo","PU":null,"SQ":0}"""
        },
        {
            Sent<UserGetMessage, UserGet>(RouterHeader.User, UserPayloadURI.UserGet,
                new() { Name = "", Email = "", ClientVersion = 90, AppVersion = "1.0", LanguageCode = "en" }),
            """{"PY":{"nm":"","fbid":null,"apid":null,"email":"","pnt":null,"fbt":null,"os":0,"cv":90,"av":"1.0","rf":null,"ncc":"""
            + """null,"lcur":null,"adid":null,"idfa":null,"adjc":null,"lc":"en","fdl":false,"slt":0,"refId":null,"bsds":null,"ABI":"""
            + """null},"RH":"us","PU":"UG","SQ":0}"""
        },
        {
            Sent<LeagueMessage, LeaguePacket>(RouterHeader.User, UserPayloadURI.GetLeagueMembers, new()),
            """{"PY":{"LC":false,"LD":null,"LDTL":0,"LSTL":0,"MM":null,"CR":0,"ABL":null},"RH":"us","PU":"GLM","SQ":0}"""
        },
        {
            Sent<GetDailyLoginDataMessage, DailyLoginData>(RouterHeader.User, UserPayloadURI.DailyLoginDataUpdate, null),
            """{"PY":null,"RH":"us","PU":"DLDG","SQ":0}"""
        },
        {
            Sent<RoomJoinMessage, RoomJoin>(RouterHeader.Game, GamePayloadURI.RoomJoin,
                new() { RoomCost = 500, GameMode = GameMode.Private, InitialTokenPoints = new() { [0] = [-1, 4, 60] } }, sequence: 1),
            """{"PY":{"RC":500,"GM":2,"RT":0,"MT":0,"RI":null,"CBS":false,"ITP":{"0":[-1,4,60]},"ITS":null,"QTP":null,"QTS":null,"FTP":"""
            + """null,"FTS":null,"CBJD":0,"PU":null,"MXP":0,"CDWRC":false,"OS":false,"BL":0,"RES_G":false,"IFRF":false,"CGC":null,"CGI":"""
            + """null,"IAIB":false},"RH":"ga","PU":"RJ","SQ":1}"""
        },
        {
            Sent<RoomCheckMessage, RoomCheck>(RouterHeader.Game, GamePayloadURI.RoomCheck, new() { RoomId = "r7" }),
            """{"PY":{"RC":0,"GM":0,"RT":0,"MT":0,"RI":"r7","RC_RS":0},"RH":"ga","PU":"RC","SQ":0}"""
        },
        {
            Sent<GameCancelMessage, GameCancel>(RouterHeader.Game, GamePayloadURI.GameCancel, new() { Index = 2 }, sequence: 3),
            """{"PY":{"IN":2,"FQ":0},"RH":"ga","PU":"GC","SQ":3}"""
        },
        {
            Sent<GameQuitMessage, GameQuit>(RouterHeader.Game, GamePayloadURI.GameQuit, new() { Index = 2, ForceQuit = true }, sequence: 9),
            """{"PY":{"IN":2,"XP":0,"KC":0,"GE":null,"FQ":true,"RII":null,"RI":0,"CR":false,"QFC":false},"RH":"ga","PU":"QG","SQ":9}"""
        },
        {
            Sent<EmojiMessage, Emoji>(RouterHeader.Game, GamePayloadURI.Emoji, new() { EmojiId = 4 }, sequence: 5),
            """{"PY":{"AI":0,"EM":4,"SI":null},"RH":"ga","PU":"EM","SQ":5}"""
        },
        {
            Sent<GiftMessage, GiftPayload>(RouterHeader.Game, GamePayloadURI.Gift, new() { Receiver = 2, GiftId = "rose" }, sequence: 6),
            """{"PY":{"R":2,"S":0,"G":"rose"},"RH":"ga","PU":"GM","SQ":6}"""
        },
    };

    [Theory, MemberData(nameof(SentMessages))]
    public void MessagesAreWrittenExactly(string written, string expected) => Assert.Equal(expected, written);

    /// <summary>
    /// The digits are the fewest that read back as the same float, padded with zeros where needed:
    /// -1.2345678e10 becomes -12345678000. Plain notation holds from 0.0001 up to 1e14; 0.00001 and
    /// 1e15 already take an exponent, which has a plus sign when positive and no leading zeros.
    /// Negative zero loses its sign.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "0.5")]
    [InlineData(3f, "3")]
    [InlineData(-0f, "0")]
    [InlineData(0.1f, "0.1")]
    [InlineData(0.0001f, "0.0001")]
    [InlineData(0.00001f, "1E-5")]
    [InlineData(-0.000015f, "-1.5E-5")]
    [InlineData(1e9f, "1000000000")]
    [InlineData(-1.2345678e10f, "-12345678000")]
    [InlineData(1e14f, "100000000000000")]
    [InlineData(1e15f, "1E+15")]
    [InlineData(float.MaxValue, "3.4028235E+38")]
    public void FloatsTakeTheShortestForm(float value, string expected) => Assert.Equal(expected, WireJson.WriteText(value));

    /// <summary>
    /// The seven are the quote, the backslash, and \b, \f, \n, \r and \t. Another control character
    /// such as U+0001 goes out raw, as do the slash, the angle bracket, é and the emoji.
    /// </summary>
    [Fact]
    public void OnlySevenCharactersAreEscaped() =>
        Assert.Equal("\"" + @"\""\\\b\f\n\r\t" + "\u0001/<é😀\"", WireJson.WriteText("\"\\\b\f\n\r\t\u0001/<é😀"));

    [Theory]
    [InlineData(typeof(CityInfo), "null", "null")]
    [InlineData(typeof(CityInfo), "{}", EmptyCity)]
    [InlineData(typeof(CityInfo), """{"BLds":null}""", """{"ID":0,"BLds":null}""")]
    [InlineData(typeof(CityInfo), """{"BLds":[{"CurrLvl":2},null],"ID":3}""", """{"ID":3,"BLds":[{"ID":0,"CurrLvl":2},null]}""")]
    [InlineData(typeof(CityInfo), """{"ID":5,"BLds":[],"ID":3}""", ThirdCity)]
    [InlineData(typeof(CityInfo), """{"id":3,"\u0049D":4}""", EmptyCity)]
    [InlineData(typeof(CityInfo), """{"x":{"a":[1.5e-3,{"b":"}\"\q"},true,null]},"ID":3}""", ThirdCity)]
    [InlineData(typeof(CityInfo), "\uFEFF { // line\r\n\t\"ID\" /* } */ : 003 , \"x\" : [ /* ] */ ] } ", ThirdCity)]
    [InlineData(typeof(string), "\"\\/\\u00e9\\uD83D\\ude00é\\t\u0001\"", "\"/é😀é\\t\u0001\"")]
    [InlineData(typeof(int[]), "[-2147483648,2147483647,-0]", "[-2147483648,2147483647,0]")]
    [InlineData(typeof(long[]), "[-9223372036854775808, 9223372036854775807]", "[-9223372036854775808,9223372036854775807]")]
    [InlineData(typeof(float[]), "[1.50,-2e2,25E-2,1e+1]", "[1.5,-200,0.25,10]")]
    [InlineData(typeof(GameMode[]), "[-1,77]", "[-1,77]")]
    [InlineData(typeof(OrderedDictionary<int, bool>), """{"7":true,"-3rd":false}""", """{"7":true,"-3":false}""")]
    [InlineData(typeof(OrderedDictionary<string, long>), """{"\u0067old":5,"a\nb":6}""", """{"gold":5,"a\nb":6}""")]
    [InlineData(typeof(AmmoDelta), """{"AP":2}""", """{"AP":2,"ARA":0}""")]
    [InlineData(typeof(KXMessage), """{"PY":{"RH":"no"},"PU":"UG","RH":"us"}""", """{"RH":"us","PU":"UG","SQ":0}""")]
    [InlineData(typeof(RoomPurchaseAckMessage), """{"PY":{"SQ":4,"GM":9}}""",
        """{"PY":{"IN":0,"CO":0,"GM":9,"RH":null,"PU":null,"SQ":4},"RH":null,"PU":null,"SQ":0}""")]
    [InlineData(typeof(TokenMove), """{"NM":[{"type":0}],"SP":5}""",
        """{"TI":0,"AI":0,"NM":null,"SP":5,"EP":0,"FB":false,"TB":false,"HT":0,"AM":false}""")]
    public void InputIsReadAs(Type type, string input, string expected) =>
        Assert.Equal(expected, Encoding.UTF8.GetString(AnyRecord.Of(type).Rewrite(Encoding.UTF8.GetBytes(input))));

    /// <summary>
    /// Leniency ends at structure: skipped values under the unknown "x" must be well formed too,
    /// and nothing may follow the value. Numbers out of range are refused and not wrapped;
    /// 4294967297 is 2^32 + 1 and would wrap to 1 in an int, as 2^64 + 1 would in a long. Integers
    /// take no fraction or exponent, even for a whole result such as 3E1. A map refuses a repeated
    /// key, where a record takes the last value. A balance may be absent, but an explicit null is
    /// an error.
    /// </summary>
    [Theory]
    [InlineData(typeof(CityInfo), "", "[]", "{", "{,}", "{}{}", "{/*}", "nul", "{ID:3}", """{"ID"3}""", """{"ID":3,}""")]
    [InlineData(typeof(CityInfo), """{"ID":null}""", """{"ID":"3"}""", """{"ID":3.5}""", """{"ID":3E1}""", """{"ID":true}""")]
    [InlineData(typeof(CityInfo), """{"x":}""", """{"x":oops}""", """{"x":[[]}""", """{"x":"\""", """{"ID":3"BLds":[]}""")]
    [InlineData(typeof(CityInfo), """{"x":[}}""", """{"x":{"a":1]}""", """{"x":[1 2]}""", """{"x":{"a"}}""", """{"x":[:]}""", """{"x":{1:2}}""")]
    [InlineData(typeof(CityInfo), """{"x":[1,]}""", """{"x":{"a":1,}}""", """{"x":[,]}""", """{"x":{,}}""", """{"x":{"a":1 "b":2}}""")]
    [InlineData(typeof(int), "2147483648", "-2147483649", "4294967297", "+1", "-")]
    [InlineData(typeof(long), "9223372036854775808", "-9223372036854775809", "18446744073709551617", "92233720368547758070")]
    [InlineData(typeof(float), "null", "\"1\"", "1.", ".5", "1e", "NaN", "1e39")]
    [InlineData(typeof(bool), "0", "1", "null", "True")]
    [InlineData(typeof(string), "5", "\"open", "\"\\q\"", "\"\\u12\"", "\"\\u12g4\"", "\"\\u12\0\0\"")]
    [InlineData(typeof(List<int>), "[1,]", "[,1]", "[1 2]", "[null]", "{}")]
    [InlineData(typeof(OrderedDictionary<int, bool>), """{"3":true,"3":false}""", """{"x":true}""", """{"2147483648":true}""", "{3:true}")]
    [InlineData(typeof(RoomJoinAck), """{"CO":null}""")]
    public void InputIsRefused(Type type, params string[] inputs) =>
        Assert.All(inputs, input => Assert.Throws<WireFormatException>(() => AnyRecord.Of(type).Rewrite(Encoding.UTF8.GetBytes(input))));

    /// <summary>
    /// The null is a map value here, so the rule holds inside a map as well as for a direct member.
    /// The wording of the message is part of the check.
    /// </summary>
    [Fact]
    public void AStructCannotBeNull()
    {
        var error = Assert.Throws<WireFormatException>(() => WireJson.Read<TurnSwitch>("""{"AMD":{"1":null}}"""));
        Assert.Equal("typecode is null, struct not supported", error.Message);
    }

    /// <summary>
    /// The difference exists only after reading. Once written, an absent balance is 0, so a record
    /// that is read, written and read again no longer tells the two apart.
    /// </summary>
    [Fact]
    public void AnAbsentBalanceDiffersFromZeroButIsWrittenAsZero()
    {
        var join = WireJson.Read<RoomJoinAck>("""{"GMS":0}""")!;
        var check = WireJson.Read<RoomCheckAck>("""{"CO":0}""")!;

        Assert.Equal([null, 0, 0, null], new[] { join.Coins, join.Gems, check.Coins, check.Gems });
        // Only GMS was in the input, yet CO is written as 0 beside it.
        Assert.StartsWith("""{"ER":0,"EM":null,"CO":0,"GMS":0,""", WireJson.WriteText(join));
    }

    [Fact]
    public void AValueWithoutAFormIsNeverWrittenAsSomethingElse()
    {
        // Even an empty list is refused, since leaving it out would lose it silently. A null one
        // can be written, as the TokenMove case of InputIsReadAs shows.
        Assert.Throws<NotSupportedException>(() => WireJson.Write(new TokenMove { Nums = [] }));
        // The element types decide nothing here: OrderedDictionary is the map that has a form, and
        // a plain Dictionary has none.
        Assert.Throws<NotSupportedException>(() => WireJson.Write(new Dictionary<int, int>()));
        // NaN has no JSON number, and the reader refuses it as well.
        Assert.Throws<ArgumentOutOfRangeException>(() => WireJson.Write(new BankInfo { TimeLeft = float.NaN }));
    }

    /// <summary>
    /// TryDecode hands back the envelope, which is enough to route by, along with the JSON of the
    /// whole message. The receiver reads that JSON a second time as the concrete type to get at the
    /// payload.
    /// </summary>
    [Fact]
    public void AFrameCarriesTheMessageAsItsDeclaredType()
    {
        var message = new EmojiMessage { RouterHeader = "ga", PayloadURI = "EM", Sequence = 2, Payload = new() { EmojiId = 4 } };

        Assert.True(Frame.TryDecode(Frame.Encode(message), out var envelope, out var json));
        Assert.Equal(("ga", "EM", 2), (envelope.RouterHeader, envelope.PayloadURI, envelope.Sequence));
        Assert.Equal(4, WireJson.Read<EmojiMessage>(json)!.Payload!.EmojiId);
        // The type argument decides what is written, not the object's run-time type: encoded as
        // KXMessage, the same message loses its payload. Code that sends through a base-typed
        // variable must therefore name the concrete type.
        Assert.Equal(Convert.ToBase64String("""{"RH":"ga","PU":"EM","SQ":2}"""u8), Frame.Encode<KXMessage>(message));
    }

    /// <summary>
    /// TryDecode reports these with false and does not throw, unlike WireJson.Read. The frames fail
    /// at different stages: "{}" and "e30" are not valid Base64, whereas the last two decode
    /// properly but hold an array and a null where an envelope object is needed.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("e30")] // {} without its padding
    [InlineData("W10=")] // []
    [InlineData("bnVsbA==")] // null
    public void AFrameWithoutAnEnvelopeIsDropped(string frame) => Assert.False(Frame.TryDecode(frame, out _, out _));

    /// <summary>
    /// Writes with TMessage as the static type, so that the payload is included. A null payload is
    /// passed on as it is, and the sequence is 0 unless the caller gives one.
    /// </summary>
    static string Sent<TMessage, TPayload>(string header, string? command, TPayload? payload, int sequence = 0)
        where TMessage : Message<TPayload>, new() =>
        WireJson.WriteText(new TMessage { RouterHeader = header, PayloadURI = command, Payload = payload, Sequence = sequence });
}
