using System.Globalization;
using Vexla.Game.Widgets.Lists;

namespace Vexla.Game.Social.Friends;

/// <summary>The challenges that friends sent and the buddy requests that wait, each with accept and reject.</summary>
[Modal(ModalNames.FriendNotifModal)]
public sealed class FriendNotificationModal : BaseModal
{
    const float Top = 100;
    const float Margin = 25;
    const float HeadingHeight = 49;

    readonly DynamicScrollView challengeView = new(() => new FriendNotifScrollItem());
    readonly DynamicScrollView buddyRequestView = new(() => new FriendNotifScrollItem());
    readonly Label challengeCount = Theme.Title(size: TextSize.Body).Named("ChallengeCount");
    readonly Label buddyRequestCount = Theme.Title(size: TextSize.Body).Named("BuddyRequestCount");
    readonly Node chRect = new("Challenges");
    readonly Node brRect = new("BuddyRequests");
    readonly Node nothingWaits = Vexla.Engine.Layouts.Layout.Column(Theme.Icon("friends", 120), Theme.Body("NO_REQUESTS").Colored(Color.White).Within(440)).Gap(20).Named("NoRequests").Node;

    public float ChallengeSectionHeight => chRect.Height;
    public float BuddySectionHeight => brRect.Height;
    public bool ShowsNothingWaits => nothingWaits.Active;

    /// <summary>The challenge section's height: a heading and a row of 100 for each challenge.</summary>
    public static float ChallengeHeight(int rows) => rows >= 1 ? 100 * rows + HeadingHeight : 50;

    public override void Initialize(ModalData? data)
    {
        OnUpdateChallenges();
        OnUpdatePendingBuddies();
    }

    protected override Node Build() => new Node("Panel").Fill(new Insets(20, 20, 20, 20)).Blocking()
        .Having(new Plate(Tone.Violet) { Radius = 36, Lip = 10, Outline = 4 })
        .With(
            Theme.Title("REQUESTS_TITLE").Within(460).Pin(Anchor.Top, 0, -20),
            chRect.Pin(Anchor.Top, 0, -80).Wide(560).With(
                challengeCount.Within(500).DockTop(HeadingHeight),
                challengeView.Fill(new Insets(0, HeadingHeight, 0, 0))),
            brRect.Pin(Anchor.Top, 0, -80).Wide(560).With(
                buddyRequestCount.Within(500).DockTop(HeadingHeight),
                buddyRequestView.Fill(new Insets(0, HeadingHeight, 0, 0))),
            nothingWaits.Pin(Anchor.Center, 0, 40),
            Theme.CloseButton(() => CloseModal(playSound: false)).Pin(Anchor.TopRight, -16, -16));

    protected override void OnEnable()
    {
        this.Listen(Events.ChallengeUpdate, OnUpdateChallenges);
        this.Listen(Events.PendingBuddyUpdate, OnUpdatePendingBuddies);
    }

    void OnUpdateChallenges()
    {
        var rows = FriendsManager.Instance.GetChallenges();
        challengeView.SetData(rows);
        challengeCount.Text = Heading("CHALLENGES", rows.Count);
        // A long list scrolls within its section, so that the buddy requests keep a heading and two rows below it.
        chRect.Height = Math.Min(ChallengeHeight(rows.Count), Room - ChallengeHeight(2));
        Layout();
    }

    void OnUpdatePendingBuddies()
    {
        var rows = FriendsManager.Instance.GetPendingBuddyRequests().Values.ToList();
        buddyRequestView.SetData(rows);
        buddyRequestCount.Text = Heading("BUDDY_REQUESTS", rows.Count);
        Layout();
    }

    /// <summary>The height that the two sections share, from below the title to the panel's foot.</summary>
    static float Room => Screen.Height - Top - Margin;

    /// <summary>The buddy requests take what the challenges leave.</summary>
    void Layout()
    {
        brRect.Height = Room - chRect.Height;
        brRect.Pin(Anchor.Top, 0, -80 - chRect.Height);

        // With nothing waiting, the panel says so in place of two empty headings.
        var empty = FriendsManager.Instance.GetChallenges().Count == 0 && FriendsManager.Instance.GetPendingBuddyRequestsCount() == 0;
        nothingWaits.Active = empty;
        chRect.Active = brRect.Active = !empty;
    }

    static string Heading(string tag, int count) =>
        LocaleManager.Instance.GetLocaleString(tag) + " (" + count.ToString(CultureInfo.InvariantCulture) + ")";
}
