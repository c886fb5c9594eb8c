namespace Vexla.Game.Networking;

/// <summary>How far the connection to the router has come.</summary>
public enum State
{
    /// <summary>No connection is wanted.</summary>
    None,

    /// <summary>An attempt is due.</summary>
    Connect,

    /// <summary>A socket is opening.</summary>
    Connecting,

    /// <summary>The socket is open and the join was sent.</summary>
    Connected,

    /// <summary>The router acknowledged the join; only now can messages be sent.</summary>
    Acked,
}
