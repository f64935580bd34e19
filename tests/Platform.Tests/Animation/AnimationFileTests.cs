/*
 * Tests how animation files are found, read, shared and refused. Tests write YAML into the
 * temporary assets of a TestWorld, then either load it directly through AnimationFiles, which
 * throws with a file and line, or through AnimatorController and the scene loader, which report to
 * the log instead. Scene tests must write their files before restarting the host and loading the
 * scene. The last test plays the Jump controller in a separate headless game.
 */
using System.Numerics;

namespace Platform.Tests.Animation;

public class AnimationFileTests : IDisposable
{
    readonly TestWorld _w = new();
    public void Dispose() => _w.Dispose();

    const string Scene = """
        scene: Kitchen
        objects:
          - name: Blender
            components:
              - Animator: { Controller: Blender }
              - BlenderEvents
            children:
              - name: Blade
                components: [ SpriteRenderer ]
        """;

    [Fact]
    public void ASceneNamesItsControllerAndEveryAnimatorOfThatFileSharesOneCopy()
    {
        _w.WriteAsset("Animations/Blender.yaml", AnimatorTests.Blender);
        File.WriteAllText(Path.Combine(_w.Assets, "Scenes", "Kitchen.yaml"), Scene);
        File.WriteAllText(Path.Combine(_w.Assets, "Scenes", "scenes.yaml"), "first: Kitchen\nscenes: [Kitchen, Empty]\n");
        File.WriteAllText(Path.Combine(_w.Assets, "Scenes", "Empty.yaml"), "scene: Empty\nobjects: []\n");
        // The restart comes after the files are written, so that the new run starts with this
        // scene list and its animation file in place.
        _w.Restart();
        Assert.True(_w.Host.LoadScene("Kitchen"), string.Join("\n", Log.Recent.Select(l => l.Text)));
        var blender = _w.Host.World.FindIncludingInactive("Blender");
        var animator = blender.GetComponent<Animator>();
        Assert.Same(AnimatorController.Load("Blender"), animator.Controller);
        var copy = EngineObject.Instantiate(blender);
        // A cloned object must point at the same controller instance, not at a copy of it; a
        // controller is shared data, while the state belongs to each animator.
        Assert.Same(animator.Controller, copy.GetComponent<Animator>().Controller);
        animator.SetTrigger("Go");
        // The first frame takes the transition to Work and the other 15 play it: 0.25 s of a
        // one-second turn of 360 degrees gives the 90 below.
        _w.Frames(16);
        Assert.True(animator.IsInState("Work"));
        Assert.Equal(90f, blender.Transform.Find("Blade").LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void AnUnknownControllerStopsTheSceneWithTheScenesFileAndLine()
    {
        // Only the scene files are written, with no Blender animation file, so the controller name
        // cannot be resolved and loading must fail.
        File.WriteAllText(Path.Combine(_w.Assets, "Scenes", "Kitchen.yaml"), Scene);
        File.WriteAllText(Path.Combine(_w.Assets, "Scenes", "scenes.yaml"), "first: Kitchen\nscenes: [Kitchen]\n");
        _w.Restart();
        Assert.False(_w.Host.LoadScene("Kitchen"));
        Assert.True(Log.Contains("Kitchen.yaml:5: Animator.Controller:"), string.Join("\n", Log.Recent.Select(l => l.Text)));
        Assert.True(Log.Contains("no animation file 'Blender'"));
    }

    /// <summary>
    /// Each case gives the tail of a file, the line to be blamed and part of the message. Most
    /// cases break one rule inside an otherwise readable file, so the error comes from checking the
    /// meaning and not from parsing the YAML.
    /// </summary>
    [Theory]
    [InlineData("transitions:\n  - { from: A, to: B, when: [Go] }", 5, "unknown state 'B'")]
    [InlineData("transitions:\n  - { from: A, to: A, when: [Went] }", 5, "unknown parameter 'Went'")]
    [InlineData("transitions:\n  - { from: A, to: A, when: [{ Speed: 2 }] }", 5, "compared with > or < only")]
    [InlineData("transitions:\n  - { from: A, to: A }", 5, "needs conditions")]
    [InlineData("clips:\n  C: { length: 1, tracks: [ { colour: [[0, 1]] } ] }", 5, "unknown track key 'colour'")]
    [InlineData("clips:\n  C:\n    tracks:\n      - { position: [[0, 1, 2], [1, 2]] }", 7, "a position key is")]
    [InlineData("clips:\n  C:\n    length: 0.5\n    events: [ { time: 1, method: M } ]", 6, "after its length")]
    [InlineData("clips:\n  C:\n    tracks:\n      - { scale: [[1, 1], [0.5, 2]] }", 7, "time order")]
    [InlineData("clips:\n  C:\n    events: [ { time: 1, method: M, int: 1, float: 2 } ]", 6, "one argument at most")]
    [InlineData("default: Z", 4, "default state 'Z'")]
    public void ABrokenFileIsRefusedWithItsFileAndLine(string tail, int line, string message)
    {
        string yaml = "parameters: { Go: trigger, Speed: float }\nstates:\n  A: {}\n" + tail + "\n";
        _w.WriteAsset("Animations/Broken.yaml", yaml);
        var e = Assert.Throws<DataFileException>(() => AnimationFiles.Load("Broken"));
        Assert.EndsWith("Broken.yaml", e.File);
        Assert.Equal(line, e.Line);
        Assert.Contains(message, e.Message);
        // The same broken file asked for through the controller gives null and a log entry, where
        // the direct load above throws.
        Assert.Null(AnimatorController.Load("Broken"));
        Assert.True(Log.Contains("animation 'Broken' could not be loaded"));
    }

    /// <summary>
    /// One name climbs out with "..", the other is an absolute path; both must be refused for where
    /// they lead, before it matters whether such a file exists.
    /// </summary>
    [Theory]
    [InlineData("../Scenes/scenes")]
    [InlineData("/etc/passwd")]
    public void ANameCannotLeaveTheAnimationsFolder(string name)
    {
        var e = Assert.Throws<DataFileException>(() => AnimationFiles.Load(name));
        Assert.Contains("leaves the animations folder", e.Message);
    }

    [Fact]
    public void ConditionsAndParameterDefaultsAreRead()
    {
        // The conditions cover quoted comparisons, a bare number meaning equality, a bare bool and
        // a float bound, all on one transition so that their order in the list is known.
        _w.WriteAsset("Animations/Cond.yaml", """
            parameters:
              N: { type: int, default: 3 }
              On: { type: bool, default: true }
              F: { type: float, default: 0.25 }
            states: { A: {}, B: {} }
            transitions:
              - { from: A, to: B, when: [{ N: ">= 3" }, { N: "<= 3" }, { N: "!= 4" }, { N: 3 }, { On: true }, { F: "< 0.5" }] }
            """);
        var c = AnimationFiles.Load("Cond");
        var conds = c.States[0].Transitions[0].Conditions;
        // Holds takes a bool, an int and a float, and each condition looks at the one of its
        // parameter's type. With true, 3 and 0.25 all six are met.
        Assert.All(conds, k => Assert.True(k.Holds(true, 3, 0.25f), k.ToString()));
        // The order follows the file: index 0 is ">= 3" and index 1 is "<= 3", so 2 and 4 fall
        // just outside each bound.
        Assert.False(conds[0].Holds(false, 2, 0), ">= 3 with 2");
        Assert.False(conds[1].Holds(false, 4, 0), "<= 3 with 4");
        Assert.Equal(3, c.Parameters["N"].DefaultInt);
        Assert.True(c.Parameters["On"].DefaultBool);
        Assert.Equal(0.25f, c.Parameters["F"].DefaultFloat);
    }

    [Fact]
    public void TheJumpAnimationHopsAnObjectFromWhereverItStandsAndBringsItBack()
    {
        // No Jump file is written here, so the controller has to be available once the headless
        // game is up. No scene is loaded, which leaves the new object as the only thing the test
        // moves.
        var game = new HeadlessGame(loadScene: false);
        try
        {
            var jump = AnimatorController.Load("Jump");
            Assert.NotNull(jump);
            var go = new GameObject("Loader");
            // A start away from zero and a mirrored, doubled scale show whether the clip adds to
            // the object's own values. A clip that set absolute values would lose the -2 height or
            // the negative X scale.
            go.Transform.LocalPosition = new Vector3(3, -2, 1);
            go.Transform.LocalScale = new Vector3(-2, 2, 1);  // facing left, twice the size
            go.AddComponent<Animator>().Controller = jump;
            var heights = new List<float>();
            // The height is sampled after every single frame because the peak falls somewhere in
            // the middle; the final position alone could not show that a hop took place.
            for (int i = 0; i < 48; i++) { game.Frames(1); heights.Add(go.Transform.LocalPosition.Y); }
            // From a start of -2 this is a rise of 0.75 to 0.85 units. The checks after it require
            // the full return: height and scale within rounding, X unchanged.
            Assert.InRange(heights.Max(), -1.25f, -1.15f);
            Assert.Equal(-2f, go.Transform.LocalPosition.Y, 4);
            Assert.Equal(3f, go.Transform.LocalPosition.X);
            Assert.True(Vector3.Distance(new Vector3(-2, 2, 1), go.Transform.LocalScale) < 1e-5f, $"scale {go.Transform.LocalScale}");
        }
        finally { game.Dispose(); }
    }
}
