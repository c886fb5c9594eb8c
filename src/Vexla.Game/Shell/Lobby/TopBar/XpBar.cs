using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Widgets.Balances;

namespace Vexla.Game.Shell.Lobby;

/// <summary>
/// The player's level and the XP gained inside it. Its colour tells of a running boost. In a language read from the right the
/// star stands at the right and the bar fills towards the left.
/// </summary>
public sealed class XpBar : View
{
    static readonly Tone[] StreakTones = [Tone.Blue, Tone.Green, Tone.Yellow, Tone.Red];

    readonly Image star = Theme.Icon("xp", 44);
    readonly Image glow = Theme.Art("Effects/glow", 110);
    readonly RoundedRect fill = new(Tone.Blue.Light, float.MaxValue) { FillStyle = FillStyle.HorizontalForward };
    readonly Label level = Theme.Number(size: TextSize.Small);
    readonly Label xpValue = Theme.Number(size: TextSize.Tiny);
    readonly Particles sparkles = new("Art/Effects/sparkle") { Rate = 7, Speed = (6, 24), Size = (10, 20) };
    readonly LandingFlash flash = new();
    readonly Node track = Theme.Slot();
    readonly Node flyingIcons = new("FlyingIcons");
    float localXpValue;

    public float Progress => fill.FillAmount;

    /// <summary>The bar's colour: blue when plain, warmer with each step of a win streak, pink in a super boost.</summary>
    public Tone Tone { get; private set; } = Tone.Blue;

    public void SetLevelInfo(int xp)
    {
        localXpValue = xp;
        fill.KillTweens();
        fill.FillAmount = ShowNumbers();
    }

    public void UpdateXpBoostItems()
    {
        var isSuper = UserManager.Instance.IsSuperBoostActive();
        var streak = Math.Max(0, UserManager.Instance.UserData?.GetXpBoostStreak() ?? 0);
        Tone = isSuper ? Tone.Pink : StreakTones[streak];
        (fill.FillColor, fill.BottomColor) = (Tone.Light, Tone.Base);
        star.Show(isSuper ? "Art/Icons/boost" : "Art/Icons/xp");
        sparkles.SetActive(isSuper || streak > 0);
    }

    /// <summary>Flies XP in as <paramref name="count"/> stars; <paramref name="ended"/> runs even if they are dropped on the way.</summary>
    public void AddXP(long delta, Vector2 origin, int count, float factor, Action ended)
    {
        const float firstDelay = 0.3f;
        var travel = factor * 1.1f;
        var firstLevel = LevelShown;
        glow.SetActive(true);
        for (var i = 0; i < count; i++)
        {
            var delay = factor * i / count;
            var icon = flyingIcons.Add(new XPAnim());
            icon.Fly(origin, star.Node.WorldPosition, travel, firstDelay + delay, () => Land((float)delta / count, firstLevel, factor));
            icon.TweenScale(0.8f, 0.5f).Delayed(delay + 0.5f);
        }

        // A sequence, since a timed call would be lost when a page switch hides the bar.
        this.NewSequence().AppendInterval(travel + firstDelay + factor).AppendCallback(() => glow.Hidden()).AppendCallback(ended);
    }

    public void ClearAnimObjects() => flyingIcons.Clear();

    protected override Node Build()
    {
        // The lobby is built ahead and drawn asleep: numbers written as its enable will write them are painted then, not again as it arrives.
        if (UserManager.Existing?.UserData is { } user)
            SetLevelInfo(user.Xp);
        return Layout.Box(210, 32,
            track.Fill(new Insets(16, 0, 0, 0)).MirroredInReading().With(
                fill.Fill(new Insets(10, 4, 4, 4)).FlippedInReading(),
                flash,
                sparkles.Fill(),
                level.Pin(Anchor.Left, 32),
                xpValue.Pin(Anchor.Right, -12)),
            glow.Straddle(Anchor.Left, 20).Pulsing(0.2f, 0.4f).Hidden(),
            star.Straddle(Anchor.Left, 20),
            flyingIcons).MirroredInReading();
    }

    protected override void OnDisable() => ClearAnimObjects();

    int LevelShown => ConfigManager.Instance.GetLevelForXp((int)localXpValue);

    /// <summary>Writes the two labels and returns the share of the level that is done.</summary>
    float ShowNumbers()
    {
        var (min, max) = (ConfigManager.Instance.GetMinXpForLevel(LevelShown), ConfigManager.Instance.GetMaxXpForLevel(LevelShown));
        var gained = (int)localXpValue - min;
        level.Localized("LVL_N", ("NMBR", $"{LevelShown}"));
        xpValue.Text = NumberFormatter.ToSimpleK(gained);
        return max > min ? (float)gained / (max - min) : 1;
    }

    void Land(float share, int firstLevel, float factor)
    {
        AudioManager.Instance.PlayEffect(AudioClipNames.CoinAdded);
        var before = LevelShown;
        localXpValue += share;
        var progress = ShowNumbers();
        if (LevelShown > firstLevel)
        {
            level.KillTweens();
            level.NewSequence()
                .Append(level.TweenScale(1.3f, 0.5f).Eased(Ease.InQuad))
                .Append(level.TweenScale(1, 1.5f).Eased(Ease.OutElastic));
        }

        // The landing that crosses a level fills the bar; the next one starts it afresh.
        fill.CompleteTweens();
        if (LevelShown == before && progress < 1 && fill.FillAmount == 1)
            fill.FillAmount = 0;
        fill.TweenFill(LevelShown > before ? 1 : progress, factor * 0.08f);
        flash.Play(track);
    }
}
