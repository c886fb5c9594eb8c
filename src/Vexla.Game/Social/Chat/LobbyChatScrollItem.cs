/*
 * Draws one conversation row in a recycled list cell, either as a chat bubble or as a centred
 * notice. Build creates both layouts once, and SetInfo switches one on and the other off for the
 * row it is given. A cell can carry a partner's line after one of the user's own, so SetInfo sets
 * text, colours, side and width afresh on each pass instead of relying on what the cell held
 * before.
 */
using Vexla.Game.Widgets.Lists;
using Vexla.Game.Widgets.Pickers;
using Vexla.Protocol.Social;

namespace Vexla.Game.Social.Chat;

/// <summary>A line of a lobby chat in a bubble on its writer's side, or a centred heading, divider or notice.</summary>
public sealed class LobbyChatScrollItem : BaseScrollItem<LobbyChatRow>
{
    public const float Width = 540;
    const float LineHeight = 118;
    const float NoticeHeight = 55;

    readonly Label name = Theme.Body(size: TextSize.Tiny).Literal().Within(300).Lines(1);
    readonly Label message = Theme.Body(size: TextSize.Small).Literal().Colored(Palette.Ink).AlignedLeft();
    readonly Label time = Theme.Body(size: TextSize.Tiny).Colored(Palette.Muted);
    readonly RoundedRect bubble = Theme.Outlined(Color.White, 22);
    readonly Label centreText = Theme.Body(size: TextSize.Tiny).Literal();
    readonly Node centreBackground = Theme.Rounded(Tone.Night, 16).Fill().Named("NoticeBackground");
    readonly Node line = new("Line");
    readonly Node notice = new("Notice");

    public LobbyChatRow? Row { get; private set; }

    /// <summary>
    /// Follows the type of the cell and not the row's Align, so LobbyChatRow.Build has to give
    /// headings, the divider and the muted notice the ChatNotice type.
    /// </summary>
    public override float GetHeight() => ScrollItemType == ScrollItemType.ChatNotice ? NoticeHeight : LineHeight;

    public override void Initialise(ScrollItemType type)
    {
        base.Initialise(type);
        Node.Height = GetHeight();
    }

    protected override Node Build() => Layout.Box(Width, LineHeight,
        line.Fill().With(name, bubble.Node.With(message.Fill(new Insets(18, 6, 18, 6))), time),
        notice.Fill().With(Layout.Box(320, 40, centreBackground, centreText.Within(300))));

    protected override void SetInfo(LobbyChatRow row)
    {
        Row = row;
        line.Active = row.IsLine;
        notice.Active = !row.IsLine;
        if (!row.IsLine)
        {
            centreText.Text = row.DatetimeString;
            // The divider stands without a plate, as bare orange text; day headings and the muted
            // notice keep theirs.
            centreBackground.Active = row.Align != LobbyChatRowKind.NewMessagesDivider;
            centreText.Colored(row.Align switch
            {
                LobbyChatRowKind.MutedNotice => Tone.Red.Light,
                LobbyChatRowKind.NewMessagesDivider => Tone.Orange.Lip,
                _ => Color.White,
            });
            return;
        }

        // The user's lines stand at the end of the reading, the partner's at its start; a line keeps the way it was written.
        var own = row.Align == LobbyChatRowKind.OwnLine;
        // Own lines go right in a left-to-right reading and left in a right-to-left one; the
        // partner's go opposite. The sign of inward turns the offsets below away from that edge.
        var (side, inward) = own != Reading.Current.RightToLeft ? (Anchor.Right, -1) : (Anchor.Left, 1);
        var emoji = row.MsgType == LobbyChatType.Emoji;
        message.Text = emoji ? ClubEmojiLayer.Glyph(row.Message) : row.Message;
        message.Align = Bidi.IsRightToLeft(message.Text) ? TextAlign.Right : TextAlign.Left;
        // Estimated from the character count, not measured: 10 characters give 210, and from 28 on
        // the cap of 440 holds.
        var width = emoji ? 120 : Math.Min(440, row.Message.Length * 13 + 80);
        (name.Text, time.Text) = (row.Name, row.DatetimeString);
        bubble.FillColor = own ? Tone.Green.Light : Color.White;
        name.Pin(side, inward * 24, 40);
        bubble.Node.Sized(width, 66).Pin(side, inward * 10, -4);
        time.Pin(side, inward * (width + 18), -20);
    }
}
