using Vexla.Game.Account;
using Vexla.Game.Widgets.Lists;
using Vexla.Protocol.Social;

namespace Vexla.Game.Social.Chat;

/// <summary>What a row of the chat modal shows.</summary>
public enum LobbyChatRowKind
{
    PartnerLine = -1,
    DayHeading = 0,
    OwnLine = 1,
    TodayHeading = 2,
    NewMessagesDivider = 3,
    MutedNotice = 4,
}

/// <summary>One row of a conversation: a line, a day's heading, the divider before the unread lines, or the muted notice.</summary>
public sealed class LobbyChatRow : BaseScrollData
{
    public LobbyChatRowKind Align { get; init; }
    public string Name { get; init; } = "";
    public string Message { get; init; } = "";
    public LobbyChatType MsgType { get; init; }

    /// <summary>A line's time, or a heading's text.</summary>
    public string DatetimeString { get; init; } = "";

    public bool IsLine => Align is LobbyChatRowKind.PartnerLine or LobbyChatRowKind.OwnLine;

    /// <summary>
    /// The rows of a conversation held newest first: each day's lines, then that day's heading; the divider after the
    /// <paramref name="unread"/> newest lines, and the muted notice first.
    /// </summary>
    public static List<LobbyChatRow> Build(IReadOnlyList<LobbyChatMessageData> lines, int unread, bool showDivider, string mutedNotice, DateTime today)
    {
        var rows = new List<LobbyChatRow>();
        string? currentDay = null;
        foreach (var line in lines)
        {
            var sent = new DateTime(Math.Clamp(line.TimeDifference, 0, DateTime.MaxValue.Ticks));
            var day = DayLabel(sent, today);
            if (day != currentDay)
            {
                if (currentDay is not null)
                    rows.Add(Heading(currentDay));
                currentDay = day;
            }
            rows.Add(new()
            {
                Align = line.Self ? LobbyChatRowKind.OwnLine : LobbyChatRowKind.PartnerLine,
                Name = line.Name ?? "",
                Message = line.Message ?? "",
                MsgType = line.MsgType,
                DatetimeString = KXTime.FormatTimeOfDay(sent),
                ScrollItemType = ScrollItemType.ChatLine,
            });
        }
        if (currentDay is not null)
            rows.Add(Heading(currentDay));

        // After the n-th line, however many headings stand among them.
        if (unread > 0 && showDivider && lines.Count > 0)
        {
            var seen = 0;
            var at = rows.FindIndex(row => row.IsLine && ++seen == Math.Min(unread, lines.Count)) + 1;
            rows.Insert(at, Notice(LobbyChatRowKind.NewMessagesDivider, LocaleManager.Instance.GetLocaleString("NEW_MESSAGES")));
        }
        if (mutedNotice.Length > 0)
            rows.Insert(0, Notice(LobbyChatRowKind.MutedNotice, mutedNotice));
        return rows;
    }

    static string DayLabel(DateTime sent, DateTime today) => sent.Date == today.Date
        ? "Today"
        : KXTime.FormatDay(sent);

    static LobbyChatRow Heading(string day) => day == "Today"
        ? Notice(LobbyChatRowKind.TodayHeading, LocaleManager.Instance.GetLocaleString("TODAY"))
        : Notice(LobbyChatRowKind.DayHeading, day);

    static LobbyChatRow Notice(LobbyChatRowKind kind, string text) =>
        new() { Align = kind, DatetimeString = text, ScrollItemType = ScrollItemType.ChatNotice };
}
