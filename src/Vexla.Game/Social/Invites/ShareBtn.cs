/*
 * Builds a button whose tap takes one of three paths, chosen by the properties set on it: a lucky
 * dice request through the social network, a lucky dice to each friend whose wait is over, or an
 * invitation to share. Clicked picks the path. For an invitation, OnClicked takes the record, text
 * and link from ShareLinks and passes them to ShareMessage, which picks the outlet. The sharing
 * and sending paths both switch the button through the one toggler.
 */
using Vexla.Game.Account;
using Vexla.Game.Social.LuckyDice;
using Vexla.Game.Widgets.Buttons;
using Vexla.Protocol.Social;

namespace Vexla.Game.Social.Invites;

/// <summary>Makes an invitation link and shares it, or sends lucky dice to every friend who may have one now.</summary>
public class ShareBtn(Tone tone, string captionTag) : View
{
    const float BusySeconds = 2.5f;

    readonly ButtonToggler toggler = new();
    readonly Node spinner = Theme.Icon("spinner", 40).Spinning(1.2f);
    ThemeButton? button;

    public bool Facebook { get; init; }
    public bool WhatsApp { get; init; }
    public bool General { get; init; } = true;
    public BranchType BranchType { get; set; } = BranchType.Referral;
    public FriendListType FriendListType { get; init; }
    public FriendType FriendType { get; init; }

    /// <summary>Asks the social network to invite the friends who do not play yet to send each other lucky dice.</summary>
    public bool LuckyDiceRequest { get; init; }

    /// <summary>The text and link of the last share, as the player's other app receives them.</summary>
    public string LastShared { get; private set; } = "";

    /// <summary>
    /// Made on first use because the click handler is an instance method, which a field initializer
    /// cannot refer to.
    /// </summary>
    protected ThemeButton Button => button ??= Theme.Button(tone, captionTag, Clicked).Then(spinner).Having(toggler);

    protected override Node Build()
    {
        spinner.Active = false;
        // The share and request handlers play the click effect themselves, the share only once its
        // network and user checks have passed.
        Button.IsSilent = true;
        return Button;
    }

    /// <summary>Whether the button has anything to do here; a link needs a host to point at.</summary>
    protected virtual bool IsOffered => LuckyDiceRequest ? Services.Facebook.IsInitialized : Facebook || FriendListType == FriendListType.LuckyDice || ShareLinks.CanMakeLinks;

    protected override void OnEnable()
    {
        if (!IsOffered)
        {
            Node.Active = false;
            return;
        }
        if (FriendListType == FriendListType.LuckyDice)
        {
            this.Listen(Events.UpdateSendAllButton, UpdateSendAllButton);
            // Sets the first state at once; later changes arrive through the event.
            UpdateSendAllButton();
        }
    }

    protected virtual void Clicked()
    {
        // LuckyDiceRequest wins over FriendListType when both are set.
        if (LuckyDiceRequest)
            OnFbLuckyDiceRequest();
        else if (FriendListType == FriendListType.LuckyDice)
            OnSendAll();
        else
            OnClicked();
    }

    public void OnClicked()
    {
        if (ModalManager.Instance.CanShowNetworkError(checkRouter: true) || UserManager.Instance.UserData is not { } user)
            return;

        AudioManager.Instance.PlayClickEffect();
        ShowBusy();
        // Null only for a GameInvite without a game config or a room id. The busy state has
        // already begun and ends by its timer, as it does on the other early return below.
        if (ShareLinks.RecordOf(BranchType, user) is not { } record)
        {
            Debug.Log("A table invitation needs a table");
            return;
        }
        if (Facebook)
        {
            ModalManager.Instance.OpenFloatMessage("FB_DISABLED_MSG");
            return;
        }

        var message = ShareLinks.MessageOf(record);
        // Other branch types share their text alone. LinkOf also gives null without an invite
        // host, and then the "click the link" words are left out too.
        var link = BranchType is BranchType.Referral or BranchType.GameInvite ? ShareLinks.LinkOf(record) : null;
        if (link is not null)
            message += " " + LocaleManager.Instance.GetLocaleString("CLICK_LINK");
        if (BranchType == BranchType.GameInvite)
            AppServicesManager.Instance.LogEvent("private_share_click");
        ShareMessage(message, link ?? "");
    }

