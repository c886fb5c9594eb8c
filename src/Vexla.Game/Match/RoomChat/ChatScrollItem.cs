using Vexla.Game.Widgets.Lists;

namespace Vexla.Game.Match.RoomChat;

/// <summary>
/// A line of the chat in a bubble as wide as its text needs. The first of the opponent's lines carries the report control.
/// </summary>
public sealed class ChatScrollItem : BaseScrollItem<ChatScrollData>
{
    const float Margin = 10;
    const float BubbleY = -14;

    readonly Label name = Theme.Body(size: TextSize.Tiny).Literal().Within(300).Lines(1);
    readonly Label message = Theme.Body(size: TextSize.Small).Literal().Colored(Palette.Ink).AlignedLeft();
    readonly RoundedRect patch = new(Tone.Red.Base, 4);
    readonly Node messageBox = Theme.Outlined(Color.White, 20).Named("MessageBox").Tall(72);
    readonly ThemeButton reportButton;

    public ChatScrollItem() => reportButton = Theme.IconButton(Tone.Red, "flag", OpenReportModal, 44);

    /// <summary>Some row shows the report control already.</summary>
    public static bool ReportButtonActivated
    {
        get => Host.Current.State<Shared>().ReportButtonActivated;
        set => Host.Current.State<Shared>().ReportButtonActivated = value;
    }

    public float GetWidth() => Node.Width;

    /// <summary>Asks whether to report this line or, when the opponent has been reported, whether to take that back.</summary>
    public void OpenReportModal()
    {
        if (ChatUI.Opponent is not { } opponent)
            return;

        var (modals, line) = (ModalManager.Instance, message.Text);
        var (heading, question, answer) = new ChatFlags(opponent.GameCode).IsReported
            ? ("UNREPORT_QUES", "UNREPORT_MSG", Events.ReportRevert)
            : ("REPORT_QUES", "REPORT_MSG", Events.ReportConfirm);
        modals.OpenCommonModal(new CommonModalParams
        {
            Heading = heading,
            Message = question,
            Quote = line,
            GreenBtnName = "NO",
            GreenBtnAction = modals.CloseCommonModal,
            RedBtnName = "YES",
            RedBtnAction = () =>
            {
                modals.CloseCommonModal();
                EventManager.Instance.TriggerEvent(answer, line);
            },
        });
    }

    protected override Node Build() => Layout.Box(
        ChatUI.ListWidth, 108, name,
        messageBox.With(patch.Sized(8, 44).Pin(Anchor.Left, 12), message.Fill(new Insets(30, 6, 12, 6))).MirroredInReading(), reportButton);

    protected override void SetInfo(ChatScrollData data)
    {
        // The user's lines at the start of the reading, the opponent's at its end; a line keeps the way it was written.
        var (side, inward) = data.LeftAlign != Reading.Current.RightToLeft ? (Anchor.Left, 1) : (Anchor.Right, -1);
        var width = Math.Min(458, data.Message.Length / 20 * 86 + 200);
        (name.Text, message.Text) = (data.Name, data.Message);
        message.Align = Bidi.IsRightToLeft(data.Message) ? TextAlign.Right : TextAlign.Left;
        patch.FillColor = (data.Index / 2 == 0 ? Tone.Red : Tone.Blue).Base;
        name.Pin(side, inward * (Margin + 14), 35);
        messageBox.Wide(width).Pin(side, inward * Margin, BubbleY);
        reportButton.Pin(side, inward * (Margin + messageBox.Width + 8), BubbleY).SetActive(ClaimsReportButton(data.Index));
    }

    static bool ClaimsReportButton(int seat)
    {
        if (ReportButtonActivated || ChatUI.Opponent is not { } sender || sender.Index != seat || new ChatFlags(sender.GameCode).IsReported)
            return false;

        return ReportButtonActivated = true;
    }

    sealed class Shared
    {
        public bool ReportButtonActivated { get; set; }
    }
}
