using Vexla.Game.Account;
using Vexla.Rules;
using Timer = Vexla.Game.Match.Seats.Timer;

namespace Vexla.Game.Match.Cards;

// For a few seconds after a draw, the user may pay gems for another card.
public sealed partial class DeckController
{
    const int UserSeat = 0;
    const float RedrawWindow = 5;

    readonly Timer redrawTimer = new();
    List<int> redrawCosts = [];

    public void Init() => redrawCosts = GameManager.Instance.GameConfig?.GetBetOption().UndoCosts ?? [];

    public void DisableRedrawButton()
    {
        redrawTimer.EndTimer();
        RedrawBtn.Deactivate();
    }

    /// <summary>Each redraw of the match has its own price; past the end of the list, the last one holds.</summary>
    int RedrawCost(PlayerData player) =>
        redrawCosts.Count == 0 ? 0 : redrawCosts[Math.Min(player.CurrentRedrawCount, redrawCosts.Count - 1)];

    void CheckAndUpdateRedrawButton()
    {
        if (board.ActivePlayer is not { Index: UserSeat } player || !player.CanRedrawInTurn())
        {
            DisableRedrawButton();
            return;
        }

        redrawTimer.PauseTimer();
        RedrawBtn.UpdateGemCost(RedrawCost(player));
        RedrawBtn.Activate(() => redrawTimer.StartTimer(RedrawWindow, RedrawWindow));
    }

    void Redraw()
    {
        // The second tap of a double tap must not pay for a card to replace one that nobody has seen.
        if (WithdrawCard.IsPlaying
            || board is not { ActivePlayer: { } player, Match: { Engine: OfflineVexlaEngine engine } match }
            || GameManager.Instance.GameConfig is not { } config
            || UserManager.Instance.UserData is not { } user)
        {
            return;
        }

        var cost = RedrawCost(player);
        if (user.Gems < cost)
        {
            ModalManager.Instance.OpenFloatMessage("NOT_ENOUGH_GEMS", 0.75f);
            return;
        }

        UserManager.Instance.AddGems(-cost);
        StatLogger.Instance.LogEconomyEvent(
            "gems_used", -cost, "gems", user.Gems, RoomSummary.Of(config).GetString(), KXTime.GetTimeNowUTC(), player.Species);
        AnimateRedraw(engine, match.Data);
        player.UpdateRedrawCount();
        CheckAndUpdateRedrawButton();
    }

    void AnimateRedraw(OfflineVexlaEngine engine, GameData data)
    {
        data.CurrentCardID = engine.Deck.RedrawCard();
        board.ClearChoice();
        if (engine.CurrentCard is { } card)
            WithdrawCard.Redraw(card, OnCardShown);
    }

    void RedrawTimeUp()
    {
        DisableRedrawButton();
        Place();
    }
}
