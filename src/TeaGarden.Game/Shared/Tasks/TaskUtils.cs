namespace TeaGarden.Game;

/// <summary>Waiting for conditions and flags, and turning a finished task into success or an exception.</summary>
public static class TaskUtils
{
    /// <summary>Polls a condition. Both times are in milliseconds; a timeout of 0 or less waits for ever.</summary>
    public static async Task WaitUntil(Func<bool> condition, int checkInterval, int timeout = -1)
    {
        ArgumentNullException.ThrowIfNull(condition);
        var clock = App.Current.Clock;
        var start = clock.GetUtcNow();
        while (!condition())
        {
            if (timeout > 0 && (clock.GetUtcNow() - start).TotalMilliseconds > timeout)
                throw new TimeoutException("The condition was not met within the specified timeout.");
            await Task.Delay(TimeSpan.FromMilliseconds(checkInterval), clock);
        }
    }

    /// <summary>A flag whose waiters resume after the code that sets it has returned, never in the middle of it.</summary>
    public static TaskCompletionSource<bool> CreateCompletionFlag() => new(TaskCreationOptions.RunContinuationsAsynchronously);

    public static Task<bool> UntilDone(this TaskCompletionSource<bool> flag) => flag.Task;

    public static bool IsError(this Task task) => !task.IsCompletedSuccessfully;

    /// <summary>Throws unless the task has succeeded; the task's own failure is the inner exception.</summary>
    public static void AssertSuccess(this Task task)
    {
        if (task.IsError())
            throw new InvalidOperationException($"task 실행에 실패했습니다.{task.Exception}", task.Exception?.InnerException);
    }

    /// <summary>Waits for a task to end in any way, without throwing, and hands it back to be examined.</summary>
    public static async Task<T> Ended<T>(this T task) where T : Task
    {
        await task.ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
        return task;
    }

    /// <summary>The task's value, or the failure of <see cref="AssertSuccess"/>.</summary>
    public static async Task<T> Asserted<T>(this Task<T> task)
    {
        (await task.Ended()).AssertSuccess();
        return await task;
    }
}
