using System.Runtime;

namespace Vexla.Desktop;

/// <summary>Does on other threads, behind the splash, what would otherwise slow the first frame that needs it.</summary>
public static class WarmUp
{
    /// <summary>Has the runtime compile ahead whatever the previous run needed, and note what this one needs.</summary>
    public static void Code(string dataDir)
    {
        ProfileOptimization.SetProfileRoot(dataDir);
        ProfileOptimization.StartProfile("startup.jitprofile");
    }

    public static Task Art() => Assets.Warm("Art/Shell/", "Art/Effects/", "Art/Icons/");
}
