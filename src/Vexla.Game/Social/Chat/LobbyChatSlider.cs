/*
 * Shows one incoming chat line at a time in a sliding panel and queues lines from other senders.
 * OnMessage counts a line under its sender's key, then opens the panel, refreshes the sender
 * already shown, or queues the line. Show fills the panel, slides it in and starts the timer that
 * calls CloseAnimation, whose completion passes the next queued sender to WaitlistManager.
 * IsShowing stays true from the start of the slide in to the end of the slide out, while
 * IsAnimating covers just the two slides.
 */
using Vexla.Game.Account;
using Vexla.Game.Networking;
using Vexla.Game.Shell.Popups;
using Vexla.Game.Social;
using Vexla.Game.Social.Friends;
using Vexla.Game.Social.Profiles;
using Vexla.Game.Widgets.Avatars;
using Vexla.Game.Widgets.Pickers;
using Vexla.Protocol;
using Vexla.Protocol.Social;

namespace Vexla.Game.Social.Chat;

/// <summary>A panel that slides in from the right when a friend writes, with a reply button that opens the chat.</summary>
public sealed class LobbyChatSlider : View
{
    /// <summary>
    /// The panel's X while it is off screen; the slides run between this and 0.
    /// </summary>
    public const float HiddenX = 580;
    const float SlideSeconds = 0.25f;
    /// <summary>
    /// Counted from the start of the slide in. It must stay longer than SlideSeconds, because
    /// CloseAnimation ignores a call made during a slide and the timer fires once.
    /// </summary>
    const float ShownSeconds = 5;
    const float HeldLineSeconds = 0.5f;

    readonly Node panel = new("ChatSlider");
    readonly ProfileHolder avatar = new(76);
    readonly Label nameLabel = Theme.Number(size: TextSize.Small).Within(280);
    readonly Label messageText = Theme.Body(size: TextSize.Small).Literal().Colored(Palette.Ink).AlignedLeft();
    /// <summary>
    /// Lines received per sender key since the panel last closed on that sender. A count of 1 lets
    /// a line into the queue, so three quick lines from one waiting sender leave one entry, the
    /// first.
    /// </summary>
    readonly Dictionary<string, int> localCount = [];
    /// <summary>
    /// Lines waiting for the panel, oldest first.
    /// </summary>
    readonly List<EventLobbyChatSliderData> pendingInfoData = [];
    Routine? closeTimer;
    /// <summary>
    /// Set when a line arrives while the screen holds messages back; ShowHeldLine clears it once
    /// the screen is free.
    /// </summary>
    bool heldForTutorial;

    public EventLobbyChatSliderData? InfoData { get; private set; }
    public bool IsShowing { get; private set; }
    public bool IsAnimating { get; private set; }
    public IReadOnlyList<EventLobbyChatSliderData> Pending => pendingInfoData;
    public string MessageText => messageText.Text;

    static FriendsManager Friends => FriendsManager.Instance;

    /// <summary>A buddy's messages are counted under the game code, anyone else's under the Facebook id.</summary>
    static string KeyOf(EventLobbyChatSliderData data) => FriendChats.KeyOf(data.Fbid, data.GameCode);

    public void OnClickReply()
    {
        if (InfoData is not { } data)
            return;
        var friends = Friends;
        // Facebook friends are tried before game buddies, and the key follows the list that
        // matched: the Facebook id for the first, the game code for the second. That key selects
        // the conversation and unread count in LobbyChatModalData.For.
        var (row, key) = friends.GetFbFriends().GetValueOrDefault(data.Fbid ?? "") is { } friend
            ? (friend, friend.Fbid ?? "")
            : friends.GetGameBuddies().GetValueOrDefault(data.GameCode ?? "") is { } buddy ? (buddy, buddy.GameCode ?? "") : (null, "");
        // A sender found in neither list has no row to open a chat with, so the press does nothing
        // and the panel stays until it is closed.
        if (row is null || UserManager.Instance.UserData is not { } user)
            return;

        ModalManager.Instance.OpenLobbyChatModal(LobbyChatModalData.For(row, key, user));
        CloseAnimation();
    }

    /// <summary>Slides the panel out; while it slides in, nothing.</summary>
    public void CloseAnimation()
    {
        if (InfoData is null || !IsShowing || IsAnimating)
            return;

        // Forgetting the count lets this sender's next line be queued again.
        localCount.Remove(KeyOf(InfoData));
        // Stopped here so that a close by button leaves no timer behind to cut short the next
        // sender's showing.
        closeTimer?.Stop();
        closeTimer = null;
        IsAnimating = true;
        panel.KillTweens();
        panel.TweenX(HiddenX, SlideSeconds).Eased(Ease.OutBack).OnComplete(() =>
        {
            IsAnimating = IsShowing = false;
            panel.Active = false;
            if (pendingInfoData.Count > 0)
            {
                // The lambda picks the first entry when the waitlist runs it, not now, since the
                // queue may change in between; Show accepts the null that an emptied queue gives.
                WaitlistManager.Instance.AddNewWaitlist(
                    () => Show(pendingInfoData.FirstOrDefault()),
                    WaitlistType.LobbyChatToast,
                    KxHelper.IsActiveScene(Scenes.Game) ? Scenes.Game : Scenes.Home);
            }
            ReleaseWaitlist();
        });
    }

