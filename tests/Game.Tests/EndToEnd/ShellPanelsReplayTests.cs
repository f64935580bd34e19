using Game.Host;
using Game.Shell.Promo;
using Game.Shell;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The home screen's contact, rating and more-games panels and the exit dialog, played from the logo on an empty
/// data folder through the desktop host (which opens nothing outside the game): the info panel's letter, stars and
/// chat, the more-games train and one of its carriages, the back key's exit dialog closed again, then play to the
/// street. Recorded as shell-panels.txt for the window (.ci/run plays it with a picture of every scene) and played
/// blind here. When the road changes, record it again: FOODSTREET_RECORD_REPLAY=1 dotnet test FoodStreet.slnx --filter ShellPanelsReplay
/// </summary>
public class ShellPanelsReplayTests
{
    static readonly RecordedRoad Road = new("shell-panels", "ShellPanelsReplay", 1234, "Logo", "Entry", "Home");

    [Fact]
    public void TheShellPanelsPlayedFromTheLogoRecordAScriptThatPlaysTheSameRoadBlind()
    {
        var script = Road.Record("The home screen's info, contact and more-games panels and the exit dialog, then play to the street.", play =>
        {
            play.WaitForScene("Entry", maxSeconds: 6f);
            play.Frames(30);

            play.Tap("EntryCanvas/More");
            play.Seconds(0.6f);
            play.Tap("EntryCanvas/More/Info");
            Assert.Equal(0f, Time.TimeScale);
            play.Tap("EntryCanvas/InfoPanel/Letter");
            Assert.Equal(NoteWords.Mail(AppSettings.ContactEmail), DesktopHostActivity.ShownNote?.Value);
            play.Tap("EntryCanvas/InfoPanel/Stars");
            Assert.Equal(NoteWords.StorePage(AppSettings.PackageId), DesktopHostActivity.ShownNote?.Value);
            Assert.Equal(0f, Time.TimeScale);
            play.Tap("EntryCanvas/InfoPanel/Contact/Chat");
            Assert.Equal("QQ: " + AppSettings.ContactQQ, DesktopHostActivity.ShownNote?.Value);
            Assert.Equal(1f, Time.TimeScale);
            play.Seconds(1f);
            play.Tap("EntryCanvas/InfoPanel/Close");
            Assert.False(play.Object("EntryCanvas/InfoPanel").GetComponent<Canvas>().Enabled);

            play.Tap("EntryCanvas/More/MoreGames");
            play.Seconds(1f);
            var first = UIMoreGameConfig.Instance.SpreadUIList[0];
            play.Tap("EntryCanvas/MorePanel/Train/Track/Carriages/" + first.Name);
            Assert.Equal(NoteWords.StorePage(first.Packname), DesktopHostActivity.ShownNote?.Value);
            play.Seconds(1f);
            play.Tap("EntryCanvas/MorePanel/Close");
            play.Tap("EntryCanvas/More");
            play.Seconds(0.6f);

            play.Back();
            play.Seconds(1f);
            Assert.True(play.Object(UI_ExitGame.ObjectName).GetComponent<UI_ExitGame>().IsShown);
            Assert.Equal(0f, Time.TimeScale);
            play.Tap(UI_ExitGame.ObjectName + "/ExitDialog/Stay");
            Assert.Equal(1f, Time.TimeScale);
            play.Seconds(0.5f);

            play.ReachTheStreet(maxSeconds: 3f);
            play.Seconds(1f);
            Assert.Equal("1", play.StoredPref(ShellPrefs.GamePlayTimes));
        });
        Road.PlayBlind(script, Check);
    }

    [Fact]
    public void TheWindowsShellPanelsScriptStillPlaysTheRoadFromTheLogo() => Road.PlayBlind(Road.Saved(), Check);

    static void Check(Platform.HeadlessGame game)
    {
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(game.Find(UI_ExitGame.ObjectName).GetComponent<UI_ExitGame>().IsShown);
        Assert.Empty(Application.OpenedUrls);
    }
}
