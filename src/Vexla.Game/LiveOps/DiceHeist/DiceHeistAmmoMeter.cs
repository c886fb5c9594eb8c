/*
 * Keeps the match's ammo total and draws it as a bar that wraps at every eighth unit. AddAmmo
 * flies one star per unit to the icon, and each landing goes through UpdateCurrentAmmo, which
 * raises CurrentAmmo and has UpdateAmmoProgress redraw the bar. Initialize, run on enabling and on
 * each DiceHeistDataUpdate, empties it again. The meter shows the reward per fill and tells where
 * it stands on screen, but adds no dice to the player's data. The tooltip and the intro flight of
 * dice do not touch the count.
 */
using Vexla.Game.Widgets.Effects;
using Vexla.Game.Account;

namespace Vexla.Game.LiveOps.DiceHeist;

/// <summary>
/// The match's ammo meter: ammo picked on the board flies into the bar, and each full bar of eight turns into five tumbler dice.
/// It counts only this match, from empty.
/// </summary>
public sealed class DiceHeistAmmoMeter : View
{
    public const int AmmoCapacity = 8;
    public const int RewardPerFill = 5;
    /// <summary>
    /// The share of the bar that stays filled even at zero ammo.
    /// </summary>
    const float AmmoSliderBuffer = 0.1f;

    readonly Image ammoIcon = Theme.Icon("star", 50);
    readonly RoundedRect ammoProgress = Theme.Rounded(Tone.Yellow);
    readonly Label progressText = Theme.Number("", TextSize.Tiny);
    readonly Node rewardParent = new("Reward");
    readonly Label rewardCount = Theme.Number("", TextSize.Small);
    readonly Node animParent = new("Flights");
    readonly Node infoTooltip = Theme.Bubble(Theme.Body("AMMO_METER_TOOLTIP", TextSize.Small).Sized(260, 56)).Node;
    readonly List<Node> tumblerDiceAnimObjects = [];
    /// <summary>
    /// Taken from the icon in Awake, so that the pulse in AddAmmo grows from the icon's own scale
    /// and returns to it.
    /// </summary>
    Vector2 ammoIconScale = Vector2.One;

    public int CurrentAmmo { get; private set; }
    public float Slider => ammoProgress.FillAmount;
    public string ProgressText => progressText.Text;
    public string RewardCount => rewardCount.Text;
    public bool ShowsTooltip => infoTooltip.Active;

    /// <summary>Bumped each time the reward count starts its animation anew, an empty or just refilled bar.</summary>
    public int RewardCountRestarts { get; private set; }

    public void Initialize()
    {
        // Without heist data the method leaves the count and texts as they are.
        if (UserManager.Instance.UserData?.DiceHeistData is null)
            return;
        CurrentAmmo = 0;
        rewardCount.Text = $"x{RewardPerFill}";
        UpdateAmmoProgress(0);
    }

    public void UpdateAmmoProgress(int forAmmo)
    {
        // Takes the running total, not the units in the bar: 11 gives 3, while 8 and 16 give 0. An
        // empty start gives 0 too, so both replay the reward's shrink from 1.3.
        var ammo = forAmmo % AmmoCapacity;
        if (ammo == 0)
        {
            RewardCountRestarts++;
            rewardParent.KillTweens();
            rewardParent.Scale = new Vector2(1.3f);
            rewardParent.TweenScale(1, 0.4f).Eased(Ease.OutBack);
        }
        // Maps 0 to 7 onto the length beyond the buffer: 0 gives 0.1, 4 gives 0.1 + 0.5 * 0.9 =
        // 0.55 and 7 gives 0.8875. The bar is not drawn full, since the eighth unit takes it back
        // to 0.1.
        ammoProgress.FillAmount = AmmoSliderBuffer + (float)ammo / AmmoCapacity * (1 - AmmoSliderBuffer);
        progressText.Text = $"{ammo}/{AmmoCapacity}";
        rewardCount.Text = $"x{RewardPerFill}";
    }

    public void UpdateCurrentAmmo(int ammoDelta)
    {
        // A fill does not reduce CurrentAmmo; it keeps growing and only the display wraps.
        CurrentAmmo += ammoDelta;
        UpdateAmmoProgress(CurrentAmmo);
    }

