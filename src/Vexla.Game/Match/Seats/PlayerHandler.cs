/*
 * Shows a seat and runs its two clocks in turn. Initialize fills the penalty bank and leaves it
 * stopped, and StartTurn starts the turn timer. When that runs out, ResumePenaltyTime sets the
 * bank running, and when the bank is empty TimedOut is raised. EndTurn stops both clocks but does
 * not refill the bank, so overtime used in one turn is missing in the next. The name, stars and
 * portrait are set from outside and play no part in the clocks.
 */
using Vexla.Game.Match.Board;
using Vexla.Game.Widgets.Avatars;
using Vexla.Protocol.Rooms;
using Vexla.Rules;

namespace Vexla.Game.Match.Seats;

/// <summary>A seat: who sits there, how many pawns are home, the turn timer, and the penalty bank that runs once that is out.</summary>
public sealed class PlayerHandler : View
{
    /// <summary>Every seat has this much overtime for the whole match, whatever the room says.</summary>
    public const float PenaltyBank = 30;

    const float RestingScale = 1.6f / 2.2f;
    const float PortraitSize = 92;
    const float RingSize = 114;
    const float RingRadius = 33;

    readonly ProfileHolder profileHolder = new(PortraitSize);
    readonly Node portrait = new Node("Portrait").Scaled(RestingScale);
    readonly Label playerName = Theme.Number(size: TextSize.Small).Within(124);
    readonly Ring turnRing = new(Tone.Green.Light, 8, RingRadius - 4);
    readonly Ring penaltyRing = new(Tone.Yellow.Light, 8, RingRadius - 4);
    readonly Label timeLeftTxt = Theme.Number(size: TextSize.Body);
    readonly Node overtime = new Node("Overtime").Hidden();
    readonly Particles penaltySparks = new("Art/Effects/sparkle") { Speed = (60, 140), Colors = [Tone.Red.Light, Tone.Yellow.Light] };
    readonly Image[] goals = [.. Enumerable.Range(0, Positions.PLAYER_TOKENS_COUNT).Select(_ => Theme.Icon("star-empty", 26))];
    int shownSeconds = -1;

    public PlayerHandler(int seat)
    {
        PlayerIndex = seat;
        (TurnTimer, PenaltyTimer) = (new Timer(turnRing), new Timer(penaltyRing));
        TurnTimer.Ticked += OnTurnTick;
        // This link makes the bank follow the turn timer; nothing else in the seat sets the bank
        // running for play.
        TurnTimer.TimeUp += ResumePenaltyTime;
        PenaltyTimer.Ticked += _ => ShowPenaltySeconds();
        PenaltyTimer.TimeUp += TimeUp;
        // Lets SetPlayerName reach this label through the profile holder.
        profileHolder.PlayerNames.Add(playerName);
    }

    /// <summary>The penalty bank is empty.</summary>
    public event Action? TimedOut;

    public int PlayerIndex { get; }

    public Timer TurnTimer { get; }

    public Timer PenaltyTimer { get; }

    /// <summary>Seats a player with a full bank. The user of a local match has no picture in the room record, and gets their own.</summary>
    public void Initialize(PlayerData player)
    {
        if (player is { PlayerType: PlayerType.Self, Index: 0, AvatarID: "", ProfilePicURL: "" })
            profileHolder.ShowUser();
        else
            profileHolder.SetAvatar(player.AvatarID, player.ProfilePicURL);
        SetPlayerName(player.PlayerType == PlayerType.Self ? LocaleManager.Instance.OwnName(player.Name) : player.Name);
        // Starting the timer is how the bank is filled; Deactivate then stops it at once, so the
        // 30 seconds wait for the first overtime.
        PenaltyTimer.StartTimer(PenaltyBank, PenaltyBank);
        Deactivate();
        Node.Active = true;
    }

    public void SetPlayerName(string name) => profileHolder.SetPlayerName(name);

    public void ShowGoals(int pawnsHome)
    {
        // With 2 pawns home, stars 0 and 1 are filled and the rest are drawn empty, so a lower
        // count also takes stars back.
        foreach (var (i, star) in goals.Index())
            star.Show(i < pawnsHome ? "Art/Icons/star" : "Art/Icons/star-empty");
    }

    /// <summary>Steps forward with that much on the clock; a negative time runs no clock.</summary>
    public void StartTurn(float time = -1, float totalTime = 0)
    {
        Grow(1);
        // The default of -1 still enlarges the portrait and plays the sound. A time of 0 does
        // start the clock.
        if (time >= 0)
            TurnTimer.StartTimer(time, totalTime);
        AudioManager.Instance.PlayEffect(PlayerIndex == 0 ? AudioClipNames.MyTurn : AudioClipNames.OppTurn);
    }

