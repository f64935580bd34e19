/*
 * Checks recording, parsing and replaying of pointer scripts against a running test world. Events
 * go through a PointerFeeder into the world, where InputDiary or TapCounter turns them into lines
 * or stored values that the tests can compare. ReplayDriver works in a fixed order for each frame:
 * BeforeStep, the host's step, then AfterStep, which returns null or the text of a failed check.
 * PlayAll is given the step and the scene name as callbacks and runs the whole script, while the
 * tests of unreached checks drive the loop by hand to stop early.
 */
using System.Globalization;

namespace Platform.Tests.Hosting;

/// <summary>Writes what the pointer and back key do each frame, and opens scene "Second" when the finger lifts.</summary>
public class InputDiary : Behaviour
{
    /// <summary>
    /// Static, because the scene loader creates the components and the lines must outlive both a
    /// scene change and a restart. A test therefore has to clear it before each session it
    /// compares.
    /// </summary>
    public static readonly List<string> Lines = new();

    protected override void Update()
    {
        var p = Input.PointerPosition;
        string at = $"{p.X.ToString("0.#", CultureInfo.InvariantCulture)},{p.Y.ToString("0.#", CultureInfo.InvariantCulture)}";
        // The frame of the press is written as "down" only; "held" starts with the next frame.
        if (Input.GetMouseButtonDown(0)) Lines.Add($"{Time.FrameCount} down {at}");
        else if (Input.GetMouseButton(0)) Lines.Add($"{Time.FrameCount} held {at}");
        // Not part of the chain above, so a press and release within one frame would write both
        // lines.
        if (Input.GetMouseButtonUp(0))
        {
            Lines.Add($"{Time.FrameCount} up {at}");
            SceneManager.LoadScene("Second");
        }
        if (Input.GetKeyDown(KeyCode.Escape)) Lines.Add($"{Time.FrameCount} back");
    }
}

/// <summary>Stores what the finger does, the way the game stores coins: a count of taps and the last text.</summary>
public class TapCounter : Behaviour
{
    protected override void Update()
    {
        // Counts the press, not the frames it is held, so one tap adds one.
        if (!Input.GetMouseButtonDown(0)) return;
        PlayerPrefs.SetInt("Taps", PlayerPrefs.GetInt("Taps") + 1);
        PlayerPrefs.SetString("Said", "tapped");
    }
}

public class ReplayTests : IDisposable
{
    readonly TestWorld _w = new(
        ("First", "scene: First\nobjects:\n  - name: Diary\n    components: [ InputDiary ]\n"),
        ("Second", "scene: Second\nobjects:\n  - name: Diary\n    components: [ InputDiary ]\n"),
        ("Taps", "scene: Taps\nobjects:\n  - name: Counter\n    components: [ TapCounter ]\n"));

    /// <summary>
    /// The list is shared by the whole process, so lines of an earlier test are dropped here.
    /// </summary>
    public ReplayTests() => InputDiary.Lines.Clear();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void ARecordedSessionReplaysFrameForFrameAndItsSceneChecksHold()
    {
        var pointer = new PointerFeeder();
        using var recorder = new ReplayRecorder("a test session");
        // The recorder is attached before the first scene loads, so the script gets a check for
        // "First" as well as for "Second".
        pointer.Recorder = recorder;
        Assert.True(_w.Host.LoadScene("First"));
        // Three idle frames put the press in frame 4; the numbers in the expected diary below
        // follow from these counts.
        _w.Frames(3);
        pointer.Down(new(100, 620));
        _w.Frames(2);
        pointer.Move(new(150.25f, 600));
        // Two moves fall in frame 6 and the diary sees only the last one, 200,580.
        pointer.Move(new(200, 580));
        _w.Frames(1);
        pointer.Up();
        _w.Frames(4);
        pointer.Back(true);
        _w.Frames(1);
        pointer.Back(false);
        _w.Frames(3);
        // A copy is needed, because the same list is cleared and filled again by the replay.
        var played = InputDiary.Lines.ToList();
        Assert.Equal("Second", _w.Host.World.ActiveSceneName);

        var script = ReplayScript.Parse(recorder.Text, "recorded");
        Assert.Equal(new[] { "First", "Second" }, script.Expectations.Select(e => e.Scene));
        // The diary lines hold frame numbers, so the replay can match only if the world counts
        // from the start again.
        _w.Restart();
        InputDiary.Lines.Clear();
        Assert.True(_w.Host.LoadScene("First"));
        var replay = new PointerFeeder();
        var driver = new ReplayDriver(script, replay);
        Assert.Null(driver.PlayAll(() => _w.Host.Step(), () => _w.Host.World.ActiveSceneName));
        Assert.Equal(played, InputDiary.Lines);
        // The literal lines make sure that the two runs are not merely equal, for example both
        // empty.
        Assert.Equal(new[] { "4 down 100,620", "5 held 100,620", "6 held 200,580", "7 up 200,580", "11 back" }, played);
    }

    [Fact]
    public void EventsOfOneFrameKeepTheOrderTheyAreWrittenIn()
    {
        var script = ReplayScript.Parse("5 move 30 30\n2 down 10 10\n5 move 20 20\n5 up 40 40\n3 expect Some Scene With Spaces\n");
        // Events are sorted by frame, and those of frame 5 stay in written order: 30, 20, 40, not
        // by position.
        Assert.Equal(new[] { (2, 10f), (5, 30f), (5, 20f), (5, 40f) }, script.Events.Select(e => (e.Frame, e.X)));
        Assert.Equal("Some Scene With Spaces", Assert.Single(script.Expectations).Scene);
        // The last event is in frame 5 and the script ends one frame later.
        Assert.Equal(6, script.LastFrame);
    }

