namespace Kettrow.Platform.Services;

/// <summary>One HTTP transfer, polled from the main thread.</summary>
public interface IHttpTransfer
{
    /// <summary>Set once the transfer has ended: answered, failed or aborted.</summary>
    bool IsDone { get; }

    /// <summary>Why the transfer failed (an error status included); null or empty while running or on success.</summary>
    string? Error { get; }

    /// <summary>The body received, as UTF-8 text; empty until done.</summary>
    string Text { get; }

    /// <summary>The body received; empty until done.</summary>
    byte[] Data { get; }

    /// <summary>Ends a running transfer as failed; nothing on one that has ended.</summary>
    void Abort();
}
