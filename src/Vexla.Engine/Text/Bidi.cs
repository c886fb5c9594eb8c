namespace Vexla.Engine.Text;

/// <summary>The implicit part of the Unicode bidirectional algorithm: odd levels run right to left.</summary>
public static class Bidi
{
    enum Kind
    {
        Neutral,
        Left,
        Right,
        Number,
    }

    /// <summary>Whether the first letter of the text belongs to a right-to-left script.</summary>
    public static bool IsRightToLeft(string text)
    {
        // Plain loops: every label asks as it is made, and a query over the letters' kinds is code compiled at its first call.
        foreach (var character in text)
        {
            var kind = KindOf(character);
            if (kind is Kind.Left or Kind.Right)
                return kind == Kind.Right;
        }
        return false;
    }

    /// <summary>Whether the text holds any letter of a right-to-left script.</summary>
    public static bool HasRightToLeft(string text)
    {
        foreach (var character in text)
        {
            if (KindOf(character) == Kind.Right)
                return true;
        }
        return false;
    }

    /// <param name="rightToLeft">Whether the paragraph runs right to left, whatever its first letter.</param>
    internal static int[] Levels(string text, bool rightToLeft)
    {
        var levels = new int[text.Length];
        if (!rightToLeft && !HasRightToLeft(text))
            return levels;

        var paragraph = rightToLeft ? Kind.Right : Kind.Left;
        var kinds = ResolveNumbers(text, paragraph);
        for (var i = 0; i < kinds.Length; i++)
        {
            var kind = kinds[i] == Kind.Neutral ? ResolveNeutral(kinds, i, paragraph) : kinds[i];
            levels[i] = kind == Kind.Right ? 1 : kind == Kind.Left && paragraph == Kind.Left ? 0 : 2;
        }
        return levels;
    }

    /// <summary>Puts the items of one line, given in reading order, into left-to-right order.</summary>
    internal static void Reorder<T>(List<T> line, Func<T, int> levelOf)
    {
        for (var level = 2; level > 0; level--)
        {
            for (var start = 0; start < line.Count; start++)
            {
                var end = start;
                while (end < line.Count && levelOf(line[end]) >= level)
                    end++;
                line.Reverse(start, end - start);
                start = end;
            }
        }
    }

    static Kind[] ResolveNumbers(string text, Kind paragraph)
    {
        var kinds = new Kind[text.Length];
        var lastLetter = paragraph;
        for (var i = 0; i < text.Length; i++)
        {
            var (afterDigit, beforeDigit) = (i > 0 && char.IsDigit(text[i - 1]), i + 1 < text.Length && char.IsDigit(text[i + 1]));
            // The Arabic decimal and thousands separators, which the device's number format may write, join digits as a point does.
            var joinsNumber = (".,:/+-\u066B\u066C".Contains(text[i]) && afterDigit && beforeDigit) || ("%$#".Contains(text[i]) && (afterDigit || beforeDigit));
            var kind = joinsNumber ? Kind.Number : KindOf(text[i]);
            if (kind is Kind.Left or Kind.Right)
                lastLetter = kind;
            kinds[i] = kind == Kind.Number && lastLetter == Kind.Left ? Kind.Left : kind;
        }
        return kinds;
    }

    static Kind ResolveNeutral(Kind[] kinds, int index, Kind paragraph)
    {
        return Neighbour(-1) is var before && before == Neighbour(1) ? before : paragraph;

        Kind Neighbour(int step)
        {
            for (var i = index; i >= 0 && i < kinds.Length; i += step)
            {
                if (kinds[i] != Kind.Neutral)
                    return kinds[i] == Kind.Left ? Kind.Left : Kind.Right;
            }
            return paragraph;
        }
    }

    static Kind KindOf(char character) => character switch
    {
        _ when char.IsDigit(character) => Kind.Number,
        (>= '\u0590' and <= '\u08FF') or (>= '\uFB1D' and <= '\uFDFF') or (>= '\uFE70' and <= '\uFEFC') or '\u200F' => Kind.Right,
        _ when char.IsLetter(character) || character == '\u200E' => Kind.Left,
        _ => Kind.Neutral,
    };
}
