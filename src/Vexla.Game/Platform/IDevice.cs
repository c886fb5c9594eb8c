namespace Vexla.Game.Platform;

/// <summary>The family of operating system. The numbers are the platform codes that the servers know.</summary>
public enum PlatformKind
{
    Other,
    Android,
    IOS,
}

/// <summary>Facts about the machine and the build, and the little of its hardware that the game drives.</summary>
public interface IDevice
{
    PlatformKind Kind { get; }
    bool IsDevBuild { get; }
    string AppVersion { get; }

    /// <summary>The same on every run; part of the key of every enciphered file.</summary>
    string UniqueId { get; }

    /// <summary>The system's language as a tag such as "fr" or "zh-Hant".</summary>
    string SystemLanguage { get; }

    /// <summary>The mobile network's upper-case country code; empty without one.</summary>
    string NetworkCountry { get; }

    /// <summary>Whether the internet may be reachable.</summary>
    bool IsOnline { get; }

    /// <summary>Whether the user has let the app use the microphone.</summary>
    bool MayRecordAudio { get; }

    /// <summary>0 when unknown.</summary>
    int MemoryMegabytes { get; }

    /// <summary>The Android SDK level; -1 when there is none.</summary>
    int SdkLevel { get; }

    /// <summary>The part of the screen that is free of cut-outs, in fractions of the screen.</summary>
    Rect SafeArea { get; }

    /// <summary>The share of the screen's height that an on-screen keyboard covers.</summary>
    float KeyboardCover(bool includeInputField);

    void Vibrate(int milliseconds);

    /// <summary>Hands back to the system the memory that the app no longer uses. The frames that follow may be slow.</summary>
    void ReleaseUnusedMemory();

    /// <summary>
    /// Asks that what the app makes from now on not be collected until it next hands back its unused memory, within a bound of the
    /// device's: a collection stops the app, and an arrival makes much that lives only a moment.
    /// </summary>
    void HoldCollections();
}
