namespace Vexla.Protocol.Json;

/// <summary>A record is a JSON object: every member is written, and read in any order; absent ones keep their initial value.</summary>
sealed class RecordCodec<T>(KeyTable table) : Codec<T?> where T : new()
{
    readonly Member<T>[] members = [.. table.Rows.Select(Member<T>.Create)];

    public override void Write(WireWriter writer, T? record)
    {
        if (record is null)
        {
            writer.WriteNull();
            return;
        }

        writer.WriteRaw('{');
        foreach (var member in members)
        {
            writer.WriteRaw(member.Prefix);
            member.Write(writer, ref record);
        }
        writer.WriteRaw('}');
    }

    public override T? Read(ref WireReader reader)
    {
        if (reader.TryTakeNull())
            return typeof(T).IsValueType ? throw reader.Error("typecode is null, struct not supported") : default;

        reader.Expect('{');
        var record = new T();

        // Peers mostly write what we would, so members are first matched by their whole prefix, with no look-up.
        var matched = 0;
        while (matched < members.Length && reader.TryTakeRaw(members[matched].Prefix))
            members[matched++].Read(ref reader, ref record);

        for (var first = matched == 0; reader.NextEntry('}', first); first = false)
            ReadAnyMember(ref reader, ref record);
        return record;
    }

    void ReadAnyMember(ref WireReader reader, ref T record)
    {
        var key = reader.ReadRawString();
        reader.Expect(':');
        foreach (var member in members)
        {
            if (!key.SequenceEqual(member.Key))
                continue;
            member.Read(ref reader, ref record);
            return;
        }
        reader.SkipValue();
    }
}
