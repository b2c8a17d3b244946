/*
 * Looks up glyph numbers straight from a font file's bytes. Read finds the cmap table, picks the
 * best Unicode subtable and keeps its position and format; GlyphIndex then searches that subtable
 * in the way its format demands. Numbers are decoded on demand from the byte array, which is not
 * changed after loading, so lookups can be made in any order.
 */
using System.Buffers.Binary;
using System.Text;

namespace LogicLands.Content.Tests.Strings;

/// <summary>
/// The character-to-glyph map of a TrueType font, read from its cmap table: the full-Unicode
/// subtable (format 12) when the font has one, else the Basic Multilingual Plane one (format 4).
/// </summary>
public sealed class TrueTypeCharacterMap
{
    private readonly byte[] font;
    /// <summary>
    /// Position of the chosen subtable from the start of the file, not from the cmap table.
    /// </summary>
    private readonly int subtable;
    private readonly int format;

    private TrueTypeCharacterMap(byte[] font, int subtable, int format)
    {
        this.font = font;
        this.subtable = subtable;
        this.format = format;
    }

    public static TrueTypeCharacterMap Read(string path)
    {
        var font = File.ReadAllBytes(path);
        int cmap = FindTable(font, "cmap") ?? throw new InvalidDataException($"{path} has no cmap table.");
        int count = U16(font, cmap + 2);
        int? best = null;
        int bestFormat = 0;
        for (int i = 0; i < count; i++)
        {
            // Encoding records are 8 bytes each and follow a 4-byte header.
            int record = cmap + 4 + 8 * i;
            int platform = U16(font, record), encoding = U16(font, record + 2);
            // The stored offset counts from the start of the cmap table, so the table's position
            // is added.
            int offset = cmap + (int)U32(font, record + 4);
            int subtableFormat = U16(font, offset);
            // Platform 0 is Unicode; on platform 3 (Windows), encoding 1 covers the Basic
            // Multilingual Plane and 10 the full range.
            bool unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            // The strict comparison lets format 12 replace format 4 but never the reverse, and
            // keeps the first of several with the same format.
            if (unicode && subtableFormat is 4 or 12 && subtableFormat > bestFormat)
                (best, bestFormat) = (offset, subtableFormat);
        }
        return new TrueTypeCharacterMap(font, best ?? throw new InvalidDataException($"{path} has no Unicode cmap of format 4 or 12."), bestFormat);
    }

    /// <summary>The glyph drawn for a code point; 0 is the font's "missing" glyph.</summary>
    public int GlyphIndex(int codePoint) => format == 12 ? GlyphFromGroups(codePoint) : GlyphFromSegments(codePoint);

    private int GlyphFromGroups(int codePoint)
    {
        // Groups start at offset 16 and hold first code, last code and first glyph. With a group
        // from 0x41 to 0x5A starting at glyph 36, 0x43 gives 36 + 2 = 38.
        long groups = U32(font, subtable + 12);
        for (long g = 0; g < groups; g++)
        {
            int at = subtable + 16 + (int)(12 * g);
            long start = U32(font, at), end = U32(font, at + 4);
            if (codePoint >= start && codePoint <= end)
                return (int)(U32(font, at + 8) + (codePoint - start));
        }
        return 0;
    }

    private int GlyphFromSegments(int codePoint)
    {
        if (codePoint > 0xFFFF)
            return 0;
        // The header stores twice the segment count, hence the halving.
        int segments = U16(font, subtable + 6) / 2;
        int ends = subtable + 14;
        // The extra 2 skips a padding word between the end codes and the start codes.
        int starts = ends + 2 * segments + 2;
        int deltas = starts + 2 * segments;
        int rangeOffsets = deltas + 2 * segments;
        for (int s = 0; s < segments; s++)
        {
            // Segments are sorted by end code, so the first one that ends at or after the code
            // point is the only candidate; if it starts later, the code point lies in a gap.
            if (codePoint > U16(font, ends + 2 * s))
                continue;
            int start = U16(font, starts + 2 * s);
            if (codePoint < start)
                return 0;
            int delta = U16(font, deltas + 2 * s);
            int rangeOffset = U16(font, rangeOffsets + 2 * s);
            // The mask makes the sum wrap at 65536, so an unsigned delta can act as a negative
            // one: 65 + 65507 = 65572, which becomes 36.
            if (rangeOffset == 0)
                return (codePoint + delta) & 0xFFFF;
            // The range offset counts bytes from its own slot. With an offset of 8 and a code 3
            // past the start, the glyph is read 8 + 6 = 14 bytes after that slot.
            int glyph = U16(font, rangeOffsets + 2 * s + rangeOffset + 2 * (codePoint - start));
            // A stored 0 means missing and must stay 0, so the delta is not added to it.
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }
        return 0;
    }

    /// <summary>
    /// Directory records are 16 bytes each from offset 12, with the table's file position 8 bytes
    /// in. The result is null when no tag matches.
    /// </summary>
    private static int? FindTable(byte[] font, string tag)
    {
        int count = U16(font, 4);
        for (int i = 0; i < count; i++)
        {
            int record = 12 + 16 * i;
            if (Encoding.ASCII.GetString(font, record, 4) == tag)
                return (int)U32(font, record + 8);
        }
        return null;
    }

    /// <summary>
    /// TrueType numbers are big-endian. Reading past the end of the data throws.
    /// </summary>
    private static int U16(byte[] data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at));

    /// <summary>
    /// Returned as long so that values above int.MaxValue stay positive.
    /// </summary>
    private static long U32(byte[] data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at));
}
