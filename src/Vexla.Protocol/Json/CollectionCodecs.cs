/*
 * Turns lists, arrays and maps into JSON and back, leaving each element to the codec of its own
 * type. Lists and arrays share one loop and differ only in how they expose their items and how
 * they are built from the list that was read. Null and empty stay distinct in both directions:
 * null is written as null, an empty collection as its bare brackets.
 */
using System.Runtime.InteropServices;

namespace Vexla.Protocol.Json;

/// <summary>What lists and arrays share: both are a JSON array, or null.</summary>
abstract class SequenceCodec<TSequence, TItem> : Codec<TSequence?> where TSequence : class
{
    /// <summary>
    /// Fetched during construction, which cannot loop for a record that holds a list of itself,
    /// because record members look up their codecs only on first use.
    /// </summary>
    readonly Codec<TItem> items = Codec<TItem>.Instance;

    public override void Write(WireWriter writer, TSequence? value)
    {
        if (value is null)
        {
            writer.WriteNull();
            return;
        }

        var span = AsSpan(value);
        writer.WriteRaw('[');
        for (var i = 0; i < span.Length; i++)
        {
            if (i > 0)
                writer.WriteRaw(',');
            items.Write(writer, span[i]);
        }
        writer.WriteRaw(']');
    }

    public override TSequence? Read(ref WireReader reader)
    {
        if (reader.TryTakeNull())
            return null;

        reader.Expect('[');
        var list = new List<TItem>();
        // Each pass adds one item, so the count is zero only before the first entry, where no
        // comma is due.
        while (reader.NextEntry(']', first: list.Count == 0))
            list.Add(items.Read(ref reader));
        return FromList(list);
    }

    protected abstract ReadOnlySpan<TItem> AsSpan(TSequence sequence);

    protected abstract TSequence FromList(List<TItem> list);
}

sealed class ListCodec<T> : SequenceCodec<List<T>, T>
{
    /// <summary>
    /// The span views the list's own storage, so the list must not grow or shrink while it is being
    /// written.
    /// </summary>
    protected override ReadOnlySpan<T> AsSpan(List<T> sequence) => CollectionsMarshal.AsSpan(sequence);
    protected override List<T> FromList(List<T> list) => list;
}

sealed class ArrayCodec<T> : SequenceCodec<T[], T>
{
    protected override ReadOnlySpan<T> AsSpan(T[] sequence) => sequence;
    /// <summary>
    /// Copies the items, since the array needs its exact length, whereas a list is handed over as
    /// it was read.
    /// </summary>
    protected override T[] FromList(List<T> list) => [.. list];
}

/// <summary>A map is a JSON object in the order of insertion, or null; integer keys are quoted.</summary>
sealed class MapCodec<TKey, TValue> : Codec<OrderedDictionary<TKey, TValue>?> where TKey : notnull
{
    /// <summary>
    /// The cast fails while the map codec is being built if the key type's codec cannot write
    /// names.
    /// </summary>
    readonly KeyCodec<TKey> keys = (KeyCodec<TKey>)Codec<TKey>.Instance;
    readonly Codec<TValue> values = Codec<TValue>.Instance;

    public override void Write(WireWriter writer, OrderedDictionary<TKey, TValue>? map)
    {
        if (map is null)
        {
            writer.WriteNull();
            return;
        }

        writer.WriteRaw('{');
        for (var i = 0; i < map.Count; i++)
        {
            if (i > 0)
                writer.WriteRaw(',');
            var (key, value) = map.GetAt(i);
            keys.WriteKey(writer, key);
            writer.WriteRaw(':');
            values.Write(writer, value);
        }
        writer.WriteRaw('}');
    }

    public override OrderedDictionary<TKey, TValue>? Read(ref WireReader reader)
    {
        if (reader.TryTakeNull())
            return null;

        reader.Expect('{');
        var map = new OrderedDictionary<TKey, TValue>();
        while (reader.NextEntry('}', first: map.Count == 0))
        {
            var key = keys.ReadKey(ref reader);
            reader.Expect(':');
            // The value is read before the key is checked, so {"1":5,"1":6} fails after the 6 has
            // been consumed.
            if (!map.TryAdd(key, values.Read(ref reader)))
                throw reader.Error($"The map key '{key}' occurs twice.");
        }
        return map;
    }
}
