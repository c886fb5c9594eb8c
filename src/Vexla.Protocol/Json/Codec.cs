namespace Vexla.Protocol.Json;

/// <summary>Writes and reads the values of one type. A codec keeps nothing between calls, so threads may share it.</summary>
abstract class Codec<T>
{
    static readonly Lazy<Codec<T>> Shared = new(() => (Codec<T>)CodecFactory.Create(typeof(T)));

    /// <summary>The codec of <typeparamref name="T"/>, built on first use.</summary>
    public static Codec<T> Instance => Shared.Value;

    public abstract void Write(WireWriter writer, T value);

    public abstract T Read(ref WireReader reader);
}

/// <summary>A codec whose type can also name the entries of a map.</summary>
abstract class KeyCodec<T> : Codec<T>
{
    public virtual void WriteKey(WireWriter writer, T key)
    {
        writer.WriteRaw('"');
        Write(writer, key);
        writer.WriteRaw('"');
    }

    public abstract T ReadKey(ref WireReader reader);
}
