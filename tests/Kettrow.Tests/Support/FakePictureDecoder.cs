using System.Buffers.Binary;
using Kettrow.Platform.Services;

namespace Kettrow.Tests.Support;

/// <summary>Reads a PNG file's size from its header and names a sprite for each picture it is handed.</summary>
public sealed class FakePictureDecoder : IPictureDecoder
{
    public List<PictureSprite> Decoded { get; } = [];

    /// <summary>The first bytes of a PNG file of the given size: signature and header chunk, enough for this decoder.</summary>
    public static byte[] Png(int width, int height)
    {
        var bytes = new byte[24];
        new byte[] { 137, 80, 78, 71, 13, 10, 26, 10, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }

    public PictureSprite? Decode(byte[] data)
    {
        if (data.Length < 24 || data[1] != 'P' || data[12] != 'I')
        {
            return null;
        }

        var picture = new PictureSprite("ad_picture_" + Decoded.Count, BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(20)));
        Decoded.Add(picture);
        return picture;
    }
}
