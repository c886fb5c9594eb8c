using System.Runtime;
using Vexla.Game.Foundation;

namespace Vexla.Desktop;

/// <summary>Does on other threads, behind the splash, what would otherwise slow the first frame that needs it.</summary>
public static class WarmUp
{
    public const string ProfileName = "startup.jitprofile";

    /// <summary>Has the runtime compile ahead whatever the previous run needed, and note what this one needs.</summary>
    /// <param name="profile">The file that holds what a run needed; a program that runs other code keeps a file of its own.</param>
    public static void Code(string dataDir, string profile = ProfileName)
    {
        // The runtime reads and writes the profile itself, following links and waiting on pipes, so clear its way first.
        try
        {
            DataFile.ClearWay(Path.Join(dataDir, profile));
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            return;
        }
        ProfileOptimization.SetProfileRoot(dataDir);
        ProfileOptimization.StartProfile(profile);
    }

    public static Task Art() => Assets.Warm("Art/Shell/", "Art/Effects/", "Art/Icons/");

    /// <summary>Waits for a warm-up to end, whatever became of it: the run is over, and a picture that failed is no news.</summary>
    public static void Finish(Task warmUp)
    {
        try
        {
            warmUp.Wait();
        }
        catch (AggregateException)
        {
        }
    }
}
