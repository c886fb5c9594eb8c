/*
 * Times reading and writing one sample login reply with WireJson and with System.Text.Json, and
 * yields each pair of times as a ratio. UseWireKeys renames the serializer's members from their
 * WireAttribute, which lets it read the JSON that WireJson wrote.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Vexla.Protocol;
using Vexla.Protocol.Json;
using Vexla.Protocol.Users;
using Vexla.Testing;

namespace Vexla.Benchmarks;

/// <summary>Holds the wire codec against System.Text.Json on a rich login reply, under the same keys.</summary>
sealed class CodecBenchmark : IBenchmark
{
    const double Target = 1.5;
    const string Unit = "x System.Text.Json";

    readonly JsonSerializerOptions options = new() { TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { UseWireKeys } } };

    public IEnumerable<string> Rows => [ReadRow, WriteRow];

    const string ReadRow = "Read a login reply";
    const string WriteRow = "Write a login reply";

    public IEnumerable<Figure> Measure(RowChoice chosen)
    {
        var reply = SampleLogin.Reply();
        var json = WireJson.Write(reply);
        // Ours comes before the serializer's in each pair, and the indexes below rely on that
        // order: 3 ms against 2 ms gives 1.5, which still meets the target.
        var times = Timing.Best(
            () => WireJson.Read<UserPayloadMessage>(json),
            () => JsonSerializer.Deserialize<UserPayloadMessage>(json, options),
            () => WireJson.Write(reply),
            () => JsonSerializer.SerializeToUtf8Bytes(reply, options));

        yield return new Figure(ReadRow, times[0] / times[1], Target, Unit);
        yield return new Figure(WriteRow, times[2] / times[3], Target, Unit);
    }

    static void UseWireKeys(JsonTypeInfo type)
    {
        // A member without the attribute, or not backed by a property, keeps its name.
        foreach (var member in type.Properties)
            member.Name = (member.AttributeProvider as PropertyInfo)?.GetCustomAttribute<WireAttribute>()?.Key ?? member.Name;
    }
}
