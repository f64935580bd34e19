/*
 * Turns the bytes of a font file into a sorted list of character ranges, then answers lookups from
 * that list alone. Read guards Parse, which finds the character map, picks the best subtable and
 * collects ranges through Add. Parse sorts the list last, because Has finds a character by binary
 * search. Numbers in the file are big-endian, hence the explicit readers throughout.
 */
using System.Buffers.Binary;

namespace Desktop;

/// <summary>
/// Which characters a TrueType file has a glyph for, read from its character map (formats 4 and 12).
/// raylib bakes a missing character as an empty box without saying so, so the font for each character is
/// chosen from this map instead.
/// </summary>
public sealed class TrueTypeCoverage
{
    /// <summary>
    /// Both ends are inclusive. Parse fills and sorts the list before handing the object out, and
    /// nothing changes it afterwards.
    /// </summary>
    readonly List<(int Start, int End)> _ranges = new();

    TrueTypeCoverage() { }

    public bool Has(int codepoint)
    {
        int lo = 0, hi = _ranges.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            var r = _ranges[mid];
            if (codepoint < r.Start) hi = mid - 1;
            else if (codepoint > r.End) lo = mid + 1;
            else return true;
        }
        return false;
    }

    /// <summary>The character map of a font file, or null when the file is not a TrueType font this can read.</summary>
    public static TrueTypeCoverage Read(byte[] font)
    {
        // Parse does not check lengths itself: a slice or read past the end of a short or damaged
        // file throws, and that becomes null here. A null array acts as an empty one and also
        // gives null.
        try { return Parse(font); }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException) { return null; }
    }

    static TrueTypeCoverage Parse(byte[] f)
    {
        var s = f.AsSpan();
        uint version = BinaryPrimitives.ReadUInt32BigEndian(s);
        if (version != 0x00010000 && version != 0x74727565 && version != 0x4F54544F) return null;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(s[4..]);
        int cmap = -1;
        for (int i = 0; i < tables; i++)
        {
            // Table records are 16 bytes each after a 12-byte header; the offset at byte 8 counts
            // from the start of the file.
            var rec = s.Slice(12 + 16 * i, 16);
            if (rec[0] == 'c' && rec[1] == 'm' && rec[2] == 'a' && rec[3] == 'p') cmap = (int)BinaryPrimitives.ReadUInt32BigEndian(rec[8..]);
        }
        if (cmap < 0) return null;

        int subtables = BinaryPrimitives.ReadUInt16BigEndian(s[(cmap + 2)..]);
        int best = -1, bestRank = 0;
        for (int i = 0; i < subtables; i++)
        {
            var rec = s.Slice(cmap + 4 + 8 * i, 8);
            int platform = BinaryPrimitives.ReadUInt16BigEndian(rec), encoding = BinaryPrimitives.ReadUInt16BigEndian(rec[2..]);
            // Subtable offsets count from the start of the character map, not of the file.
            int offset = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(rec[4..]);
            int format = BinaryPrimitives.ReadUInt16BigEndian(s[offset..]);
            // Format 12 wins because it can reach characters above 0xFFFF, which the 16-bit fields
            // of format 4 cannot. Rank 0 is never chosen, and the first of equal rank stays.
            int rank = (platform, encoding, format) switch
            {
                (3, 10, 12) or (0, _, 12) => 3,
                (3, 1, 4) or (0, _, 4) => 2,
                _ => 0,
            };
            if (rank > bestRank) { best = offset; bestRank = rank; }
        }
        if (best < 0) return null;

        var cov = new TrueTypeCoverage();
        var t = s[best..];
        if (BinaryPrimitives.ReadUInt16BigEndian(t) == 12)
        {
            uint groups = BinaryPrimitives.ReadUInt32BigEndian(t[12..]);
            for (int g = 0; g < groups; g++)
            {
                var grp = t.Slice(16 + 12 * g, 12);
                int start = (int)BinaryPrimitives.ReadUInt32BigEndian(grp), end = (int)BinaryPrimitives.ReadUInt32BigEndian(grp[4..]);
                uint glyph = BinaryPrimitives.ReadUInt32BigEndian(grp[8..]);
                // Glyphs run on from the group's first, so only its first character can have glyph
                // 0: 32 to 126 starting at glyph 0 becomes 33 to 126.
                cov.Add(glyph == 0 ? start + 1 : start, end);
            }
        }
        else
        {
            int segs = BinaryPrimitives.ReadUInt16BigEndian(t[6..]) / 2;
            // Four parallel arrays of 16-bit values, with two bytes of padding after the first.
            // Two segments give 14, 20, 24 and 28.
            int endAt = 14, startAt = endAt + 2 * segs + 2, deltaAt = startAt + 2 * segs, rangeAt = deltaAt + 2 * segs;
            for (int i = 0; i < segs; i++)
            {
                int end = BinaryPrimitives.ReadUInt16BigEndian(t[(endAt + 2 * i)..]);
                int start = BinaryPrimitives.ReadUInt16BigEndian(t[(startAt + 2 * i)..]);
                int delta = BinaryPrimitives.ReadInt16BigEndian(t[(deltaAt + 2 * i)..]);
                int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(t[(rangeAt + 2 * i)..]);
                // The closing segment of the table starts at 0xFFFF and holds no real character.
                if (start == 0xFFFF) continue;
                if (rangeOffset == 0)
                {
                    // Only the character that maps to glyph 0 (the missing-glyph box) is absent.
                    int missing = (-delta) & 0xFFFF;
                    // With delta -29, character 29 is missing: a segment 29 to 126 gives 29 to 28,
                    // which Add drops, and 30 to 126.
                    if (missing >= start && missing <= end) { cov.Add(start, missing - 1); cov.Add(missing + 1, end); }
                    else cov.Add(start, end);
                    continue;
                }
                int runStart = -1;
                for (int c = start; c <= end; c++)
                {
                    // The range offset counts in bytes from its own place in the array, so that
                    // position is part of the sum.
                    int at = rangeAt + 2 * i + rangeOffset + 2 * (c - start);
                    bool present = BinaryPrimitives.ReadUInt16BigEndian(t[at..]) != 0;
                    if (present && runStart < 0) runStart = c;
                    // A gap closes the run: glyphs 5, 0, 7 for 65 to 67 give the ranges 65 to 65
                    // and 67 to 67.
                    if (!present && runStart >= 0) { cov.Add(runStart, c - 1); runStart = -1; }
                }
                if (runStart >= 0) cov.Add(runStart, end);
            }
        }
        cov._ranges.Sort();
        return cov;
    }

    void Add(int start, int end)
    {
        // Callers may pass an empty range, with its end before its start, when a missing character
        // sits at an edge.
        if (end >= start) _ranges.Add((start, end));
    }
}
