using System.Numerics;

namespace Kettrow.Platform.Ui.Layout;

/// <summary>Cells of one size in rows, left to right then top to bottom; <see cref="Columns"/> 0 fits as many as the width holds.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    /// <summary>Cells per row; 0 (the default) fits as many as the rect's width holds, at least one.</summary>
    public int Columns { get; set; }

    /// <summary>Cells per row as the last layout used them.</summary>
    public int ColumnsUsed { get; private set; }

    protected override float Place(List<RectTransform> children, float width)
    {
        var columns = Columns > 0
            ? Columns
            : Math.Max(1, (int)MathF.Floor((width - (2f * Padding) + Spacing.X) / (CellSize.X + Spacing.X)));
        ColumnsUsed = columns;
        for (var i = 0; i < children.Count; i++)
        {
            var cell = children[i];
            var column = i % columns;
            var row = i / columns;
            cell.SizeDelta = CellSize;
            PinTopLeft(cell, Padding + (column * (CellSize.X + Spacing.X)), Padding + (row * (CellSize.Y + Spacing.Y)));
        }

        var rows = (children.Count + columns - 1) / columns;
        return (2f * Padding) + (rows * CellSize.Y) + (Math.Max(0, rows - 1) * Spacing.Y);
    }
}
