/*
 * Decodes a PNG into one packed number per pixel, so that a test can check colours by position.
 * Read walks the file's chunks, takes the size and channel count from the header, and gathers the
 * compressed data. It inflates that data in one go and hands the bytes to Unfilter, which rebuilds
 * each row from its neighbours with Paeth's help. Image kinds it does not handle end in
 * InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Kettrow.Tests.Support;

/// <summary>Reads 8-bit RGB or RGBA PNG files, enough to inspect the game's own screenshots.</summary>
internal sealed class PngImage
{
    private PngImage(int width, int height, uint[] pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Pixels as 0xRRGGBBAA, row by row from the top.</summary>
    public uint[] Pixels { get; }

    public static PngImage Read(string path)
    {
        byte[] file = File.ReadAllBytes(path);
        ReadOnlySpan<byte> signature = [137, 80, 78, 71, 13, 10, 26, 10];
        if (!file.AsSpan(0, 8).SequenceEqual(signature))
        {
            throw new InvalidDataException("not a PNG file");
        }

        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        int at = 8;
        // Stops at IEND, or when fewer than the 8 bytes of a chunk's length and type are left.
        while (at + 8 <= file.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                if (data[8] != 8 || data[12] != 0)
                {
                    throw new InvalidDataException("only 8-bit, non-interlaced images are read");
                }

                channels = data[9] switch
                {
                    2 => 3,
                    6 => 4,
                    _ => throw new InvalidDataException($"colour type {data[9]} is not read"),
                };
            }
            else if (type == "IDAT")
            {
                // One zlib stream may be split over several IDAT chunks, so the pieces are joined
                // in file order and inflated only after the loop.
                compressed.Write(data);
            }
            else if (type == "IEND")
            {
                break;
            }

            // Length, type and checksum take 4 bytes each, hence 12. A 13-byte IHDR at 8 puts the
            // next chunk at 33.
            at += 12 + length;
        }

        // Writing left the position at the end; without the rewind there would be nothing to
        // inflate.
        compressed.Position = 0;
        using var inflate = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflate.CopyTo(raw);
        return new PngImage(width, height, Unfilter(raw.ToArray(), width, height, channels));
    }

    private static uint[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        int stride = width * channels;
        // Starts as zeros, which is what the first row must see above it. The two buffers swap
        // after each row, and stale bytes in current are overwritten before left reads them.
        var previous = new byte[stride];
        var current = new byte[stride];
        var pixels = new uint[width * height];
        for (int y = 0; y < height; y++)
        {
            // Each row has one filter byte before its pixels: at width 2 in RGB the stride is 6,
            // so row 1 starts at 7.
            int rowStart = y * (stride + 1);
            byte filter = raw[rowStart];
            for (int x = 0; x < stride; x++)
            {
                int left = x >= channels ? current[x - channels] : 0;
                int up = previous[x];
                int upLeft = x >= channels ? previous[x - channels] : 0;
                int value = raw[rowStart + 1 + x];
                value += filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"filter {filter}"),
                };
                // Sums wrap modulo 256: raw 200 plus left 100 is 300, stored as 44.
                current[x] = (byte)value;
            }

            for (int x = 0; x < width; x++)
            {
                int p = x * channels;
                byte alpha = channels == 4 ? current[p + 3] : (byte)255;
                pixels[y * width + x] = (uint)(current[p] << 24 | current[p + 1] << 16 | current[p + 2] << 8 | alpha);
            }

            (previous, current) = (current, previous);
        }

        return pixels;
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, with ties going to a, then b. For 10, 20 and 12
    /// the estimate is 18, the distances are 8, 2 and 6, and b (20) wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
