/*
 * Checks the random-input run against tiny scenes written as YAML strings, where the right finding
 * is known beforehand. Each scene test builds its text with Scene, hands it to Run or RunFor,
 * which plays it on a headless game over a temporary assets folder, and then asserts on the
 * returned RobustnessRun. The game state, log, time scale and press counter are static, so they
 * are reset around or during a run. The rise rule is also tested directly on lists of counts.
 */
using Game.Tests.Support;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>The robustness run on small scenes of its own, each with one fault (or way out) it must see.</summary>
public class RobustnessRunTests
{
    const string Camera = "camera: { size: 5.4, position: [0, 0, -10] }\n";

    /// <summary>
    /// 1200 frames with a count every 30 give 40 samples in a scene that never leaves, well over
    /// the eight that Rises needs.
    /// </summary>
    static RobustnessRun Run(string first, params (string Name, string Yaml)[] scenes) => RunFor(1200, 7, first, scenes);

    static RobustnessRun RunFor(int frames, int seed, string first, params (string Name, string Yaml)[] scenes)
    {
        GameState.Reset();
        Log.Clear();
        using var assets = new TempAssets(scenes);
        // Opens no scene itself, because RobustnessRun.Play loads the first one under its own
        // error watch. Declared after the assets, the game is disposed before their folder.
        using var game = new HeadlessGame(assets: assets.Root, loadScene: false);
        try { return RobustnessRun.Play(game, first, frames, seed); }
        finally { Time.TimeScale = 1f; }
    }

    /// <summary>
    /// The objects text must already be indented by two spaces as list items; the raw strings get
    /// that from where their closing quotes stand.
    /// </summary>
    static string Scene(string name, string objects) => $"scene: {name}\n{Camera}objects:\n{objects}";

    [Fact]
    public void ABehaviourThatThrowsAtAPressIsReportedWithItsSceneAndFrame()
    {
        var run = Run("Broken", ("Broken", Scene("Broken", """
              - name: Button
                components:
                  - BoxCollider2D: { Size: [2, 2] }
                  - ThrowsWhenPressed
            """)));
        // The exception is caught and logged inside the frame, so it shows up in Errors and not in
        // Thrown.
        Assert.Null(run.Thrown);
        var first = Assert.IsType<ErrorWatch.Entry>(run.Errors.First());
        Assert.Equal("Broken", first.Scene);
        Assert.Contains("Button.ThrowsWhenPressed.Update failed: InvalidOperationException: pressed", first.Text);
        Assert.InRange(first.Frame, 1, 1200);
    }

    [Fact]
    public void ObjectsMadeAndNeverRemovedAreASteadyRise()
    {
        var run = Run("Leaky", ("Leaky", Scene("Leaky", "  - name: Spawner\n    components: [ SpawnsForever ]\n")));
        Assert.True(run.SteadyRise, string.Join(" ", run.Counts));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void ASceneThatLeadsOnIsLoadedAgainAfterAFewFramesOfTheNext()
    {
        var run = Run("Start",
            ("Start", Scene("Start", "  - name: Logo\n    components:\n      - Logo: { sleepTime: 2, nextSceneName: Next }\n")),
            ("Next", Scene("Next", "  - name: Leak\n    components: [ SpawnsForever ]\n")));
        Assert.Equal(1200, run.Frames);
        // About eight rounds of 150 frames fit into 1200: 30 in Next and some 120 for the
        // two-second sleep.
        Assert.InRange(run.Reloads, 7, 9);
        Assert.All(run.LedTo, s => Assert.Equal("Next", s));
        // Next spawns objects without end, but counts are taken only while Start is playing.
        Assert.False(run.SteadyRise, string.Join(" ", run.Counts));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void ALoadThatIsRefusedIsReportedAndTheScenePlaysOn()
    {
        var run = Run("Start", ("Start", Scene("Start", "  - name: Logo\n    components:\n      - Logo: { sleepTime: 1, nextSceneName: StillToCome }\n")));
        Assert.Equal(new[] { "StillToCome" }, run.Refused);
        // The engine's line for a missing scene is filtered out of Errors, as Refused already
        // holds the name.
        Assert.Empty(run.Errors);
        Assert.Equal(0, run.Reloads);
        Assert.Empty(run.LedTo);
        Assert.Equal(1200, run.Frames);
    }

    [Fact]
    public void ABrokenSceneFileThatIsAskedForIsARefusalAndAnError()
    {
        var run = Run("Start",
            ("Start", Scene("Start", "  - name: Logo\n    components:\n      - Logo: { sleepTime: 1, nextSceneName: Broken }\n")),
            ("Broken", Scene("Broken", "  - name: X\n    components: [ NoSuchBehaviour ]\n")));
        Assert.Equal(new[] { "Broken" }, run.Refused);
        // Unlike a missing scene, a broken file keeps its error line, so it is reported in both
        // lists.
        Assert.Contains(run.Errors, e => e.Text.Contains("scene 'Broken' could not be loaded"));
    }

    [Fact]
    public void TheRestlessChildTapsDragsPressesBackAndResizesTheWindowWithPressesOnItsBarsNeverReachingTheGame()
    {
        // as long as a scene's run in the robustness test
        var run = RunFor(3000, 11, "Pads", ("Pads", Scene("Pads", """
              - name: Pad
                components:
                  - BoxCollider2D: { Size: [3, 3] }
                  - CountsPresses
            """)));
        var input = run.Input;
        Assert.True(input.Taps > 0 && input.Presses > 0 && input.Drags > 0 && input.Backs > 0, run.Summary());
        Assert.True(input.Resizes > 0 && input.OnTheBars > 0, run.Summary());
        // Presses on the bars are counted apart from these three, so the sums agree only if none
        // of them reached the game.
        Assert.Equal(input.Taps + input.Presses + input.Drags, CountsPresses.Presses);
    }

    /// <summary>
    /// With twelve counts each quarter has three: 40 to 62 gives medians 42, 48, 54, 60 and rises
    /// by 18, while 40 to 43 climbs by only 3, under the minimum of 5. Four counts are too few to
    /// judge.
    /// </summary>
    [Theory]
    [InlineData(new[] { 40, 41, 40, 42, 41, 40, 41, 42, 40, 41, 40, 42 }, false)]
    [InlineData(new[] { 40, 60, 40, 70, 40, 65, 40, 80, 40, 62, 40, 75 }, false)]
    [InlineData(new[] { 40, 42, 44, 46, 48, 50, 52, 54, 56, 58, 60, 62 }, true)]
    [InlineData(new[] { 40, 40, 40, 41, 41, 41, 42, 42, 42, 43, 43, 43 }, false)]
    [InlineData(new[] { 100, 100, 100, 120, 120, 120, 140, 140, 140, 160, 160, 160 }, true)]
    [InlineData(new[] { 40, 80, 120, 160 }, false)]
    public void ARiseCountsOnlyWhenItGoesOnThroughTheRun(int[] counts, bool rising) => Assert.Equal(rising, RobustnessRun.Rises(counts));
}

/// <summary>Counts every press the game sees, wherever it lands.</summary>
public class CountsPresses : Behaviour
{
    /// <summary>
    /// Static so that the test can still read it once the game is disposed.
    /// </summary>
    public static int Presses;

    /// <summary>
    /// Starts the count afresh whenever the scene is loaded, so no earlier run's presses are
    /// carried over.
    /// </summary>
    protected override void Awake() => Presses = 0;

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0)) Presses++;
    }
}
