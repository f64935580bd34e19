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
    public void ADishTableThatCannotBeMadeInTheDataFolderLivesInACopyForTheRunAndTheRoadPlaysOn()
    {
        // Where Game.db would go there is a folder: the data folder cannot hold the dish tables.
        using var play = new Playthrough(before: () => Directory.CreateDirectory(Path.Combine(Application.PersistentDataPath, GameDb.FileName)));
        play.ReachTheStreet();
        play.Tap("BaoZi");
        play.WaitForScene("BaoZiMenu", maxSeconds: 9f);
        play.Tap("Canvas/Order_1_");
        play.WaitForScene("BaoZiKitchen", maxSeconds: 3f);
        Assert.StartsWith(Path.GetTempPath(), GameDb.FilePath);
        Assert.True(File.Exists(GameDb.FilePath), "the run's copy of Game.db was not made");
        Assert.True(ProgressNotKept.Shown != null, "the player was not told that progress will not be kept");
        Assert.Single(play.Watch.Errors, e => e.Text.Contains("this run uses a copy", StringComparison.Ordinal));
    }
}
