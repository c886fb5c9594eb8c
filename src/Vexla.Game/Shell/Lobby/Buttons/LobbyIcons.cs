using Vexla.Game.Account;
using Vexla.Game.Match.Starts;
using Vexla.Game.Store.Ads;
using Vexla.Game.Store.EndlessSale;
using Vexla.Game.Store.Offers;
using Vexla.Protocol.Rooms;

namespace Vexla.Game.Shell.Lobby;

/// <summary>The column of feature buttons at the home page's left edge. Which of them a player gets is settled once a visit.</summary>
public sealed class LobbyIcons : View
{
    readonly LeagueBtn leagueBtn = new();

    protected override Node Build() =>
        Layout.Column(new GameModeButton(GameMode.Offline), leagueBtn, new WelcomePackButton(), new EndlessSaleBtn(), new RewardedAdsLayer()).Gap(26).Pin(Anchor.TopLeft, 10, -Headup.Height - 14);

    protected override void Awake() => leagueBtn.SetActive(UserManager.Instance.UserData is { LeagueDisabled: false });
}
