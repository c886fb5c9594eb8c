/*
 * Presents the rewards of the current city without paying them; CityWelcomeScreen credits them
 * later. Init lays out one empty slot for each reward and starts a chain in which each reward,
 * once it has landed, launches the next. When none is left the tap prompt appears, and only then
 * does OnClickClose accept a tap. That tap advances the player's record through UpdateCity, whose
 * CityUpdated event makes the lobby hide this screen and open the welcome.
 */
using Vexla.Game.Account;
using Vexla.Game.Match.Results;

namespace Vexla.Game.City;

/// <summary>Celebrates a finished city: its rewards fly in one by one, and then a tap moves on to the next city.</summary>
public sealed class CityCompleteScreen : View
{
    const int RewardsPerRow = 3;

    readonly Label heading = Theme.Title("CITY_COMPLETE", TextSize.Huge);
    readonly Label cityName = Theme.Number(size: TextSize.Title);
    readonly Label tapToContinueText = Theme.Title("TAP_TO_CONTINUE", TextSize.Large);
    readonly Grid referencePoints = Layout.Grid(RewardsPerRow).InReadingOrder();
    readonly Node flying = Layout.Layer();
    readonly Particles confetti = new("Art/Effects/confetti")
    {
        Colors = Palette.Confetti,
        Rate = 26,
        Direction = (240, 300),
        Speed = (140, 280),
        Life = (2.5f, 4),
        Gravity = 60,
    };

    List<RewardFeedbackPlayer.Data> rewards = [];
    int index;
    /// <summary>
    /// True from Init until the accepted tap; it turns away both a repeated Init and a second tap.
    /// </summary>
    bool initialized;

    /// <summary>Starts the presentation, unless it is already on.</summary>
    public void Init()
    {
        if (initialized)
            return;

        initialized = true;
        ModalManager.Instance.CloseAllModals(excludeStubborn: true);
        AudioManager.Instance.PlayEffect(AudioClipNames.CityCompletion);
        this.FadeIn();
        heading.PopIn(0.5f);
        cityName.Text = Cities.NameOf(Cities.Current);
        // The prompt's visibility is also the gate that OnClickClose tests, so it must be hidden
        // before the rewards start.
        tapToContinueText.Hidden();

        (rewards, index) = (Cities.RewardsOf(Cities.Current), 0);
        // Old slots go first, so that the child at each index belongs to the reward at the same
        // index. The layout is then updated before the first reward is given a slot to fly to.
        referencePoints.Node.Clear();
        referencePoints.With(rewards.Select(_ => new RoundedRect(Palette.Slot.WithAlpha(0.6f), 28).Sized(184, 212)));
        Node.UpdateLayout();
        InstantiateNextReward();
    }

    public void OnClickClose()
    {
        if (!initialized || !tapToContinueText.Node.Active)
            return;

        // Reset before UpdateCity, which raises CityUpdated and so hands over to the next screen.
        initialized = false;
        flying.Clear();
        UserManager.Instance.UpdateCity();
    }

    protected override Node Build() => Layout.Layer(
        new RoundedRect(Palette.Shade) { BottomColor = Palette.Ink.WithAlpha(0.25f) }.DockTop(Screen.Height / 2),
        new RoundedRect(Palette.Ink.WithAlpha(0.25f)) { BottomColor = Palette.Ink }.DockBottom(Screen.Height / 2),
        Theme.Art("Effects/rays", 640).Faded(0.3f).At(0, 400).Spinning(),
        Theme.Icon("trophy", 130).At(0, 470),
        heading.At(0, 370),
        cityName.Colored(Tone.Yellow.Light).At(0, 305),
        Theme.Caption("CITY_REWARDS", TextSize.Large).At(0, -185),
        referencePoints.At(0, -330),
        flying,
        confetti.DockTop(0, -20),
        tapToContinueText.At(0, -490).Pulsing(),
        Theme.TapArea(OnClickClose));

    void InstantiateNextReward()
    {
        // With two rewards this method runs three times: for index 0, for index 1, and at 2 to
        // show the prompt. A city without rewards shows the prompt straight away.
        if (index >= rewards.Count)
        {
            tapToContinueText.SetActive(true);
            return;
        }

        var element = flying.Add(new RewardFeedbackPlayer { OnComplete = InstantiateNextReward });
        element.SetReward(rewards[index]);
        // The index moves on only after the reward and its slot are read, and before Play, whose
        // completion calls this method again.
        element.SetDestination(referencePoints.Node.Children[index++]);
        element.Play();
    }
}
