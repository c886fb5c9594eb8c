using Vexla.Game.Account;
using Vexla.Game.Widgets.Rewards;
using Vexla.Protocol;

namespace Vexla.Game.Shell.Lobby;

/// <summary>
/// Flies coins, gems and XP that the user already holds into a copy of the top bar, which slides in over whatever is open.
/// Openings may overlap: the bar stays until the last has landed, and every completion runs once.
/// </summary>
[Modal(ModalNames.HudAnimModal)]
public sealed class HudAnimModal : BaseModal<HudAnimData>
{
    const float DeltaToHide = 200;
    const float XpTimeFactor = 0.5f;

    readonly Headup headup = new() { IsCopy = true };
    readonly Node bar = Layout.Layer().At(0, DeltaToHide);
    readonly ThemeButton skipButton = Theme.Button(Tone.Violet, "SKIP").Sized(130, 60);
    readonly List<Action> departures = [];
    readonly List<Once> completions = [];

    /// <summary>The flights that the bar waits for. Hiding empties it, so one that ends later changes nothing.</summary>
    readonly HashSet<object> awaited = [];

    bool isInPlace;

    protected override ModalStyle Style => ModalStyle.Floating;

    public override void Show()
    {
        if (isInPlace)
            Depart();
        else
            Slide(0, 0.5f).OnComplete(Depart);
    }

    public override void Hide()
    {
        isInPlace = false;
        departures.Clear();
        awaited.Clear();
        Slide(DeltaToHide, 0.45f).OnComplete(HideDone);
    }

    /// <summary>Cuts the flights short and leaves; the completions still run.</summary>
    public void AbortAnimation()
    {
        skipButton.Hidden();
        headup.OnAbortAnimation();
        CloseModal(playSound: false);
    }

    protected override Node Build()
    {
        skipButton.Clicked += AbortAnimation;
        return Layout.Layer(bar.With(headup, skipButton.Pin(Anchor.TopRight, -16, -Headup.Height - 8)));
    }

    protected override void OnEnable() => this.Listen(Events.AbortHudAnimation, AbortAnimation);

    protected override void Initialize(HudAnimData data)
    {
        skipButton.SetActive(data.Skippable);
        var flights = data.Currencies.Where(CanFly).ToList();
        for (var i = 0; i < flights.Count; i++)
            Schedule(flights[i], i == 0 ? Await() : null);
        foreach (var currency in flights.GroupBy(flight => flight.Type))
            headup.InitializeLocally(currency.Key, currency.Sum(flight => flight.Grant));

        if (data.DeltaXP > 0)
        {
            var landed = flights.Count == 0 ? Await() : null;
            headup.InitializeLocally((int)(UserManager.Instance.UserData?.Xp ?? 0) - data.DeltaXP);
            departures.Add(() => headup.AddXP(data.DeltaXP, data.XpOriginPos, Headup.OBJ_COUNT, XpTimeFactor, landed));
        }
        completions.Add(new Once(data.Callback));
    }

    protected override void HideDone()
    {
        // A completion may open this modal again, so it is put away first.
        Once[] due = [.. completions];
        completions.Clear();
        headup.ClearAnimObjects();
        base.HideDone();
        foreach (var completion in due)
            Host.Guard(completion.Run);
        if (!Node.Active)
            EventManager.Instance.TriggerEvent(Events.ConsumableUpdated);
    }

    static bool CanFly(EventDataCurrency flight) => flight is { Grant: > 0, Type: GameCurrencyType.Coin or GameCurrencyType.Gem };

    void Schedule(EventDataCurrency flight, Action? landed)
    {
        var own = new Once(flight.Callback);
        completions.Add(own);
        departures.Add(() => headup.ShowConsumableAnim(flight with { Callback = own.Run + landed }));
    }

    /// <summary>Holds the bar until the action that this returns is run.</summary>
    Action Await()
    {
        var flight = new object();
        awaited.Add(flight);
        return () =>
        {
            if (awaited.Remove(flight))
                CloseIfAllLanded();
        };
    }

    void Depart()
    {
        isInPlace = true;
        Action[] due = [.. departures];
        departures.Clear();
        foreach (var departure in due)
            departure();
        CloseIfAllLanded();
    }

    void CloseIfAllLanded()
    {
        if (awaited.Count == 0)
            CloseModal(playSound: false);
    }

    Tweener Slide(float y, float seconds)
    {
        bar.KillTweens();
        DeviceManager.Instance.SetTempFPS(60);
        return bar.TweenY(y, seconds).Eased(Ease.OutQuad).OnComplete(DeviceManager.Instance.RevertToTargetFPS);
    }
}
