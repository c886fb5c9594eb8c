using Vexla.Game.Config;
using Vexla.Game.Account;
using Vexla.Game.Widgets.Lists;
using Vexla.Protocol.Config;
using Vexla.Protocol.Users;

namespace Vexla.Game.Social.Ladders;

/// <summary>
/// The league's first visit: a bucket of demonstration players in the three zones, and five prompts that a highlight walks
/// through (promotion, demotion, time, rank, rewards), each on a tap or by itself after five seconds. Then the real league.
/// </summary>
public sealed class LeagueFtueManager(LeagueModal modal) : View
{
    public const float FtueInputWaitTime = 5;
    public const int TotalFtueStates = 5;

    /// <summary>The demonstration treats the player as being in this tier.</summary>
    public const int DemoTier = 3;

    const float PromptWidth = 440;
    const float PromptHeight = 110;

    static readonly string[] PromptTags = ["LEAGUE_PROMOTION_FTUE", "LEAGUE_DEMOTION_FTUE", "LEAGUE_TIME_FTUE", "LEAGUE_RANK_FTUE", "LEAGUE_REWARD_FTUE"];

    readonly Node maskRect = new Node("Mask").Having(new RoundedRect(Tone.Yellow.Light.WithAlpha(0.12f), 26) { BorderColor = Tone.Yellow.Light, BorderThickness = 6 });
    readonly Node prompt = new("Prompt");
    readonly Label promptText = Theme.Body(size: TextSize.Small);
    readonly List<Routine> waits = [];
    int demoCount;

    public int State => Host.Current.State<Progress>().State;
    public string PromptShown => prompt.Active ? promptText.Text : "";
    public Rect MaskShown => maskRect.WorldRect;
    public Rect PromptRect => prompt.WorldRect;

    public void Initialize()
    {
        SetState(0);
        modal.SelfRow.SetActive(false);
        After(1, OnTouch);
        LoadDemoBotProfiles();
    }

    public int GetDemoProfilesCount() => demoCount;

    void LoadDemoBotProfiles()
    {
        if (LeagueFTUEBotsConfig.GetLeagueFTUEBots() is not { Count: > 0 } bots)
        {
            Node.Active = false;
            return;
        }
        var n = demoCount = bots.Count;
        var hasLeague = UserManager.Instance.UserData?.LeagueData is not null;
        var config = ConfigManager.Instance.GetLeagueConfig();
        List<BaseScrollData> rows = [];
        var zone = LeagueZone.None;
        for (var i = 0; i < n; i++)
        {
            var header = i == 0 ? LeagueZone.Promotion : i == n / 3 ? LeagueZone.Safe : i + 1 == 2 * (n / 3) ? LeagueZone.Demotion : LeagueZone.None;
            if (header != LeagueZone.None)
                rows.Add(LeagueScrollData.Header(zone = header));
            var bot = new LeaderboardMember
            {
                Name = bots[i].Name,
                AvatarId = "",
                ProfilePicURL = bots[i].ProfilePic,
                FrameID = "0",
                Xp = 0,
                CountryCode = "TR",
                GameCode = "0",
                Zone = zone,
                Rank = i + 1,
                Score = (n - i + 100) * (n - i),
            };
            rows.Add(new LeagueScrollData(bot, coinReward: hasLeague ? config.GetRewardsForRank(i + 1, DemoTier) : 0));
        }
        modal.List.SetData(rows);
    }

    public void OnTouch()
    {
        HandleNextStateProgress();
        if (State > TotalFtueStates)
            return;
        var target = State + 1;
        waits.Add(StartRoutine(WaitFor(target)));
    }

    IEnumerable<Wait> WaitFor(int target)
    {
        if (State >= target)
            yield break;
        yield return Wait.Seconds(FtueInputWaitTime);
        if (State < target)
            OnTouch();
    }

    void HandleNextStateProgress()
    {
        prompt.Active = false;
        this.KillTweens();
        maskRect.KillTweens();
        prompt.KillTweens();
        var state = State;
        if (state == TotalFtueStates)
        {
            foreach (var wait in waits)
                wait.Stop();
            waits.Clear();
            modal.List.SetData([]);
            CompleteFTUE();
        }
        else if (state < TotalFtueStates)
        {
            if (state == 0)
                FlushLeagueFtuePrefs();
            if (state == 1)
                modal.List.ScrollToCard(2 * (demoCount / 3) + 2, 0.88f);
            if (state == 3)
                modal.List.ScrollToCard(1, 0.88f);
            promptText.Localized(PromptTags[state]);
            var target = Target(state);
            AnimateMoveAndSize(target, 0.8f);
            RenderPromptObject(PromptAnchor(state, target), 0.8f);
        }
        SetState(state + 1);
    }

