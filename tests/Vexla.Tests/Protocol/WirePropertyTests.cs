/*
 * Checks the codec's general rules on generated input, where WireContractTests uses fixed
 * examples. Written supplies random records with their JSON, and the tests cut it, damage it or
 * rewrite it. The rule behind most of them is that a read either succeeds or throws
 * WireFormatException; another exception would escape callers that catch only that one.
 */
using System.Text;
using System.Text.Json;
using CsCheck;
using Vexla.Protocol;
using Vexla.Protocol.Json;
using Vexla.Protocol.Users;
using Vexla.Testing;

namespace Vexla.Tests.Protocol;

public sealed class WirePropertyTests
{
    /// <summary>
    /// The seed fixes the content, so a failing case can be built again from its type and seed.
    /// </summary>
    static readonly Gen<(AnyRecord Record, byte[] Json)> Written =
        from type in Gen.OneOf(AnyRecord.Types.ToArray())
        from seed in Gen.Int
        let record = AnyRecord.Of(type)
        select (record, record.Write(AnyRecord.Filled(type, new Random(seed))));

    /// <summary>
    /// Mixes raw bytes, which may be invalid UTF-8, with JSON fragments, which get past the first
    /// checks more often.
    /// </summary>
    static readonly Gen<byte[]> Noise = Gen.OneOf(
        Gen.Byte.Array[0, 12],
        Gen.OneOf("{", "}", "[", "]", ",", ":", "\"", "\\", "\\u", "/*", "//", "null", "true", "-", ".", "e99", "99999999999999999999")
            .Array[1, 3].Select(tokens => Encoding.UTF8.GetBytes(string.Concat(tokens))));

    /// <summary>
    /// Compares texts, so the types need no equality of their own.
    /// </summary>
    [Fact]
    public void EveryRecordHasASoundTableAndSurvivesARoundTrip() => Assert.All(AnyRecord.Types, type =>
    {
        var record = AnyRecord.Of(type);
        var json = record.Write(AnyRecord.Filled(type, new Random(1)));
        Assert.Equal(Encoding.UTF8.GetString(json), Encoding.UTF8.GetString(record.Rewrite(json)));
    });

    [Fact]
    public void ALoginReplyReadsBackWhole()
    {
        var reply = SampleLogin.Reply();
        Assert.Equivalent(reply, WireJson.Read<UserPayloadMessage>(WireJson.Write(reply)), strict: true);
    }

    /// <summary>
    /// Random bit patterns reach tiny and huge values alike. The comparison is ==, under which the
    /// 0 written for negative zero still matches.
    /// </summary>
    [Fact]
    public void EveryFiniteFloatReadsBackTheSame() =>
        Gen.Int.Uniform.Select(BitConverter.Int32BitsToSingle).Where(float.IsFinite)
            .Sample(value => WireJson.Read<float>(WireJson.Write(value)) == value, iter: 20_000);

    /// <summary>
    /// A record's text ends with its closing brace, so any shorter prefix, including the empty one,
    /// is incomplete.
    /// </summary>
    [Fact]
    public void TruncatedInputIsAlwaysAParseError() =>
        Written.SelectMany(written => Gen.Int[0, written.Json.Length - 1].Select(length => (written.Record, Json: written.Json[..length])))
            .Sample(cut => { Assert.Throws<WireFormatException>(() => cut.Record.Read(cut.Json)); }, iter: 3000);

    [Fact]
    public void DamagedInputIsAParseErrorOrAWholeRecord()
    {
        // Replaces up to six bytes from start with noise or, one time in five, the whole rest of
        // the text.
        var damaged =
            from written in Written
            from start in Gen.Int[0, written.Json.Length]
            from end in Gen.Frequency((4, Gen.Int[start, Math.Min(start + 6, written.Json.Length)]), (1, Gen.Const(written.Json.Length)))
            from noise in Noise
            select (written.Record, Json: (byte[])[.. written.Json[..start], .. noise, .. written.Json[end..]]);

        damaged.Sample(input => Record.Exception(() => input.Record.Rewrite(input.Json)) is null or WireFormatException, iter: 20_000);
    }

    /// <summary>
    /// JsonDocument serves as the judge. The tokens avoid comments and leading zeros, where the
    /// codec is more lenient and the two would disagree.
    /// </summary>
    [Fact]
    public void AnUnknownValueIsSkippedOnlyWhenItIsWellFormed() =>
        Gen.OneOf("{", "}", "[", "]", ",", ":", "\"k\"", "1", "null").Array[1, 12].Select(string.Concat).Sample(value =>
        {
            var json = $$"""{"x":{{value}},"ID":3}""";
            var wellFormed = Record.Exception(() => JsonDocument.Parse(json).Dispose()) is null;
            var read = Record.Exception(() => WireJson.Read<CityInfo>(json));
            Assert.True(wellFormed ? read is null : read is WireFormatException, json);
        }, iter: 20_000);

    /// <summary>
    /// A stack overflow ends the process and cannot be caught, so nesting must not cost a stack
    /// frame per level. KXMessage does not know PY and skips it, while BLds is a known list, where
    /// the nested value has the wrong shape and is refused.
    /// </summary>
    [Theory]
    [InlineData("[", "]")]
    [InlineData("""{"a":""", "}")]
    public void DeepNestingIsSkippedOrRefusedWithoutOverflow(string opener, string closer)
    {
        var open = string.Concat(Enumerable.Repeat(opener, 100_000)) + "0";
        var closed = open + string.Concat(Enumerable.Repeat(closer, 100_000));

        Assert.Equal(7, WireJson.Read<KXMessage>($$"""{"PY":{{closed}},"SQ":7}""")!.Sequence);
        Assert.Throws<WireFormatException>(() => WireJson.Read<KXMessage>($$"""{"PY":{{open}},"SQ":7}"""));
        Assert.Throws<WireFormatException>(() => WireJson.Read<CityInfo>($$"""{"BLds":{{closed}}}"""));
    }
}
