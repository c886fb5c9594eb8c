namespace Vexla.Game.Social.LuckyDice;

/// <summary>One of the three slots: a dotted place with a question mark until its die is rolled, then the face it showed.</summary>
public sealed class LuckyDice : View
{
    public const float Side = 124;

    readonly Image diceIcon = new Image(DiceArt.Face(DiceId, 1)).Sized(Side - 8);
    readonly Node questionMark = Theme.Icon("question", 56);
    readonly Node dottedBG = new RoundedRect(Palette.Ink.WithAlpha(0.18f), 28) { BorderColor = Palette.Gloss, BorderThickness = 3 }.Fill().Node;

    /// <summary>The design of the lucky die: the plain one of the house.</summary>
    public const string DiceId = "103";

    public int Value { get; private set; }

    public void UpdateDiceFace(int val)
    {
        Value = val;
        var rolled = val is >= 1 and <= 6;
        diceIcon.Node.Active = rolled;
        if (rolled)
            diceIcon.Picture = DiceArt.Face(DiceId, val);
        questionMark.Active = false;
        dottedBG.Active = !rolled;
        questionMark.Active = !rolled;
    }

    protected override Node Build() => Layout.Box(Side, Side, dottedBG, questionMark, diceIcon);
}
