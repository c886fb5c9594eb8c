/*
 * Builds the tester's options dialog and keeps it in step with the stored preferences. Build
 * creates a blank caption and switch for each key, and the first Open gives them their keys,
 * states and handlers. Later opens only read the stored states again. A flipped switch is stored
 * at once through KxHelper and announced as an arena change, while a typed frame rate waits in its
 * field until OnDone checks and stores it.
 */
using System.Globalization;
using Vexla.Game.Networking;
using Vexla.Game.Widgets.Development;

namespace Vexla.Game.DebugTools;

/// <summary>The switches of everyday testing, the frame rate and the one-tap tools, all in one scrolling form.</summary>
[Modal(ModalNames.DebugOptionsModal)]
public sealed partial class DebugOptionsModal : DebugModal
{
    const float FormHeight = 760;

    /// <summary>The switches, in screen order, with the state that a key never stored counts as.</summary>
    static readonly (string Key, Func<bool> Default)[] ToggleKeyValues =
    [
        (DebugPrefs.CustomPlay, () => false),
        (DebugPrefs.CustomCard, () => false),
        (DebugPrefs.ArenaLayouts, () => false),
        (DebugPrefs.CustomPurchase, () => false),
        (DebugPrefs.UseCustomFPS, () => false),
        (DebugPrefs.ArenaAnimations, () => !DeviceManager.IsLowEndDevice),
        (DebugPrefs.ArenaCardsOutOfScreen, () => false),
        (DebugPrefs.UseFastScrollRect, () => true),
        (DebugPrefs.UseEEACountry, () => false),
        (DebugPrefs.ErrorDisplay, () => false),
    ];

    readonly TextField targetFpsInput = DebugLayout.Field("Frame rate", 160).Named(DebugPrefs.CustomFPS);
    /// <summary>
    /// Entry i here belongs to entry i of ToggleKeyValues. Build fills the list once, and
    /// SetUpToggles pairs the two by index.
    /// </summary>
    readonly List<(Toggle Switch, Label Caption, Stack Row)> toggleButtons = [];
    /// <summary>
    /// Guards SetUpToggles, which adds a Changed handler to each switch. A second run would add a
    /// second handler, and one tap would then call ToggleState twice.
    /// </summary>
    bool started;

    protected override Node Build()
    {
        // The captions stay empty here; SetUpToggles writes the keys into them on the first open.
        for (var i = 0; i < ToggleKeyValues.Length; i++)
        {
            var caption = Theme.Body(null, TextSize.Small);
            var toggle = Theme.Switch();
            toggleButtons.Add((toggle, caption, DebugLayout.Line(caption, toggle)));
        }
        targetFpsInput.DigitsOnly = true;

        var form = Layout.Column(
                DebugLayout.Group("Servers and values",
                    DebugLayout.Pairs(
                        DebugButton.Action("Server", Tone.Blue, button => button.OpenModal(ModalNames.CustomIPHandler))
                            .OnWake(button => button.SetCustomIpText()),
                        DebugButton.Action("User values", Tone.Blue, button => button.OpenModal(ModalNames.CustomUpdateModal)),
                        DebugButton.Action("Leaderboard members", Tone.Violet,
                            button => button.OpenModal(ModalNames.CustomLeaderbaordMembers)),
                        DebugButton.Action("League members", Tone.Violet, button => button.OpenModal(ModalNames.CustomLeagueMembers)),
                        DebugButton.Action("League result", Tone.Violet, button => button.OpenModal(ModalNames.CustomLeagueDelight)),
                        DebugButton.Action("Expire daily login", Tone.Violet, button => button.ExpireAndUpdateDLD()))),
                DebugLayout.Group("Switches", [.. toggleButtons.Select(row => row.Row)]),
                DebugLayout.Group("Frame rate", DebugLayout.Line(DebugPrefs.CustomFPS, targetFpsInput)),
                DebugLayout.Group("People for this session",
                    DebugLayout.Pairs(
                        DebugLayout.Button(Tone.Green, "Fake FB friends", AddFakeFbFriends),
                        DebugLayout.Button(Tone.Green, "Fake buddies", AddFakeBuddies),
                        DebugLayout.Button(Tone.Green, "Recent games", AddFakeRecentGames),
                        DebugLayout.Button(Tone.Green, "Challenges", AddFakeChallenges),
                        DebugLayout.Button(Tone.Green, "Buddy requests", AddFakeBuddyRequests),
                        DebugLayout.Button(Tone.Green, "Chat cache test", TestRunOnChat))),
                DebugLayout.Group("Screens and services",
                    DebugLayout.Pairs(
                        DebugLayout.Button(Tone.Yellow, "Scroll speed", SetScrollSensitivity),
                        DebugLayout.Button(Tone.Yellow, "Reset consent", OnClickResetGDPR),
                        DebugLayout.Button(Tone.Yellow, "Ad inspector", OnClickAdInspector),
                        DebugLayout.Button(Tone.Yellow, "Rating request", OnClickLaunchAppReviewDebug),
                        DebugLayout.Button(Tone.Yellow, "Endless sale", OnClickEndlessSale))),
                DebugLayout.Group("Stored data",
                    DebugLayout.Pairs(
                        DebugButton.Action("Clear prefs", Tone.Red, button => button.ClearPrefs()),
                        DebugButton.Action("Clear data", Tone.Red, button => button.ClearPersistantData()))))
            .Gap(14).Padded(0, 6);

        return Theme.Dialog("Debug options",
                DebugLayout.Scroll(form, FormHeight),
                Theme.Button(Tone.Green, "Done", OnDone).Named("Done").Sized(260, 76))
            .Closable(() => CloseModal(playSound: false));
    }

