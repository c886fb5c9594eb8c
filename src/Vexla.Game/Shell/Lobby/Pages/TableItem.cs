using Vexla.Game.Shell.Features;

namespace Vexla.Game.Shell.Lobby;

/// <summary>A page of the lobby, whose content slides in from below.</summary>
public abstract class TableItem : View, ILobbyPage
{
    /// <summary>The part that slides.</summary>
    protected Node Container { get; } = Layout.Layer();

    /// <summary>Fills the page; runs each time it is opened.</summary>
    public virtual void Initialize() { }

    /// <summary>Hangs what the page shows on its button of the bottom menu, once, as the lobby wakes.</summary>
    public virtual void Decorate(INode button) { }

    /// <summary>Hears, while the lobby is enabled, the requests that lead to the page; <paramref name="open"/> switches to it.</summary>
    public virtual void Listen(Component lobby, Action open) { }

    /// <summary>Opens the page at a tap on its button, through <paramref name="open"/>.</summary>
    public virtual void OpenFromMenu(Action open) => open();

    public virtual void Show()
    {
        Node.Active = true;
        Container.KillTweens();
        Container.Y = -Screen.Height / 2;
        Container.TweenY(0, 0.25f);
    }

    /// <summary>A whole-screen page, at first hidden: a titled banner, and the content in the room between it and the menu.</summary>
    protected Node Frame(Tone tone, string icon, string titleTag, INode content, INode? corner = null)
    {
        const float banner = 104;
        return Layout.Layer(
            Theme.Art("Shell/backdrop", Screen.Width, Screen.Height).Blocking(),
            Container.With(content.Fill(new Insets(20, banner + 20, 20, BottomMenu.Height + 44))),
            new Node("Banner",
                new Plate(tone) { Radius = 32, Lip = 9 }.Fill(new Insets(-4, -40, -4, 0)),
                Layout.Row(Theme.Icon(icon, 68), Theme.Title(titleTag).Within(380)).Gap(12).InReadingOrder().At(0, 4),
                corner?.Pin(Anchor.Right, -14, 4)).DockTop(banner).MirroredInReading()).Hidden();
    }
}
