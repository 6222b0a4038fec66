/*
 * Reads a TrueType font held in memory as big-endian bytes, without touching glyph outlines. Both
 * entry points start from the table directory, a 12-byte header followed by 16-byte records, and
 * jump to a table by the file offset in its record. Metrics then picks three numbers out of two
 * tables, while Codepoints walks the cmap subtables and lets the format readers add to one sorted
 * set.
 */
using System.Buffers.Binary;

namespace Pinworks.Desktop;

/// <summary>Reads which codepoints a TrueType file maps (its 'cmap' table, formats 4 and 12), so the
/// atlas holds exactly the glyphs the font has.</summary>
static class TrueTypeCmap
{
    /// <summary>Units per em and the line's ascender and descender (descender negative), from 'head' and 'hhea'.</summary>
    public static (int UnitsPerEm, int Ascender, int Descender) Metrics(byte[] font)
    {
        int head = Table(font, "head"), hhea = Table(font, "hhea");
        // If either table is missing, a plausible 1000-unit em is returned, so callers get usable
        // proportions instead of an error.
        if (head < 0 || hhea < 0) return (1000, 800, -200);
        return (BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(head + 18)),
                BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(hhea + 4)),
                BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(hhea + 6)));
    }

    static int Table(byte[] font, string tag)
    {
        int numTables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (int i = 0; i < numTables; i++)
        {
            var rec = font.AsSpan(12 + i * 16);
            if (rec[0] == tag[0] && rec[1] == tag[1] && rec[2] == tag[2] && rec[3] == tag[3]) return (int)BinaryPrimitives.ReadUInt32BigEndian(rec[8..]);
        }
        return -1;
    }

    public static int[] Codepoints(byte[] font)
    {
        // Subtables often map the same characters; the set drops the duplicates and gives the
        // result in ascending order.
        var set = new SortedSet<int>();
        int numTables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        int cmap = -1;
        for (int i = 0; i < numTables; i++)
        {
            var rec = font.AsSpan(12 + i * 16);
            if (rec[0] == 'c' && rec[1] == 'm' && rec[2] == 'a' && rec[3] == 'p') { cmap = (int)BinaryPrimitives.ReadUInt32BigEndian(rec[8..]); break; }
        }
        if (cmap < 0) return Array.Empty<int>();
        int count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(cmap + 2));
        for (int i = 0; i < count; i++)
        {
            var rec = font.AsSpan(cmap + 4 + i * 8);
            // Subtable offsets count from the start of the cmap table, not of the file. Formats
            // other than 4 and 12 are passed over.
            int offset = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(rec[4..]);
            int format = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(offset));
            if (format == 4) ReadFormat4(font, offset, set);
            else if (format == 12) ReadFormat12(font, offset, set);
        }
        return set.ToArray();
    }

    static void ReadFormat4(byte[] f, int o, SortedSet<int> set)
    {
        int segX2 = BinaryPrimitives.ReadUInt16BigEndian(f.AsSpan(o + 6));
        // The start codes follow the end codes after a two-byte pad, hence the extra 2.
        int ends = o + 14, starts = ends + segX2 + 2;
        for (int s = 0; s < segX2 / 2; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(f.AsSpan(ends + s * 2));
            int start = BinaryPrimitives.ReadUInt16BigEndian(f.AsSpan(starts + s * 2));
            // The format closes its segment list with a 0xFFFF entry that maps no character.
            if (start == 0xFFFF) continue;
            for (int c = start; c <= end; c++) set.Add(c);
        }
    }

    static void ReadFormat12(byte[] f, int o, SortedSet<int> set)
    {
        long groups = BinaryPrimitives.ReadUInt32BigEndian(f.AsSpan(o + 12));
        for (int g = 0; g < groups; g++)
        {
            var rec = f.AsSpan(o + 16 + g * 12);
            long start = BinaryPrimitives.ReadUInt32BigEndian(rec), end = BinaryPrimitives.ReadUInt32BigEndian(rec[4..]);
            // Counting in long and stopping at 0x110000, one past the last Unicode codepoint,
            // keeps a huge end value from overflowing or running for billions of steps.
            for (long c = start; c <= end && c < 0x110000; c++) set.Add((int)c);
        }
    }
}
