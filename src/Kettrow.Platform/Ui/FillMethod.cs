namespace Kettrow.Platform.Ui;

public enum FillMethod
{
    /// <summary>Fills from the left edge (or the right, with the origin at 1).</summary>
    Horizontal,

    /// <summary>Fills from the bottom edge (or the top, with the origin at 1).</summary>
    Vertical,
}
