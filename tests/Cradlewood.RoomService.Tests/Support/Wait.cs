/*
 * Gives tests bounded waits that throw a TimeoutException naming what was awaited. UntilAsync
 * polls a condition, RetryAsync repeats a failing call, and the ForAsync overloads race a task
 * against a delay; without a timeout argument they use Default.
 */
namespace Cradlewood.RoomService.Tests.Support;

/// <summary>Waiting for a condition with a deadline, never for a fixed time.</summary>
internal static class Wait
{
    public static readonly TimeSpan Default = TimeSpan.FromSeconds(10);

    public static async Task UntilAsync(Func<bool> condition, string what, TimeSpan? timeout = null)
    {
        var deadline = DateTime.UtcNow + (timeout ?? Default);
        // The condition is checked before the deadline, so one that already holds passes even with
        // a zero timeout.
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
            {
                throw new TimeoutException("Timed out waiting for " + what);
            }
            await Task.Delay(10);
        }
    }

    /// <summary>Tries <paramref name="attempt"/> until it succeeds, that is until it throws no <typeparamref name="TException"/>.</summary>
    public static async Task<T> RetryAsync<T, TException>(Func<Task<T>> attempt, string what, TimeSpan? timeout = null)
        where TException : Exception
    {
        var deadline = DateTime.UtcNow + (timeout ?? Default);
        while (true)
        {
            try
            {
                // Awaited inside the try so that a failure of the returned task reaches the catch
                // clauses; other exception types pass straight through.
                return await attempt();
            }
            catch (TException) when (DateTime.UtcNow < deadline)
            {
                await Task.Delay(20);
            }
            catch (TException e)
            {
                throw new TimeoutException("Timed out waiting for " + what, e);
            }
        }
    }

    public static async Task<T> ForAsync<T>(Task<T> task, string what, TimeSpan? timeout = null)
    {
        var done = await Task.WhenAny(task, Task.Delay(timeout ?? Default));
        if (done != task)
        {
            throw new TimeoutException("Timed out waiting for " + what);
        }
        // The task has finished by now; awaiting it yields its result or rethrows its own
        // exception. A timeout above leaves the task running.
        return await task;
    }

    public static async Task ForAsync(Task task, string what, TimeSpan? timeout = null)
    {
        var done = await Task.WhenAny(task, Task.Delay(timeout ?? Default));
        if (done != task)
        {
            throw new TimeoutException("Timed out waiting for " + what);
        }
        await task;
    }
}
