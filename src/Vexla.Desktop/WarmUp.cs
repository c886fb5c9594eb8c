using System.Runtime;
using Vexla.Game.Foundation;

namespace Vexla.Desktop;

/// <summary>Does on other threads, behind the splash, what would otherwise slow the first frame that needs it.</summary>
public static class WarmUp
{
    public const string ProfileName = "startup.jitprofile";

    /// <summary>Has the runtime compile ahead whatever the previous run needed, and note what this one needs.</summary>
    public static void Code(string dataDir)
    {
        // The runtime reads and writes the profile itself, following links and waiting on pipes, so clear its way first.
        try
        {
            DataFile.ClearWay(Path.Join(dataDir, ProfileName));
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            return;
        }
        ProfileOptimization.SetProfileRoot(dataDir);
        ProfileOptimization.StartProfile(ProfileName);
    }

    public static Task Art() => Assets.Warm("Art/Shell/", "Art/Effects/", "Art/Icons/");
}
