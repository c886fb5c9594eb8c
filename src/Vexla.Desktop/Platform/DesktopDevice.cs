using System.Globalization;
using System.Net.NetworkInformation;
using Vexla.Game.Foundation;
using Vexla.Game.Platform;

namespace Vexla.Desktop.Platform;

/// <summary>A desktop computer, which presents itself to the game and its servers as an Android device.</summary>
sealed class DesktopDevice(string dataDir) : IDevice
{
    public PlatformKind Kind => PlatformKind.Android;

#if DEBUG
    public bool IsDevBuild => true;
#else
    public bool IsDevBuild => false;
#endif

    public string AppVersion => typeof(DesktopDevice).Assembly.GetName().Version!.ToString(3);
    public string UniqueId { get; } = DeviceId.ReadOrMake(dataDir);
    public string SystemLanguage => CultureInfo.CurrentUICulture.Name;
    public string NetworkCountry => "";
    public int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);
    public bool MayRecordAudio => false;

    public int SdkLevel => -1;
    public Rect SafeArea => new(Vector2.Zero, Vector2.One);

    // A router on this very machine can be reached with no network at all.
    public bool IsOnline =>
        Services.Settings.RouterHost is "localhost" or "127.0.0.1" or "[::1]" || NetworkInterface.GetIsNetworkAvailable();

    public float KeyboardCover(bool includeInputField) => 0;

    public void Vibrate(int milliseconds)
    {
        // A desktop has nothing to vibrate.
    }

    public void ReleaseUnusedMemory() => UnusedMemory.Ask();

    public void HoldCollections() => UnusedMemory.Hold();
}
