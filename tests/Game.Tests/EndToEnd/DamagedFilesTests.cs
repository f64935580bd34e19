using Game.Arcade.Archery;
using Game.Core.Lang;
using Game.Core.Storage;
using Game.Tests.Support;
using Platform;
using Xunit.Abstractions;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The data folder of a child who has played a while, with one stored file damaged as a crash, a full disk or a
/// stray program leaves it, and the game started on it: it reaches the street, says which file it kept aside (and
/// the kept copy holds the damaged bytes), rebuilds that file to one that reads, and keeps every other file's
/// progress, through the start, some play and a restart. A folder that cannot be written at all plays on, says
/// once that progress will not be kept, and is left as it was.
/// </summary>
public class DamagedFilesTests
{
    readonly ITestOutputHelper _out;

    public DamagedFilesTests(ITestOutputHelper output) => _out = output;

    /// <summary>The file a case damages, how, and a piece of its progress the game must still have kept from it (or null).</summary>
    static readonly Dictionary<string, (string File, Action<string> Damage, string Keeps)> Cases = new()
    {
        ["prefs.json cut off in the middle"] = (PlayerPrefs.FileName, path => DamagedFiles.Cut(path, 0.55), "BGMVolume=0.4"),
        ["prefs.json empty"] = (PlayerPrefs.FileName, path => File.WriteAllBytes(path, Array.Empty<byte>()), null),
        ["Game.db all garbage"] = (GameDb.FileName, path => File.WriteAllBytes(path, DamagedFiles.Garbage(new FileInfo(path).Length, 1)), null),
        ["Game.db with the dumpling rows scribbled over"] = (GameDb.FileName, path => DbFile.ScribbleOverTable(path, DishTables.JiaoZi), "bun2#0#3"),
        ["Xml.xml cut off in the middle"] = (HelperXML2.FileName, path => DamagedFiles.Cut(path, 0.5), "puzzles 3,2,0,"),
        ["Xml.xml not the puzzle list"] = (HelperXML2.FileName, path => File.WriteAllText(path, "<Groupsss><Item><ID>one</ID></Item></Groupsss>"), null),
        ["star file cut off in the middle"] = (HarvestingFruitJsonConfig.FileName, path => DamagedFiles.Cut(path, 0.5), "archery 5,3,0,"),
        ["star file garbage"] = (HarvestingFruitJsonConfig.FileName, path => File.WriteAllBytes(path, DamagedFiles.Garbage(300, 2)), null),
    };

    public static IEnumerable<object[]> CaseNames() => Cases.Keys.Select(k => new object[] { k });

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void TheGameStartsOnAFolderWithOneDamagedFileKeepsItAsideRebuildsItAndLosesNothingElse(string name)
    {
        var (file, damage, keeps) = Cases[name];
        var before = DamagedFiles.ProgressIn(DamagedFiles.Played);
        string folder = DamagedFiles.CopyOf(DamagedFiles.Played);
        string afterPlay = null;
        try
        {
            damage(Path.Combine(folder, file));
            byte[] damaged = File.ReadAllBytes(Path.Combine(folder, file));

            using (var play = new Playthrough(before: () => DamagedFiles.CopyInto(folder, Application.PersistentDataPath)))
            {
                ReachTheStreetWhicheverWay(play);
                var said = play.Watch.Errors.Where(e => e.Text.Contains(file, StringComparison.Ordinal) && e.Text.Contains("kept", StringComparison.Ordinal)).ToList();
                Assert.True(said.Count == 1, $"the game did not say once that it kept {file} aside:\n{ErrorWatch.Describe(play.Watch.Errors)}");
                string bad = Path.Combine(play.DataDir, file + ".bad");
                Assert.True(File.Exists(bad), $"{file}.bad was not kept");
                Assert.Equal(damaged, File.ReadAllBytes(bad));
                Assert.Contains(bad, said[0].Text);

                PlayerPrefs.Save();
                StoredFiles.AssertReadable(play.DataDir, "when the street opens");
                AssertTheOthersKept(before, DamagedFiles.ProgressIn(play.DataDir), file, keeps, "when the street opens");

                OpenTheFirstBunOrder(play);
                play.Seconds(2f);
                PlayerPrefs.Save();
                afterPlay = DamagedFiles.CopyOf(play.DataDir);
            }
            StoredFiles.AssertReadable(afterPlay, "after some play");
            AssertTheOthersKept(before, DamagedFiles.ProgressIn(afterPlay), file, keeps, "after some play");

            // A restart on the folder that play left: nothing more is kept aside, and the progress is still there.
            // (Where the preferences were lost, the game takes the child who has "played before" to the IQ test once.)
            using (var again = new Playthrough(before: () => DamagedFiles.CopyInto(afterPlay, Application.PersistentDataPath)))
            {
                again.Seconds(6f);
                Assert.True(again.Watch.Errors.Count == 0, $"the restart found damage again:\n{ErrorWatch.Describe(again.Watch.Errors)}");
                PlayerPrefs.Save();
                AssertTheOthersKept(before, DamagedFiles.ProgressIn(again.DataDir), file, keeps, "after a restart");
                if (file != PlayerPrefs.FileName)
                {
                    ReachTheStreetWhicheverWay(again);
                    Assert.Equal("7", again.Object("CoinsText").GetComponent<Text>().Value);
                }
            }
        }
        finally
        {
            DamagedFiles.Delete(folder);
            if (afterPlay != null) DamagedFiles.Delete(afterPlay);
        }
    }

