/*
 * Lays out the top bar of a watching user and passes spectator changes on to the strip inside it.
 * Both the close button and the RemoveSpectator event quit through OnClickClose, which then
 * disables the button. It becomes usable again when RemoveSpectateEvent is raised or the view is
 * enabled anew.
 */
using Vexla.Protocol.Rooms;

namespace Vexla.Game.Match.Spectators;

/// <summary>What a watching user has in place of a seat's controls: the other spectators, and a way out.</summary>
public sealed class SpectatorScreen : View
{
    readonly SpectatorView spectatorView = new();
    readonly ThemeButton closeBtn;

    public SpectatorScreen() => closeBtn = Theme.CloseButton(OnClickClose);

    public void Init(IReadOnlyList<Spectator>? spectators)
    {
        // A null or empty list leaves the strip as it stood; passed on, it would free every slot
        // and set the count to 0.
        if (spectators is { Count: > 0 })
            spectatorView.Init(spectators);
    }

    public void AddSpectator(Spectator? spectator) => spectatorView.AddSpectator(spectator);

    public void RemoveSpectator(Spectator? spectator) => spectatorView.RemoveSpectator(spectator?.UserId);

    public void OnClickClose()
    {
        GameManager.Instance.GameQuit();
        closeBtn.Interactable = false;
    }

    protected override Node Build() =>
        Layout.Row(Theme.Title("SPECTATING", TextSize.Large).Within(240), Layout.Spring(), spectatorView, closeBtn)
            .Padded(new Insets(26, 0, 16, 7)).Sized(Screen.Width - 24, 96)
            .Having(Theme.Panel(Tone.Night)).Pin(Anchor.Top, 0, -8).Blocking();

    protected override void OnEnable()
    {
        this.Listen(Events.RemoveSpectateEvent, () => closeBtn.Interactable = true);
        this.Listen(Events.RemoveSpectator, OnClickClose);
        closeBtn.Interactable = true;
    }
}
