using Kettrow.Platform.Services;

namespace Kettrow.Services;

/// <summary>The one time-out rule of every transfer the game waits on: a hung server must never hold its queue.</summary>
public static class HttpWait
{
    /// <summary>
    /// One frame's wait on <paramref name="transfer"/>: adds the frame's unscaled <paramref name="delta"/> to
    /// <paramref name="elapsed"/> and aborts the transfer (a failure) once it has gone <paramref name="timeOut"/>
    /// seconds unanswered; true on the frame it is aborted.
    /// </summary>
    public static bool TimedOut(IHttpTransfer transfer, ref float elapsed, float delta, float timeOut)
    {
        elapsed += delta;
        if (transfer.IsDone || elapsed < timeOut)
        {
            return false;
        }

        transfer.Abort();
        return true;
    }
}
