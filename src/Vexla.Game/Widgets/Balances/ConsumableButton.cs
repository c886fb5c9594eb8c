using Vexla.Game.Shell.Transitions;
using Vexla.Protocol;

namespace Vexla.Game.Widgets.Balances;

/// <summary>
/// A counter of coins, gems or pips. It counts to each new balance, from what the player last saw in any counter of its
/// currency, and counts up as the icons of a reward land on it. In a language read from the right its icon stands at the
/// right and its plus sign at the left.
/// </summary>
/// <param name="onPlus">What a tap does; without it the counter has no plus sign.</param>
public sealed class ConsumableButton(GameCurrencyType type, Action? onPlus = null) : View
{
    const string ShakeClip = "consumableIconShake";
    const float CountSeconds = 0.8f;
    const string SeenRoutine = "CountOnceSeen";

    readonly GameCurrency icon = new(type);
    readonly Label currencyCount = Theme.Number(size: TextSize.Body);
    readonly LandingFlash flash = new();
    readonly Animator shake = new();
    readonly Node body = Layout.Layer();
    readonly Node flyingIcons = new("FlyingIcons");
    Tweener? counting;
    bool hasShown;
    int aborts;

    public GameCurrencyType Type { get; private set; } = type;

    /// <summary>The amount on show, which trails the balance during a flight.</summary>
    public long LocalCurrencyValue { get; private set; }

    public bool IsCurrencyIconAnimPlaying => shake.IsPlaying;

    public void Initialize(GameCurrencyType shown)
    {
        Type = shown;
        icon.Initialise(shown);
        UpdateCount();
    }

    /// <summary>Counts to the balance, cutting short the count-up of a flight.</summary>
    public void UpdateCount() => CountTo(GetUserCurrency());

    /// <summary>Shows an amount at once.</summary>
    public void InitializeLocally(long value)
    {
        StopRoutine(SeenRoutine);
        counting?.Kill();
        Show(value);
    }

    public long GetUserCurrency() => ILocalPlayer.Current?.Balance(Type) ?? 0;

    /// <summary>Flies a grant in. The balance must hold it already: this only catches the display up.</summary>
    public void AddCurrency(EventDataCurrency flight, ICounterBar? topBar = null)
    {
        if (flight.Grant <= 0)
        {
            Debug.Log("AddCurrency: Delta <= 0");
            return;
        }

        flight.Precall?.Invoke();
        topBar?.BeginFlight();
        var travel = flight.TimeFactor * 1.3f;
        for (var i = 0; i < flight.ElemCounts; i++)
        {
            var (index, delay) = (i, flight.Delay + travel * i / flight.ElemCounts);
            flyingIcons.Add(new GameCurrencyAnim(GameCurrency.IconOf(Type) ?? "coin")).Fly(
                flight.OriginPos, icon.Node.WorldPosition, travel, delay, () => Land(flight, index));
        }

        Accompany(flight, travel).AppendCallback(() => topBar?.EndFlight()).AppendCallback(flight.Callback);
    }

    /// <summary>Drops the icons in the air and silences their flights, which still end in their own time.</summary>
    public void ClearAnimObjects()
    {
        aborts++;
        flyingIcons.Clear();
    }

    public void ShowShakeNudge() => shake.Play(ShakeClip);

    public void StopShakeNudge()
    {
        shake.Stop();
        icon.Node.Rotation = 0;
    }

    protected override Node Build()
    {
        // Written as the enable will first write it, so that a counter built ahead and drawn asleep is not painted again as it wakes.
        currencyCount.Text = NumberFormatter.ToSimpleK(LastSeen.GetValueOrDefault(Type, GetUserCurrency()));
        shake.Add(ShakeClip, 1.4f, t => icon.Node.Rotation = 16 * Curve.Wave(t, 7) * (1 - Curve.Between(t, 0, 0.5f))).Looping();
        body.MirroredInReading().With(
            Theme.Slot().Fill(new Insets(14, 3, 0, 3)).With(flash),
            currencyCount.Fill(new Insets(50, 4, onPlus is null ? 12 : 38, 4)),
            icon.Straddle(Anchor.Left, 24),
            onPlus is null ? null : Theme.Rounded(Tone.Green).Sized(34).Pin(Anchor.Right, -4).With(Theme.Icon("plus", 22)));

        var counter = Layout.Box(170, 48).Having(shake);
        if (onPlus is null)
            return counter.With(body, flyingIcons);

        var button = new LivelyButton(onPlus).Fill();
        button.Face.Add(body);
        return counter.With(button, flyingIcons);
    }

