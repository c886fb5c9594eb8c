/*
 * Draws one row of the race standings. Build lays the labels, picture and flag over a shared
 * background, and Initialize fills them from a racer's data and the rank its caller passes, so the
 * row does no ranking itself.
 */
using Vexla.Game.Account;
using Vexla.Game.Widgets.Avatars;
using Vexla.Protocol.LiveOps;

namespace Vexla.Game.LiveOps.Race;

/// <summary>One racer's row: place, face, name, flag and points; the player's own row is lit.</summary>
public sealed class LiveOpsRaceScrollItem : View
{
    const float Width = Dialog.ContentWidth - 20;

    readonly Label playerRank = Theme.Number("", TextSize.Large);
    readonly ProfileHolder profilePic = new(64);
    readonly Label playerName = Theme.Body().Literal().AlignedLeft().Within(200);
    readonly CountryFlag countryFlag = new(36);
    readonly Label playerScore = Theme.Number("", TextSize.Large);
    readonly RoundedRect well = Theme.Well(20);

    public string Name => playerName.Text;
    /// <summary>
    /// Keeps the raw race score, while ShownScore reads back the label's text, which went through
    /// Balances.Within.
    /// </summary>
    public int Score { get; private set; }
    public string ShownScore => playerScore.Text;
    public bool IsUser { get; private set; }

    public void Initialize(LiveOpsRaceUserInfo playerInfo, int rank)
    {
        (Score, IsUser) = (playerInfo.RaceScore, playerInfo.IsUser);
        playerRank.Text = $"{rank}";
        playerScore.Text = $"{Balances.Within(playerInfo.RaceScore, "A racer's score")}";
        // The player's own row gets the localized YOU, so Name returns that text there; a null
        // name becomes empty.
        playerName.Text = playerInfo.IsUser ? LocaleManager.Instance.GetLocaleString("YOU") : playerInfo.Name ?? "";
        countryFlag.Show(playerInfo.CountryCode);
        profilePic.SetAvatar(playerInfo.AvatarID, playerInfo.ProfilePic);
        // Set in both cases, so refilling a row that was the player's clears its highlight.
        well.FillColor = playerInfo.IsUser ? Tone.Yellow.Light : Palette.Well;
        Node.Active = true;
    }

    protected override Node Build() =>
        Layout.Row(playerRank.Within(48), profilePic, playerName, countryFlag, playerScore.Within(70)).Gap(12).Padded(14, 6)
            .InReadingOrder().Sized(Width, 76).Having(well).Node;
}
