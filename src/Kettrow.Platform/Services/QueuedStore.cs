namespace Kettrow.Platform.Services;

/// <summary>
/// A purchasing service that answers from the engine's frame loop: each reply waits for the next frame's
/// input step, so callers never see an event inside their own call.
/// </summary>
public abstract class QueuedStore : IStorePurchasing, IFrameSystem
{
    private readonly Queue<Action> _replies = new();

    public event Action<StorePurchase>? Completed;

    public event Action<StorePurchase, string>? Failed;

    public event Action? RestoreCompleted;

    public event Action? RestoreFailed;

    /// <summary>Replies waiting for the next frame.</summary>
    public int Pending => _replies.Count;

    /// <summary>Makes this the engine's purchasing service and lets it answer from the frame loop.</summary>
    public void Install(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Services.Set<IStorePurchasing>(this);
        engine.AddSystem(FramePhase.Input, this);
    }

    public abstract void Buy(string catalogueName);

    public abstract void Restore();

    /// <summary>Delivers the replies queued before this frame; one queued while delivering waits a frame more.</summary>
    public void Tick(Engine engine)
    {
        for (var n = _replies.Count; n > 0; n--)
        {
            _replies.Dequeue()();
        }
    }

    protected void Post(Action reply) => _replies.Enqueue(reply);

    protected void PostCompleted(StorePurchase product) => Post(() => Completed?.Invoke(product));

    protected void PostFailed(StorePurchase product, string reason) => Post(() => Failed?.Invoke(product, reason));

    protected void PostRestoreCompleted() => Post(() => RestoreCompleted?.Invoke());

    protected void PostRestoreFailed() => Post(() => RestoreFailed?.Invoke());
}