    protected override Node Build() => Layout.Layer(
        panel.Sized(600, 132).Pin(Anchor.Top, HiddenX, -330).Blocking()
            .Having(new Plate(Tone.Blue) { Radius = 30, Lip = 8, Outline = 4 })
            .With(
                avatar.Pin(Anchor.Left, 16),
                Layout.Column(nameLabel, messageText.Within(300)).Gap(4).Aligned(Anchor.Left).InReadingOrder().Pin(Anchor.Left, 108),
                Theme.Button(Tone.Green, "REPLY", OnClickReply).Named("Reply").Sized(124, 62).Pin(Anchor.Right, -64),
                Theme.IconButton(Tone.Red, "close", CloseAnimation, 44).Named("CloseSlider").Pin(Anchor.Right, -12))
            .MirroredInReading()
            .Hidden());

    protected override void OnEnable()
    {
        this.Listen(Events.OpenLobbyChatSlider, OnMessage);
        this.Listen(Events.ProfileFetched, OnProfileFetched);
        // Polled, so a held line can come in up to half a second after the screen is free.
        Every(HeldLineSeconds, ShowHeldLine);
    }

    /// <summary>A line held back while a tutorial held the screen comes in once it is over.</summary>
    void ShowHeldLine()
    {
        if (!heldForTutorial || IsShowing || IPopupScreens.Current.HoldsMessages || WaitlistManager.Instance.IsWaitlistPaused())
            return;
        heldForTutorial = false;
        // One line is enough here, as closing the panel brings on the rest of the queue.
        if (pendingInfoData.Count > 0)
            Show(pendingInfoData[0]);
    }

    /// <summary>A scene change ends the panel, so it must not keep the deferred popups held.</summary>
    protected override void OnDisable() => ReleaseWaitlist();

    static void ReleaseWaitlist()
    {
        if (WaitlistManager.Instance.IsWaitlistPaused())
            WaitlistManager.Instance.SetPause(false);
    }

    void OnMessage(EventLobbyChatSliderData data)
    {
        var key = KeyOf(data);
        localCount[key] = localCount.GetValueOrDefault(key) + 1;
        // Applies just to a closed panel; one already open goes on taking lines below.
        if (!IsShowing && IPopupScreens.Current.HoldsMessages)
        {
            if (localCount[key] == 1)
                pendingInfoData.Add(data);
            heldForTutorial = true;
            return;
        }
        if (!IsShowing)
        {
            Show(data);
            return;
        }

        // A further line from the sender on show replaces the text in place and does not extend
        // the time shown.
        if (InfoData is { } shown && KeyOf(shown) == key)
            Fill(data);
        else if (localCount[key] == 1)
            pendingInfoData.Add(data);
    }

    void Show(EventLobbyChatSliderData? data)
    {
        if (data is null)
        {
            Debug.Log("* * * ShowInfoToast data is null");
            return;
        }

        InfoData = data;
        // Covers a line that comes from the queue; for one straight from OnMessage there is
        // normally nothing to remove.
        pendingInfoData.Remove(data);
        var profiles = ProfileManager.Instance;
        var profile = profiles.GetProfileByFbid(data.Fbid) ?? profiles.GetProfileByGameCode(data.GameCode);
        var row = Friends.GetFbFriends().GetValueOrDefault(data.Fbid ?? "") ?? Friends.GetGameBuddies().GetValueOrDefault(data.GameCode ?? "");
        if (profile is not null)
        {
            avatar.SetAvatar(profile.AvatarId, profile.ProfilePicURL);
            avatar.SetFrame(profile.FrameID);
        }
        else
        {
            // Without a cached profile the friend's row supplies the picture for now, and the
            // answer to the request below reaches OnProfileFetched, which replaces it.
            avatar.SetAvatar(row?.AvatarId, row?.ProfilePicUrl);
            avatar.SetFrame(row?.FrameID);
            Network.SendMessageToRouter(new GetProfileMessage
            {
                RouterHeader = RouterHeader.User,
                PayloadURI = UserPayloadURI.GetProfile,
                Payload = new() { Fbid = data.Fbid, FriendGameCode = data.GameCode },
            });
        }

        Fill(data);
        // An open panel just takes the new content; its slide and its running close timer are left
        // alone.
        if (IsShowing)
            return;
        IsShowing = IsAnimating = true;
        panel.Active = true;
        panel.KillTweens();
        panel.X = HiddenX;
        panel.TweenX(0, SlideSeconds).Eased(Ease.OutBack).OnComplete(() => IsAnimating = false);
        closeTimer = After(ShownSeconds, CloseAnimation);
    }

    void Fill(EventLobbyChatSliderData data)
    {
        nameLabel.Literal().Text = data.Name ?? "";
        messageText.Text = data.Type == (int)LobbyChatType.Emoji ? ClubEmojiLayer.Glyph(data.Message) : data.Message ?? "";
    }

    void OnProfileFetched(ProfileFetchedEventData answer)
    {
        if (answer.ErrorCode != 0 || InfoData is not { } shown)
            return;
        // Empty ids are ruled out first, because an answer without a profile carries "" for both
        // and would otherwise match a sender whose id is also empty.
        var same = (!string.IsNullOrEmpty(answer.FbId) && answer.FbId == shown.Fbid)
            || (!string.IsNullOrEmpty(answer.GameCode) && answer.GameCode == shown.GameCode);
        if (same && ProfileManager.Instance.GetProfile(answer.GameCode, answer.FbId) is { } profile)
        {
            avatar.SetAvatar(profile.AvatarId, profile.ProfilePicURL);
            avatar.SetFrame(profile.FrameID);
        }
    }
}
