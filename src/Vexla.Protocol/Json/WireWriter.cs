/*
 * Builds JSON text by appending at length in a rented byte array. Write methods ask Reserve for
 * room, fill the span it returns and then advance length; Reserve may swap the array through Grow.
 * A span from Written or Reserve is therefore good only until the next write, and Written must be
 * used before Dispose returns the array to the pool.
 */
using System.Buffers;
using System.Globalization;
using System.Text;

namespace Vexla.Protocol.Json;

/// <summary>Appends JSON tokens, without whitespace, to a pooled UTF-8 buffer.</summary>
sealed class WireWriter : IDisposable
{
    /// <summary>
    /// Holds any long (at most 20 bytes) and the shortest form of any float, so the TryFormat
    /// results need no check.
    /// </summary>
    const int LongestNumber = 32;
    const int LargestPlainExponent = 14;

    byte[] buffer = ArrayPool<byte>.Shared.Rent(4096);
    int length;

    public ReadOnlySpan<byte> Written => buffer.AsSpan(0, length);

    public void Dispose() => ArrayPool<byte>.Shared.Return(buffer);

    public void WriteRaw(char symbol)
    {
        Reserve(1)[0] = (byte)symbol;
        length++;
    }

    public void WriteRaw(ReadOnlySpan<byte> bytes)
    {
        bytes.CopyTo(Reserve(bytes.Length));
        length += bytes.Length;
    }

    public void WriteNull() => WriteRaw("null"u8);

    public void WriteFlag(bool value) => WriteRaw(value ? "true"u8 : "false"u8);

    public void WriteInteger(long value)
    {
        value.TryFormat(Reserve(LongestNumber), out var written, default, CultureInfo.InvariantCulture);
        length += written;
    }

    /// <summary>The shortest text that reads back the same: plain from 0.0001 to below 1E+15, else as in 1E-5.</summary>
    public void WriteFloat(float value)
    {
        if (!float.IsFinite(value))
            throw new ArgumentOutOfRangeException(nameof(value), value, "JSON has no form for this number.");

        Span<byte> text = stackalloc byte[LongestNumber];
        // Negative zero equals 0, so it is replaced too and loses its minus sign.
        var withoutNegativeZero = value == 0 ? 0 : value;
        withoutNegativeZero.TryFormat(text, out var written, default, CultureInfo.InvariantCulture);
        text = text[..written];

        var mark = text.IndexOf((byte)'E');
        if (mark < 0)
            WriteRaw(text);
        else
            WriteScaled(text[..mark], int.Parse(text[(mark + 1)..], CultureInfo.InvariantCulture));
    }

    public void WriteString(ReadOnlySpan<char> text)
    {
        WriteRaw('"');
        for (int next; (next = text.IndexOfAny(Escapes.Written)) >= 0; text = text[(next + 1)..])
        {
            WriteUtf8(text[..next]);
            WriteRaw('\\');
            WriteRaw(Escapes.LetterFor(text[next]));
        }
        WriteUtf8(text);
        WriteRaw('"');
    }

    // The runtime turns to exponents sooner than the wire does, and pads them to two digits.
    void WriteScaled(ReadOnlySpan<byte> mantissa, int exponent)
    {
        if (exponent is < 0 or > LargestPlainExponent)
        {
            WriteRaw(mantissa);
            // WriteInteger supplies a minus sign but no plus, so only the plus is written here.
            WriteRaw(exponent < 0 ? "E"u8 : "E+"u8);
            WriteInteger(exponent);
            return;
        }

        var point = mantissa.IndexOf((byte)'.');
        var fraction = point < 0 ? [] : mantissa[(point + 1)..];
        WriteRaw(point < 0 ? mantissa : mantissa[..point]);
        // Mantissa 1.5 with exponent 10 gives 1, then 5, then nine zeros: 15000000000. Dropping
        // the point relies on the fraction having no more digits than the exponent.
        WriteRaw(fraction);
        for (var place = fraction.Length; place < exponent; place++)
            WriteRaw('0');
    }

    /// <summary>
    /// Reserving the worst case allows encoding in one pass; length grows only by the bytes
    /// written.
    /// </summary>
    void WriteUtf8(ReadOnlySpan<char> text) => length += Encoding.UTF8.GetBytes(text, Reserve(Encoding.UTF8.GetMaxByteCount(text.Length)));

    Span<byte> Reserve(int count)
    {
        if (buffer.Length - length < count)
            Grow(count);
        return buffer.AsSpan(length);
    }

    void Grow(int count)
    {
        // The second bound serves a single large write: with 4000 of 4096 bytes used, a request
        // for 6000 rents at least 10000.
        var larger = ArrayPool<byte>.Shared.Rent(Math.Max(buffer.Length * 2, length + count));
        Written.CopyTo(larger);
        // Returned only after the copy, since the pool may lend the array out again at once.
        ArrayPool<byte>.Shared.Return(buffer);
        buffer = larger;
    }
}
