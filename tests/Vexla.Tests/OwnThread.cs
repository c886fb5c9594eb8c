namespace Vexla.Tests;

/// <summary>
/// Runs a read that must not hang (a pipe where a file belongs blocks its open for ever) on a thread of its own, so that a
/// busy thread pool cannot make it look hung, and gives up on it after a while.
/// </summary>
static class OwnThread
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public static Task<T> Within<T>(Func<T> read) =>
        Task.Factory.StartNew(read, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default).WaitAsync(Patience);
}
