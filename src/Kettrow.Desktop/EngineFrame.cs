/*
 * Adapts the engine to the host's frame loop. Each step refreshes the letterbox, moves any stepped
 * clock, runs the engine, then updates audio. Drawing happens inside the engine's step, through
 * the hook set at construction.
 */
using Kettrow.Platform;
using Kettrow.Platform.Audio;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Services;

namespace Kettrow.Desktop;

/// <summary>Runs the engine's frame step in the window; the engine calls back into the renderer to draw.</summary>
public sealed class EngineFrame : IGameFrame
{
    private readonly Engine _engine;
    private readonly Renderer _renderer;
    private readonly IAudioBackend _audio;
    private readonly IDeviceBackend _device;
    private readonly RaylibInputBackend _input;
    private readonly Display _display;

    public EngineFrame(Engine engine, Renderer renderer, IAudioBackend audio, IDeviceBackend device, RaylibInputBackend input)
    {
        _engine = engine;
        _renderer = renderer;
        _audio = audio;
        _device = device;
        _input = input;
        _display = Display.Of(engine);
        // Step never calls the renderer itself; without this hook its frames would go undrawn.
        engine.DrawHook = renderer.Draw;
    }

    /// <summary>The --fixed-step run's clock, moved on with every step.</summary>
    public SteppedClock? Clock { get; init; }

    public int TargetFrameRate => _engine.Time.TargetFrameRate;

    public bool QuitRequested => _engine.QuitRequested || _device.QuitRequested;

    public void Step(float realDeltaSeconds)
    {
        // Read once, so display and input share one letterbox even if the window is resized.
        Letterbox box = DesktopHost.CurrentLetterbox();
        _display.Letterbox = box;
        _input.Letterbox = box;
        // Goes before the engine, so this frame already sees the advanced time; skipped when no
        // clock was given.
        Clock?.Step();
        _engine.Step(realDeltaSeconds);
        _audio.Update();
    }

    public void Draw() => _renderer.Draw();
}