    protected override void OnEnable()
    {
        if (!hasShown)
            Show(LastSeen.GetValueOrDefault(Type, GetUserCurrency()));
        if (IsSeen)
            UpdateCount();
        else
            StartRoutine(CountOnceSeen(), SeenRoutine);
        this.Listen(Events.ConsumableUpdated, UpdateCount);
        this.Listen(Events.UserGet, UpdateCount);
        this.Listen(Events.ShowGemShakeAnimation, ShowShakeNudge);
        this.Listen(Events.StopGemShakeAnimation, StopShakeNudge);
    }

    protected override void OnDisable() => ClearAnimObjects();

    /// <summary>What the player last saw in a counter of each currency, so that a new counter counts on from there.</summary>
    static SeenBalances LastSeen => Host.Current.State<SeenBalances>();

    /// <summary>Whether the player can see the counter: its scene is on screen and no transition covers it.</summary>
    bool IsSeen => !VexlaTransitionScene.IsPlaying && (Node.IsInside(Host.Persistent) || Host.Scenes.Active is { } scene && Node.IsInside(scene));

    /// <summary>A counter that comes in behind the transition's cover counts only once it can be seen.</summary>
    IEnumerable<Wait> CountOnceSeen()
    {
        yield return Wait.Until(() => IsSeen);
        UpdateCount();
    }

    void CountTo(long value)
    {
        counting?.Kill();
        var from = LocalCurrencyValue;
        if (from == value)
        {
            Show(value);
            return;
        }

        counting = this.TweenValue(0, 1, CountSeconds, t => Show(Counted(from, value, t))).Eased(Ease.OutQuad);
    }

    /// <summary>The value shown at a point of the count, always between its ends, however far apart they are.</summary>
    public static long Counted(long from, long to, float t)
    {
        if (t >= 1)
            return to;
        var shown = from + Math.Round(((double)to - from) * Math.Max(0, t));
        return (long)Math.Clamp(shown, Math.Min(from, to), Math.Max(from, to));
    }

    void Show(long value)
    {
        (LocalCurrencyValue, hasShown) = (value, true);
        currencyCount.Text = NumberFormatter.ToSimpleK(value);

        // A scene that is going, or one still coming in, may follow the balance; the player sees neither.
        if (IsSeen)
            LastSeen[Type] = value;
    }

    void Land(EventDataCurrency flight, int index)
    {
        var isFinal = index == flight.ElemCounts - 1;
        InitializeLocally(isFinal ? GetUserCurrency() : LocalCurrencyValue + flight.Grant / flight.ElemCounts);
        KxHelper.GiveHapticFeedback(flight.Haptics && index % 2 == 0 ? 25 : 0);
        flash.Play(body);
    }

    /// <summary>The sounds of a flight and the closing swell of the amount.</summary>
    Sequence Accompany(EventDataCurrency flight, float travel)
    {
        var abortsAtStart = aborts;
        Play(AudioClipNames.CoinBurst);
        return this.NewSequence()
            .AppendInterval(flight.TimeFactor * (flight.Delay + travel))
            .AppendCallback(() => Play(AudioClipNames.CoinFlow))
            .AppendInterval(flight.TimeFactor * travel * 0.9f)
            .AppendCallback(StopShakeNudge)
            .AppendCallback(() => Play(AudioClipNames.CoinEndTing))
            .Append(currencyCount.TweenScale(1.1f, 0.4f).Eased(Ease.OutBack))
            .Append(currencyCount.TweenScale(1, 0.2f).Eased(Ease.InBack))
            .AppendInterval(flight.TimeFactor * travel * 0.1f);

        void Play(string clip)
        {
            if (aborts == abortsAtStart)
                AudioManager.Instance.PlayEffect(clip);
        }
    }

    sealed class SeenBalances : Dictionary<GameCurrencyType, long>
    {
    }
}
