/*
 * Fills a bottom sheet with the people who can be sent a lucky die. Open rebuilds the rows from
 * the current friends and then slides the sheet in.
 */
using Vexla.Game.Account;
using Vexla.Game.Widgets.Lists;

namespace Vexla.Game.Social.LuckyDice;

/// <summary>The sheet of friends to send lucky dice to, the house's own sender last.</summary>
public sealed class SendDicePopup : View
{
    /// <summary>
    /// Sizes the panel and also sets how far down SlideIn starts; the list gets what is left after
    /// 110, which is 270.
    /// </summary>
    public const float Height = 380;

    public const string LuckyDiceBotGameCode = UserData.LuckyDiceBotGameCode;

    readonly DynamicScrollView list = new(() => new SendDiceScrollItem());

    public DynamicScrollView List => list;

    /// <summary>
    /// Friends whose game code is blocked are left out; without user data nobody is. Missing texts
    /// become empty strings, so SendDiceScrollData.UniqueId can test Fbid.Length without a null
    /// check.
    /// </summary>
    public static List<SendDiceScrollData> Rows()
    {
        var blocked = UserManager.Instance.UserData?.BlockedUsers ?? [];
        List<SendDiceScrollData> rows =
        [
            .. FriendsManager.Instance.GetAllFriends().Values
                .Where(friend => !blocked.Contains(friend.GameCode ?? ""))
                .Select(friend => new SendDiceScrollData
                {
                    Name = friend.Name ?? "",
                    AvatarId = friend.AvatarId ?? "",
                    FrameID = friend.FrameID ?? "",
                    Fbid = friend.Fbid ?? "",
                    GameCode = friend.GameCode ?? "",
                    ProfilePicUrl = friend.ProfilePicUrl ?? "",
                    Level = friend.Level,
                }),
        ];
        // Added outside the friends query, so the sheet has a row even for a player without
        // friends. It has no Fbid, so its UniqueId is the bot's game code.
        rows.Add(new SendDiceScrollData { Name = "Ivo Brannick", GameCode = LuckyDiceBotGameCode });
        return rows;
    }

    public void Open()
    {
        list.SetData(Rows());
        SlideIn(Node);
    }

    /// <summary>Rises from below the screen's edge.</summary>
    internal static void SlideIn(Node sheet)
    {
        sheet.Active = true;
        // A slide still running would fight the new one over Y, so it is stopped before Y is set
        // to -380.
        sheet.KillTweens();
        sheet.Y = -Height;
        sheet.TweenY(0, 0.35f).Eased(Ease.OutBack);
    }

    protected override Node Build() => Layout.Column(
            Layout.Row(Theme.Icon("dice", 40), Theme.Title("SEND_LUCKY_DICE", TextSize.Large)).Gap(10),
            list.Sized(480, Height - 110))
        .Gap(10).Padded(new Insets(20, 18, 20, 18)).Sized(540, Height).Having(Theme.Panel(Tone.Violet, 32)).Pin(Anchor.Bottom, 0, -20);
}
