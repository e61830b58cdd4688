using System.Numerics;
using Raylib_cs;

namespace Kettrow.Desktop.Art;

/// <summary>
/// Where a rendered art lies in the atlas: its pixels, the point of them that is the centre of the art's box,
/// and the box size it was rendered at. An art that drew nothing has an empty source.
/// </summary>
public readonly record struct ArtPicture(Rectangle Source, Vector2 Centre, Vector2 RenderedSize)
{
    public bool IsEmpty => Source.Width <= 0f;
}
