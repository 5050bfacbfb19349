using System.Buffers.Binary;

namespace ValtrixKart.Engine.Raylib;

/// <summary>
/// The characters a TrueType file has glyphs for, read from its character map (the segment table of format 4
/// and the group table of format 12, the two every font in use carries). The rasteriser draws an empty box for
/// any other character, so this is what tells a missing glyph from a real one.
/// </summary>
internal static class FontCharacterMap
{
    /// <summary>The mapped characters; none for data that is not a readable font.</summary>
    public static HashSet<int> Read(ReadOnlySpan<byte> font)
    {
        var found = new HashSet<int>();
        try
        {
            var cmap = TableOffset(font, "cmap"u8);
            if (cmap < 0) return found;
            var count = U16(font, cmap + 2);
            for (var i = 0; i < count; i++)
            {
                var sub = cmap + (int)U32(font, cmap + 4 + 8 * i + 4);
                switch (U16(font, sub))
                {
                    case 4: ReadSegments(font, sub, found); break;
                    case 12: ReadGroups(font, sub, found); break;
                }
            }
        }
        catch (ArgumentOutOfRangeException)
        {
            // A truncated table: what was read before it stands.
        }
        return found;
    }

    private static int TableOffset(ReadOnlySpan<byte> font, ReadOnlySpan<byte> tag)
    {
        var tables = U16(font, 4);
        for (var i = 0; i < tables; i++)
        {
            var record = 12 + 16 * i;
            if (font.Slice(record, 4).SequenceEqual(tag)) return (int)U32(font, record + 8);
        }
        return -1;
    }

    private static void ReadSegments(ReadOnlySpan<byte> font, int at, HashSet<int> into)
    {
        var segments = U16(font, at + 6) / 2;
        var ends = at + 14;
        var starts = ends + 2 * segments + 2;
        var deltas = starts + 2 * segments;
        var rangeOffsets = deltas + 2 * segments;
        for (var s = 0; s < segments; s++)
        {
            int start = U16(font, starts + 2 * s), end = U16(font, ends + 2 * s);
            var delta = (short)U16(font, deltas + 2 * s);
            var rangeAt = rangeOffsets + 2 * s;
            int rangeOffset = U16(font, rangeAt);
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                var glyph = rangeOffset == 0 ? c + delta : U16(font, rangeAt + rangeOffset + 2 * (c - start));
                if (rangeOffset != 0 && glyph != 0) glyph += delta;
                if ((glyph & 0xFFFF) != 0) into.Add(c);
            }
        }
    }

    private static void ReadGroups(ReadOnlySpan<byte> font, int at, HashSet<int> into)
    {
        var groups = U32(font, at + 12);
        for (var g = 0; g < groups; g++)
        {
            var record = at + 16 + 12 * (int)g;
            var first = U32(font, record);
            var last = Math.Min(U32(font, record + 4), 0x10FFFFu);
            var glyph = U32(font, record + 8);
            for (var c = first; c <= last; c++)
                if (glyph + (c - first) != 0) into.Add((int)c);
        }
    }

    private static ushort U16(ReadOnlySpan<byte> font, int at) => BinaryPrimitives.ReadUInt16BigEndian(font.Slice(at, 2));

    private static uint U32(ReadOnlySpan<byte> font, int at) => BinaryPrimitives.ReadUInt32BigEndian(font.Slice(at, 4));
}
