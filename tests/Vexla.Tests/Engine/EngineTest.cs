namespace Vexla.Tests.Engine;

/// <summary>A host with nothing of the game in it.</summary>
public abstract class EngineTest : IDisposable
{
    protected Host Host { get; } = new(new HostOptions());
    protected List<string> Log { get; } = [];

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected T Show<T>(T item) where T : INode => Host.Persistent.Add(item);

    protected void Run(float seconds)
    {
        for (var frames = Math.Round(seconds / 0.02); frames > 0; frames--)
            Host.Step(0.02f);
    }

    protected Action Note(string text) => () => Log.Add(text);

    /// <summary>Checks what has been logged since the last check.</summary>
    protected void Expect(params string[] expected)
    {
        Assert.Equal(expected, Log);
        Log.Clear();
    }
}
