using Vexla.Game.Platform;

namespace Vexla.Testing;

public sealed partial class TestApp
{
    Func<bool>? killWhen;

    /// <summary>
    /// Runs <paramref name="meanwhile"/>, then frames, until <paramref name="happened"/> holds, and kills the app in the frame
    /// that brought it about, after it took in what it received and before it wrote any of it down: the data folder and the
    /// store's open transactions are put back as they stood when that frame began, while the router keeps whatever it did.
    /// The app is started again; no frame of the new run has run yet.
    /// </summary>
    public void KillBeforeItsSave(Func<bool> happened, Action? meanwhile = null, float limit = 10)
    {
        if (happened())
            throw Failure("The moment to kill the app at has passed already");

        killWhen = happened;
        try
        {
            meanwhile?.Invoke();
            for (var frames = (int)(limit / FrameSeconds); frames > 0; frames--)
                Step();
        }
        catch (Killed)
        {
            return;
        }
        finally
        {
            killWhen = null;
        }
        throw Failure($"After {limit} s, still not the moment to kill the app at");
    }

    void KillBackTo(Kept before)
    {
        killWhen = null;
        var between = BetweenRuns;
        BetweenRuns = () =>
        {
            before.PutBack(this);
            between?.Invoke();
        };
        try
        {
            Restart(killed: true);
        }
        finally
        {
            BetweenRuns = between;
        }

        // Whoever was stepping the old run stops here.
        throw new Killed();
    }

    sealed class Killed : Exception;

    /// <summary>What a kill leaves: the files of the data folder and the transactions that the store holds open.</summary>
    sealed class Kept(TestApp app)
    {
        readonly Dictionary<string, byte[]> files =
            Directory.GetFiles(app.DataDir, "*", SearchOption.AllDirectories).ToDictionary(path => path, File.ReadAllBytes);

        readonly List<PurchaseRecord> open = [.. app.Platform.Store.OpenTransactions];

        public void PutBack(TestApp app)
        {
            foreach (var path in Directory.GetFiles(app.DataDir, "*", SearchOption.AllDirectories).Where(path => !files.ContainsKey(path)))
                File.Delete(path);
            foreach (var (path, bytes) in files)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllBytes(path, bytes);
            }
            app.Platform.Store.OpenTransactions.Clear();
            app.Platform.Store.OpenTransactions.AddRange(open);
        }
    }
}
