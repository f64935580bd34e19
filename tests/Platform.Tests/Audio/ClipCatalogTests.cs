namespace Platform.Tests.Audio;

public class ClipCatalogTests : IDisposable
{
    /// <summary>
    /// The fx entries state settings, while the Audio entries are empty, so only their names can
    /// decide the sound. AllNames cuts this same text into theory cases, so each entry must stay on
    /// one line, and a new entry is tested for length, peak and likeness without further work.
    /// </summary>
    const string Clips = """
        fx/half: { length: 0.5 }
        fx/a440: { kind: tone, freq: 440, length: 0.25 }
        fx/sweep-up: { kind: chirp, freq: 300, to: 1200, length: 0.5 }
        fx/sweep-down: { kind: chirp, freq: 1200, to: 300, length: 0.5 }
        fx/hiss: { kind: noise, freq: 3000 }
        fx/tune: { kind: melody, length: 2, volume: 0.5 }
        Audio/BGM/Street:
        Audio/BGM/Kitchen:
        Audio/Effect/Click:
        Audio/Effect/Tap:
        Audio/Effect/Fry:
        Audio/Effect/Win:
        Audio/Effect/Wrong:
        Audio/Voice/Hello:
        Audio/Voice/Goodbye:
        """;

    /// <summary>
    /// The Guid keeps test cases that run side by side out of each other's files.
    /// </summary>
    readonly string _dir = Path.Combine(Path.GetTempPath(), "fs-clips-" + Guid.NewGuid().ToString("N"));

