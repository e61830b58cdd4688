using System.Numerics;
using Kettrow.Platform.Input;

namespace Kettrow.Tests.Road;

/// <summary>
/// The road's player: taps on canvas points between levels, and a bot's keys while it holds the level. Taps
/// go down on the next frame and up two frames later, so every button sees a whole press.
/// </summary>
public sealed class RoadInput : IInputBackend
{
    private const int PointerId = 0;
    private const int HoldFrames = 2;

    private readonly ScriptedInput _taps = new();
    private Vector2? _pending;
    private int _releaseAt = -1;

    /// <summary>The frame whose input was read last.</summary>
    public int Frame { get; private set; }

    /// <summary>While set, the bot's keys are the input; taps wait.</summary>
    public IInputBackend? Bot { get; set; }

    /// <summary>No tap is pending or held.</summary>
    public bool Idle => _pending == null && _releaseAt < 0;

    public void Tap(Vector2 canvas)
    {
        if (!Idle)
        {
            throw new InvalidOperationException("A tap is still under way.");
        }

        _pending = canvas;
    }

    public void Poll(InputState state)
    {
        Frame++;
        if (Bot != null)
        {
            Bot.Poll(state);
            return;
        }

        if (_pending is Vector2 at)
        {
            _taps.Press(PointerId, at);
            _pending = null;
            _releaseAt = Frame + HoldFrames;
        }
        else if (Frame == _releaseAt)
        {
            _taps.Release(PointerId);
            _releaseAt = -1;
        }

        _taps.Poll(state);
    }
}
