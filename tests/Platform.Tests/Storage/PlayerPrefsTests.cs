/*
 * Tests that stored preferences outlive restarts, damaged files and failed writes. Values set
 * through PlayerPrefs reach the disk by a frame, a Save or the host's shutdown, and are read back
 * by a new host on the same data folder; some tests put a damaged file there first. Restart clears
 * the log before the new host starts, so a check of earlier messages has to come before it.
 * WriteFailed and StoredFile.Fault are static, so the tests that set them undo that in a finally
 * block.
 */
namespace Platform.Tests.Storage;

public class PlayerPrefsTests : IDisposable
{
    readonly TestWorld _w = new();
    public void Dispose() => _w.Dispose();

    [Fact]
    public void ValuesSurviveARestart_AndKindsDoNotMix()
    {
        PlayerPrefs.SetInt("Coins", 42);
        PlayerPrefs.SetFloat("BGMVolume", 0.25f);
        PlayerPrefs.SetString("BaoZiLock", "n");
        PlayerPrefs.SetString("名字", "小猫");
        _w.Frames(1);
        _w.Restart();
        Assert.Equal(42, PlayerPrefs.GetInt("Coins"));
        Assert.Equal(0.25f, PlayerPrefs.GetFloat("BGMVolume"));
        // The default differs from the stored "n", so a lost value would show as "y".
        Assert.Equal("n", PlayerPrefs.GetString("BaoZiLock", "y"));
        Assert.Equal("小猫", PlayerPrefs.GetString("名字"));
        // BaoZiLock holds a string; asking for it as an int gives the caller's default and not an
        // error.
        Assert.Equal(7, PlayerPrefs.GetInt("BaoZiLock", 7));
        Assert.True(PlayerPrefs.HasKey("Coins"));
        PlayerPrefs.DeleteKey("Coins");
        PlayerPrefs.Save();
        _w.Restart();
        Assert.False(PlayerPrefs.HasKey("Coins"));
        PlayerPrefs.DeleteAll();
        PlayerPrefs.Save();
        _w.Restart();
        Assert.False(PlayerPrefs.HasKey("BaoZiLock"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"Coins\": {\"type\": \"int\", \"value\": \"many\"}}")]
    public void ACorruptFileIsKeptAsideAndTheGameStartsFromDefaults(string content)
    {
        string file = Path.Combine(_w.Data, PlayerPrefs.FileName);
        File.WriteAllText(file, content);
        // The file was put in place under a running host that had no changes of its own. That
        // host's shutdown doesn't write over it, so the new host meets exactly this content.
        _w.Restart();
        Assert.Equal(5, PlayerPrefs.GetInt("Coins", 5));
        Assert.True(File.Exists(file + ".bad"));
        Assert.Equal(content, File.ReadAllText(file + ".bad"));
        Assert.True(Log.Contains("kept aside"));
        PlayerPrefs.SetInt("Coins", 1);
        PlayerPrefs.Save();
        // The save writes a new preferences file and must leave the copy that was set aside
        // untouched.
        Assert.Equal(content, File.ReadAllText(file + ".bad"));
    }

    /// <summary>
    /// An open brace and two sound entries ending in a comma; each case that uses it appends its
    /// own kind of damage.
    /// </summary>
    const string Good = "{\n  \"BGMVolume\": {\"type\": \"float\", \"value\": 0.4},\n  \"Coins\": {\"type\": \"int\", \"value\": 7},\n";

    /// <summary>Damaged files with readable entries in them: what the game keeps (key=value) and what falls back to defaults.</summary>
    [Theory]
    [InlineData(Good + "  \"KaoYaLock\": {\"type\": \"str", "BGMVolume=0.4 Coins=7 KaoYaLock=")]
    [InlineData(Good, "BGMVolume=0.4 Coins=7 KaoYaLock=")]
    [InlineData(Good + "  \"KaoYaLock\": {\"type\": \"string\", \"value\": \"n\"}\n} trailing", "BGMVolume=0.4 Coins=7 KaoYaLock=n")]
    [InlineData(Good + "  \"Odd\": {\"type\": \"date\", \"value\": 3},\n  \"KaoYaLock\": {\"type\": \"string\", \"value\": \"n\"}\n}", "BGMVolume=0.4 Coins=7 KaoYaLock=n")]
    [InlineData("{\"Coins\": {\"type\": \"int\", \"value\": \"many\"}, \"KaoYaLock\": {\"type\": \"string\", \"value\": \"n\"}}", "BGMVolume=1 Coins=5 KaoYaLock=n")]
    [InlineData("\uFEFF" + Good + "  \"KaoYaLock\": 3}", "BGMVolume=0.4 Coins=7 KaoYaLock=")]
    // A float too large for a float is refused like a wrong kind, and the game starts and saves on.
    [InlineData("{\"BGMVolume\": {\"type\": \"float\", \"value\": 1e39}, \"Coins\": {\"type\": \"int\", \"value\": 7}}", "BGMVolume=1 Coins=7 KaoYaLock=")]
    [InlineData("{\"BGMVolume\": {\"type\": \"float\", \"value\": -1e39}, \"Coins\": {\"type\": \"int\", \"value\": 7}}", "BGMVolume=1 Coins=7 KaoYaLock=")]
    public void ADamagedFileKeepsEveryEntryThatStillReadsAndWritesThemBack(string content, string kept)
    {
        // Entries are judged one by one. A file cut off inside KaoYaLock still gives the two
        // before it, an entry of the kind "date" is skipped while the one after it is read, and a
        // Coins of "many" falls back to 5. 1e39 is refused because a float ends near 3.4e38.
        string file = Path.Combine(_w.Data, PlayerPrefs.FileName);
        File.WriteAllText(file, content);
        _w.Restart();
        // The defaults 1 and 5 differ from the stored 0.4 and 7, so the text shows for each key
        // whether it was read or fell back. The invariant culture keeps the decimal point on
        // machines that would print a comma.
        string Values() => $"BGMVolume={PlayerPrefs.GetFloat("BGMVolume", 1f).ToString(System.Globalization.CultureInfo.InvariantCulture)} Coins={PlayerPrefs.GetInt("Coins", 5)} KaoYaLock={PlayerPrefs.GetString("KaoYaLock")}";
        Assert.Equal(kept, Values());
        // Compared as bytes because reading the file as text would drop the byte order mark that
        // one case begins with.
        Assert.Equal(System.Text.Encoding.UTF8.GetBytes(content), File.ReadAllBytes(file + ".bad"));
        Assert.True(Log.Contains("entries that could be read are kept"));

        // Kept without any change: the next start finds them in a sound file.
        _w.Frames(1);
        _w.Restart();
        Assert.Equal(kept, Values());
        // The name .bad is already taken, so a second file set aside would need another one; its
        // absence shows that the second start found nothing to complain about.
        Assert.False(File.Exists(file + ".bad1"));
    }

    [Fact]
    public void WritesLeaveNoTemporaryFileBehind()
    {
        PlayerPrefs.SetInt("A", 1);
        // No call to Save: one frame is enough for a change to reach the file.
        _w.Frames(1);
        Assert.True(File.Exists(Path.Combine(_w.Data, PlayerPrefs.FileName)));
        Assert.False(File.Exists(Path.Combine(_w.Data, PlayerPrefs.FileName + ".tmp")));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenIsSaidOnceAndRetriedEveryFrameUntilAWriteSucceeds()
    {
        // A folder where the writer's temporary file is a folder: no write can succeed, even for a superuser.
        string file = Path.Combine(_w.Data, PlayerPrefs.FileName);
        Directory.CreateDirectory(file + ".tmp");
        var told = new List<string>();
        void Tell(string path, string reason) => told.Add(path);
        PlayerPrefs.WriteFailed += Tell;
        try
        {
            Log.Clear();
            PlayerPrefs.SetInt("Coins", 3);
            // Five seconds of failing writes give one log line and one event; the value stays
            // readable from memory meanwhile.
            _w.Frames(300);
            Assert.Equal(1, Log.Count("stored preferences could not be written"));
            Assert.Equal(new[] { file }, told);
            Assert.True(PlayerPrefs.WriteFailing);
            Assert.Equal(3, PlayerPrefs.GetInt("Coins"));

            // A change meanwhile is tried too, quietly while it still fails.
            PlayerPrefs.SetInt("Coins", 4);
            _w.Frames(60);
            Assert.Equal(1, Log.Count("stored preferences could not be written"));
            Assert.Single(told);

            // Once the folder can be written again, the next frame keeps everything without waiting for a change,
            // and the log says so.
            Directory.Delete(file + ".tmp");
            _w.Frames(1);
            Assert.False(PlayerPrefs.WriteFailing);
            // Has to be checked before the restart below, which clears the log.
            Assert.True(Log.Contains("written to " + file + " again"));
            _w.Restart();
            Assert.Equal(4, PlayerPrefs.GetInt("Coins"));
        }
        finally { PlayerPrefs.WriteFailed -= Tell; }
    }

    [Fact]
    public void AWriteThatFailsUntilTheGameQuitsIsTriedAgainAtQuitAndLeavesNoTemporaryFile()
    {
        string file = Path.Combine(_w.Data, PlayerPrefs.FileName);
        bool full = true;
        // Asked with a path when a file is written: a returned exception makes that write fail and
        // null lets it go ahead. The lambda reads the variable at each call, so setting full to
        // false is enough to end the fault.
        StoredFile.Fault = path => full ? new IOException("No space left on device") : null;
        try
        {
            PlayerPrefs.SetInt("Coins", 3);
            _w.Frames(30);
            Assert.False(File.Exists(file));
            full = false;
            // the quit's save is the only one left
            _w.Restart();
            Assert.Equal(3, PlayerPrefs.GetInt("Coins"));
            // Neither the failed attempts nor the last, successful one may leave a temporary file.
            Assert.Empty(Directory.GetFiles(_w.Data, "*.tmp"));
        }
        finally { StoredFile.Fault = null; }
    }
}