    public void OnFbLuckyDiceRequest()
    {
        AudioManager.Instance.PlayClickEffect();
        if (UserManager.Instance.ShouldBypassFbAuth())
        {
            ModalManager.Instance.OpenFloatMessage("FB_DISABLED_MSG");
            return;
        }
        var locale = LocaleManager.Instance;
        Services.Facebook.AppRequest(
            locale.GetLocaleString("LUCKY_DICE_REQUEST_MESSAGE"), "app_non_users", locale.GetLocaleString("LUCKY_DICE_REQUEST_TITLE"), _ => { });
    }

    public void ShareMessage(string message, string url)
    {
        LastShared = $"{message}\n{url}";
        // General is true unless set otherwise, so a WhatsApp button must also set General to
        // false to get to its branch.
        if (General)
            Sharing.Share(Services.Settings.ProductName, message, url);
        else if (WhatsApp)
            Invites.WhatsApp.Share(message, url);
    }

    /// <summary>Sends a lucky dice to the friends of the table whose wait is over, as many as the store holds.</summary>
    public void OnSendAll()
    {
        if (ModalManager.Instance.CanShowNetworkError(checkRouter: true) || UserManager.Instance.UserData is not { } user)
            return;

        var (eligible, wait) = Eligible();
        if (eligible.Count == 0)
        {
            toggler.Toggle(false, noClickActionOnDisable: false);
            // The wait is a long, so it is capped before the cast, which could otherwise wrap to a
            // wrong number.
            ModalManager.Instance.OpenFloatMessage(LocaleManager.Instance.Join("NEXT_IN", KXTime.FormatTime((int)Math.Min(wait, int.MaxValue), 3, false)));
            return;
        }

        var remaining = user.GetRemainingLuckyDices();
        if (remaining > 0)
        {
            // With 5 eligible friends and 3 dice remaining, the first 3 ids are sent.
            UserManager.Instance.SendLuckyDice([.. eligible.Take(remaining)]);
            return;
        }
        toggler.Toggle(false, noClickActionOnDisable: false);
        ModalManager.Instance.OpenFloatMessage(
            LocaleManager.Instance.GetCountString("REACHED_LIMIT", "NMBR", user.GetStorageCap()));
    }

    /// <summary>
    /// Without user data the comparison with null is false, so the button is turned off.
    /// </summary>
    void UpdateSendAllButton() =>
        toggler.Toggle(Eligible().Ids.Count > 0 && UserManager.Instance.UserData?.GetRemainingLuckyDices() > 0, noClickActionOnDisable: false);

    (List<string> Ids, long Wait) Eligible()
    {
        var friends = FriendType == FriendType.GameBuddy ? FriendsManager.Instance.GetGameBuddies() : FriendsManager.Instance.GetFbFriends();
        // Starts at the full gap and shrinks to the shortest time left: friends with 300 and 120
        // seconds left give 120 and no ids. With no friends the full gap remains.
        var wait = (long)UserData.LuckyDiceTimeGap;
        var ids = new List<string>();
        foreach (var friend in friends.Values)
        {
            var left = UserData.GetNextLuckyDiceTimeLeft(friend.UniqueId);
            wait = Math.Min(wait, left);
            if (left <= 0)
                ids.Add(friend.UniqueId);
        }
        return ([.. ids.Distinct()], wait);
    }

    void ShowBusy()
    {
        spinner.Active = true;
        toggler.Toggle(false, noClickActionOnDisable: true);
        // Turns the button back on after the delay, however the click handler ended.
        After(BusySeconds, () =>
        {
            spinner.Active = false;
            toggler.Toggle(true, noClickActionOnDisable: true);
        });
    }
}