    /// <summary>The scenes a restless child plays on each damaged folder, each the first scene of a fresh run.</summary>
    static readonly string[] RestlessScenes = { "Logo", "Home", "BaoZiMenu", "IQTest Level Select", "HarvestingFruit" };

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void ARestlessChildOnAFolderWithOneDamagedFileMeetsNoFailure(string name)
    {
        var (file, damage, _) = Cases[name];
        foreach (var scene in RestlessScenes)
        {
            string folder = DamagedFiles.CopyOf(DamagedFiles.Played);
            try
            {
                damage(Path.Combine(folder, file));
                GameState.Reset();
                Log.Clear();
                int seed = RandomInput.SeedOf(name + scene);
                using var game = new HeadlessGame(dataDir: folder, loadScene: false, seed: seed);
                try
                {
                    var run = RobustnessRun.Play(game, scene, 300, seed);
                    _out.WriteLine(run.Summary());
                    Assert.True(run.Thrown == null, $"{name}: an exception escaped frame {run.ThrownAt} in '{run.ThrownIn}': {run.Thrown}");
                    Assert.True(run.Frames == 300, $"{name}: '{scene}' did not open or was played for {run.Frames} frames only:\n{ErrorWatch.Describe(run.Errors)}");
                    var others = run.Errors.Where(e => !e.Text.Contains(file, StringComparison.Ordinal)).ToList();
                    Assert.True(others.Count == 0, $"{name}: errors in '{scene}' that are not about {file}:\n{ErrorWatch.Describe(others)}");
                }
                finally { Time.TimeScale = 1f; }
                PlayerPrefs.Save();
                var unreadable = StoredFiles.Problems(folder).Where(p => !p.StartsWith(file, StringComparison.Ordinal)).ToList();
                Assert.True(unreadable.Count == 0, $"{name}: after '{scene}', other stored files do not read:\n{string.Join("\n", unreadable)}");
            }
            finally { GameState.Reset(); DamagedFiles.Delete(folder); }
        }
    }

    public static IEnumerable<object[]> ReadOnlyCases() => CaseNames().Prepend(new object[] { "nothing damaged" });