    [Theory]
    [InlineData("4 expect\n", 1, "needs the name of a scene")]
    [InlineData("1 tap 3 4\nnext tap 1 1\n", 2, "not a frame number")]
    [InlineData("1 tap 3\n", 1, "needs an x and a y")]
    [InlineData("1 jump 3 4\n", 1, "expected one of")]
    [InlineData("1 tap 1 1\n9 expect-stored Coins 3\n", 2, "needs a key, one of")]
    [InlineData("9 expect-stored Coins => 3\n", 1, "needs a key, one of")]
    [InlineData("9 expect-stored Coins >= 3 coins\n", 1, "needs a key, one of")]
    public void AScriptThatCannotBeReadSaysWhichLine(string text, int line, string message)
    {
        var e = Assert.Throws<DataFileException>(() => ReplayScript.Parse(text, "bad.txt"));
        Assert.Contains($":{line}", e.Message);
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void AWrongSceneFailsAtItsFrameAndACheckNeverReachedIsReported()
    {
        Assert.True(_w.Host.LoadScene("First"));
        var wrong = ReplayScript.Parse("1 expect First\n3 expect Second\n", "wrong.txt");
        string failure = new ReplayDriver(wrong, new PointerFeeder()).PlayAll(() => _w.Host.Step(), () => _w.Host.World.ActiveSceneName);
        Assert.Equal("wrong.txt:2: after frame 3 the scene should be 'Second' but it is 'First'", failure);

        var far = new ReplayDriver(ReplayScript.Parse("2 expect First\n90 expect First\n", "far.txt"), new PointerFeeder());
        // Ten frames pass the check at 2 but not the one at 90. AfterStep has nothing to report,
        // so only Unreached can tell that a check was skipped.
        for (int i = 0; i < 10; i++) { far.BeforeStep(); _w.Host.Step(); Assert.Null(far.AfterStep(_w.Host.World.ActiveSceneName)); }
        Assert.Contains("far.txt:2: the run stopped after frame 10, before the check for scene 'First' at frame 90", far.Unreached());
    }

    [Theory]
    [InlineData("Taps >= 2", null)]
    [InlineData("Taps = 2", null)]
    [InlineData("Taps != 3", null)]
    [InlineData("Taps < 3", null)]
    [InlineData("Taps <= 2", null)]
    [InlineData("Taps > 1", null)]
    [InlineData("Said = tapped", null)]
    [InlineData("Taps >= 3", "Taps >= 3 should hold, but Taps is 2")]
    [InlineData("Taps < 2", "Taps < 2 should hold, but Taps is 2")]
    [InlineData("Taps = two", "Taps = two should hold, but Taps is 2")]
    [InlineData("Said != tapped", "Said != tapped should hold, but Said is tapped")]
    [InlineData("Said > a", "Said is stored as the text 'tapped', which compares only by = and !=")]
    [InlineData("Coins >= 0", "Coins is not in the stored preferences")]
    public void AStoredValueCheckReadsWhatTheFileHoldsAfterItsFrame(string check, string failure)
    {
        Assert.True(_w.Host.LoadScene("Taps"));
        // The check under test is the fourth line of the script, hence "taps.txt:4" below. The
        // taps come in frames 2 and 5, so the stored count is 1 at frame 4 and 2 at frame 8,
        // whatever the order of the lines.
        var driver = new ReplayDriver(ReplayScript.Parse($"2 tap 10 10\n5 tap 10 10\n4 expect-stored Taps = 1\n8 expect-stored {check}\n", "taps.txt"), new PointerFeeder());
        string got = driver.PlayAll(() => _w.Host.Step(), () => _w.Host.World.ActiveSceneName);
        // A null failure in the case data means that the check must hold.
        if (failure == null) Assert.Null(got);
        else
        {
            Assert.StartsWith("taps.txt:4: ", got);
            Assert.Contains(failure, got);
            Assert.True(driver.StoredCheckFailed);
        }
    }

    [Fact]
    public void AStoredValueCheckSeesTheFileNotWhatWaitsToBeWritten()
    {
        Assert.True(_w.Host.LoadScene("Taps"));
        _w.Frames(1);
        // Stored only in memory: nothing is on disk until the frame ends.
        PlayerPrefs.SetInt("Taps", 7);
        var script = ReplayScript.Parse("1 expect-stored Taps = 7\n", "early.txt");
        // The same check is asked twice with one frame between: it fails while the value is only
        // in memory and holds once the frame has written it.
        Assert.Contains("Taps is not in the stored preferences (there is no", script.CheckStored(1));
        _w.Frames(1);
        Assert.Null(script.CheckStored(1));

        var late = new ReplayDriver(ReplayScript.Parse("1 expect Taps\n50 expect-stored Taps = 7\n", "late.txt"), new PointerFeeder());
        // The world has already run two frames, yet the message below says frame 3: the driver
        // counts its own steps.
        for (int i = 0; i < 3; i++) { late.BeforeStep(); _w.Host.Step(); Assert.Null(late.AfterStep(_w.Host.World.ActiveSceneName)); }
        Assert.Contains("late.txt:2: the run stopped after frame 3, before the check that Taps = 7 at frame 50", late.Unreached());
        // A check that was never reached does not count as one that failed.
        Assert.False(late.StoredCheckFailed);
    }
}
