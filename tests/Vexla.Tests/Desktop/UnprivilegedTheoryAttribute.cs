using Vexla.Testing.RealWindow;

namespace Vexla.Tests.Desktop;

/// <summary>A theory that runs the game as an unprivileged user, skipped with the reason where this machine cannot.</summary>
public sealed class UnprivilegedTheoryAttribute : TheoryAttribute
{
    public UnprivilegedTheoryAttribute() => Skip = GameProcess.WhyNotUnprivileged();
}
