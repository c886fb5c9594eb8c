namespace Vexla.Game.Shell.Modals;

/// <summary>Hands a modal's answer on to code that takes it as a callback.</summary>
public static class ModalAnswers
{
    /// <summary>
    /// Runs <paramref name="use"/> with the answer, if one comes, at the moment the modal gives it; a failure in it is reported
    /// as any failure of game code is.
    /// </summary>
    public static void Then<TAnswer>(this Task<TAnswer?> answer, Action<TAnswer>? use) where TAnswer : class
    {
        if (use is null)
            return;
        var host = Host.Current;
        answer.ContinueWith(
            done =>
            {
                if (done.Result is { } value)
                    host.Guard(() => use(value));
            },
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }
}
