using Kettrow.Platform.Rendering;

namespace Kettrow.Platform.Ui;

/// <summary>UI text laid out in its box; <see cref="FontSize"/> is the line height in canvas units.</summary>
public sealed class Text : Graphic
{
    public string Content { get; set; } = string.Empty;

    public float FontSize { get; set; } = 36f;

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    public bool Bold { get; set; }

    /// <summary>When on, the renderer shrinks or grows the size within [<see cref="MinSize"/>, <see cref="MaxSize"/>] so the text fits its box.</summary>
    public bool BestFit { get; set; }

    public float MinSize { get; set; } = 10f;

    public float MaxSize { get; set; } = 40f;
}
