using System.Buffers;
using System.Globalization;
using System.Text;

namespace Vexla.Protocol.Json;

/// <summary>The backslash sequences of a JSON string.</summary>
static class Escapes
{
    const string Characters = "\"\\\b\f\n\r\t";
    const string Letters = "\"\\bfnrt";

    /// <summary>The only characters that are written escaped; other control characters travel as they are.</summary>
    public static readonly SearchValues<char> Written = SearchValues.Create(Characters);

    public static char LetterFor(char character) => Letters[Characters.IndexOf(character)];

    /// <summary>Decodes the bytes between a string's quotes; null when they hold an unknown sequence.</summary>
    public static string? Decode(ReadOnlySpan<byte> raw)
    {
        var next = raw.IndexOf((byte)'\\');
        if (next < 0)
            return Encoding.UTF8.GetString(raw);

        var text = new char[raw.Length];
        var length = 0;
        for (; next >= 0; next = raw.IndexOf((byte)'\\'))
        {
            length += Encoding.UTF8.GetChars(raw[..next], text.AsSpan(length));
            raw = raw[(next + 1)..];
            if (TakeSequence(ref raw) is not { } character)
                return null;
            text[length++] = character;
        }
        length += Encoding.UTF8.GetChars(raw, text.AsSpan(length));
        return new string(text, 0, length);
    }

    static char? TakeSequence(ref ReadOnlySpan<byte> raw)
    {
        var letter = (char)raw[0];
        raw = raw[1..];
        if (letter == '/')
            return letter;
        if (letter != 'u')
            return Letters.IndexOf(letter) is >= 0 and var index ? Characters[index] : null;

        // Parsing alone would let trailing NUL bytes pass as digits.
        if (raw.Length < 4 || raw[3] == 0 || !ushort.TryParse(raw[..4], NumberStyles.AllowHexSpecifier, null, out var code))
            return null;
        raw = raw[4..];
        return (char)code;
    }
}