    public void EndTurn()
    {
        Grow(RestingScale);
        Deactivate();
    }

    /// <summary>Holds both clocks, as while a move plays.</summary>
    public void PauseTimer()
    {
        // Both are stopped, since the caller need not know which one is running. The sparks and
        // the tilt are cleared too, as no tick will do so now.
        TurnTimer.PauseTimer();
        PenaltyTimer.PauseTimer();
        (penaltySparks.Rate, profileHolder.Node.Rotation) = (0, 0);
    }

    /// <summary>Runs the turn timer on, which hands straight over to the bank if it had run out.</summary>
    public void ResumeTimer()
    {
        // A bank paused in overtime is not resumed directly: the spent turn timer is, and its
        // TimeUp sets the bank going. A bank that already runs, or a turn timer with no time
        // elapsed, is left alone.
        if (!PenaltyTimer.IsTimerRunning && TurnTimer.TimeElapsed > 0)
            TurnTimer.ResumeTimer();
    }

    /// <summary>
    /// The turn timer is ended, but the bank is only paused and keeps what is left.
    /// </summary>
    public void Deactivate()
    {
        PauseTimer();
        TurnTimer.EndTimer();
        overtime.Active = false;
    }

    protected override Node Build()
    {
        // Points from the portrait towards the middle of the screen, so the panel, name, stars and
        // overtime label mirror between left and right seats.
        var inward = MatchLayout.IsOnLeft(PlayerIndex) ? 1 : -1;
        // Seats 0 and 1 are red, 2 and 3 blue.
        var tone = PlayerIndex / 2 == 0 ? Tone.Red : Tone.Blue;
        overtime.With(
            penaltyRing.Sized(RingSize - 4),
            Layout.Box(48, 48, timeLeftTxt).Having(Theme.Rounded(Tone.Red)).At(inward * 46, 44).Pulsing(0.15f, 1));
        portrait.With(
            penaltySparks.Sized(RingSize),
            Theme.Outlined(tone.Lip, RingRadius).Sized(RingSize + 2),
            turnRing.Sized(RingSize - 4),
            profileHolder,
            overtime);
        // Stays hidden until Initialize seats a player.
        return new Node("",
                Theme.Panel(tone, 22).Sized(196, 74).At(inward * 98, 0),
                playerName.At(inward * 126, 17),
                Layout.Row(goals).Gap(2).At(inward * 126, -11),
                portrait)
            .At(MatchLayout.Seat(PlayerIndex)).Having(TurnTimer).Having(PenaltyTimer).Hidden();
    }

    void Grow(float scale)
    {
        // A turn may end while the portrait still grows; the old tween would pull against the new
        // one.
        portrait.KillTweens();
        portrait.TweenScale(scale, 0.25f).Eased(Ease.InOutBack);
    }

    /// <summary>
    /// At 0.33 or less the ring turns yellow, and at 0.2 or less the portrait shakes as well. Above
    /// that, a shake of 0 degrees sets it upright.
    /// </summary>
    void OnTurnTick(float left)
    {
        turnRing.Color = (left > 0.33f ? Tone.Green : Tone.Yellow).Light;
        Shake(left > 0.2f ? 0 : 2);
    }

    void Shake(float degrees) => profileHolder.Node.Rotation = degrees * Curve.Wave(Time.Elapsed, 5);

    void ResumePenaltyTime()
    {
        (overtime.Active, penaltySparks.Rate) = (true, 14);
        PenaltyTimer.ResumeTimer();
        // Brings the label up to date at once, without waiting for the bank's first tick.
        ShowPenaltySeconds();
    }

    void ShowPenaltySeconds()
    {
        Shake(4);
        // Rounded up, so 4.2 seconds left reads 5, and 0 appears only when the bank is empty.
        var seconds = (int)MathF.Ceiling(PenaltyTimer.TimeLeft);
        // Ticks within the same second stop here, which keeps the last five beeps to one per
        // second.
        if (seconds == shownSeconds)
            return;

        timeLeftTxt.Text = $"{shownSeconds = seconds}";
        if (seconds is > 0 and <= 5)
            AudioManager.Instance.PlayEffect(AudioClipNames.LastSec);
    }

    void TimeUp()
    {
        // Goes before the event, so listeners find the clocks stopped and the overtime display
        // gone.
        Deactivate();
        TimedOut?.Invoke();
    }
}
