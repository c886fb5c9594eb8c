namespace Vexla.Game.Shell.Modals;

/// <summary>How a modal comes and goes.</summary>
public enum ModalStyle
{
    /// <summary>Springs in over a shade.</summary>
    Dialog,

    /// <summary>Appears and disappears at once, over a shade.</summary>
    FullScreen,

    /// <summary>Appears and disappears at once, with no shade: taps pass beside it and the back key does not close it.</summary>
    Floating,
}
