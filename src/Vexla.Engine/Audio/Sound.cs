namespace Vexla.Engine.Audio;

/// <summary>A mono clip whose samples are made once, off the main thread, when they are first needed.</summary>
public sealed class Sound(string name, Func<float[]> synthesise)
{
    public const int SampleRate = 44100;

    readonly Lazy<Task<float[]>> making = new(() => Task.Run(synthesise));

    public string Name => name;

    /// <summary>The samples, or null while they are still being made.</summary>
    internal float[]? Samples => making.Value.IsCompletedSuccessfully ? making.Value.Result : null;

    /// <summary>Starts making the samples ahead of their first use.</summary>
    public Task<float[]> Prepare() => making.Value;
}
