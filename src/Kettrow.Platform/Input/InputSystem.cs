using Kettrow.Platform.Rendering;

namespace Kettrow.Platform.Input;

/// <summary>Polls the back end at the start of each frame and maps pointers to the world through the main camera.</summary>
public sealed class InputSystem : IFrameSystem
{
    public InputSystem(IInputBackend backend, InputState? state = null)
    {
        Backend = backend;
        State = state ?? new InputState();
        State.CanvasToWorld = canvas => Camera.Main?.CanvasToWorld(canvas) ?? canvas;
    }

    public IInputBackend Backend { get; }

    public InputState State { get; }

    /// <summary>Adds the system to the engine and makes its state findable as a service.</summary>
    public static InputSystem Install(Engine engine, IInputBackend backend)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var system = new InputSystem(backend);
        engine.AddSystem(FramePhase.Input, system);
        engine.Services.Set(system.State);
        return system;
    }

    public void Tick(Engine engine) => Backend.Poll(State);
}
