using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Sound = Vexla.Engine.Audio.Sound;

namespace Vexla.Desktop;

/// <summary>Feeds the default audio output from a mixer, on the device's own thread.</summary>
sealed unsafe class AudioDevice : IDisposable
{
    // The native callback has no room for a context, and a process has only one device.
    static Mixer? source;

    readonly AudioStream stream = Raylib.LoadAudioStream(Sound.SampleRate, sampleSize: 32, channels: 1);

    AudioDevice(Mixer mixer)
    {
        source = mixer;
        mixer.HasDevice = true;
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
    }

    /// <summary>Null when the machine has no audio output; the game then runs silently.</summary>
    public static AudioDevice? Open(Mixer mixer)
    {
        QuietenAlsa();
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new AudioDevice(mixer) : null;
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    // While a device is looked for, ALSA prints a page of complaints about each one that is not there.
    static void QuietenAlsa()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
        }

        [UnmanagedCallersOnly]
        static void Ignore()
        { }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* buffer, uint frames) => source?.Render(new Span<float>(buffer, (int)frames));
}
