namespace Vexla.Game.Account;

/// <summary>A collectible dice: how often each of its six faces is held, packed as three decimal digits a face.</summary>
public sealed record DiceData(string? Id, long DiceValue)
{
    public const int FaceCount = 6;
    const int FaceBase = 1000;

    public DiceData(long value) : this(null, value)
    {
    }

    static IEnumerable<int> Faces => Enumerable.Range(1, FaceCount);

    public static long GetUnitDiceFaceValue(int face) => (long)Math.Pow(FaceBase, face - 1);

    public static long ReturnCompleteDiceValue() => 1_001_001_001_001_001;

    public static long AddFace(long value, int face, int count) => value + count * GetUnitDiceFaceValue(face);

    /// <summary>The value with one of each missing face added.</summary>
    public static long CompleteDice(long value) => value + GetLockedFaces(value).Sum(GetUnitDiceFaceValue);

    public static bool IsFaceUnlocked(int face, long value) => CountOf(face, value) > 0;

    /// <summary>The counts of faces 1 to 6.</summary>
    public static List<int> GetDiceFaces(long value) => [.. Faces.Select(face => CountOf(face, value))];

    public static List<int> GetUnLockedFaces(long value) => [.. Faces.Where(face => IsFaceUnlocked(face, value))];

    public static List<int> GetLockedFaces(long value) => [.. Faces.Where(face => !IsFaceUnlocked(face, value))];

    // A plain loop: the lobby asks it of every dice as it wakes, and a query over a range of numbers is compiled where it first runs.
    public static int GetUnlockedFaceCount(long value)
    {
        var count = 0;
        for (var face = 1; face <= FaceCount; face++)
        {
            if (IsFaceUnlocked(face, value))
                count++;
        }
        return count;
    }

    public static int GetLockedFaceCount(long value) => FaceCount - GetUnlockedFaceCount(value);

    public static bool HasZeroFaces(long value) => GetUnlockedFaceCount(value) == 0;

    public static bool IsComplete(long value) => GetUnlockedFaceCount(value) == FaceCount;

    public static bool IsPartiallyUnlocked(long value) => GetUnlockedFaceCount(value) is > 0 and < FaceCount;

    public static List<int> GetRandomLockedDiceFaces(int count, long value)
    {
        var faces = GetLockedFaces(value);
        if (faces.Count < count)
            throw new ArgumentException("Not enough unique numbers in the range");

        for (var last = faces.Count - 1; last > 0; last--)
        {
            var drawn = Chance.Range(0, last + 1);
            (faces[last], faces[drawn]) = (faces[drawn], faces[last]);
        }
        return faces[..count];
    }

    static int CountOf(int face, long value) => (int)(value / GetUnitDiceFaceValue(face) % FaceBase);
}
