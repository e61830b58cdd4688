using System.Numerics;

namespace Kettrow.Platform.Input;

/// <summary>A tracked pointer (the mouse, or one touch) with this frame's edges.</summary>
public sealed class Pointer
{
    internal Pointer(int id) => Id = id;

    public int Id { get; }

    /// <summary>Position on the 1920x1080 UI canvas, origin top-left, y down.</summary>
    public Vector2 CanvasPosition { get; internal set; }

    /// <summary>Position in world units through the main camera, y up.</summary>
    public Vector2 WorldPosition { get; internal set; }

    /// <summary>Canvas position when it went down; stays after release for drag distance checks.</summary>
    public Vector2 PressCanvasPosition { get; internal set; }

    public bool Held { get; internal set; }

    public bool WentDown { get; internal set; }

    public bool WentUp { get; internal set; }

    /// <summary>Canvas movement since last frame.</summary>
    public Vector2 Delta { get; internal set; }
}