    /// <summary>
    /// The setup has to come before the refresh below, because the refresh takes each key from its
    /// row's caption, which is empty until SetUpToggles has run.
    /// </summary>
    protected override void Open(ModalData? data)
    {
        if (!started)
            SetUpToggles();
        started = true;
        // Reads the store on each open, so a preference changed elsewhere since the last one shows
        // correctly. Setting without notice keeps the Changed handlers, which write to the store,
        // from running.
        foreach (var (toggle, caption, _) in toggleButtons.Where(row => row.Row.Node.Active))
            toggle.SetWithoutNotify(KXPrefStore.GetBool(caption.Text, DefaultOf(caption.Text)));
    }

    /// <summary>
    /// For a key that is not in the table, Array.Find gives a default tuple whose Default is null,
    /// so the answer is false. UseFastScrollRect, for example, gives true, and ArenaAnimations asks
    /// the device each time.
    /// </summary>
    static bool DefaultOf(string key) => Array.Find(ToggleKeyValues, entry => entry.Key == key).Default?.Invoke() ?? false;

    /// <summary>Rows past the last key stay hidden.</summary>
    void SetUpToggles()
    {
        foreach (var row in toggleButtons)
            row.Row.SetActive(false);
        // The double bound keeps the index inside both lists should their lengths ever differ.
        for (var i = 0; i < ToggleKeyValues.Length && i < toggleButtons.Count; i++)
        {
            var (key, fallback) = ToggleKeyValues[i];
            var (toggle, caption, row) = toggleButtons[i];
            row.SetActive(true);
            caption.Text = key;
            toggle.Named(key).SetWithoutNotify(KXPrefStore.GetBool(key, fallback()));
            // The handler ignores the switch's own new value and takes the state from ToggleState,
            // which works from the key and its default. The displayed state must therefore match
            // the stored one before a tap.
            toggle.Changed += _ =>
            {
                var isOn = KxHelper.ToggleState(key, fallback());
                Say(key + ": " + (isOn ? "True" : "False"));
                EventManager.Instance.TriggerEvent(Events.ArenaViewUpdated);
            };
        }
    }

    /// <summary>
    /// An empty field closes the dialog and leaves the stored rate alone. Text that does not fit an
    /// int, such as 99999999999, gives a message and keeps the dialog open. A 0 parses but fails
    /// the test for at least 1, so the dialog closes with nothing stored.
    /// </summary>
    void OnDone()
    {
        if (targetFpsInput.Text.Length > 0)
        {
            if (!int.TryParse(targetFpsInput.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var fps))
            {
                Say("Not Valid Target FPS");
                return;
            }
            if (fps >= 1)
            {
                // The rate is stored before CheckAndSetCustomFPS, since that call is handed no
                // number. Storing it does not turn on the UseCustomFPS switch, which is why the
                // message reports both.
                KXPrefStore.SetInt(DebugPrefs.CustomFPS, fps);
                KXPrefStore.Flush();
                DeviceManager.Instance.CheckAndSetCustomFPS();
                Say($"Target FPS: {fps} Use: {(KXPrefStore.GetBool(DebugPrefs.UseCustomFPS) ? "True" : "False")}\n");
            }
        }
        CloseModal();
    }
}