    /// <summary>What each prompt singles out, measured on the modal where it stands: the zones, the day's time, the rank, the grand prize.</summary>
    Rect Target(int state) => state switch
    {
        0 or 1 => modal.ZonesRect,
        2 => modal.TimeRect,
        3 => modal.RankRect,
        _ => modal.RewardRect,
    };

    /// <summary>
    /// Where a prompt stands: over the foot of the list for the zones (the top of the list is what they speak of), and just
    /// beneath the time, the rank and the prize, kept inside the panel.
    /// </summary>
    Vector2 PromptAnchor(int state, Rect target)
    {
        var gap = PromptHeight / 2 + 18;
        var point = state is 0 or 1 ? new Vector2(target.Center.X, target.Min.Y + gap) : new Vector2(target.Center.X, target.Min.Y - gap);
        var panel = modal.PanelRect;
        var half = PromptWidth / 2 + 16;
        return point with { X = Math.Clamp(point.X, panel.Min.X + half, Math.Max(panel.Min.X + half, panel.Max.X - half)) };
    }

    /// <summary>The mask grows or shrinks onto a rectangle of the canvas, from wherever it stands.</summary>
    void AnimateMoveAndSize(Rect target, float seconds)
    {
        var parent = maskRect.Parent!;
        var (min, max) = (parent.ToLocal(target.Min), parent.ToLocal(target.Max));
        var size = Vector2.Abs(max - min);
        var position = (min + max) / 2 - (maskRect.LocalPosition - maskRect.Position);
        maskRect.Active = true;
        maskRect.TweenSize(size, seconds).Eased(Ease.OutQuad);
        maskRect.TweenPosition(position, seconds).Eased(Ease.OutQuad);
    }

    void RenderPromptObject(Vector2 worldPosition, float seconds)
    {
        prompt.WorldPosition = worldPosition;
        (prompt.Active, prompt.Scale) = (true, Vector2.Zero);
        prompt.TweenScale(1, seconds).Eased(Ease.OutBack);
    }

    /// <summary>Whether the league's tutorial is not under way: done, or never begun.</summary>
    public static bool IsComplete => KXPrefStore.GetBool(Prefs.LeagueFtueComplete, true);

    /// <summary>The tutorial has started: it will not come back, and it holds back the league's results while it runs.</summary>
    public static void FlushLeagueFtuePrefs()
    {
        KXPrefStore.SetBool(Prefs.InitiatedLeagueFtue, true);
        KXPrefStore.SetBool(Prefs.LeagueFtueComplete, false);
        KXPrefStore.Flush();
        EventManager.Instance.TriggerEvent(Events.UntriggerFTUE, Prefs.LeagueUnlocked);
    }

    public static void MarkComplete()
    {
        KXPrefStore.SetBool(Prefs.LeagueFtueComplete, true);
        KXPrefStore.Flush();
    }

    void CompleteFTUE()
    {
        MarkComplete();
        Node.Active = false;
        modal.SelfRow.SetActive(true);
        modal.List.SetData([]);
        UserManager.Instance.RequestLeagueData();
        ModalManager.Instance.OpenLeagueModal();
    }

    static void SetState(int state) => Host.Current.State<Progress>().State = state;

    protected override Node Build()
    {
        prompt.Sized(PromptWidth, PromptHeight).With(
            new Node("Back").Fill().Having(new Plate(Tone.Paper) { Radius = 26, Lip = 5 }),
            Theme.Icon("hand", 60).Pin(Anchor.Left, -20, 0).Rotated(-20),
            promptText.Within(360).Pin(Anchor.Center, 20, 0)).Hidden();
        return new Node("LeagueTutorial",
            new Node("Dim").Fill().Having(new RoundedRect(Palette.Ink.WithAlpha(0.35f))),
            maskRect.Hidden(),
            prompt,
            Theme.TapArea(OnTouch)).Fill();
    }

    // Leaving the app, or coming back to it, while the tutorial runs lets the league's results open again.
    protected override void OnPause(bool paused)
    {
        if (Node.ActiveInHierarchy)
            MarkComplete();
    }

    // A tutorial left midway, by closing the league or leaving the lobby, no longer holds the league's results back.
    protected override void OnDisable()
    {
        if (!KXPrefStore.GetBool(Prefs.LeagueFtueComplete, true))
            MarkComplete();
    }

    sealed class Progress
    {
        public int State { get; set; }
    }
}
