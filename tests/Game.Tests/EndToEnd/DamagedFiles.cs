using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Game.Arcade.Archery;
using Game.Core.Storage;
using Game.Core;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// A data folder as a child who has played a while leaves it, written by the game's own writers: coins, the roast
/// duck and steak shops bought, the IQ room opened and two puzzles solved, the second bun and spring-roll orders
/// opened with their stars, two archery levels won, two dodge levels, a best basketball and IQ score, the music
/// turned down and the voices off. And the progress each stored file holds,
/// read back by the test's own readers, to see what a damaged file took with it and what it did not.
/// </summary>
public static class DamagedFiles
{
    static readonly Lazy<string> _played = new(WritePlayedFolder);

    /// <summary>The played folder (made once a test run); copy it, never change it.</summary>
    public static string Played => _played.Value;

    static string WritePlayedFolder()
    {
        string dir = Path.Combine(Path.GetTempPath(), "foodstreet-played-" + Guid.NewGuid().ToString("N"));
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Delete(dir);
        GameState.Reset();
        using (new HeadlessGame(dataDir: dir, loadScene: false))
        {
            GameData2.SetCoins(7);
            GameData2.SetKaoYaIsLock("n");
            GameData2.SetSteakIsLock("n");
            GameData2.SetPlayedFood("y");
            GameData2.SetPlayedIQ("y");
            GameData2.SetIQIndex(3);
            GameData2.SetFirstTimeEnter("n");
            GameData2.SetFirstTimeParade("n");
            GameData2.AddGamePlayTime();
            GameData2.AddGamePlayTime();
            PlayerPrefs.SetString(Game.Shell.ShellPrefs.PlayMiniGame, "y");
            PlayerPrefs.SetInt(Game.Shell.ShellPrefs.IsShowMoreGameUI, 1);
            PlayerPrefs.SetFloat("BGMVolume", 0.4f);
            PlayerPrefs.SetFloat("VoiceVolume", 0f);
            GameData2.SetPlaySteak("y");
            GameData2.SetBestScore(80);
            PlayerPrefs.SetInt(Game.Arcade.Dodge.DodgeNames.IndexKey, 2);
            PlayerPrefs.SetInt(Game.Arcade.Basketball.ShotGameManager.HighestRecordKey, 12);
            PlayerPrefs.SetInt(HarvestingFruitUI.LevelIndexKey, 2);
            PlayerPrefs.Save();

            foreach (var table in DishTables.All) Assert.True(GameDb.Seed(table));
            Assert.True(GameDb.UnlockNextRow(DishTables.BaoZi, 1, 3));
            Assert.True(GameDb.UnlockNextRow(DishTables.SpringRoll, 1, 2));

            HelperXML2.LoadXMLData();
            HelperXML2.VCUpdate(1, 3);
            HelperXML2.VCUpdate(2, 2);

            var stars = new GameObject("Stars").AddComponent<HarvestingFruitJsonConfig>();
            stars.SetJson(0, 5);
            stars.SetJson(1, 3);
        }
        GameState.Reset();
        return dir;
    }

    /// <summary>The progress each stored file holds, by file name, as text; a missing file is absent, an unreadable one null.</summary>
    public static Dictionary<string, string> ProgressIn(string dataDir)
    {
        var progress = new Dictionary<string, string>();
        void Read(string name, Func<string, string> read)
        {
            string path = Path.Combine(dataDir, name);
            if (!File.Exists(path)) return;
            try { progress[name] = read(path); }
            catch (Exception e) when (e is not Xunit.Sdk.XunitException) { progress[name] = null; }
        }
        Read(PlayerPrefs.FileName, path =>
        {
            var root = (JsonObject)JsonNode.Parse(File.ReadAllText(path));
            return string.Join(" ", new[] { "Coins", "KaoYaLock", "SteakLock", "PlayedFood", "IQIndex", "BGMVolume" }
                .Select(k => $"{k}={Convert.ToString(root[k]?["value"]?.ToString(), CultureInfo.InvariantCulture)}"));
        });
        Read(GameDb.FileName, path => string.Join(" ",
            DbFile.Query(path, "select ID, IsLock, Stars from tb_baozi order by ID").Select(r => "bun" + r)
                .Concat(DbFile.Query(path, "select ID, IsLock, Stars from tb_springroll order by ID").Select(r => "roll" + r))));
        Read(HelperXML2.FileName, path => "puzzles " + string.Join(",", StoredFiles.PuzzleStars(path)));
        Read(HarvestingFruitJsonConfig.FileName, path => "archery " + string.Join(",", StoredFiles.ArcheryStars(path)));
        return progress;
    }

    /// <summary>A copy of a folder's files in a new temporary folder.</summary>
    public static string CopyOf(string dataDir)
    {
        string dir = Path.Combine(Path.GetTempPath(), "foodstreet-copy-" + Guid.NewGuid().ToString("N"));
        CopyInto(dataDir, dir);
        return dir;
    }

    public static void CopyInto(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
    }

    /// <summary>Every file of the folder with its bytes, by name.</summary>
    public static Dictionary<string, byte[]> Snapshot(string dataDir) =>
        Directory.GetFiles(dataDir).ToDictionary(Path.GetFileName, File.ReadAllBytes);

    public static void Delete(string dataDir)
    {
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }

    /// <summary>
    /// Makes a folder and its files read-only as a read-only disk would: write permission off, and, for a process
    /// that is the superuser (which permissions do not stop), the files and folder marked unchangeable. False when
    /// this machine cannot make it so (the folder then stays writable).
    /// </summary>
    /// <summary>Cuts the file after that share of its bytes, as a write stopped part way would.</summary>
    public static void Cut(string path, double keep)
    {
        var bytes = File.ReadAllBytes(path);
        File.WriteAllBytes(path, bytes[..(int)(bytes.Length * keep)]);
    }

    /// <summary>Random bytes, the same for the same seed.</summary>
    public static byte[] Garbage(long length, int seed)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    public static bool MakeReadOnly(string dataDir, bool readOnly)
    {
        var paths = Directory.GetFiles(dataDir).Append(dataDir).ToList();
        bool superuser = Environment.UserName == "root";
        if (!readOnly) Run("chattr", "-i " + string.Join(" ", paths.Select(p => $"\"{p}\"")));
        foreach (var path in paths)
        {
            if (OperatingSystem.IsWindows()) break;
            var mode = File.GetUnixFileMode(path);
            var write = UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;
            try { File.SetUnixFileMode(path, readOnly ? mode & ~write : mode | UnixFileMode.UserWrite); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        if (!readOnly) return true;
        if (superuser) Run("chattr", "+i " + string.Join(" ", paths.Select(p => $"\"{p}\"")));
        string probe = Path.Combine(dataDir, "probe");
        try { File.WriteAllText(probe, ""); File.Delete(probe); return false; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return true; }
    }

    static void Run(string program, string arguments)
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true, UseShellExecute = false });
            p?.WaitForExit(10_000);
        }
        catch (System.ComponentModel.Win32Exception) { }
    }
}
