/*
 * Lists who can be sent a lucky dice and sends to all who are ready with one tap. Show runs
 * Initialize, which rebuilds the rows through Receivers and turns the send-to-all button on. A tap
 * on that button does not use the rows: ReadyReceivers walks the friends again and reads each wait
 * at that moment. Afterwards the button stays off until one of the two events heard in OnEnable
 * has it worked out anew. The swipe handlers move the sheet between hidden, collapsed and
 * expanded, and turn the arrow to match.
 */
using Vexla.Game.Account;
using Vexla.Game.Social.LuckyDice;
using Vexla.Game.Widgets.Buttons;
using Vexla.Game.Widgets.Lists;
using Vexla.Game.Widgets.Sheets;

namespace Vexla.Game.Social.Gifts;

/// <summary>
/// The sheet below the lucky dice for a player who can send one now: every friend and buddy and the game's own receiver,
/// each with its send button, and a send-to-all.
/// </summary>
public sealed class SendDicePopup : SlidingPopup
{
    public const string BotName = "Ivo Brannick";

    readonly DynamicScrollView scrollView = new(() => new SendDiceScrollItem());
    readonly Image swipeArrow = Theme.Icon("up", 44);
    readonly ButtonToggler sendToAllButton = new();

    /// <summary>
    /// Filled only by Initialize; the events that this sheet listens to update the send-to-all
    /// button and leave the rows as they are.
    /// </summary>
    public IReadOnlyList<SendDiceScrollData> Rows { get; private set; } = [];

    public DynamicScrollView List => scrollView;

    protected override float MaxHeight => Screen.Height - 160;

    static UserData User => UserManager.Instance.User;

    /// <summary>Everyone who may be sent a lucky dice, the blocked left out, each person once, and the game's receiver last.</summary>
    public static List<SendDiceScrollData> Receivers()
    {
        var users = UserManager.Instance;
        // GetAllFriends keys friends by Facebook id and buddies by game code, so one person can
        // appear under two keys. Rows that share a UniqueId collapse into the first, which is the
        // friend's, as friends come before buddies.
        var rows = FriendsManager.Instance.GetAllFriends().Values
            .Where(friend => !users.IsUserBlocked(friend.GameCode))
            .DistinctBy(friend => friend.UniqueId)
            .Select(friend => new SendDiceScrollData
            {
                Identity = friend.Identity,
                Level = friend.Level,
                UniqueId = friend.UniqueId,
            })
            .ToList();
        // Added after the filters, so the list holds at least this row. Its UniqueId is the same
        // constant under which ReadyReceivers looks up its wait.
        rows.Add(new() { Name = BotName, GameCode = UserData.LuckyDiceBotGameCode, UniqueId = UserData.LuckyDiceBotGameCode });
        return rows;
    }

    /// <summary>The receivers whose wait is over, each once, the blocked and the game's receiver's wait kept out of the shortest wait.</summary>
    public static (List<string> Ids, long ShortestWait) ReadyReceivers()
    {
        var users = UserManager.Instance;
        // Starts at the full gap, which is therefore the result when there are no friends to look
        // at and the upper bound otherwise.
        var shortest = (long)UserData.LuckyDiceTimeGap;
        var ids = new List<string>();
        foreach (var friend in FriendsManager.Instance.GetAllFriends().Values.DistinctBy(friend => friend.UniqueId))
        {
            if (users.IsUserBlocked(friend.GameCode))
                continue;
            var wait = UserData.GetNextLuckyDiceTimeLeft(friend.UniqueId);
            // Ready friends count too, so waits of 0, 300 and 40 give a shortest wait of 0. The
            // figure is of use only when no id was collected, and the send-to-all handler reads it
            // only then.
            shortest = Math.Min(shortest, wait);
            if (wait == 0)
                ids.Add(friend.UniqueId);
        }
        if (UserData.GetNextLuckyDiceTimeLeft(UserData.LuckyDiceBotGameCode) == 0)
            ids.Add(UserData.LuckyDiceBotGameCode);
        return (ids, shortest);
    }

