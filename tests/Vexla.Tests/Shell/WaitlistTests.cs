/*
 * Queues entries on the shared WaitlistManager and compares the names that ran, in order, with the
 * expected ones. Note makes actions that write to ran when they are run, so an entry that is
 * dropped, or still waiting, leaves no trace there. The cases cover the cap, delays, scenes, open
 * modals, the page on show, pausing, and actions that throw or change the list.
 */
using Vexla.Game.Foundation;
using Vexla.Game.Shell;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Shell.Popups;
using Vexla.Testing;

namespace Vexla.Tests.Shell;

public sealed class WaitlistTests
{
    readonly List<string> ran = [];

    static WaitlistManager Waiting => WaitlistManager.Instance;

    /// <summary>Entries are named by their type's letter and their place in the order of queueing.</summary>
    [Theory]
    [InlineData("AAAFA", "A0 A1 A2 F3")]
    [InlineData("AAAFF", "A0 A1 A2 F4")]
    [InlineData("AFAFF", "A0 F1 A2")]
    [InlineData("AAFFR", "A0 F2 F3 R4")]
    [InlineData("AFFLLR", "F1 L3 L4 R5")]
    [InlineData("LLLLRPN", "L0 L1 L2 L3 R4 P5 N6")]
    public void TheCapDropsTheLesserEntries(string queued, string survivors)
    {
        using var app = TestApp.InLobby();
        var types = new Dictionary<char, WaitlistType>
        {
            ['A'] = WaitlistType.AutoPopup,
            ['F'] = WaitlistType.FTUE,
            ['R'] = WaitlistType.Reward,
            ['L'] = WaitlistType.Levelup,
            ['P'] = WaitlistType.FeatureProgress,
            ['N'] = WaitlistType.None,
        };
        // With "AAFFR" the entries are A0, A1, F2, F3 and R4, and A1 is the one missing
        // afterwards. The survivors run in queueing order. The row of seven loses none, so the cap
        // is no plain count of entries.
        foreach (var (index, letter) in queued.Index())
            Waiting.AddNewWaitlist(Note($"{letter}{index}"), types[letter], Scenes.Home);
        app.Run(1.1f);
        Assert.Equal(survivors, string.Join(' ', ran));
    }

    [Fact]
    public void AnEntryQueuedWhileLoadingCountsItsDelayFromTheLobby()
    {
        using var app = TestApp.Start();
        TestApp.StoreReturningPlayer();
        Waiting.AddNewWaitlist(Note("anywhere"), WaitlistType.None, "");
        Waiting.AddNewWaitlist(Note("delayed"), WaitlistType.None, Scenes.Home, waitInSeconds: 0.7f);
        app.RunUntil(() => app.Scene == Scenes.Home);
        // Even the entry with an empty scene name, which is tied to no scene, has not run during
        // loading.
        Assert.Empty(ran);

        // The delay is not counted from queueing, nor is it over 0.7 s after arrival: at 0.9 s
        // "delayed" is still waiting, and it has run by 1.1 s.
        app.Run(0.9f);
        Assert.Equal(["anywhere"], ran);
        app.Run(0.2f);
        Assert.Equal(["anywhere", "delayed"], ran);
    }

    [Fact]
    public void EntriesWaitForModalsForTheHomePageAndForAPause()
    {
        using var app = TestApp.InLobby();
        EventManager.Instance.TriggerEvent(Events.OnClickBottomMenuButton, new EventData<PageType>(PageType.FriendsPage));
        // This entry runs first and opens a modal, which then holds back "no modal" and "named".
        // "popup" waits for the home page instead, and "match" stays out to the end because its
        // scene is Game.
        Waiting.AddNewWaitlist(app.Modals.OpenGameQuit, WaitlistType.Reward, Scenes.Home);
        Waiting.AddNewWaitlist(Note("no modal"), WaitlistType.Reward, Scenes.Home, checkNoModal: true);
        Waiting.AddNewWaitlist(Note("named"), WaitlistType.None, Scenes.Home, checkModalName: ModalNames.CommonModal);
        Waiting.AddNewWaitlist(Note("popup"), WaitlistType.AutoPopup, Scenes.Home);
        Waiting.AddNewWaitlist(Note("match"), WaitlistType.None, Scenes.Game);
        app.Platform.Device.IsDevBuild = Waiting.PrintLogs = true;
        app.Run(2);
        Assert.Empty(ran);
        Assert.Contains(app.Platform.Log.Lines, log => log.Line.EndsWith("Waiting for modal: VexlaCommonModal, type: None"));

        // The first Back closes the modal and frees two entries. The second, made during the
        // pause, leaves the friends page, yet "popup" runs only once the pause is lifted.
        app.Back();
        app.Run(1);
        Assert.Equal(["no modal", "named"], ran);

        Waiting.SetPause(true);
        app.Back();
        app.Run(1);
        Assert.Equal(2, ran.Count);
        Waiting.SetPause(false);
        app.Run(1);
        Assert.Equal(["no modal", "named", "popup"], ran);
    }

    [Fact]
    public void AnActionMayFailOrChangeTheListWithoutAnyEntryRunningTwiceOrBeingSkipped()
    {
        using var app = TestApp.InLobby();
        Waiting.AddNewWaitlist(Note("first"), WaitlistType.Reward, "");
        // Adding delegates runs them in turn, so "meddler" is noted before Meddle changes the
        // list. In the same way "failing" is noted before its exception, which must not stop
        // "last".
        Waiting.AddNewWaitlist(Note("meddler") + Meddle, WaitlistType.None, "");
        Waiting.AddNewWaitlist(Note("removed"), WaitlistType.Reward, "");
        Waiting.AddNewWaitlist(Note("failing") + (() => throw new InvalidOperationException()), WaitlistType.None, "");
        Waiting.AddNewWaitlist(Note("last"), WaitlistType.None, "");
        Waiting.AddNewWaitlist(Note("urgent"), WaitlistType.None, "", priority: Priority.HIGH);
        app.Run(3);
        // "urgent" was queued last but has high priority, so it runs first. "first" is a Reward
        // that ran before Meddle removed that type, while "removed" had not. "added" has high
        // priority too, but comes in mid-run and ends up last.
        Assert.Equal(["urgent", "first", "meddler", "failing", "last", "added"], ran);

        void Meddle()
        {
            Waiting.RemoveWaitlistOfType(WaitlistType.Reward);
            Waiting.AddNewWaitlist(Note("added"), WaitlistType.None, "", priority: Priority.HIGH);
        }
    }

    Action Note(string name) => () => ran.Add(name);
}
