/*
 * Checks the exit dialog that the back key opens and closes, including its pause, its promoted app
 * and its survival across scene loads. The constructor starts at Logo, where the dialog comes into
 * being, and waits for Entry, so each test begins on the home screen with the dialog present but
 * closed. Tests then press Back or tap the dialog's buttons and read its state, the time scale and
 * the recorded host calls.
 */
using Game.Core.Scenes;
using Game.Host;
using Game.Shell.Promo;
using Game.Tests.EndToEnd;
using Game.Tests.Host;
using Platform;

namespace Game.Tests.Shell;

/// <summary>The exit dialog the back key opens, placed on the logo and kept for the run, with a recording host.</summary>
public class ExitDialogTests : EntryScreen
{
    readonly RecordingHost _host = new();

    public ExitDialogTests()
    {
        Open(() => HostActivity.Install(_host), scene: "Logo");
        // Logo moves on to Entry by itself, and the limit of 600 frames makes a stuck start fail
        // instead of hanging.
        Assert.True(Game.StepUntil(() => Game.ActiveScene == "Entry", maxFrames: 600));
        Game.Frames(2);
    }

    public override void Dispose()
    {
        HostActivity.Install(null);
        base.Dispose();
    }

    /// <summary>
    /// Looks the object up on each use and fails if it is missing. A test that loads another scene
    /// must keep its own reference to prove the dialog is the same one.
    /// </summary>
    UI_ExitGame Dialog => Get<UI_ExitGame>(UI_ExitGame.ObjectName);

    [Fact]
    public void TheBackKeyOpensTheDialogAndASecondOneClosesItLettingTheScreenRunAgain()
    {
        Game.Back();
        Assert.True(Dialog.IsShown);
        Assert.Equal(0f, Time.TimeScale);
        Game.Back();
        Assert.False(Dialog.IsShown);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0, Watch.Count);
    }

    /// <summary>A quick tap of the key, down and up again between two frames (as a window reads it from its key queue), opens the dialog.</summary>
    [Fact]
    public void ABackKeyTappedAndLetGoWithinOneFrameStillOpensTheDialog()
    {
        Game.Pointer.Back(true);
        Game.Pointer.Back(false);
        Game.Frames(1);
        Assert.True(Dialog.IsShown);
        // More frames are run to show that neither the release nor a leftover press closes the
        // dialog again.
        Game.Frames(5);
        Assert.True(Dialog.IsShown);
    }

    [Fact]
    public void TheDialogsStoreButtonShowsThePromotedAppAndStayClosesIt()
    {
        Game.Back();
        // The promoted app is read before the tap, and its package must be the one sent to the
        // host. The store button leaves the dialog open, so Stay is still needed to close it.
        var shown = Dialog.Shown;
        Assert.NotNull(shown);

        Tap(UI_ExitGame.ObjectName + "/ExitDialog/Go");
        Assert.Equal(HostMethods.RateUs, Assert.Single(_host.Calls).Method);
        Assert.Equal(new[] { "", shown.Packname }, _host.Calls[0].Args);

        Tap(UI_ExitGame.ObjectName + "/ExitDialog/Stay");
        Assert.False(Dialog.IsShown);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Application.QuitRequested);
        Assert.Equal(0, Watch.Count);
    }

    /// <summary>
    /// Closing must bring back the time scale found at opening, 0 here, and not simply set it to 1.
    /// </summary>
    [Fact]
    public void OpenedOverAPausedGameTheDialogLeavesItPausedWhenItCloses()
    {
        Time.TimeScale = 0f;
        Game.Back();
        Assert.True(Dialog.IsShown);
        Tap(UI_ExitGame.ObjectName + "/ExitDialog/Stay");
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void TheDialogStaysAcrossLoadsAndTheBackKeyDoesNothingOnTheLoadingScreen()
    {
        var dialog = Dialog;
        Assert.True(Game.Host.LoadScene(SceneNames.SceneLoading));
        Game.Frames(1);
        Assert.Same(dialog, Dialog);
        Game.Back();
        Assert.False(Dialog.IsShown);
        Assert.Single(Game.World.FindObjectsOfType<UI_ExitGame>(true));
    }

    [Fact]
    public void WithNothingToPromoteTheDialogHidesTheIconAndItsButton()
    {
        // The list is emptied after the scene has loaded and still takes effect, because the app
        // to promote is chosen when the dialog opens.
        UIMoreGameConfig.Instance.SpreadUIList = new List<SpreadUINode>();
        Game.Back();
        Assert.True(Dialog.IsShown);
        Assert.Null(Dialog.Shown);
        Assert.False(Find(UI_ExitGame.ObjectName + "/ExitDialog/AppIcon").ActiveSelf);
        Assert.False(Find(UI_ExitGame.ObjectName + "/ExitDialog/Go").ActiveSelf);
        Assert.Equal(0, Watch.Count);
    }

    [Fact]
    public void OnTheStreetTheBackKeyOpensTheDialogAndATapOnItIsNoDragOfTheStreet()
    {
        Assert.True(Game.Host.LoadScene("Home"));
        Game.Seconds(1f);
        Game.Back();
        Assert.True(Dialog.IsShown);
        var stay = Find(UI_ExitGame.ObjectName + "/ExitDialog/Stay");
        // The pointer is pressed by hand because the touch has to be checked while it is still
        // down, and Tap would already have released it.
        Game.Pointer.Down(ScreenPoints.Of(stay));
        Game.Frames(1);
        Assert.True(Find(UI_ExitGame.ObjectName).GetComponent<Game.Street.UI_Avoider>().isTouchOnUI());
        Game.Pointer.Up();
        Game.Frames(5);
        Assert.False(Dialog.IsShown);
        Assert.Equal("Home", Game.ActiveScene);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0, Watch.Count);
    }

    /// <summary>
    /// Logo would bring its own logger and dialog again on a second load. One object of each kind
    /// must remain, and it must be the first. The log count staying at 1 shows that no second
    /// logger announced itself.
    /// </summary>
    [Fact]
    public void TheEventLoggerAndTheDialogEachStayOnceThroughAnotherStartOfTheLogo()
    {
        Assert.Equal(1, Log.Count("UI_Umeng"));
        var logger = Find("UI_Umeng");
        var dialog = Dialog;
        Assert.True(Game.Host.LoadScene("Logo"));
        Game.Frames(2);
        Assert.Single(Game.World.FindObjectsOfType<UI_Umeng>(true));
        Assert.Single(Game.World.FindObjectsOfType<UI_ExitGame>(true));
        Assert.Same(logger, Game.World.FindObjectsOfType<UI_Umeng>(true)[0].GameObject);
        Assert.Same(dialog, Dialog);
        Assert.Equal(1, Log.Count("UI_Umeng"));
    }

    /// <summary>
    /// Quit raises a request flag and does not end the process, which is why the test can read it
    /// afterwards.
    /// </summary>
    [Fact]
    public void QuitAsksTheWindowToEndTheGame()
    {
        Game.Back();
        Tap(UI_ExitGame.ObjectName + "/ExitDialog/Quit");
        Assert.True(Application.QuitRequested);
    }
}
