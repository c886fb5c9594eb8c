namespace Vexla.Testing.RealWindow;

/// <summary>What can be told of the game from the pixels of its window.</summary>
public static class GameScreen
{
    /// <summary>
    /// The first run waits at a green button for as long as it takes; nothing else there is green. Null while none shows.
    /// The button is found at any height, so also in a window made smaller.
    /// </summary>
    public static (int X, int Y)? FindGreenBar(uint[] screen)
    {
        const int width = VirtualDisplay.Width;
        for (var y = screen.Length / width - 1; y > 0; y--)
        {
            if (screen.Skip(y * width + width / 2 - 60).Take(120).All(IsGreen))
                return (width / 2, y - 12);
        }
        return null;
    }

    public static bool IsGreen(uint pixel) => (byte)(pixel >> 8) > 60 + Math.Max((byte)(pixel >> 16), (byte)pixel);

    /// <summary>Whether most of the window shows something other than black.</summary>
    public static bool IsDrawn(uint[] screen) => screen.Count(pixel => (pixel & 0xFFFFFF) != 0) > screen.Length / 2;
}
