namespace Vexla.Desktop;

/// <summary>Does on other threads, behind the splash, what would otherwise slow the first frame that needs it.</summary>
public static class WarmUp
{
    public static Task Start() => Assets.Warm("Art/Shell/", "Art/Effects/", "Art/Icons/");
}
