namespace Vexla.Game.Match.Prompts;

/// <summary>The prompts of a tutorial match.</summary>
public enum PopupTypeEnum
{
    TokenBlocked,
    FantasticPopup,
    GreatRollPopup,
    MoveOneDice,
    TitleTextPrompt,
}
