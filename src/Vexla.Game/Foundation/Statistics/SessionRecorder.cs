namespace Vexla.Game.Foundation;

/// <summary>Starts the session-recording service.</summary>
public static class SessionRecorder
{
    public static void Init()
    {
        if (!Services.SessionRecording.IsRecording)
            Services.SessionRecording.Start(Services.Settings.SessionRecordingKey, Device.GetDeviceId());
    }
}
