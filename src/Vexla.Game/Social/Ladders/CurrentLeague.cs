using Vexla.Game.Account;
using Vexla.Game.Widgets.Avatars;

namespace Vexla.Game.Social.Ladders;

/// <summary>One tier of the league's strip: its medal, lit with the player's avatar and the day's countdown when it is theirs.</summary>
public sealed class CurrentLeague(int tier) : View
{
    readonly Node currentLeagueGlow = Theme.Art("Effects/rays", 130).Faded(0.6f).Node;
    readonly Label leagueTimeLeft = Theme.Number("", TextSize.Tiny);
    readonly Node leagueCountDown = new("CountDown");
    readonly Node medal = Theme.Art($"Medals/league-{tier}", 62).Node;
    readonly ProfileHolder userAvatar = new(34);

    public bool IsCurrent => currentLeagueGlow.Active;
    public bool ShowsAvatar => userAvatar.Node.Active;
    public Rect CountDownRect => leagueCountDown.WorldRect;

    public void SetAsCurrentLeague()
    {
        currentLeagueGlow.Active = leagueCountDown.Active = userAvatar.Node.Active = true;
        (medal.Saturation, medal.Scale) = (1, new Vector2(1.15f));
        Update();
        if (UserManager.Instance.UserData is { } user)
            userAvatar.SetAvatar(user.GetAvatarID(), user.ProfilePicURL);
    }

    public void UnSetAsCurrentLeague()
    {
        currentLeagueGlow.Active = leagueCountDown.Active = userAvatar.Node.Active = false;
        (medal.Saturation, medal.Scale) = (0.35f, Vector2.One);
    }

    protected override void Update()
    {
        if (leagueCountDown.Active)
            leagueTimeLeft.Text = KXTime.FormatCountDownTime((int)(UserManager.Instance.UserData?.LeagueDailyTimeLeft ?? 0), 3);
    }

    protected override Node Build()
    {
        leagueCountDown.Sized(96, 26).With(new Node("Back").Fill().Having(Theme.Slot()), leagueTimeLeft).Hidden();
        return Layout.Box(96, 70,
            currentLeagueGlow.Hidden(),
            medal,
            // Both stay inside the strip: the league's header, drawn over what lies below it, would cut them off.
            userAvatar.Straddle(Anchor.TopRight, -14, -12).Hidden(),
            leagueCountDown.Pin(Anchor.Bottom, 0, -2));
    }
}
