/*
 * Explains the lucky dice on two tabbed pages whose layout is built once, in the constructor.
 * Initialize then fills the reward amounts from the config at each opening, hides the rows that
 * have no reward, and selects the page that the opener asked for. Rows are tied to rewards by
 * position: row index i shows the reward with key i + 1.
 */
using System.Globalization;
using Vexla.Game.Config;
using Vexla.Game.Widgets.Paging;

namespace Vexla.Game.Social.LuckyDice;

/// <summary>
/// Two pages on lucky dice: the rewards, one row a combination with what it pays in gems or coins, and how the dice work,
/// from getting one to rolling it and sending one back. The opener chooses the page.
/// </summary>
[Modal(ModalNames.LuckyDiceInfoModal)]
public sealed class LuckyDiceInfoModal : BaseModal<LuckyDiceInfoModalData>
{
    /// <summary>
    /// The tab numbers follow the order in which the constructor hands the pages to TabbedPages, so
    /// a change of order there must be made here too.
    /// </summary>
    public const int RewardsTab = 0;
    public const int HowTab = 1;

    /// <summary>
    /// Examples and Tags need at least this many entries, since the constructor reads both at each
    /// row index.
    /// </summary>
    const int Rows = 5;
    const float PageHeight = 604;

    /// <summary>A throw that shows each combination, from the weakest.</summary>
    static readonly int[][] Examples = [[1, 3, 5], [4, 4, 2], [3, 4, 5], [5, 5, 5], [6, 6, 6]];
    /// <summary>
    /// Matched to Examples by index: entry 1, A_PAIR, labels the throw 4, 4, 2.
    /// </summary>
    static readonly string[] Tags = ["GOOD_TRY", "A_PAIR", "STRAIGHT_ROLL", "THREE_OF_A_KIND", "THREE_SIXES"];

    /// <summary>
    /// The labels are kept so that Initialize can write the amounts without building the rows
    /// again.
    /// </summary>
    readonly Label[] gemCountText = new Label[Rows];
    readonly Label[] goldCountTexts = new Label[Rows];
    readonly Node[] infoContainer = new Node[Rows];
    readonly Node rewardsPage = new("RewardsPage");
    readonly Node howPage = new("HowPage");
    readonly TabbedPages baseTabsHandler;
    readonly Dialog dialog;

    public LuckyDiceInfoModal()
    {
        for (var i = 0; i < Rows; i++)
        {
            gemCountText[i] = Theme.Number("", TextSize.Small);
            goldCountTexts[i] = Theme.Number("", TextSize.Small);
            var faces = Layout.Row(Examples[i].Select(face => new Image(DiceArt.Face(LuckyDice.DiceId, face)).Sized(40))).Gap(4);
            infoContainer[i] = Layout.Box(Dialog.ContentWidth, 76,
                    Layout.Column(Theme.Body(Tags[i], TextSize.Small), faces).Gap(2).Aligned(Anchor.Left).Pin(Anchor.Left, 16),
                    Layout.Column(Layout.Row(Theme.Icon("gem", 28), gemCountText[i]).Gap(4),
                        Layout.Row(Theme.Icon("coin", 28), goldCountTexts[i]).Gap(4)).Gap(2).Aligned(Anchor.Left).Pin(Anchor.Right, -20))
                .Having(Theme.Well(18)).Named($"Combination{i + 1}");
        }
        rewardsPage.With(Layout.Column(Theme.Body("LUCKY_DICE_HOW_MSG", TextSize.Small).Within(Dialog.ContentWidth), Layout.Column(infoContainer).Gap(8))
            .Gap(12).Pin(Anchor.Top));
        howPage.With(Layout.Column(
                Step(Theme.Icon("mail", 64), "LUCKY_DICE_GET", "LUCKY_DICE_HOW_GET"),
                Step(new Image(DiceArt.Face(LuckyDice.DiceId, 6)).Sized(64), "LUCKY_DICE_ROLL", "LUCKY_DICE_HOW_ROLL"),
                Step(Theme.Icon("friends", 64), "SEND_LUCKY_DICE", "LUCKY_DICE_HOW_SEND"))
            .Gap(14).Pin(Anchor.Top));
        baseTabsHandler = new TabbedPages(("REWARDS", rewardsPage), ("LUCKY_DICE_HOW", howPage));
        dialog = Theme.Dialog("LUCKY_DICE", Layout.Box(Dialog.ContentWidth, PageHeight, baseTabsHandler.Fill())).Toned(Tone.Blue).Closable(CloseModal);
    }

    public int SelectedTab => baseTabsHandler.SelectedTabIndex;

    protected override Node Build() => dialog;

    protected override void Initialize(LuckyDiceInfoModalData data)
    {
        var rewards = ConfigManager.Instance.GetLuckyDiceConfig().Rewards ?? [];
        for (var k = 1; k <= Rows; k++)
        {
            // Reward keys start at 1 and array indexes at 0. With rewards keyed 1 to 3, rows 1 to
            // 3 are shown and rows 4 and 5 hidden. Active is set in both cases, so a row hidden at
            // one opening can return at the next.
            var shown = k <= rewards.Count && rewards.GetValueOrDefault(k) is not null;
            infoContainer[k - 1].Active = shown;
            if (!shown)
                continue;
            var reward = rewards[k];
            gemCountText[k - 1].Text = reward.Gems.ToString(CultureInfo.InvariantCulture);
            goldCountTexts[k - 1].Text = reward.Gold.ToString(CultureInfo.InvariantCulture);
        }
        baseTabsHandler.Initialize();
        // An index outside the tabs is brought to the nearest one: with two tabs, -1 opens the
        // rewards and 7 opens the how-to page.
        baseTabsHandler.OnTabSelection(Math.Clamp(data.TabIndex, 0, baseTabsHandler.TabCount - 1));
    }

    /// <summary>One step of the how-to page: its picture, a heading and what to do.</summary>
    static Node Step(INode picture, string title, string text) =>
        Layout.Box(Dialog.ContentWidth, 140,
                picture.Pin(Anchor.Left, 20),
                Layout.Column(Theme.Title(title, TextSize.Body).AlignedLeft(), Theme.Body(text, TextSize.Small).AlignedLeft().Within(Dialog.ContentWidth - 130))
                    .Gap(4).Aligned(Anchor.Left).Pin(Anchor.Left, 104))
            .Having(Theme.Well(18));
}
