using System.Globalization;
using Vexla.Game.Config;
using Vexla.Game.Match.DiceTray;

namespace Vexla.Game.Social.LuckyDice;

/// <summary>
/// The lucky rewards, one row a combination with what it pays in gems or coins, under how the rolls work. Both are one page,
/// so the tab asked for changes nothing.
/// </summary>
[Modal(ModalNames.LuckyDiceInfoModal)]
public sealed class LuckyDiceInfoModal : BaseModal<LuckyDiceInfoModalData>
{
    const int Rows = 5;

    /// <summary>A throw that shows each combination, from the weakest.</summary>
    static readonly int[][] Examples = [[1, 3, 5], [4, 4, 2], [3, 4, 5], [5, 5, 5], [6, 6, 6]];
    static readonly string[] Tags = ["GOOD_TRY", "A_PAIR", "STRAIGHT_ROLL", "THREE_OF_A_KIND", "THREE_SIXES"];

    readonly Label[] gemCountText = new Label[Rows];
    readonly Label[] goldCountTexts = new Label[Rows];
    readonly Node[] infoContainer = new Node[Rows];
    readonly Dialog dialog;

    public LuckyDiceInfoModal()
    {
        for (var i = 0; i < Rows; i++)
        {
            gemCountText[i] = Theme.Number("", TextSize.Small);
            goldCountTexts[i] = Theme.Number("", TextSize.Small);
            var faces = Layout.Row(Examples[i].Select(face => new Image(DiceArt.Face(LuckyDice.DiceId, face)).Sized(44))).Gap(4);
            infoContainer[i] = Layout.Box(Dialog.ContentWidth, 78,
                    Layout.Column(Theme.Body(Tags[i], TextSize.Small), faces).Gap(2).Aligned(Anchor.Left).Pin(Anchor.Left, 16),
                    Layout.Column(Layout.Row(Theme.Icon("gem", 28), gemCountText[i]).Gap(4),
                        Layout.Row(Theme.Icon("coin", 28), goldCountTexts[i]).Gap(4)).Gap(2).Aligned(Anchor.Left).Pin(Anchor.Right, -20))
                .Having(Theme.Well(18)).Named($"Combination{i + 1}");
        }
        dialog = Theme.Dialog("LUCKY_DICE_REWARDS",
                Theme.Body("LUCKY_DICE_HOW_MSG", TextSize.Small).Within(Dialog.ContentWidth),
                Layout.Column(infoContainer).Gap(10))
            .Toned(Tone.Blue).Closable(CloseModal);
    }

    protected override Node Build() => dialog;

    protected override void Initialize(LuckyDiceInfoModalData data)
    {
        var rewards = ConfigManager.Instance.GetLuckyDiceConfig().Rewards ?? [];
        for (var k = 1; k <= Rows; k++)
        {
            var shown = k <= rewards.Count && rewards.GetValueOrDefault(k) is not null;
            infoContainer[k - 1].Active = shown;
            if (!shown)
                continue;
            var reward = rewards[k];
            gemCountText[k - 1].Text = reward.Gems.ToString(CultureInfo.InvariantCulture);
            goldCountTexts[k - 1].Text = reward.Gold.ToString(CultureInfo.InvariantCulture);
        }
    }
}
