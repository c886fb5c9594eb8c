/*
 * Bridges two cities in two taps, with the old banner's visibility as the only record of which
 * step is showing. Init expects the player's record to be on the new city already; it pays the old
 * city's rewards and shows the farewell. The first tap lays out the new city under a white flash
 * and plays its greeting. The second runs the callback, through which the lobby restores its own
 * controls, and hides the screen.
 */
using System.Globalization;
using Vexla.Game.Account;
using Vexla.Game.Match.Results;
using Vexla.Protocol.Config;

namespace Vexla.Game.City;

/// <summary>Pays the finished city's rewards and says farewell to it; a tap then unveils the next city, and another closes.</summary>
public sealed class CityWelcomeScreen : View
{
    const string OldCityEntry = "oldCityEntry";
    const string NewCityEntry = "newCityEntry";

    readonly Label oldCityNameTxt = Theme.Number(size: TextSize.Huge);
    readonly Label newCityNameTxt = Theme.Number(size: TextSize.Huge);
    readonly RoundedRect flash = new(Color.White);
    readonly Animator animator = new();
    readonly Node oldCityObj;
    readonly Node newCityObj;
    CityHandler? cityHandler;
    Action? call;

    public CityWelcomeScreen()
    {
        oldCityObj = Banner(Tone.Violet, "CITY_FAREWELL", oldCityNameTxt);
        newCityObj = Banner(Tone.Green, "CITY_WELCOME", newCityNameTxt);
    }

    /// <summary>Call once the player's record has moved on from the city <paramref name="oldID"/>.</summary>
    public void Init(int oldID, CityHandler handler, Action callback)
    {
        ModalManager.Instance.CloseAllModals(excludeStubborn: true);
        (cityHandler, call) = (handler, callback);
        var oldCity = Cities.Get(oldID);
        // Pays at once, without waiting for a tap. Each call of Init pays again, so it must run
        // once for each move to a new city.
        Credit(oldCity);
        oldCityNameTxt.Text = Cities.NameOf(oldCity);
        oldCityObj.Active = true;
        newCityObj.Active = false;
        animator.Play(OldCityEntry);
    }

    public void OnClick()
    {
        // The old banner is inactive only after the first tap, so this is the closing tap.
        if (!oldCityObj.Active)
        {
            call?.Invoke();
            this.Hidden();
            return;
        }

        oldCityObj.Active = false;
        newCityObj.Active = true;
        newCityNameTxt.Text = Cities.NameOf(Cities.Current);
        // The city is swapped just as the flash starts from full white, which covers the change.
        cityHandler?.InitCity();
        AudioManager.Instance.PlayEffect(AudioClipNames.Swoosh);
        animator.Play(NewCityEntry);
    }

    protected override Node Build()
    {
        // Holds the flash at zero, as the white layer fills the screen and would hide the old
        // city.
        animator.Add(OldCityEntry, 0.45f, t => Pose(oldCityObj, t, whiteness: 0));
        // The banner waits until 0.4 of the clip, 0.36 seconds in, when the flash has faded to
        // 0.6; it then grows while the rest of the white clears.
        animator.Add(NewCityEntry, 0.9f, t => Pose(newCityObj, Curve.Between(t, 0.4f, 1), whiteness: 1 - t));
        var hint = Theme.Title("TAP_TO_CONTINUE", TextSize.Large).At(0, -490).Pulsing();
        return Layout.Layer(flash.Fill(), oldCityObj, newCityObj, hint, Theme.TapArea(OnClick)).Having(animator);
    }

    static Node Banner(Tone tone, string greetingTag, Label name) =>
        Layout.Box(560, 170, Theme.Title(greetingTag, TextSize.Large).At(0, 46), name.Within(520).At(0, -14))
            .Having(new Plate(tone) { Radius = 36, Lip = 10, Outline = 4, HasGloss = true })
            .At(0, 430);

    static void Credit(CityConfig city)
    {
        var account = UserManager.Instance;
        var (coins, pips) = (0L, 0L);
        // RewardsOf yields coins, pips and gems and drops zero amounts, so the last branch
        // receives gems.
        foreach (var (id, quantity) in Cities.RewardsOf(city))
        {
            if (id == RewardFeedbackPlayer.Coins)
                account.AddCoins(coins = quantity);
            else if (id == RewardFeedbackPlayer.Pips)
                account.AddPips(pips = quantity);
            else
                account.AddGems(quantity);
        }

        // Logged after the loop, so the coin balance already includes the payout. A city paying
        // 500 coins and 3 gems logs 500 coins and "0" pips.
        StatLogger.Instance.LogEconomyEvent("city_complete", coins, pips.ToString(CultureInfo.InvariantCulture), account.User.Coins,
            city.Id.ToString(CultureInfo.InvariantCulture), KXTime.GetTimeNowUTC());
    }

    void Pose(Node banner, float t, float whiteness)
    {
        banner.Scaled(Ease.OutBack.At(t));
        flash.Faded(whiteness);
    }
}
