/*
 * Offers a new player the choice between the tutorial and a real match, and hands either choice to
 * TutorialManager before closing. Both titles exist from the start, and the current language
 * decides which one is active, on enabling and on each locale change.
 */
using Vexla.Game.Config;
using Vexla.Protocol.Config;

namespace Vexla.Game.Tutorials.CheckersAndDice;

/// <summary>Welcomes a new player to the dice tutorial: learn the game step by step, or skip to a match for the lowest bet.</summary>
[Modal(ModalNames.WelcomeFtueModal)]
public sealed class WelcomeFtueModal : BaseModal
{
    readonly Label englishTitle = Theme.Title();
    readonly Label otherLanguageTitle = Theme.Title("WELCOME_FTUE_TITLE");
    readonly Dialog dialog;

    /// <summary>
    /// The dialog is built here because a field initializer cannot refer to englishTitle or to the
    /// click methods of the instance.
    /// </summary>
    public WelcomeFtueModal()
    {
        englishTitle.Text = "Welcome to Vexla!";
        dialog = new Dialog(englishTitle).With(
            Layout.Box(200, 200, Theme.Art("Effects/burst", 200).Faded(0.6f), Layout.Box(140, 140, Theme.Art("Avatars/3", 140)).Clipped(36)),
            Theme.Body("WELCOME_FTUE_MSG").Within(Dialog.ContentWidth),
            Layout.Row(
                Theme.Button(Tone.Red, "SKIP", OnclickingSkip).Named("WelcomeSkip"),
                Theme.Button(Tone.Green, "LEARN", OnClickingLearn).Named("WelcomeLearn")).Gap(24));
    }

    public bool ShowsEnglishTitle => englishTitle.Node.Active;

    // The two titles share the dialog's heading; the language decides which shows.
    protected override Node Build() =>
        dialog.Node.With(otherLanguageTitle.Pin(Anchor.Top, 0, -12).Tall(60).FillWidth(52, 52).Floating());

    protected override void OnEnable()
    {
        this.Listen(Events.LocaleChange, OnLocaleChange);
        // Called once directly, because the event reports only later changes and the titles must
        // match the language already set.
        OnLocaleChange();
    }

    public void OnClickingLearn()
    {
        TutorialManager.Instance.StartTutorial();
        CloseModal();
    }

    public void OnclickingSkip()
    {
        // The lowest classic bet becomes the room cost of the public match. If the tutorial was
        // never started, the skip is reported with TutStart 0.
        TutorialManager.Instance.SkipTutorialAndStartBetGame(BetConfig.GetLowestBetForClassic());
        CloseModal();
    }

    void OnLocaleChange()
    {
        var english = LocaleManager.Instance.GetCurrLang() == Lang.English;
        englishTitle.Node.Active = english;
        otherLanguageTitle.Node.Active = !english;
    }
}
