using Vexla.Engine;
using Vexla.Game.Platform;

namespace Vexla.Desktop.Platform;

/// <summary>Makes real sockets whose events run on the current host's main thread.</summary>
public sealed class DesktopWebSocketFactory : IWebSocketFactory
{
    public IWebSocket Create(Uri address) => new DesktopWebSocket(address, Host.Current.Post);
}
