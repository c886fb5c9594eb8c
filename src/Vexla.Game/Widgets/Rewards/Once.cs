namespace Vexla.Game.Widgets.Rewards;

/// <summary>A completion that several roads lead to, of which only the first runs it.</summary>
public sealed class Once(Action? action)
{
    Action? pending = action;

    public void Run()
    {
        (var due, pending) = (pending, null);
        due?.Invoke();
    }
}
