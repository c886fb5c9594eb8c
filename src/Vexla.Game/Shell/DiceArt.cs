/*
 * Generates dice faces as SVG instead of loading a picture for each one. Face builds a key from
 * the design, number and tilt, and passes Assets.Picture a function that makes the drawing. That
 * function picks the design's colours, then places the pips listed for the number.
 */
using static System.FormattableString;

namespace Vexla.Game.Shell;

/// <summary>Draws the numbered faces of every dice design, in the colours of the design's icon.</summary>
public static class DiceArt
{
    // The cells of a three-by-three grid that each number fills.
    static readonly int[][] Pips = [[], [4], [2, 6], [2, 4, 6], [0, 2, 6, 8], [0, 2, 4, 6, 8], [0, 2, 3, 5, 6, 8]];

    /// <param name="number">1 to 6, or 0 for a blank face.</param>
    /// <param name="rolling">Tilts the die, as a frame of its roll.</param>
    public static Picture Face(string diceId, int number, bool rolling = false) =>
        Assets.Picture($"Dice/{diceId}/{number}/{rolling}", () => Svg(ColoursOf(diceId), number, rolling));

    /// <summary>
    /// Light and Base shade the front from top to bottom, and Lip colours the edge below it. A
    /// design not listed gets the white and lilac set.
    /// </summary>
    static (string Light, string Base, string Lip, string Pip) ColoursOf(string diceId) => diceId switch
    {
        "101" => ("#8BEA5C", "#35B84A", "#1C7A3C", "#fff"),
        "102" => ("#FF7A6B", "#E8374A", "#A31D3B", "#fff"),
        "103" => ("#FFE066", "#FFB21E", "#C7740A", "#1B1547"),
        "104" or "206" => ("#5FC8FF", "#2483F0", "#1650B0", "#fff"),
        "105" or "204" => ("#5B4BC4", "#2E2578", "#150F3A", "#FFE066"),
        "106" or "205" => ("#A98BFF", "#7048E8", "#4527A8", "#fff"),
        "201" => ("#FFFBF0", "#FFE9C2", "#E2C79B", "#1B1547"),
        "203" => ("#FF9BE0", "#E84BB5", "#9E2580", "#fff"),
        "207" => ("#F1F4FF", "#AEB8D8", "#717DA6", "#1B1547"),
        "208" => ("#C4F1FF", "#62B8EE", "#3D9BD1", "#fff"),
        "301" => ("#E3A463", "#B06A32", "#6B3A1E", "#fff"),
        _ => ("#FFFFFF", "#DDD8F7", "#A79FD6", "#1B1547"),
    };

    /// <summary>
    /// The number indexes Pips directly, so anything outside 0 to 6 throws.
    /// </summary>
    static string Svg((string Light, string Base, string Lip, string Pip) colours, int number, bool rolling)
    {
        // Cells count from 0 along each row, 24 units apart: cell 5 is column 2, row 1, so its
        // centre is (88, 60).
        var pips = Pips[number].Select(cell => Invariant($"""<circle cx="{40 + cell % 3 * 24}" cy="{36 + cell / 3 * 24}" r="9"/>"""));
        // The lip is the same rectangle 9 units lower, drawn first so that only its foot shows. A
        // rolling 1 turns by 14 - 48 = -34 degrees and a 6 by 36. Invariant formatting matters
        // here, as some cultures write another minus sign, which SVG cannot read.
        return Invariant($"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 128 128">
            <linearGradient id="f" x2="0" y2="1">
            <stop stop-color="{colours.Light}"/><stop offset="1" stop-color="{colours.Base}"/></linearGradient>
            <g transform="rotate({(rolling ? number * 14 - 48 : 0)} 64 64)" stroke="#1B1547" stroke-width="5">
            <rect x="17" y="23" width="94" height="92" rx="22" fill="{colours.Lip}"/>
            <rect x="17" y="14" width="94" height="92" rx="22" fill="url(#f)"/>
            <g fill="{colours.Pip}" stroke="none">{string.Concat(pips)}</g>
            </g></svg>
            """);
    }
}
