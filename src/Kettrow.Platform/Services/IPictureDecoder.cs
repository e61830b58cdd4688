namespace Kettrow.Platform.Services;

/// <summary>Turns downloaded picture files into sprites the renderer can draw.</summary>
public interface IPictureDecoder
{
    /// <summary>The picture as a sprite of its own size, or null when the bytes are no picture this decoder reads.</summary>
    PictureSprite? Decode(byte[] data);
}
