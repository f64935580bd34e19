using System.Diagnostics;
using Game.Core.Lang;
using Game.Core.Storage;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// A data folder where the stored preferences cannot be written: the game plays on, says so once in the log and
/// once on screen in the run's language, and keeps trying at each new change without filling the log.
/// </summary>
public class UnwritableDataTests
{
    [Theory]
    [InlineData(Language.English, "Progress will not be kept: the game cannot save into its data folder.")]
    [InlineData(Language.Chinese, "游戏进度无法保存：数据文件夹不能写入。")]
    public void AParentIsToldOnceThatProgressWillNotBeKeptAndTheChildPlaysOn(Language language, string note)
    {
        try
        {
            // Where the writer's temporary file would go there is a folder, so no write can succeed.
            using var play = new Playthrough(before: () =>
            {
                LanguageMgr.SetForRun(language);
                Directory.CreateDirectory(Path.Combine(Application.PersistentDataPath, PlayerPrefs.FileName + ".tmp"));
            });
            // The first scene already stores something (the run count), so the note comes up on the logo.
            play.Seconds(0.5f);
            var shown = ProgressNotKept.Shown;
            Assert.True(shown != null && EngineObject.IsAlive(shown), "no note on screen");
            Assert.Equal(note, shown.Value);
            play.ReachTheStreet();

            // Play goes on: a shop, its menu and back to a kitchen, every one of them a change to store.
            play.Tap("BaoZi");
            play.WaitForScene("BaoZiMenu", maxSeconds: 9f);
            play.Tap("Canvas/Order_1_");
            play.WaitForScene("BaoZiKitchen", maxSeconds: 3f);
            play.Seconds(10f);
            Assert.False(EngineObject.IsAlive(shown), "the note stays on screen for good");
            Assert.Single(play.Watch.Errors, e => e.Text.Contains("stored preferences could not be written", StringComparison.Ordinal));
            Assert.Equal(1, Log.Count("could not be written"));
            Assert.Same(shown, ProgressNotKept.Shown);
        }
        finally { LanguageMgr.ResetForNewRun(); }
    }

    [Fact]
    public void ADishTableThatCannotBeMadeInTheDataFolderLivesInACopyForTheRunAndTheRoadPlaysOn_TheCopyGoesWhenTheRunEnds()
    {
        string copy;
        // Where Game.db would go there is a folder: the data folder cannot hold the dish tables.
        using (var play = new Playthrough(before: () => Directory.CreateDirectory(Path.Combine(Application.PersistentDataPath, GameDb.FileName))))
        {
            play.ReachTheStreet();
            play.Tap("BaoZi");
            play.WaitForScene("BaoZiMenu", maxSeconds: 9f);
            play.Tap("Canvas/Order_1_");
            play.WaitForScene("BaoZiKitchen", maxSeconds: 3f);
            copy = GameDb.FilePath;
            Assert.StartsWith(Path.GetTempPath(), copy);
            Assert.True(File.Exists(copy), "the run's copy of Game.db was not made");
            Assert.True(ProgressNotKept.Shown != null, "the player was not told that progress will not be kept");
            Assert.Single(play.Watch.Errors, e => e.Text.Contains("this run uses a copy", StringComparison.Ordinal));
        }
        Assert.False(Directory.Exists(Path.GetDirectoryName(copy)), $"the run's copy {copy} outlived the run");
    }

    /// <summary>
    /// A run that is killed cannot remove its copy of Game.db; the next start does, but never the copy of a game
    /// that is still running (its process is there), nor one whose name says no process (an older game's).
    /// </summary>
    [Fact]
    public void ACopyLeftByAKilledRunGoesAtTheNextStart_TheCopyOfAGameStillRunningStays()
    {
        using var running = Process.Start(new ProcessStartInfo("sleep", "120") { UseShellExecute = false });
        using var killed = Process.Start(new ProcessStartInfo("sleep", "0") { UseShellExecute = false });
        killed.WaitForExit();
        string left = RunCopyOf(killed.Id), inUse = RunCopyOf(running.Id), older = RunCopyOf(null);
        try
        {
            using (var play = new Playthrough()) play.Seconds(0.5f);
            Assert.False(Directory.Exists(left), $"the copy {left} of a run that ended was not removed");
            Assert.True(File.Exists(Path.Combine(inUse, GameDb.FileName)), $"the copy {inUse} of a game still running was removed");
            Assert.True(File.Exists(Path.Combine(older, GameDb.FileName)), $"the copy {older}, whose owner is not known, was removed");
        }
        finally
        {
            running.Kill();
            foreach (var dir in new[] { left, inUse, older }) if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    /// <summary>A copy as a run of the process leaves it in the temporary folder (without a process, as older games named it).</summary>
    static string RunCopyOf(int? processId)
    {
        string dir = Path.Combine(Path.GetTempPath(), processId is { } id ? $"FoodStreet-run-{id}-{Guid.NewGuid():N}" : $"FoodStreet-run-{Guid.NewGuid():N}");
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, GameDb.FileName), "");
        return dir;
    }
}
