using Vexla.Game.Config;
using Vexla.Protocol.Config;

namespace Vexla.Game.Match.Prompts;

/// <summary>
/// The screen of the dice tutorial: its board, one prompt at a time, an arrow and three controls. Whoever drives the tutorial listens to those.
/// </summary>
public sealed class FtueScreen : View
{
    readonly TextPromptPopup plainPrompt = new();
    readonly TextPromptPopup titledPrompt = new();
    readonly Node tutorialArrow = Theme.Art("Tutorials/arrow", 70, 80).At(0, -370).Bobbing(11, 0.7f);
    readonly Dictionary<PopupTypeEnum, INode> popups;
    bool skippedOnce;

    public FtueScreen() => popups = new()
    {
        [PopupTypeEnum.TokenBlocked] = Exclamation(Tone.Red, "shield", "FTUE_BLOCKED"),
        [PopupTypeEnum.FantasticPopup] = Exclamation(Tone.Green, "star", "FTUE_FANTASTIC"),
        [PopupTypeEnum.GreatRollPopup] = Exclamation(Tone.Blue, "dice", "FTUE_GREAT_ROLL"),
        [PopupTypeEnum.MoveOneDice] = plainPrompt,
        [PopupTypeEnum.TitleTextPrompt] = titledPrompt,
    };

    /// <summary>The tutorial's own board, hidden until the tutorial sets it up.</summary>
    public TutorialBoard Board { get; } = new();

    /// <summary>The player would rather play for the bet given, the lowest there is. Raised once for each showing.</summary>
    public event Action<long>? SkipClicked;

    public event Action? RollClicked;

    public event Action? DoneClicked;

    /// <summary>Shows or hides one prompt; any other is hidden.</summary>
    public void TogglePopUp(PopupTypeEnum type, bool show)
    {
        foreach (var (kind, popup) in popups)
            popup.SetActive(show && kind == type);
        if (show)
            popups[type].PopIn();
    }

    public void ToggleArrow(bool show) => tutorialArrow.Active = show;

    /// <summary>Writes the titled prompt or, without a title, the plain one.</summary>
    public void UpdatePromptPoppup(string prompt, string? title = null)
    {
        if (string.IsNullOrEmpty(title))
        {
            plainPrompt.UpdatePrompt(prompt);
            return;
        }

        titledPrompt.UpdateTitle(title);
        titledPrompt.UpdatePrompt(prompt);
    }

    protected override Node Build() => Layout.Layer(
            Board.At(0, 10),
            tutorialArrow,
            Theme.Button(Tone.Violet, "SKIP", OnSkipTutorialClick).Sized(150, 62).Pin(Anchor.TopRight, -18, -18),
            Theme.Button(Tone.Green, "ROLL", () => RollClicked?.Invoke()).Pin(Anchor.Bottom, 0, 50),
            Theme.Button(Tone.Blue, "DONE", () => DoneClicked?.Invoke()).Sized(170, 84).Pin(Anchor.BottomRight, -20, 50))
        .With(popups.Values.Select(popup => popup.At(0, 340).Hidden()));

    protected override void OnEnable() => tutorialArrow.Active = skippedOnce = false;

    static Node Exclamation(Tone tone, string icon, string tag) =>
        Layout.Row(Theme.Icon(icon, 72), Theme.Title(tag).Within(420)).Padded(new Insets(28, 16, 32, 24)).Having(Theme.Panel(tone, 32));

    void OnSkipTutorialClick()
    {
        if (skippedOnce)
            return;

        skippedOnce = true;
        SkipClicked?.Invoke(BetConfig.GetLowestBetForClassic());
    }
}
