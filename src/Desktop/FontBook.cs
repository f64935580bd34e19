using Platform;

namespace Desktop;

/// <summary>
/// The fonts of the window: a Latin font and a Chinese fallback found on the system, chosen per character
/// (the common Chinese fallback font has no Latin letters). Characters are collected from the texts shown and
/// baked when first seen, so a new word costs one bake and an unchanged screen none.
/// </summary>
public sealed class FontBook : IDisposable
{
    /// <summary>Pixel height the glyphs are baked at; text of any size is scaled from it.</summary>
    public const int BakeSize = 64;

    static readonly string[] LatinCandidates =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/liberation2/LiberationSans-Regular.ttf",
        "/Library/Fonts/Arial.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        @"C:\Windows\Fonts\arial.ttf",
    };

    static readonly string[] ChineseCandidates =
    {
        "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf",
        "/usr/share/fonts/truetype/droid/DroidSansFallback.ttf",
        "/usr/share/fonts/google-droid/DroidSansFallbackFull.ttf",
        "/usr/share/fonts/droid/DroidSansFallbackFull.ttf",
        "/Library/Fonts/Arial Unicode.ttf",
        @"C:\Windows\Fonts\simhei.ttf",
    };

    static readonly string[] FontFolders =
    {
        "/usr/share/fonts", "/usr/local/share/fonts",
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".fonts"),
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "fonts"),
    };

    const int Zhong = 0x4E2D; // 中, the test for a Chinese font

    readonly List<FontFace> _faces = new();
    readonly HashSet<int> _known = new();
    readonly HashSet<int> _pending = new();
    bool _missingLogged;

    public bool HasChinese { get; }

    FontBook(FontFace latin, FontFace chinese)
    {
        _faces.Add(latin);
        if (chinese != null) _faces.Add(chinese);
        HasChinese = chinese != null;
        for (int c = 32; c < 127; c++) _pending.Add(c);
        Commit();
    }

    /// <summary>Finds the fonts and bakes them (needs the window's graphics context) and says in the log which were taken.</summary>
    public static FontBook Open() => Open(Find());

    /// <summary>
    /// The Latin and Chinese font files found on this system, with the Latin face's printable ASCII rendered but
    /// not yet a texture; needs no graphics context, so it runs while the window opens.
    /// </summary>
    public static (FontFace Latin, FontFace Chinese) Find()
    {
        var latin = FirstFace(LatinCandidates, f => f.Covers('A') && f.Covers('a'), preferName: "Sans");
        var chinese = FirstFace(ChineseCandidates, f => f.Covers(Zhong), preferName: null);
        latin?.Render(Enumerable.Range(32, 127 - 32), BakeSize);
        return (latin, chinese);
    }

    /// <summary>Bakes the faces <see cref="Find"/> gave (needs the window's graphics context) and says in the log which were taken.</summary>
    public static FontBook Open((FontFace Latin, FontFace Chinese) found)
    {
        var (latin, chinese) = found;
        if (latin == null) Log.Warning("no TrueType font with Latin letters was found; text uses raylib's small built-in font");
        else Log.Info($"font: {latin.Path}");
        if (chinese == null) Log.Warning("no Chinese font was found (install fonts-droid-fallback): Chinese text falls back to '?'");
        else Log.Info($"Chinese font: {chinese.Path}");
        return new FontBook(latin ?? FontFace.BuiltIn(), chinese);
    }

    static FontFace FirstFace(string[] candidates, Func<FontFace, bool> fits, string preferName)
    {
        foreach (var path in candidates)
        {
            if (!File.Exists(path)) continue;
            var face = FontFace.FromFile(path);
            if (face != null && fits(face)) return face;
        }
        var files = FontFolders.Where(Directory.Exists)
            .SelectMany(d => SafeFiles(d))
            .Where(f => f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase))
            .OrderBy(f => preferName != null && Path.GetFileName(f).Contains(preferName, StringComparison.Ordinal) && !IsStyled(f) ? 0 : 1)
            .ThenBy(f => f, StringComparer.Ordinal)
            .Take(300);
        foreach (var path in files)
        {
            var face = FontFace.FromFile(path);
            if (face != null && fits(face)) return face;
        }
        return null;
    }

    static bool IsStyled(string file)
    {
        string n = Path.GetFileName(file);
        return n.Contains("Mono") || n.Contains("Serif") || n.Contains("Bold") || n.Contains("Italic") || n.Contains("Oblique") || n.Contains("Condensed");
    }

    static IEnumerable<string> SafeFiles(string dir)
    {
        try { return Directory.GetFiles(dir, "*", SearchOption.AllDirectories); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return Array.Empty<string>(); }
    }

    /// <summary>Notes the characters of a text; they are baked at the next <see cref="Commit"/>.</summary>
    public void Require(string text)
    {
        if (string.IsNullOrEmpty(text)) return;
        foreach (var rune in text.EnumerateRunes())
        {
            int c = rune.Value;
            if (c < 32) continue;
            if (!_known.Contains(c)) _pending.Add(c);
        }
    }

    /// <summary>Bakes again the faces that gained characters since the last call.</summary>
    public void Commit()
    {
        if (_pending.Count == 0) return;
        foreach (int c in _pending) _known.Add(c);
        foreach (var face in _faces)
        {
            var mine = _pending.Where(c => face.Covers(c) && !Covered(c, before: face)).ToList();
            if (mine.Count == 0) continue;
            if (!face.Bake(mine, BakeSize)) Log.Once("font:" + face.Path, LogLevel.Error, $"the font {face.Path} could not be baked");
        }
        if (!_missingLogged)
        {
            int missing = _pending.FirstOrDefault(c => !_faces.Any(f => f.Covers(c)) && !(IsChinese(c) && !HasChinese));
            if (missing != 0)
            {
                _missingLogged = true;
                Log.Warning($"no font has the character '{char.ConvertFromUtf32(missing)}' (U+{missing:X4}) or some others; they are drawn as '?'");
            }
        }
        _pending.Clear();
    }

    bool Covered(int c, FontFace before)
    {
        foreach (var f in _faces)
        {
            if (f == before) return false;
            if (f.Covers(c)) return true;
        }
        return false;
    }

    static bool IsChinese(int c) => c is >= 0x2E80 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x2FA1F;

    /// <summary>The face and glyph a character is drawn with: the first face that has it, else a question mark.</summary>
    public (FontFace Face, GlyphMetrics Glyph) Find(int codepoint)
    {
        foreach (var f in _faces)
            if (f.Covers(codepoint) && f.TryGlyph(codepoint, out var g)) return (f, g);
        var first = _faces[0];
        first.TryGlyph('?', out var q);
        return (first, q);
    }

    /// <summary>The glyph atlases held now (for the memory benchmark's floor).</summary>
    public IEnumerable<HeldTexture> Held => _faces.Where(f => f.Atlas.Id != 0)
        .Select(f => new HeldTexture(f.Atlas.Width, f.Atlas.Height, f.Atlas.Format, f.Atlas.Mipmaps > 1));

    public void Dispose()
    {
        foreach (var f in _faces) f.Dispose();
        _faces.Clear();
    }
}