    public ClipCatalogTests()
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(Path.Combine(_dir, "clips.yaml"), Clips);
    }

    public void Dispose()
    {
        // A folder that can't be deleted because of an IOException is left behind rather than
        // failing a test that has already passed.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    AudioCatalog Load() => AudioCatalog.LoadFolder(_dir);

    /// <summary>
    /// Counts sign changes between neighbouring samples, with zero taken as positive; steps of a
    /// millionth or less are ignored as rounding noise. The samples 0.5, -0.5, 0 give 2. A pure
    /// tone crosses twice a cycle, so the count divided by twice the seconds estimates its pitch.
    /// </summary>
    static int Crossings(ReadOnlySpan<float> s)
    {
        int n = 0;
        for (int i = 1; i < s.Length; i++) if ((s[i - 1] < 0f) != (s[i] < 0f) && MathF.Abs(s[i] - s[i - 1]) > 1e-6f) n++;
        return n;
    }

    /// <summary>
    /// The name is what stands before the first colon: "fx/half: { length: 0.5 }" gives "fx/half".
    /// A line with no colon would make the range throw.
    /// </summary>
    public static IEnumerable<object[]> AllNames() => Clips.Split('\n', StringSplitOptions.RemoveEmptyEntries)
        .Select(l => new object[] { l[..l.IndexOf(':')] });

    [Theory]
    [MemberData(nameof(AllNames))]
    public void EveryClipIsAudibleForItsLengthAndStartsAndEndsWithoutAClick(string name)
    {
        var clip = Load().Get(name);
        var s = clip.Samples;
        // At 22050 samples a second a 0.25 s clip works out at 5512.5, which MathF.Round takes to
        // the even 5512, so the expected count has to be rounded the same way.
        Assert.Equal((int)MathF.Round(clip.Length * clip.Frequency), s.Length);
        float peak = s.Max(MathF.Abs);
        // The lower bound catches a clip that is silent or nearly so, the upper one a clip beyond
        // full scale.
        Assert.InRange(peak, 0.1f, 1f);
        Assert.InRange(MathF.Abs(s[0]), 0f, 0.02f);
        Assert.InRange(MathF.Abs(s[^1]), 0f, 0.02f);
    }

    [Fact]
    public void NoTwoNamesSoundAlike_AndANameSoundsTheSameOnEveryRun()
    {
        var a = Load();
        var b = Load();
        var names = AllNames().Select(o => (string)o[0]).ToList();
        foreach (var n in names) Assert.Equal(a.Get(n).Samples, b.Get(n).Samples);
        for (int i = 0; i < names.Count; i++)
            for (int j = i + 1; j < names.Count; j++)
            {
                var x = a.Get(names[i]).Samples;
                var y = a.Get(names[j]).Samples;
                // Only the stretch both clips share is compared, so a clip that is merely a longer
                // cut of another counts as alike.
                int n = Math.Min(x.Length, y.Length);
                Assert.False(x.AsSpan(0, n).SequenceEqual(y.AsSpan(0, n)), $"{names[i]} and {names[j]} sound alike");
            }
    }

    [Fact]
    public void TheEntryChoosesThePitchAndTheSweep()
    {
        var cat = Load();
        // Two crossings a cycle for 440 Hz over 0.25 s make 220; the 3% margin accepts 214 to 226.
        Assert.InRange(Crossings(cat.Get("fx/a440").Samples), 2 * 440 * 0.25f * 0.97f, 2 * 440 * 0.25f * 1.03f);
        var up = cat.Get("fx/sweep-up").Samples;
        var down = cat.Get("fx/sweep-down").Samples;
        int half = up.Length / 2;
        // A steady climb from 300 to 1200 Hz averages 525 Hz in the first half and 975 Hz in the
        // second, about 1.86 times as many crossings, which clears the factor of 1.5.
        Assert.True(Crossings(up.AsSpan(half)) > 1.5f * Crossings(up.AsSpan(0, half)));
        Assert.True(Crossings(down.AsSpan(0, half)) > 1.5f * Crossings(down.AsSpan(half)));
        // The volume of the entry is expected as the peak of the finished samples, to three
        // decimals.
        Assert.Equal(0.5f, cat.Get("fx/tune").Samples.Max(MathF.Abs), 3);
        Assert.Equal(2f, cat.Get("fx/tune").Length);
    }

    [Fact]
    public void TheNameChoosesTheSoundWhenTheEntryDoesNot()
    {
        var cat = Load();
        // Music is a few seconds long and quieter than the effects.
        var music = cat.Get("Audio/BGM/Street");
        Assert.InRange(music.Length, 3f, 10f);
        Assert.True(music.Samples.Max(MathF.Abs) < cat.Get("Audio/Effect/Click").Samples.Max(MathF.Abs));
        Assert.InRange(cat.Get("Audio/Effect/Click").Length, 0.1f, 0.3f);
        Assert.InRange(cat.Get("Audio/Voice/Hello").Length, 0.8f, 2f);
        // A frying sound is noise: far more sign changes than any note it could be.
        var fry = cat.Get("Audio/Effect/Fry").Samples;
        // Dividing by the seconds gives crossings per second; 1500 of them would be a tone of 750
        // Hz.
        Assert.True(Crossings(fry) / (fry.Length / 22050f) > 1500f);
        // A win rises and a wrong answer falls.
        var win = cat.Get("Audio/Effect/Win").Samples;
        var wrong = cat.Get("Audio/Effect/Wrong").Samples;
        // The halves differ by at most one sample, so raw counts can be compared without dividing
        // by time.
        Assert.True(Crossings(win.AsSpan(win.Length / 2)) > Crossings(win.AsSpan(0, win.Length / 2)));
        Assert.True(Crossings(wrong.AsSpan(0, wrong.Length / 2)) > Crossings(wrong.AsSpan(wrong.Length / 2)));
    }

    [Theory]
    [InlineData("x: { kind: bell }", "kind 'bell' is not one of tone, chirp, noise, melody")]
    [InlineData("x: { pitch: 3 }", "unknown key 'pitch'")]
    [InlineData("x: { kind: tone, to: 900 }", "'to' is the end of a chirp's sweep")]
    [InlineData("x: { length: 0 }", "length must lie between")]
    [InlineData("x: { volume: 2 }", "volume must lie between")]
    [InlineData("x: 3", "clip 'x' must be a mapping")]
    public void ABadEntryIsAnErrorNamingTheFileAndLine(string yaml, string message)
    {
        File.WriteAllText(Path.Combine(_dir, "clips.yaml"), "ok: {}\n" + yaml + "\n");
        var e = Assert.Throws<DataFileException>(Load);
        Assert.Contains(message, e.Message);
        Assert.EndsWith("clips.yaml", e.File);
        Assert.True(e.Line >= 2);
    }

    [Fact]
    public void ANameInTwoFilesIsAnError()
    {
        File.WriteAllText(Path.Combine(_dir, "more.yaml"), "fx/other: {}\nfx/half: { length: 1 }\n");
        var e = Assert.Throws<DataFileException>(Load);
        Assert.Contains("more.yaml:2: clip 'fx/half' is defined twice", e.Message);
    }

    [Fact]
    public void ResourcesFindClipsByPathAndByFolder()
    {
        using var w = new TestWorld();
        Directory.CreateDirectory(Path.Combine(w.Assets, "Audio"));
        File.WriteAllText(Path.Combine(w.Assets, "Audio", "clips.yaml"), Clips);
        // The restart follows the write so that the world starts up with the clip file in place.
        w.Restart();
        // The text lists Tap before Fry, so this also pins that a folder's clips come back sorted
        // by name.
        Assert.Equal(new[] { "Audio/Effect/Click", "Audio/Effect/Fry", "Audio/Effect/Tap", "Audio/Effect/Win", "Audio/Effect/Wrong" },
            Resources.LoadAll<AudioClip>("Audio/Effect").Select(c => c.Name));
        Assert.Equal(new[] { "Audio/BGM/Kitchen", "Audio/BGM/Street" }, Resources.LoadAll<AudioClip>("Audio/BGM/").Select(c => c.Name));
        // Both routes must hand out the one instance, not two clips with equal samples.
        Assert.Same(AudioCatalog.Current.Get("Audio/Voice/Hello"), Resources.Load<AudioClip>("Audio/Voice/Hello"));
        Assert.Null(Resources.Load<AudioClip>("Audio/Voice/Nobody"));
    }
}
