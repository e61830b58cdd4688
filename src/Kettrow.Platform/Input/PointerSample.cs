using System.Numerics;

namespace Kettrow.Platform.Input;

/// <summary>One pointer as a back end sees it this frame, in canvas coordinates.</summary>
public readonly record struct PointerSample(int Id, Vector2 CanvasPosition, bool Down);
