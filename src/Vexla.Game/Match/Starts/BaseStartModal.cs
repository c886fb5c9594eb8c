/*
 * Holds the bet list, the selected index and the match configuration behind a start modal's
 * stepper. Opening makes a new configuration, loads the bets and selects one; after that, both
 * buttons change the bet through SetBetValue, which redraws the stepper and calls the subclass's
 * UpdateInfo. UpdateInfo therefore runs for the first time inside Initialize, before a subclass's
 * own override has gone on past its base call.
 */
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Protocol.Config;
using Vexla.Protocol.Rooms;
using Vexla.Rules;

namespace Vexla.Game.Match.Starts;

/// <summary>A start modal with a stepper over the list of bets.</summary>
public abstract class BaseStartModal : BaseModal<BetScreenData>
{
    const int CoinPiles = 4;
    const float TooDearAlpha = 150 / 255f;

    readonly Label betAmount = Theme.Number(size: TextSize.Title).Within(190);
    readonly Label maxDouble = Theme.Number(size: TextSize.Small);
    readonly Image coinPile = Theme.Art("Piles/coins-1", 170);
    readonly ThemeButton minusBtn;
    readonly ThemeButton plusBtn;
    readonly Node doubleInfo;
    List<BetOption> availableBets = [];
    int selectedBetIndex = -1;

    protected BaseStartModal()
    {
        minusBtn = Theme.IconButton(Tone.Blue, "minus", OnMinusBtnClicked, 76);
        plusBtn = Theme.IconButton(Tone.Blue, "plus", OnPlusBtnClicked, 76);
        doubleInfo = Layout.Row(Theme.Title("MAX_DOUBLE", TextSize.Small).Within(130), maxDouble).Gap(6).Padded(14, 0).Tall(38)
            .Having(Theme.Rounded(Tone.Pink));
    }

    /// <summary>The match being prepared; new at every opening.</summary>
    protected GameConfiguration Config { get; private set; } = new();

    /// <summary>Null when the bet table is empty.</summary>
    protected BetOption? SelectedBet => availableBets.ElementAtOrDefault(selectedBetIndex);

    protected static long Coins => UserManager.Instance.User.Coins;

    protected override void Initialize(BetScreenData data)
    {
        // Must precede SetBetValue, which reads the game mode from Config.
        Config = new GameConfiguration { RoomType = RoomType.Classic, GameMode = data.Mode };
        availableBets = ConfigManager.Instance.GetBetConfig().GetBetOptions();
        SetBetValue(UserManager.Instance.User.ShowIncreasingBetOrder == 0 ? 0 : GetMaxUsableBetIndex());
    }

    /// <summary>The chosen bet as a pile of coins, over its amount and the two buttons.</summary>
    protected Node Stepper() => Layout.Column(
        Layout.Box(Dialog.ContentWidth, 170, Theme.Art("Effects/rays", 230).Faded(0.9f).Spinning(),
            coinPile, doubleInfo.Pin(Anchor.TopRight, -10, -10))
            .Having(Theme.Well()).Clipped(20),
        Layout.Row(minusBtn, Theme.Amount("coin", betAmount).Sized(290, 76).Having(Theme.Slot(26)), plusBtn));

    /// <summary>Shows what depends on the bet beyond the stepper.</summary>
    protected abstract void UpdateInfo(BetOption bet);

    protected abstract void OnClickOnBackground();

    /// <summary>
    /// Counts the leading bets the user can pay and steps back one: 500 coins against bets of 100,
    /// 200, 500 and 1000 give index 2. If even the first is too dear, Max gives 0. Counting stops
    /// at the first unaffordable bet, so the list has to be in ascending order.
    /// </summary>
    int GetMaxUsableBetIndex() => Math.Max(0, availableBets.TakeWhile(bet => bet.BetAmount <= Coins).Count() - 1);

    void OnPlusBtnClicked()
    {
        SetBetValue(selectedBetIndex + 1);
        OnClickOnBackground();
        AppServicesManager.Instance.LogEvent("increase_bet");
    }

    void OnMinusBtnClicked()
    {
        SetBetValue(selectedBetIndex - 1);
        OnClickOnBackground();
    }

    void SetBetValue(int betIndex)
    {
        // The buttons keep the index in range, as minus is off at 0 and plus at the last bet. An
        // empty table turns both off and ends at the null check.
        selectedBetIndex = betIndex;
        (minusBtn.Interactable, plusBtn.Interactable) = (betIndex > 0, betIndex < availableBets.Count - 1);
        if (SelectedBet is not { } bet)
            return;

        var isPrivate = Config.GameMode == GameMode.Private;
        var doubling = isPrivate ? 1 : bet.GetHighestDoubling();
        (maxDouble.Text, doubleInfo.Active) = ($"{doubling}", doubling != 1);
        betAmount.Faded(Coins < bet.BetAmount ? TooDearAlpha : 1).Text = NumberFormatter.ToSimpleK(bet.BetAmount);
        // Art runs from coins-1 to coins-4, and a private match lags one step: index 2 shows
        // coins-3 in public but coins-2 in private, and index 7 shows coins-4 in both.
        coinPile.Show($"Art/Piles/coins-{1 + Math.Clamp(betIndex - (isPrivate ? 1 : 0), 0, CoinPiles - 1)}");
        UpdateInfo(bet);
    }
}
