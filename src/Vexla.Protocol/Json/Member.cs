using System.Reflection;
using System.Text;

namespace Vexla.Protocol.Json;

/// <summary>One row of a key table, bound to its property by delegates: no boxing, and no code to generate at start-up.</summary>
abstract class Member<TRecord>(KeyTable.Row row, bool first)
{
    public byte[] Key { get; } = Encoding.UTF8.GetBytes(row.Wire.Key);

    /// <summary>Everything between the previous value and this one: a comma, the quoted key and a colon.</summary>
    public byte[] Prefix { get; } = Encoding.UTF8.GetBytes((first ? "\"" : ",\"") + row.Wire.Key + "\":");

    /// <remarks>
    /// Made through a delegate to the closed type's own factory rather than by invoking its constructor: the runtime emits a
    /// stub for each constructor that reflection invokes twice, and a record's members share a few closed types.
    /// </remarks>
    public static Member<TRecord> Create(KeyTable.Row row, int index)
    {
        var definition = typeof(TRecord).IsValueType ? typeof(StructMember<,>) : typeof(ClassMember<,>);
        var type = definition.MakeGenericType(typeof(TRecord), row.Property.PropertyType);
        var make = type.GetMethod(nameof(ClassMember<,>.Make), BindingFlags.Public | BindingFlags.Static)!;
        return make.CreateDelegate<Func<KeyTable.Row, bool, Member<TRecord>>>()(row, index == 0);
    }

    public abstract void Write(WireWriter writer, ref TRecord record);

    public abstract void Read(ref WireReader reader, ref TRecord record);
}

/// <summary>Finds its codec on first use, so that tables are built only for the records that really occur.</summary>
abstract class Member<TRecord, TValue>(KeyTable.Row row, bool first) : Member<TRecord>(row, first)
{
    Codec<TValue>? codec = row.Wire.Formless ? new FormlessCodec<TValue>() as Codec<TValue> : null;

    protected Codec<TValue> Codec => codec ??= Codec<TValue>.Instance;
}

sealed class ClassMember<TRecord, TValue>(KeyTable.Row row, bool first) : Member<TRecord, TValue>(row, first)
{
    public static Member<TRecord> Make(KeyTable.Row row, bool first) => new ClassMember<TRecord, TValue>(row, first);

    readonly Func<TRecord, TValue> get = row.Property.GetMethod!.CreateDelegate<Func<TRecord, TValue>>();
    readonly Action<TRecord, TValue> set = row.Property.SetMethod!.CreateDelegate<Action<TRecord, TValue>>();

    public override void Write(WireWriter writer, ref TRecord record) => Codec.Write(writer, get(record));
    public override void Read(ref WireReader reader, ref TRecord record) => set(record, Codec.Read(ref reader));
}

sealed class StructMember<TRecord, TValue>(KeyTable.Row row, bool first) : Member<TRecord, TValue>(row, first)
{
    public static Member<TRecord> Make(KeyTable.Row row, bool first) => new StructMember<TRecord, TValue>(row, first);

    delegate TValue Getter(ref TRecord record);
    delegate void Setter(ref TRecord record, TValue value);

    readonly Getter get = row.Property.GetMethod!.CreateDelegate<Getter>();
    readonly Setter set = row.Property.SetMethod!.CreateDelegate<Setter>();

    public override void Write(WireWriter writer, ref TRecord record) => Codec.Write(writer, get(ref record));
    public override void Read(ref WireReader reader, ref TRecord record) => set(ref record, Codec.Read(ref reader));
}
