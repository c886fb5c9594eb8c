namespace Vexla.Game.Platform;

/// <summary>Makes sockets that are not yet open.</summary>
public interface IWebSocketFactory
{
    IWebSocket Create(Uri address);
}
