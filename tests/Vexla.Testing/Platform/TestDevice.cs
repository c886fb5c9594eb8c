using Vexla.Game.Platform;

namespace Vexla.Testing.Platform;

/// <summary>An online Android phone running a release build, until a test says otherwise.</summary>
public sealed class TestDevice : IDevice
{
    public PlatformKind Kind { get; set; } = PlatformKind.Android;
    public bool IsDevBuild { get; set; }
    public string AppVersion { get; set; } = "1.0.0";
    public string UniqueId { get; set; } = "test-device";
    public string SystemLanguage { get; set; } = "en";
    public string NetworkCountry { get; set; } = "";
    public bool IsOnline { get; set; } = true;
    public int MemoryMegabytes { get; set; } = 8192;
    public bool MayRecordAudio { get; set; }

    public int SdkLevel { get; set; } = 34;
    public Rect SafeArea { get; set; } = new(Vector2.Zero, Vector2.One);
    public float KeyboardShare { get; set; }
    public List<int> Vibrations { get; } = [];

    public float KeyboardCover(bool includeInputField) => KeyboardShare;

    public void Vibrate(int milliseconds) => Vibrations.Add(milliseconds);

    /// <summary>How often the game has handed back its unused memory. Tests run many apps in one process, so nothing is collected.</summary>
    public int MemoryReleases { get; private set; }

    /// <summary>What handing back memory does beyond being counted, such as what the desktop does, for a probe of the real window.</summary>
    public Action? HandsBackMemory { get; set; }

    public void ReleaseUnusedMemory()
    {
        MemoryReleases++;
        HandsBackMemory?.Invoke();
    }

    /// <summary>How often the game has asked for collections to be held until memory is next handed back.</summary>
    public int CollectionHolds { get; private set; }

    /// <summary>What holding collections does beyond being counted, for a probe of the real window.</summary>
    public Action? HoldsCollections { get; set; }

    public void HoldCollections()
    {
        CollectionHolds++;
        HoldsCollections?.Invoke();
    }
}
