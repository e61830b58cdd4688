namespace Kettrow.Platform;

/// <summary>An engine system that runs once a frame at its phase.</summary>
public interface IFrameSystem
{
    void Tick(Engine engine);
}
