/*
 * Shows a login reward and pays it out at a tap on the green button. Initialize fills the modal
 * from its data and keeps that data as unclaimed. The tap goes on only with the terms ticked, then
 * credits and saves the balances before any icon flies. The flights to the top bar are therefore
 * only for show, and the last one carries the button's action.
 */
using Vexla.Game.Account;
using Vexla.Game.Widgets.Buttons;
using Vexla.Game.Widgets.Rewards;
using Vexla.Protocol;

namespace Vexla.Game.Shell.Lobby;

/// <summary>The reward for logging in. Once the terms are accepted it credits coins and gems, then runs its button's action.</summary>
[Modal(ModalNames.RewardModal)]
public sealed class RewardModal : BaseModal<RewardModalData>
{
    const float ButtonWidth = 228;

    readonly Label heading = Theme.Title();
    readonly Label message = Theme.Body();
    readonly Label coinsCount = Theme.Number().Within(190);
    readonly Label gemsCount = Theme.Number().Within(190);
    readonly Image coinsIcon = Theme.Art("Piles/coins-3", 140);
    readonly Image gemsIcon = Theme.Art("Piles/gems-3", 140);
    readonly Toggle tocToggle = Theme.Checkbox().Named("Terms");
    readonly Stack terms = Layout.Row();
    readonly ThemeButton greenBtn = Theme.Button(Tone.Green, null).Named("GreenButton");

    /// <summary>Null once it is claimed.</summary>
    RewardModalData? unclaimed;

    public override bool IsStubborn => true;

    /// <summary>Counts a label from one number to another, then waits and calls back.</summary>
    public static IEnumerable<Wait> TextCountAnim(Label text, int start, int end, float time, Action? callback, float delay, float wait) =>
        KxHelper.AnimateActions(null, t => text.Text = $"{(int)(start + t * (end - start))}", null, time, delay)
            .Concat(KxHelper.DelayedAction(callback, wait));

    protected override Node Build()
    {
        greenBtn.Clicked += OnGreenBtnClicked;
        return new Dialog(heading).With(
            message,
            Layout.Row(Prize(coinsIcon, coinsCount), Prize(gemsIcon, gemsCount)).Gap(24).InReadingOrder(),
            terms.With(tocToggle, TermsText()),
            greenBtn);
    }

    protected override void Initialize(RewardModalData data)
    {
        // Each opening sets a fresh reward, so the same modal can pay again after an earlier
        // claim.
        unclaimed = data;
        AudioManager.Instance.PlayEffect(AudioClipNames.CardFound);
        heading.Localized(data.Options.Heading);
        message.Localized(data.Options.Message);
        (coinsCount.Text, gemsCount.Text) = ($"{data.Coins}", $"{data.Gems}");
        greenBtn.Caption?.Localized(data.Options.GreenBtnName);
        // The button needs both an action and a non-empty caption; lacking either, it is hidden,
        // and with it the only way here to claim.
        greenBtn.SetActive(data.Options is { GreenBtnAction: not null, GreenBtnName.Length: > 0 });
        // A newly created user gets a button of 456 instead of 228.
        greenBtn.Wide(UserManager.Instance.UserData is { NewlyCreated: true } ? 2 * ButtonWidth : ButtonWidth);

        // An earlier agreement ticks the hidden box as well, since the tap checks the box and not
        // the stored preference.
        var agreed = KXPrefStore.GetBool(Prefs.TocAgreed);
        tocToggle.IsOn = agreed;
        terms.SetActive(!agreed);
    }

    static Label TermsText() =>
        Theme.Body(null, TextSize.Small).Within(400).AlignedLeft().Having(new HyperLinkHelper())
            .Localized("ACCEPT_TERMS", ("TERMS_URL", Services.Settings.TermsUrl), ("PRIVACY_URL", Services.Settings.PrivacyUrl));

    static Node Prize(Image icon, Label count) =>
        Layout.Column(Theme.Art("Effects/burst", 176).At(0, 18).Faded(0.5f).Floating(), icon, count)
            .Gap(0).Sized(210, 216).Having(Theme.Well());

    void OnGreenBtnClicked()
    {
        // Refusing here leaves the reward unclaimed, so the player can tick the box and tap again.
        if (!tocToggle.IsOn)
        {
            ModalManager.Instance.OpenFloatMessage("AGREE_TOC");
            return;
        }
        if (unclaimed is not { } reward)
            return;

        // Cleared before anything is credited, so that a second tap while the icons fly finds
        // nothing to pay.
        unclaimed = null;
        terms.Hidden();
        KXPrefStore.SetBool(Prefs.TocAgreed, true);
        UserManager.Instance.UserData?.AddGems(reward.Gems);
        UserManager.Instance.UserData?.AddGold(reward.Coins);
        // Saved ahead of the animation, so the grant does not depend on the flights landing.
        UserManager.Instance.SaveUserData();
        KXPrefStore.Flush();
        FlyToTopBar(reward, new Once(reward.Options.GreenBtnAction).Run);
    }

    /// <summary>
    /// Sends the coins and gems from their icons to the top bar and has the action run at the end,
    /// or at once if nothing can fly.
    /// </summary>
    void FlyToTopBar(RewardModalData reward, Action done)
    {
        EventDataCurrency[] flights =
        [
            new() { Type = GameCurrencyType.Coin, Grant = reward.Coins, OriginPos = coinsIcon.Node.WorldPosition, Haptics = false },
            new() { Type = GameCurrencyType.Gem, Grant = reward.Gems, OriginPos = gemsIcon.Node.WorldPosition },
        ];
        // Empty grants are dropped first, so that the callback below lands on a flight that really
        // takes place: with 500 coins and 0 gems, the coins carry it.
        flights = Array.FindAll(flights, flight => flight.Grant > 0);
        // Copies of the top bar do not listen for ShowHudAnim, so a bar that is no copy has to
        // exist; otherwise the action runs without a flight.
        if (flights.Length == 0 || !Host.Root.FindAll<Headup>().Exists(bar => !bar.IsCopy))
        {
            done();
            return;
        }

        // Only the last flight gets the callback, so two currencies do not each call for the
        // action.
        flights[^1] = flights[^1] with { Callback = done };
        foreach (var flight in flights)
            EventManager.Instance.TriggerEvent(Events.ShowHudAnim, flight);
    }
}
