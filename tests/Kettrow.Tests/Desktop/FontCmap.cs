/*
 * Reads just enough of a TrueType file to list the code points that lead to a real glyph. Read
 * finds the character map in the table directory, ReadCmap walks its subtables, and Format4 and
 * Format12 add to one shared set, so the result is the union of the subtables read. Numbers in the
 * file are big-endian.
 */
using System.Buffers.Binary;

namespace Kettrow.Tests.Desktop;

/// <summary>The characters a TrueType file maps to a glyph, read from its Unicode character map.</summary>
public static class FontCmap
{
    public static HashSet<int> Read(string path)
    {
        var data = File.ReadAllBytes(path);
        int tables = U16(data, 4);
        for (int t = 0; t < tables; t++)
        {
            // The directory follows a 12-byte header in 16-byte records, so record 2 starts at
            // byte 44. The tag comes first and the table's offset 8 bytes in.
            int record = 12 + (16 * t);
            if (System.Text.Encoding.ASCII.GetString(data, record, 4) == "cmap")
            {
                return ReadCmap(data, (int)U32(data, record + 8));
            }
        }

        throw new InvalidDataException(path + " has no character map");
    }

    private static HashSet<int> ReadCmap(byte[] data, int cmap)
    {
        var mapped = new HashSet<int>();
        int subtables = U16(data, cmap + 2);
        for (int s = 0; s < subtables; s++)
        {
            int record = cmap + 4 + (8 * s);
            int platform = U16(data, record);
            // Subtable offsets count from the start of the character map, not of the file.
            int at = cmap + (int)U32(data, record + 4);
            // Platforms 0 (Unicode) and 3 (Windows) are read; Macintosh subtables, platform 1, use
            // other character codes.
            if (platform is 0 or 3)
            {
                // Other formats are passed over without an error, so a font with only those gives
                // an empty set.
                switch (U16(data, at))
                {
                    case 4:
                        Format4(data, at, mapped);
                        break;
                    case 12:
                        Format12(data, at, mapped);
                        break;
                }
            }
        }

        return mapped;
    }

    private static void Format4(byte[] data, int at, HashSet<int> mapped)
    {
        // The field holds twice the segment count: 8 means 4 segments, with ends at 14 and starts
        // at 14 + 8 + 2 = 24, past a padding word.
        int segments = U16(data, at + 6) / 2;
        int ends = at + 14;
        int starts = ends + (2 * segments) + 2;
        int deltas = starts + (2 * segments);
        int offsets = deltas + (2 * segments);
        for (int i = 0; i < segments; i++)
        {
            int end = U16(data, ends + (2 * i));
            int start = U16(data, starts + (2 * i));
            int delta = (short)U16(data, deltas + (2 * i));
            int offsetAt = offsets + (2 * i);
            int offset = U16(data, offsetAt);
            // 0xFFFF closes the last segment and is not a character.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                // With offset 0 the glyph is the character plus delta, modulo 65536: 0x41 with
                // delta -29 gives 36. Otherwise the offset counts bytes from its own position in
                // the file.
                int glyph = offset == 0 ? (c + delta) & 0xFFFF : U16(data, offsetAt + offset + (2 * (c - start)));
                // A 0 from the glyph array means no glyph; adding delta would make it look like
                // one.
                if (offset != 0 && glyph != 0)
                {
                    glyph = (glyph + delta) & 0xFFFF;
                }

                if (glyph != 0)
                {
                    mapped.Add(c);
                }
            }
        }
    }

    private static void Format12(byte[] data, int at, HashSet<int> mapped)
    {
        long groups = U32(data, at + 12);
        for (long g = 0; g < groups; g++)
        {
            int group = at + 16 + (int)(12 * g);
            long start = U32(data, group);
            long end = U32(data, group + 4);
            long glyph = U32(data, group + 8);
            for (long c = start; c <= end; c++)
            {
                // Glyphs rise in step with characters, so a group starting at glyph 0 loses only
                // its first character.
                if (glyph + (c - start) != 0)
                {
                    mapped.Add((int)c);
                }
            }
        }
    }

    private static int U16(byte[] data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at));

    private static long U32(byte[] data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at));
}
