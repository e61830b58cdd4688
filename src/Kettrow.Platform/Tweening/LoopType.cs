namespace Kettrow.Platform.Tweening;

public enum LoopType
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart,

    /// <summary>Loops alternate forward and back; each leg counts as one loop.</summary>
    Yoyo,
}