    /// <summary>A folder that cannot be written, sound or with one file damaged (which then cannot even be kept aside).</summary>
    [Theory]
    [MemberData(nameof(ReadOnlyCases))]
    public void AFolderThatCannotBeWrittenPlaysOnSaysOnceThatProgressWillNotBeKeptAndIsLeftAsItWas(string name)
    {
        string played = DamagedFiles.Played;
        string damagedFile = Cases.TryGetValue(name, out var damage) ? damage.File : null;
        Dictionary<string, byte[]> before = null;
        string dataDir = null;
        bool readOnly = false;
        try
        {
            using var play = new Playthrough(before: () =>
            {
                LanguageMgr.SetForRun(Language.English);
                dataDir = Application.PersistentDataPath;
                DamagedFiles.CopyInto(played, dataDir);
                if (damagedFile != null) damage.Damage(Path.Combine(dataDir, damagedFile));
                before = DamagedFiles.Snapshot(dataDir);
                readOnly = DamagedFiles.MakeReadOnly(dataDir, true);
            });
            try
            {
                if (!readOnly)
                {
                    _out.WriteLine("this machine cannot make a folder read-only for this process; nothing to see");
                    return;
                }
                // The logo already stores the run count, so the note comes up there.
                play.Seconds(0.5f);
                var shown = ProgressNotKept.Shown;
                Assert.True(shown != null, $"the player was not told that progress will not be kept:\n{ErrorWatch.Describe(play.Watch.Errors)}");
                Assert.Equal("Progress will not be kept: the game cannot save into its data folder.", shown.Value);
                ReachTheStreetWhicheverWay(play);
                // The progress of the folder is what the game shows and plays with.
                if (damagedFile != PlayerPrefs.FileName) Assert.Equal("7", play.Object("CoinsText").GetComponent<Text>().Value);

                OpenTheFirstBunOrder(play);
                play.Seconds(3f);
                Assert.Same(shown, ProgressNotKept.Shown);
                Assert.Equal(1, Log.Count("stored preferences could not be written"));
                Assert.Equal(1, Log.Count("Game.db cannot be written"));
            }
            finally
            {
                if (dataDir != null) DamagedFiles.MakeReadOnly(dataDir, false);
            }
            Assert.Equal(before.Keys.Order(), Directory.GetFiles(dataDir).Select(Path.GetFileName).Order());
            foreach (var (stored, bytes) in before) Assert.True(bytes.AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(dataDir, stored))), $"{name}: {stored} was changed");
        }
        finally { LanguageMgr.ResetForNewRun(); }
    }

    /// <summary>Some play that reads and writes the stored files again: from the street into the bun shop's menu and its kitchen.</summary>
    static void OpenTheFirstBunOrder(Playthrough play)
    {
        play.BringIntoView("BaoZi");
        play.WaitUntil(() => GameObject.FindGameObjectsWithTag("Player").Length > 0, 6f, "a walker on the street");
        play.Tap("BaoZi");
        play.WaitForScene("BaoZiMenu", maxSeconds: 9f);
        play.Tap("Canvas/Order_1_");
        play.WaitForScene("BaoZiKitchen", maxSeconds: 3f);
    }

    /// <summary>
    /// From the logo to the street: through the home screen's play button, or by the way the game itself takes a
    /// child whose preferences say "played before" (the IQ test first, which leads home).
    /// </summary>
    static void ReachTheStreetWhicheverWay(Playthrough play)
    {
        play.WaitUntil(() => play.Scene is "Entry" or "Home", 12f, "the home screen or the street");
        play.ReachTheStreet();
    }

    static void AssertTheOthersKept(Dictionary<string, string> before, Dictionary<string, string> now, string damaged, string keeps, string when)
    {
        foreach (var (name, progress) in before)
        {
            Assert.True(now.ContainsKey(name), $"{when}, {name} is gone");
            if (name == damaged)
            {
                Assert.NotNull(now[name]);
                if (keeps != null) Assert.Contains(keeps, now[name]);
                continue;
            }
            Assert.True(progress == now[name], $"{when}, {name} lost progress:\nwas {progress}\nnow {now[name]}");
        }
    }

    [Fact]
    public void EveryDamageOfTheTableIsSeenByTheReadersThatCheckTheStoredFiles()
    {
        Assert.Empty(StoredFiles.Problems(DamagedFiles.Played, dishTables: true));
        foreach (var (name, (file, damage, _)) in Cases)
        {
            string folder = DamagedFiles.CopyOf(DamagedFiles.Played);
            try
            {
                damage(Path.Combine(folder, file));
                var problems = StoredFiles.Problems(folder);
                Assert.True(problems.Count == 1 && problems[0].StartsWith(file, StringComparison.Ordinal), $"{name}: {string.Join("; ", problems)}");
            }
            finally { DamagedFiles.Delete(folder); }
        }
    }
}
