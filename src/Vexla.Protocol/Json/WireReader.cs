/*
 * Reads JSON by moving one position forward through a byte span, without copying the input.
 * Callers ask for the token they want; most methods first pass over trivia through Peek or
 * SkipTrivia, while TryTakeRaw matches at the exact position. A Try method that returns false has
 * consumed trivia at most, so another form can be tried next. Other mismatches throw a
 * WireFormatException that carries the current position. ExpectEnd finishes a read by rejecting
 * leftover bytes.
 */
using System.Globalization;

namespace Vexla.Protocol.Json;

/// <summary>Takes JSON tokens from UTF-8 bytes, passing over whitespace and comments.</summary>
ref struct WireReader(ReadOnlySpan<byte> input)
{
    readonly ReadOnlySpan<byte> json = input;
    /// <summary>
    /// A leading byte order mark takes three bytes in UTF-8 and is stepped over here, since
    /// SkipTrivia does not count it as whitespace.
    /// </summary>
    int position = input.StartsWith("\uFEFF"u8) ? 3 : 0;

    readonly ReadOnlySpan<byte> Rest => json[position..];

    public readonly WireFormatException Error(string message) => new(message, position);

    /// <summary>Takes these exact bytes if they come next, with no whitespace before them.</summary>
    public bool TryTakeRaw(ReadOnlySpan<byte> bytes)
    {
        if (!Rest.StartsWith(bytes))
            return false;
        position += bytes.Length;
        return true;
    }

    public bool TryTake(char symbol)
    {
        if (Peek() != symbol)
            return false;
        position++;
        return true;
    }

    public bool TryTakeNull() => Peek() == 'n' && TryTakeRaw("null"u8);

    public void Expect(char symbol)
    {
        if (!TryTake(symbol))
            throw Expected($"'{symbol}'");
    }

    public void ExpectEnd()
    {
        SkipTrivia();
        if (position < json.Length)
            throw Expected("the end of the input");
    }

    /// <summary>Steps to the next entry of an open object or array; false once its closing symbol has been taken.</summary>
    public bool NextEntry(char closer, bool first)
    {
        if (TryTake(closer))
            return false;
        // The closer is looked for only before the comma, so after the comma of [1,] this returns
        // true and the caller meets the bracket where a value should be.
        if (!first)
            Expect(',');
        return true;
    }

    public bool ReadFlag()
    {
        SkipTrivia();
        if (TryTakeRaw("true"u8))
            return true;
        return TryTakeRaw("false"u8) ? false : throw Expected("true or false");
    }

    public long ReadInteger(long min, long max)
    {
        SkipTrivia();
        // Position moves only on success, so an error names the integer's first byte. Of 1.5 just
        // the 1 is taken, and the point then fails against the next token expected.
        position += ParseLeadingInteger(Rest, min, max, out var value);
        return value;
    }

    /// <summary>The integer at the start of a quoted map key.</summary>
    public long ReadQuotedInteger(long min, long max)
    {
        ParseLeadingInteger(ReadRawString(), min, max, out var value);
        return value;
    }

    public float ReadFloat()
    {
        var value = float.Parse(ReadNumber(), NumberStyles.Float, CultureInfo.InvariantCulture);
        // float.Parse turns an overflow such as 1e39 into infinity rather than throwing, so the
        // range is checked here.
        return float.IsFinite(value) ? value : throw Expected("a number within range");
    }

    public string ReadString() => Escapes.Decode(ReadRawString()) ?? throw Expected("a string with valid escapes");

    /// <summary>The bytes between the quotes of a string, escapes left as they are.</summary>
    public ReadOnlySpan<byte> ReadRawString()
    {
        Expect('"');
        var start = position;
        while (position < json.Length && Rest.IndexOfAny((byte)'"', (byte)'\\') is >= 0 and var next)
        {
            position += next + 1;
            if (json[position - 1] == '"')
                return json[start..(position - 1)];
            // Steps over the escaped byte, so that an escaped quote does not end the string. In
            // "a\"b" the search stops at the backslash, passes the quote after it and ends at the
            // last quote, giving a\"b.
            position++;
        }
        // A backslash as the last byte leaves position one past the end; this brings it back, so
        // that the error's offset is the input's length.
        position = json.Length;
        throw Expected("the end of the string");
    }

    /// <summary>Passes over one value and checks its form, keeping open containers on a stack of its own so that no nesting overflows.</summary>
    public void SkipValue()
    {
        Span<bool> inObject = stackalloc bool[64];
        var depth = 0;
        while (true)
        {
            switch ((char)Peek())
            {
                case '{' or '[':
                    var isObject = json[position++] == '{';
                    if (TryTake(isObject ? '}' : ']'))
                        break;
                    // The 65th open container moves the flags from the stack to a heap array of
                    // 128, and later growth doubles that again.
                    if (depth == inObject.Length)
                    {
                        var deeper = new bool[depth * 2];
                        inObject.CopyTo(deeper);
                        inObject = deeper;
                    }
                    inObject[depth++] = isObject;
                    if (isObject)
                        SkipName();
                    continue;
                case '"':
                    ReadRawString();
                    break;
                case 't' or 'f':
                    ReadFlag();
                    break;
                default:
                    // Peek gives 0 at the end of the input, so a missing value lands here and
                    // ReadNumber throws.
                    if (!TryTakeNull())
                        ReadNumber();
                    break;
            }

            // A value has ended: close what it ends, then step to the next entry.
            for (; depth > 0; depth--)
            {
                // A comma leaves the loop with depth unchanged, to read the next sibling.
                // Otherwise the closer must follow, and the closed container becomes an ended
                // value one level up: in {"a":[1]} the ] lowers depth to 1, then the } lowers it
                // to 0.
                if (TryTake(','))
                {
                    if (inObject[depth - 1])
                        SkipName();
                    break;
                }
                Expect(inObject[depth - 1] ? '}' : ']');
            }
            if (depth == 0)
                return;
        }
    }

    void SkipName()
    {
        ReadRawString();
        Expect(':');
    }

    readonly WireFormatException Expected(string what) => Error($"Expected {what} at byte {position} of {json.Length}.");

    /// <returns>The number of bytes that the integer takes up.</returns>
    readonly int ParseLeadingInteger(ReadOnlySpan<byte> text, long min, long max, out long value)
    {
        var negative = text.StartsWith((byte)'-');
        // Negating long.MinValue wraps to itself, and the cast reads it as 9223372036854775808,
        // the right magnitude. Only the side of the sign is checked, so min must not be positive
        // nor max negative.
        var limit = negative ? unchecked((ulong)-min) : (ulong)max;
        var start = negative ? 1 : 0;
        var end = start;
        var magnitude = 0UL;
        for (; end < text.Length && char.IsAsciiDigit((char)text[end]); end++)
        {
            // The first test keeps the multiplication from overflowing. With int bounds,
            // 2147483648 passes it at 214748364, then exceeds the limit 2147483647 and throws;
            // after a minus the limit is 2147483648 and it is accepted.
            if (magnitude > limit / 10 || (magnitude = magnitude * 10 + (ulong)(text[end] - '0')) > limit)
                throw Expected($"an integer from {min} to {max}");
        }
        if (end == start)
            throw Expected("an integer");

        value = unchecked(negative ? -(long)magnitude : (long)magnitude);
        return end;
    }

    ReadOnlySpan<byte> ReadNumber()
    {
        SkipTrivia();
        var start = position;
        TryTakeRaw("-"u8);
        TakeDigits();
        if (TryTakeRaw("."u8))
            TakeDigits();
        if (TryTakeRaw("e"u8) || TryTakeRaw("E"u8))
        {
            if (!TryTakeRaw("+"u8))
                TryTakeRaw("-"u8);
            TakeDigits();
        }
        return json[start..position];
    }

    void TakeDigits()
    {
        var start = position;
        while (position < json.Length && char.IsAsciiDigit((char)json[position]))
            position++;
        if (position == start)
            throw Expected("a number");
    }

    /// <summary>The first byte of the next token, or 0 at the end of the input.</summary>
    byte Peek()
    {
        // Shortcut for a token with no trivia before it. On both paths position ends at the
        // returned byte, which lets callers take it with position++.
        if (position < json.Length && json[position] is > (byte)' ' and not (byte)'/' and var next)
            return next;
        SkipTrivia();
        return position < json.Length ? json[position] : default;
    }

    void SkipTrivia()
    {
        while (position < json.Length)
        {
            if ((char)json[position] is ' ' or '\t' or '\r' or '\n')
                position++;
            else if (json[position] != '/' || !TrySkipComment())
                return;
        }
    }

    bool TrySkipComment()
    {
        // The line break is left for SkipTrivia, and the end of the input also ends a line
        // comment; a block comment must be closed.
        if (TryTakeRaw("//"u8))
            position = Rest.IndexOfAny((byte)'\r', (byte)'\n') is >= 0 and var end ? position + end : json.Length;
        else if (TryTakeRaw("/*"u8))
            position += Rest.IndexOf("*/"u8) is >= 0 and var end ? end + 2 : throw Expected("the end of the comment");
        else
            return false;
        return true;
    }
}
