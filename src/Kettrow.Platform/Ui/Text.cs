using Kettrow.Platform.Rendering;

namespace Kettrow.Platform.Ui;

/// <summary>UI text laid out in its box; <see cref="FontSize"/> is the line height in canvas units.</summary>
public sealed class Text : Graphic
{
    public string Content { get; set; } = string.Empty;

    public float FontSize { get; set; } = 36f;

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    public bool Bold { get; set; }
}
