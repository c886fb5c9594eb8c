using Vexla.Game.Networking;
using Vexla.Game.Account;
using Vexla.Protocol.Config;
using Vexla.Protocol.Rooms;
using Vexla.Rules;
using static Vexla.Game.Foundation.NumberFormatter;

namespace Vexla.Game.Match.Arenas;

/// <summary>One arena of the bet screen: its picture, what a win pays, and the bet that a tap places.</summary>
public sealed class VexlaArenaCard(BetOption betOption, int index, Action<VexlaArenaCard> tapped) : View
{
    public const float Width = 448;
    const float Height = 736;
    const float NoticeSeconds = 1.5f;

    public long Bet => betOption.BetAmount;

    readonly Label firstName = Theme.Number("", TextSize.Huge);
    readonly Label restOfName = Theme.Number("", TextSize.Large);

    public ArenaLook Look { get; } = ArenaLook.At(index);

    /// <summary>Starts a match against the bot for this card's bet.</summary>
    public void OnClicked()
    {
        var config = new GameConfiguration
        {
            RoomId = Chance.NewGuid().ToString("N"),
            GameMode = GameMode.Public,
            RoomType = RoomType.Classic,
            PopulationType = PopulationType.TwoPlayer,
            RoomCost = Bet,
            AgainstAI = true,
            PlayerNames = ["Player1", "Player2"],
        };
        if (DeviceManager.IsDevBuild && KXPrefStore.GetBool(DebugPrefs.CustomPlay))
            ModalManager.Instance.OpenModal(ModalNames.TestBoardSetupModal, new ModalData<GameConfiguration>(config));
        else if (GameManager.Instance.GameConfig is null && UserManager.Instance.User.Coins >= config.RoomCost)
            RedrawAdOffer.OfferThenStart(betOption, () => StartGame(config));
        else
            StartGame(config);
    }

    /// <summary>Hands the match to the game manager, if the user can pay for it and has not just started another.</summary>
    public static void StartGame(GameConfiguration config)
    {
        if (GameManager.Instance.GameConfig is not null)
            return;

        if (UserManager.Instance.User.Coins < config.RoomCost)
        {
            Debug.Log("Not enough Coins");
            ModalManager.Instance.OpenFloatMessage("NOT_ENOUGH_GOLD", NoticeSeconds);
            if (Network.IsConnected())
                ModalManager.Instance.OpenModal(ModalNames.LowGoldModal, new LowGoldModalData(config));
            return;
        }

        GameManager.Instance.Init(config);
    }

    protected override Node Build() => Theme.Tappable(
        Layout.Box(Width, Height,
            new Plate(Look.Tone) { Radius = 44, Lip = 14, Outline = 4 }.Fill(),
            Theme.Art(Look.Scene, 400, 340).Pin(Anchor.Top, 0, -132),
            Header().Pin(Anchor.Top, 0, -16),
            Layout.Row(Prize("coin", Payout.Coins(betOption)), Prize("pip", Payout.Pips(betOption))).Gap(12).InReadingOrder().Pin(Anchor.Top, 0, -520),
            Theme.Title("ARENA_WIN", TextSize.Large).Within(380).Colored(Tone.Yellow.Light).Pin(Anchor.Top, 0, -476),
            PlayPlate().Pin(Anchor.Bottom, 0, 34)),
        () => tapped(this));

    protected override void OnEnable()
    {
        this.Listen(Events.LocaleChange, ShowName);
        ShowName();
    }

    Stack Header() => Layout.Row(
        Theme.Art(Look.Emblem, 104).Swaying(),
        Layout.Column(firstName.Within(280).Tall(64), restOfName.Within(280).Tall(38).Colored(Tone.Yellow.Light)).Gap(0).Aligned(Anchor.Left).InReadingOrder())
        .Gap(14).InReadingOrder();

    // The arena's name in the language, its first word large and the rest below it.
    void ShowName()
    {
        var name = LocaleManager.Instance.GetNameText(NameKind.Arena, $"{betOption.ArenaFirstName} {betOption.ArenaLastName}".Trim());
        var split = name.IndexOf(' ');
        (firstName.Text, restOfName.Text) = split < 0 ? (name, "") : (name[..split], name[(split + 1)..]);
    }

    Node Prize(string icon, long amount) =>
        Layout.Box(194, 66, Theme.Amount(icon, Theme.Number(ToSimpleK(amount)).Within(124))).Having(Theme.Outlined(Look.Tone.Lip, 22));

    /// <summary>A bet that the user cannot pay keeps its button, which says why, but neither beckons nor shows a price to be had.</summary>
    Node PlayPlate()
    {
        var affordable = UserManager.Instance.User.Coins >= Bet;
        var price = Theme.Number(ToSimpleK(Bet), TextSize.Title).Within(130);
        var plate = Layout.Box(388, 96,
                Layout.Row(Theme.Title("PLAY").Within(150), Theme.Amount("coin", affordable ? price : price.Colored(Tone.Red.Light))).InReadingOrder().At(0, 4))
            .Having(new Plate(affordable ? Tone.Yellow : Tone.Violet) { HasGloss = true, Lip = 9 });
        return affordable ? plate.Pulsing(0.03f) : plate;
    }
}
