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

    public IEnumerable<Figure> Measure()
    {
        var reply = SampleLogin.Reply();
        var json = WireJson.Write(reply);
        var times = Timing.Best(
            () => WireJson.Read<UserPayloadMessage>(json),
            () => JsonSerializer.Deserialize<UserPayloadMessage>(json, options),
            () => WireJson.Write(reply),
            () => JsonSerializer.SerializeToUtf8Bytes(reply, options));

        yield return new Figure("Read a login reply", times[0] / times[1], Target, Unit);
        yield return new Figure("Write a login reply", times[2] / times[3], Target, Unit);
    }

    static void UseWireKeys(JsonTypeInfo type)
    {
        foreach (var member in type.Properties)
            member.Name = (member.AttributeProvider as PropertyInfo)?.GetCustomAttribute<WireAttribute>()?.Key ?? member.Name;
    }
}
