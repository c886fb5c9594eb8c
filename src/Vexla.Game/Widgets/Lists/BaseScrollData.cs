namespace Vexla.Game.Widgets.Lists;

public enum ScrollItemType
{
    Dice,
    CurrentSeasonDiceHeaderText,
    PreviousSeasonsDiceHeaderText,
    SeasonDiceDividerLine,
    ChatLine,
    ChatNotice,
}

/// <summary>What one row of a recycled list shows. Each list derives its own.</summary>
public class BaseScrollData
{
    /// <summary>The row's centre, measured from the top of the list's content. The list writes it.</summary>
    public Vector2 ScrollPosition { get; set; }

    /// <summary>The kind of row, in a list whose rows differ in height.</summary>
    public ScrollItemType ScrollItemType { get; init; }
}
