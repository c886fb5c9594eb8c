namespace Vexla.Game.Match.DiceTray;

/// <summary>What a die is doing.</summary>
public enum DiceState
{
    None,
    Rolling,
    Undoing,
    Animating,
    GrayOut,
    WhiteOut,
}
