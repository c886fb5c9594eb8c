/*
 * Shows the login choice, the progress bar or the offline notice, as LoadingScene asks from its
 * Update. Show can be called every frame because it acts only on a change of panel or caption. The
 * bar measures no real work: it runs to a checkpoint when its panel opens and rests there until
 * FinishBar takes it to the end.
 */
namespace Vexla.Game.Shell.Loading;

enum LoginPanel
{
    /// <summary>
    /// The state before the first Show, matching Build, which hides all three panels.
    /// </summary>
    None,
    Choice,
    Progress,
    Offline,
}

/// <summary>What the loading screen shows of a login, one panel at a time.</summary>
sealed class LoginPanels(LoadingScene login) : View
{
    /// <summary>
    /// The hand-over subtracts this from its own delay: of 0.5 seconds, the last 0.3 fill the bar,
    /// which therefore starts at 0.2.
    /// </summary>
    public const float FinishSeconds = 0.3f;
    const float BarCheckpoint = 0.75f;
    const float BarWidth = 440;

    readonly ThemeButton facebook = Choice(Tone.Blue, "LOGIN_WITH_FB", login.OnFacebookBtnClicked);
    readonly RoundedRect bar = Theme.Rounded(Tone.Yellow).Pin(Anchor.Left, 4).Tall(36);
    readonly Label percent = Theme.Number(size: TextSize.Body);
    readonly Label caption = Theme.Caption("CONNECTING", TextSize.Large);
    readonly Stack choice = Layout.Column().Gap(12);
    readonly Stack progress = Layout.Column();
    readonly Stack offline = Layout.Column();
    LoginPanel shown;
    string saying = "CONNECTING";
    /// <summary>
    /// The value last drawn, from which FinishBar goes on even if the first run was still under
    /// way.
    /// </summary>
    float barValue;

    /// <param name="isConnecting">Whether the progress panel says that it connects, or, the player being in, that the game loads.</param>
    public void Show(LoginPanel panel, bool isConnecting = true)
    {
        // Handled before the early return, as the caption can change from connecting to loading
        // while the progress panel stays up.
        var says = isConnecting ? "CONNECTING" : "LOADING";
        if (says != saying)
            caption.Localized(saying = says);
        if (panel == shown)
            return;
        shown = panel;
        choice.SetActive(panel == LoginPanel.Choice);
        offline.SetActive(panel == LoginPanel.Offline);
        progress.SetActive(panel == LoginPanel.Progress);
        if (panel == LoginPanel.Progress)
            MoveBar(0, BarCheckpoint, 0.5f);
    }

    public void FinishBar() => MoveBar(barValue, 1, FinishSeconds);

    /// <summary>
    /// Changes the colour alone; a click still reaches OnFacebookBtnClicked, which explains the
    /// refusal.
    /// </summary>
    public void GreyFacebook() => facebook.Node.Saturation = 0;

    protected override Node Build() =>
        Layout.Layer(
            choice.Hidden().With(
                facebook,
                Services.AppleSignIn.IsSupported ? Choice(Tone.Night, "SIGN_IN_APPLE", login.OnAppleBtnClicked) : null,
                Choice(Tone.Yellow, "PLAY_AS_GUEST", login.OnGuestBtnClicked)),
            progress.Hidden().With(
                caption,
                Layout.Box(BarWidth + 8, 44, bar, percent).Having(Theme.Slot())),
            offline.Hidden().With(
                Theme.Icon("warning", 72),
                Theme.Caption("NO_INTERNET", TextSize.Large),
                Choice(Tone.Yellow, "PLAY_OFFLINE", login.OnStartOffline)));

    static ThemeButton Choice(Tone tone, string tag, Action onClick) => Theme.Button(tone, tag, onClick).Sized(440, 78);

    void MoveBar(float from, float to, float seconds)
    {
        // A run still under way would otherwise keep setting the bar against the new one.
        bar.KillTweens();
        SetBar(from);
        bar.TweenValue(from, to, seconds, SetBar);
    }

    void SetBar(float value)
    {
        barValue = value;
        // Never narrower than it is high, so a low value still draws a whole rounded end; 0.75
        // gives a width of 330.
        bar.Wide(Math.Max(bar.Node.Height, BarWidth * value));
        percent.Text = $"{(int)(value * 100)}%";
    }
}
