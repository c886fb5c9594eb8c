namespace Vexla.Game.Platform;

/// <summary>The service that records play sessions for analysis.</summary>
public interface ISessionRecording
{
    bool IsRecording { get; }

    /// <summary>Starts recording a new session.</summary>
    void Start(string apiKey, string userId);
}