    /// <summary>Flies each unit of ammo from the board into the bar, then pulses the icon and calls back.</summary>
    public void AddAmmo(int ammoDelta, Vector2 originPos, Action? callback = null)
    {
        AudioManager.Instance.PlayEffect(AudioClipNames.DailyLoginOpen);
        var scale = 1f;
        for (var i = 0; i < ammoDelta; i++)
        {
            var copy = animParent.Add(Theme.Icon("star", 36)).Node.Hidden();
            copy.WorldPosition = originPos;
            var middle = new Vector2(originPos.X + Chance.Range(-100f, 100f) * scale, originPos.Y - 100 * scale);
            // The starts are spread over half a second: four units leave at 0, 0.125, 0.25 and
            // 0.375 seconds. A flight takes 0.75 seconds, so the last star lands at 1.125, before
            // the icon's pulse begins at 1.25.
            StartRoutine(AmmoFlights.Fly(copy, ammoIcon.Node, middle, 0.75f, i * 0.5f / ammoDelta,
                () =>
                {
                    AudioManager.Instance.PlayEffect(AudioClipNames.Ping);
                    copy.Active = true;
                },
                () =>
                {
                    // Adding one unit per landing moves the bar in step with the stars and lets it
                    // wrap within a batch: from 6, three units show 7, 0 and 1.
                    UpdateCurrentAmmo(1);
                    AudioManager.Instance.PlayEffect(AudioClipNames.XpIconFX);
                    copy.Destroy();
                }));
        }
        // Runs once per call, whatever the number of units, and calls back after about 1.7
        // seconds.
        ammoIcon.NewSequence()
            .AppendInterval(1.25f)
            .Append(ammoIcon.TweenScale(ammoIconScale * 1.1f, 0.2f).Eased(Ease.OutBack))
            .Append(ammoIcon.TweenScale(ammoIconScale, 0.2f).Eased(Ease.InBack))
            .AppendInterval(0.05f)
            .AppendCallback(callback);
    }

    public Vector2 GetRewardPosition() => rewardParent.WorldPosition;

    /// <summary>Once per installation, and only in a match.</summary>
    public void CheckAndShowTooltip()
    {
        if (KxHelper.GetActiveSceneName() != Scenes.Game || KXPrefStore.GetBool(Prefs.AmmoMeterInfoShown))
            return;
        // Starts from hidden, so that the toggle opens the tooltip instead of closing it.
        infoTooltip.Active = false;
        ToggleTooltip();
        KXPrefStore.SetBool(Prefs.AmmoMeterInfoShown, true);
        KXPrefStore.Flush();
    }

    public void ToggleTooltip() => AnimationManager.Instance.ToggleTooltip(infoTooltip, 2);

    public void AnimateIntroTumblerDice()
    {
        for (var i = 0; i < tumblerDiceAnimObjects.Count; i++)
        {
            // The icons made in Build are reused, so each is put back to its starting state here
            // and is hidden, not destroyed, when it lands.
            var die = tumblerDiceAnimObjects[i];
            (die.Active, die.WorldPosition, die.Scale) = (true, default, Vector2.One);
            var middle = new Vector2(Chance.Range(-200f, 200f), Chance.Range(-200f, 200f));
            StartRoutine(AmmoFlights.Fly(die, rewardParent, middle, 0.3f, 0.1f * i, null, () =>
            {
                AudioManager.Instance.PlayEffect(AudioClipNames.XpIconFX);
                die.Active = false;
            }));
        }
    }

    protected override Node Build()
    {
        ammoProgress.FillStyle = FillStyle.HorizontalForward;
        for (var i = 0; i < 3; i++)
            tumblerDiceAnimObjects.Add(new TumblerDiceIcon(40).Node.Hidden());
        rewardParent.Sized(70, 44).With(new TumblerDiceIcon(38).Pin(Anchor.Left), rewardCount.Pin(Anchor.Right));
        return Layout.Box(300, 56,
            new Node("Slot").Sized(190, 30).Pin(Anchor.Left, 30, 0).Having(Theme.Slot()).With(new Node("Fill").Fill(3).Having(ammoProgress), progressText),
            ammoIcon.Pin(Anchor.Left, 4, 0),
            rewardParent.Pin(Anchor.Right, 0, 0),
            infoTooltip.Pin(Anchor.Bottom, 0, -64).Hidden(),
            animParent.Fill().Floating()).With(tumblerDiceAnimObjects);
    }

    protected override void Awake() => ammoIconScale = ammoIcon.Node.Scale;

    protected override void OnEnable()
    {
        this.Listen(Events.DiceHeistDataUpdate, Initialize);
        this.Listen(Events.ShowTumblerDiceIntro, AnimateIntroTumblerDice);
        // Called directly as well, because the listener only answers later updates.
        Initialize();
    }
}