    public override void Show()
    {
        base.Show();
        // Comes after base.Show, so the arrow is set from the value IsExpanded has once the sheet
        // has been shown.
        Initialize(null);
    }

    public override void Initialize(ModalData? data)
    {
        swipeArrow.Node.Rotation = IsExpanded ? 180 : 0;
        // Turned on without asking whether anyone is ready; the tap finds that out and answers
        // with a message if not.
        sendToAllButton.Toggle(true, noClickActionOnDisable: false);
        Rows = Receivers();
        scrollView.SetData(Rows);
    }

    public override void OnDragSwipeUp()
    {
        if (IsExpanded)
            return;
        swipeArrow.Node.TweenRotation(180, SlideDuration);
        base.OnDragSwipeUp();
    }

    public override void OnDragSwipeDown()
    {
        // Swiping down goes in two stages: an expanded sheet goes on to the base handler, and one
        // that is not expanded is hidden.
        if (!IsExpanded)
        {
            Hide();
            return;
        }
        swipeArrow.Node.TweenRotation(0, SlideDuration);
        base.OnDragSwipeDown();
    }

    /// <summary>The sheet lies over the lucky dice: a tap on the shade above it puts it away and leaves the dice to roll.</summary>
    protected override void CloseByOverlay() => Hide();

    public void ToggleExpandedState()
    {
        if (IsExpanded)
            OnDragSwipeDown();
        else
            OnDragSwipeUp();
    }

    public void OnSendDiceToAllClicked()
    {
        // Returning here skips the toggle at the end, so the button stays on for another try.
        if (ModalManager.Instance.CanShowNetworkError(checkRouter: true))
            return;

        var (ids, shortest) = ReadyReceivers();
        var modals = ModalManager.Instance;
        if (ids.Count == 0)
        {
            // The wait is a long, so it is capped at the largest int before the cast, which could
            // otherwise overflow.
            modals.OpenFloatMessage(LocaleManager.Instance.Join("NEXT_IN", KXTime.FormatTime((int)Math.Min(shortest, int.MaxValue), 3, false)));
        }
        else if (User.GetRemainingLuckyDices() is var remaining && remaining < 1)
        {
            modals.OpenFloatMessage(LocaleManager.Instance.GetCountString("REACHED_LIMIT", "NMBR", User.GetStorageCap()));
        }
        else
        {
            // Sends no more than the dice left: with 5 ready and 3 remaining, the first 3 in list
            // order get one. The game's receiver comes last in the ids, so it is the first to be
            // dropped.
            UserManager.Instance.SendLuckyDice([.. ids.Take(remaining)]);
        }
        sendToAllButton.Toggle(false, noClickActionOnDisable: false);
    }

    protected override Node Build() => Sheet(
        520,
        Theme.Tappable(swipeArrow, ToggleExpandedState).Named("SwipeArrow").Pin(Anchor.Top, 0, -30),
        Theme.Title("SEND_LUCKY_DICE").Within(400).Pin(Anchor.Top, 0, -70),
        scrollView.Fill(new Insets(40, 130, 40, 120)),
        Theme.Button(Tone.Green, "SEND_TO_ALL", OnSendDiceToAllClicked).Named("SendToAll").Having(sendToAllButton)
            .Sized(280, 80).Pin(Anchor.Bottom, 0, 24));

    protected override void OnEnable()
    {
        this.ListenValue<string?>(Events.SendLuckyDice, _ => UpdateSendAllButton());
        this.Listen(Events.OnAbleToSendAtLeastOneLuckyDice, UpdateSendAllButton);
    }

    void UpdateSendAllButton() => sendToAllButton.Toggle(User.CanSendLuckyDiceToAny(), noClickActionOnDisable: false);
}
