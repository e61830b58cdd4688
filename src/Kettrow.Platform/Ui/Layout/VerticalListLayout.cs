namespace Kettrow.Platform.Ui.Layout;

/// <summary>Rows one under another at their own heights, <see cref="LayoutGroup.Spacing"/>.Y apart (the shop, quest and weapon lists).</summary>
public sealed class VerticalListLayout : LayoutGroup
{
    /// <summary>Stretches every row to the rect's width less the padding.</summary>
    public bool StretchWidth { get; set; }

    protected override float Place(List<RectTransform> children, float width)
    {
        var y = Padding;
        for (var i = 0; i < children.Count; i++)
        {
            var row = children[i];
            if (i > 0)
            {
                y += Spacing.Y;
            }

            PinTopLeft(row, Padding, y);
            if (StretchWidth)
            {
                row.SizeDelta = new System.Numerics.Vector2(Math.Max(0f, width - (2f * Padding)), row.SizeDelta.Y);
            }

            y += row.Size.Y * row.Scale.Y;
        }

        return y + Padding;
    }
}
