/*
 * Puts the rating question to the player and handles both answers. Accepting stores RateDone,
 * swaps the buttons for a spinner, requests the in-app review and closes with thanks after a
 * delay; declining counts the refusal, stores its time, reports it and closes at once.
 * ClickedOnRateBtn lives on the shared review manager, so it is raised before the request and
 * lowered when this modal is disabled.
 */
using Vexla.Game.Shell.Settings;

namespace Vexla.Game.Store;

/// <summary>Asks a winning player to rate the app.</summary>
[Modal(ModalNames.AppReviewModal)]
public sealed class ReviewRequestModal : BaseModal
{
    const float AutoCloseTime = 2;

    readonly Image spinner = Theme.Icon("spinner", 84).Spinning(1);
    readonly Stack answers = Layout.Row();

    static AppReviewManager Reviews => AppReviewManager.Instance;

    public override void Initialize(ModalData? data) => ShowSpinner(false);

    /// <summary>
    /// The five stars form an arc: place 0 has size 88 at (0, 72), places -1 and 1 have size 80 at
    /// height 59, and places -2 and 2 have size 72 at height 20.
    /// </summary>
    protected override Node Build() => Theme.Dialog("RATE_TITLE",
        Layout.Box(Dialog.ContentWidth, 220, Theme.Art("Shell/pawn-red", 130).At(0, -44).Swaying())
            .With(Enumerable.Range(-2, 5).Select(place =>
                Theme.Icon("star", 88 - 8 * Math.Abs(place)).At(place * 88, 72 - 13 * place * place).Rotated(-12 * place))),
        Theme.Body("RATE_MSG"),
        answers.With(Theme.Button(Tone.Violet, "NOT_REALLY", Decline), Theme.Button(Tone.Green, "RATE_US", RequestInAppReview)),
        spinner);

    protected override void OnDisable()
    {
        base.OnDisable();
        // Reads Existing and not Instance, and skips the assignment when it is null.
        AppReviewManager.Existing?.ClickedOnRateBtn = false;
    }

    void ShowSpinner(bool shown)
    {
        spinner.SetActive(shown);
        answers.SetActive(!shown);
    }

    void RequestInAppReview()
    {
        Reviews.ClickedOnRateBtn = true;
        KXPrefStore.SetBool(Prefs.RateDone, true);
        KXPrefStore.Flush();
        ShowSpinner(true);
        Reviews.RequestInAppReview();
        StartRoutine(KxHelper.DelayedAction(CloseWithThanks, AutoCloseTime));
    }

    void CloseWithThanks()
    {
        // Reports from here only if the app did not go to the background after the click.
        if (!Reviews.WasInBackgroundAfterClickForReview)
            Reviews.SendReviewStatsToServer(leftTheApp: false, tappedRate: true);
        ModalManager.Instance.OpenThanksForRatingModal();
        CloseModal(playSound: false);
    }

    void Decline()
    {
        KXPrefStore.SetInt(Prefs.ReviewPopUpNotReallyClick, KXPrefStore.GetInt(Prefs.ReviewPopUpNotReallyClick) + 1);
        KXPrefStore.SetLong(Prefs.LastReviewPopupTime, KXTime.UnixTimeNow());
        KXPrefStore.Flush();
        Reviews.SendReviewStatsToServer(leftTheApp: false, tappedRate: false);
        CloseModal(playSound: false);
    }
}
