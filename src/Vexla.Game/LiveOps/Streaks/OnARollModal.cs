/*
 * Presents the on-a-roll event with its pitch, the player's standing and a play button. Initialize
 * sets the button from the event's status and redraws the standing, and it runs again at each
 * OnARollUpdate while the dialog listens. A click on play either asks for the home page or says
 * why the event cannot be played.
 */
using Vexla.Game.Account;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Widgets.Buttons;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;

namespace Vexla.Game.LiveOps.Streaks;

/// <summary>The on-a-roll event: how a streak pays, where the player stands, and the way back to a match.</summary>
[Modal(ModalNames.OnARollModal)]
public sealed class OnARollModal : BaseModal
{
    readonly ThemeButton playButton = Theme.Button(Tone.Green, "PLAY").Sized(300, 96);
    readonly ButtonToggler playToggler = new();
    readonly OnARollButton standing = new(asPage: true);

    public OnARollModal() => playButton.Clicked += OnClickPlay;

    public bool PlayEnabled => playToggler.ButtonEnabled;
    public OnARollButton Standing => standing;

    /// <summary>
    /// Without user data the event counts as locked.
    /// </summary>
    static FeatureEventStatus Status => UserManager.Instance.UserData?.GetFeatureEventStatusData(FeatureEventType.OnARoll).Status ?? FeatureEventStatus.Locked;

    public override void Initialize(ModalData? data)
    {
        var active = Status == FeatureEventStatus.Active;
        // Outside an active event the button looks disabled but keeps its click action, so that
        // OnClickPlay can explain why.
        playToggler.Toggle(active, noClickActionOnDisable: active);
        standing.Initialize();
    }

    protected override Node Build()
    {
        playButton.Having(playToggler);
        return Theme.Dialog("EVENT_ON_A_ROLL",
            Theme.Art("Catalog/on_a_roll", 300, 150),
            Theme.Body("EVENT_ON_A_ROLL_PITCH").Within(Dialog.ContentWidth - 40),
            standing,
            playButton).Closable(() => CloseModal(playSound: false));
    }

    protected override void OnEnable() => this.Listen(Events.OnARollUpdate, () => Initialize(null));

    void OnClickPlay()
    {
        // The status is read again at the click, because the event may have started or ended since
        // Initialize.
        switch (Status)
        {
            case FeatureEventStatus.Active:
                EventManager.Instance.TriggerEvent(Events.OnClickBottomMenuButton, new EventData<PageType>(PageType.HomePage));
                break;
            case FeatureEventStatus.Inactive:
                ModalManager.Instance.OpenFloatMessage("EVENT_IS_INACTIVE");
                break;
            default:
                ModalManager.Instance.OpenFloatMessage("EVENT_IS_LOCKED");
                break;
        }
    }
}
