using Vexla.Game.Match.Board;
using Vexla.Protocol.Rooms;
using Vexla.Rules;

namespace Vexla.Game.Match.Cards;

/// <summary>The cards of a match: it turns over the one that a seat draws, hands it to the rules and lays it before the seat.</summary>
public sealed partial class DeckController : View
{
    const string NoValidMoveRoutine = "NoValidMove";
    const float PlaceSeconds = 0.2f;
    const float CardToPlayerScale = 0.5f;
    const float TurnPassDelay = 0.2f;

    /// <summary>A played card stays a moment into the next turn, or the opponent's would be gone before it could be read.</summary>
    const float OpenCardLinger = 0.7f;

    readonly GameBoard board;
    readonly Node animatedCard = new("AnimatedCard");
    (Vector2 Position, Vector2 Scale) animCardInitial;
    Sequence? placing;
    CardState animCardState;

    public DeckController(GameBoard board)
    {
        this.board = board;
        RedrawBtn = new RedrawButton(Redraw);
        SkipButton = Theme.Button(Tone.Yellow, "SKIP_TURN", board.OnSkipClick).Sized(222, 56).Hidden();
    }

    /// <summary>How far this turn's card has come.</summary>
    enum CardState
    {
        Close,
        Open,
        Place,
    }

    /// <summary>The top card of the deck.</summary>
    public CardHandler WithdrawCard { get; } = new();

    /// <summary>By seat, the card that lies before it.</summary>
    public IReadOnlyList<CardHandler> OpenDeckCard { get; } = [.. Enumerable.Range(0, Positions.SeatCount).Select(_ => new CardHandler())];

    public RedrawButton RedrawBtn { get; }

    /// <summary>Passes on an "11" that could only be played as a swap.</summary>
    public ThemeButton SkipButton { get; }

    public void SetAnimationCardInitialPosition() => animCardInitial = (animatedCard.Position, animatedCard.Scale);

    /// <summary>Puts a fresh card on the deck, after finishing whatever the last turn's card was still doing.</summary>
    public void StartTurn(bool asksToDraw, bool firstTurn)
    {
        animCardState = CardState.Close;
        WithdrawCard.Unselect();
        WithdrawCard.Wiggle(asksToDraw && !firstTurn);
        if (asksToDraw && firstTurn)
            WithdrawCard.PlayCardEntry();
    }

    public void EndTurn(int seat)
    {
        placing?.Complete();
        StopNoValidMoveRoutine();
        DisableRedrawButton();
        SkipButton.Hidden();
        WithdrawCard.Wiggle(false);
        if (OpenDeckCard[seat] is { Node.Active: true } played)
            played.TweenAlpha(0, PlaceSeconds).Delayed(OpenCardLinger).OnComplete(played.Deactivate);
    }

    /// <summary>Draws for a person at this device, once in their turn.</summary>
    public void OnWithdrawCardClick(int seat)
    {
        if (!MayDraw(seat) || board.Match?.Engine.CardWithdraw(seat) is not { } card)
            return;

        OnCardWithdrawn(card);
        KxHelper.GiveHapticFeedback(HapticConfig.TAP_ROLL_BUTTON);
    }

    /// <summary>Whether the seat may draw now. If only the network is missing, it says so.</summary>
    public bool MayDraw(int seat)
    {
        if (animCardState != CardState.Close || board.ActivePlayer is not { PlayerType: PlayerType.Self } player || player.Index != seat)
            return false;
        if (GameManager.Instance.GameConfig is not { IsRemoteGame: true } || Services.Device.IsOnline)
            return true;

        ModalManager.Instance.OpenFloatMessage("NO_INTERNET");
        return false;
    }

    /// <summary>Shows the drawn card, then offers a redraw and the card's moves.</summary>
    public void OnCardWithdrawn(Card card)
    {
        StopNoValidMoveRoutine();
        animCardState = CardState.Open;
        if (board.ActivePlayer is { PlayerType: PlayerType.Self })
            board.Prompt.Hide();
        WithdrawCard.Draw(card, () =>
        {
            CheckAndUpdateRedrawButton();
            OnCardShown();
        });
    }

    /// <summary>Flies this turn's card to the seat that drew it, unless it has gone there already.</summary>
    public void Place()
    {
        if (animCardState != CardState.Open || board.ActivePlayer is not { } player || WithdrawCard.Card is not { } card)
            return;

        animCardState = CardState.Place;
        var open = OpenDeckCard[player.Index];
        AudioManager.Instance.PlayEffect(AudioClipNames.VexlaCardBackAfterReveal);
        WithdrawCard.SetSortingLayer(SortingLayer.Overlay);
        placing = animatedCard.NewSequence()
            .Append(animatedCard.TweenWorldPosition(open.Node.WorldPosition, PlaceSeconds).Eased(Ease.InCubic))
            .Join(animatedCard.TweenScale(CardToPlayerScale, PlaceSeconds).Eased(Ease.InCubic))
            .OnComplete(() => LayDown(open, card));
    }

    /// <summary>Waits out the redraw offer, says that the card cannot be played, and passes the turn.</summary>
    public void ShowNoValidMoves(Action switchTurn, int seat)
    {
        StopNoValidMoveRoutine();
        if (RedrawBtn.IsActive)
            board.Prompt.Show("PROMPT_NO_MOVE");
        StartRoutine(NoValidMove(switchTurn, seat), NoValidMoveRoutine);
    }

    public void StopNoValidMoveRoutine() => StopRoutine(NoValidMoveRoutine);

    protected override Node Build()
    {
        foreach (var (seat, open) in OpenDeckCard.Index())
            open.At(MatchLayout.Discard(seat)).Scaled(CardToPlayerScale).Hidden();
        return Layout.Layer(CardHandler.Pile().At(MatchLayout.Board))
            .With(OpenDeckCard)
            .With(animatedCard.At(MatchLayout.Board).With(WithdrawCard), RedrawBtn.At(MatchLayout.Redraw), SkipButton.At(MatchLayout.Skip))
            .Having(redrawTimer);
    }

    protected override void Awake()
    {
        SetAnimationCardInitialPosition();
        redrawTimer.Ticked += RedrawBtn.UpdateTimer;
        redrawTimer.TimeUp += RedrawTimeUp;
    }

    void OnCardShown()
    {
        if (board is not { Match: { } match, ActivePlayer: { } player })
            return;

        match.Engine.CardShowComplete(player.Index);
        board.CheckPlayerAction(player);
    }

    void LayDown(CardHandler open, Card card)
    {
        (animatedCard.Position, animatedCard.Scale) = animCardInitial;
        WithdrawCard.SetSortingLayer(SortingLayer.Default);
        WithdrawCard.Unselect();
        open.KillTweens();
        open.Faded(1).SetActive(true).Init(card);
        open.Animator.Play(CardHandler.SELECTED);
    }

    IEnumerable<Wait> NoValidMove(Action switchTurn, int seat)
    {
        yield return Wait.Until(() => !RedrawBtn.IsActive && !WithdrawCard.IsPlaying);
        ModalManager.Instance.OpenFloatMessage("NO_VALID_MOVE", seat == UserSeat ? 1.5f : 0.75f);
        Place();
        yield return Wait.Seconds(TurnPassDelay);
        switchTurn();
    }
}
