using Xunit.Sdk;

namespace Kettrow.Tests.Support;

/// <summary>Runs work that might never end on another thread, so a hang fails the test instead of stopping the run.</summary>
public static class HangGuard
{
    /// <exception cref="XunitException">The work did not end within <paramref name="seconds"/>.</exception>
    public static async Task<T> Within<T>(Func<T> work, string what, int seconds = 20)
    {
        var task = Task.Run(work);
        if (await Task.WhenAny(task, Task.Delay(TimeSpan.FromSeconds(seconds))) != task)
        {
            throw new XunitException($"{what} never ended in {seconds} s.");
        }

        return await task;
    }
}
