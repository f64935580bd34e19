/*
 * Checks how scene and template YAML becomes live objects: values and references, copies of
 * templates, errors with file and line, and changes of scene. The constructor writes the scenes
 * Good, Second and Broken and the template Coin into a TestWorld. Tests of a playing world use
 * Host.LoadScene, which acts at once and returns false on a faulty file, or ask SceneManager and
 * then run frames, since a request is carried out in a frame. Tests of exact errors call
 * SceneLoader directly and catch its DataFileException.
 */
using System.Numerics;

namespace Platform.Tests.Scenes;

/// <summary>
/// Starting values such as Speed 2.5 and Label x differ from those in the Good scene, so a setting
/// that was not read shows up in the test.
/// </summary>
public class Settings : Behaviour
{
    public int Count;
    public float Speed = 2.5f;
    public string Label = "x";
    public bool Flag;
    public Vector3 Target;
    public Color Tint = Color.White;
    public GameObject Other;
    public Transform OtherTransform;
    public Settings Peer;
    public GameObject Prefab;
    public List<string> Names = new();
    public int[] Numbers;
    public Sprite Picture;
    public MethodBinding OnDone;
    /// <summary>
    /// The attribute lets a scene file set this private field by its own name, hidden; the property
    /// below only lets the test read it.
    /// </summary>
    [SerializeField] float hidden = 1f;
    public float Hidden => hidden;
    /// <summary>
    /// Adds rather than assigns, so a binding that fired twice with 5 would leave 10 and be
    /// noticed.
    /// </summary>
    public void Done(int n) => Count += n;
}

/// <summary>Needs two stages: an index into them is taken for granted at play.</summary>
public class TwoStages : Behaviour, ISettingsCheck
{
    public List<string> Stages = new();
    /// <summary>
    /// Null accepts the settings; a text is the reason for refusal, which the load error puts after
    /// the class and object name, as in "TwoStages of 'Short': ...".
    /// </summary>
    public string CheckSettings() => Stages.Count >= 2 ? null : $"Stages holds {Stages.Count}; two are needed";
}

public class SceneLoadingTests : IDisposable
{
    /// <summary>
    /// Holder stands before Box, so its paths point forward to objects further down the file, and
    /// Lid is inactive, so references must reach inactive objects too.
    /// </summary>
    const string Good = """
        scene: Good
        camera: { size: 5, background: "#112233" }
        objects:
          - name: Holder
            tag: Ingrediant
            position: [1, 2]
            rotation: 45
            scale: 2
            components:
              - Settings:
                  Count: 3
                  Speed: 0.75
                  Label: 包子
                  Flag: true
                  Target: [1, 2, 3]
                  Tint: "#FF000080"
                  Other: Box/Lid
                  OtherTransform: Box
                  Peer: Box/Lid
                  Prefab: { template: Coin }
                  Names: [a, b]
                  Numbers: [1, 2, 3]
                  Picture: test/missing
                  OnDone: { target: Box/Lid, method: Done, arg: 5 }
                  hidden: 9
          - name: Box
            children:
              - name: Lid
                active: false
                components: [ Settings ]
        """;

    readonly TestWorld _w;

    public SceneLoadingTests()
    {
        _w = new TestWorld(("Good", Good), ("Second", "scene: Second\nobjects:\n  - name: S\n"), ("Broken", """
            scene: Broken
            objects:
              - name: A
                components:
                  - Settings:
                      Count: 1
                      Spede: 2
            """));
        // The child Shine gives the copy test something inside the template to refer to.
        _w.WriteResource("Coin.yaml", "objects:\n  - name: Coin\n    components: [ Settings ]\n    children:\n      - name: Shine\n");
        _w.Restart();
    }

    public void Dispose() => _w.Dispose();

    [Fact]
    public void SettingsOfEveryKindAreReadFromTheSceneFile()
    {
        Assert.True(_w.Host.LoadScene("Good"));
        var holder = GameObject.Find("Holder");
        var s = holder.GetComponent<Settings>();
        // Lid is inactive in the file, so it is looked up by the method that includes inactive
        // objects.
        var lid = _w.Host.World.FindIncludingInactive("Lid");
        Assert.Equal("Ingrediant", holder.Tag);
        Assert.Equal(new Vector3(1, 2, 0), holder.Transform.Position);
        // A single rotation number turns about Z, in degrees; likewise a position of two numbers
        // leaves z at 0 and a single scale fills all three axes.
        Assert.Equal(45f, holder.Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(new Vector3(2, 2, 2), holder.Transform.LocalScale);
        Assert.Equal((3, 0.75f, "包子", true), (s.Count, s.Speed, s.Label, s.Flag));
        Assert.Equal(new Vector3(1, 2, 3), s.Target);
        // Hex 80 is 128 / 255, about 0.502, which equals 0.5 to two places but not to three.
        Assert.Equal(0.5f, s.Tint.A, 2);
        Assert.Same(lid, s.Other);
        Assert.Same(GameObject.Find("Box").Transform, s.OtherTransform);
        Assert.Same(lid.GetComponent<Settings>(), s.Peer);
        Assert.Equal("Coin", s.Prefab.Name);
        Assert.Equal(new[] { "a", "b" }, s.Names);
        Assert.Equal(new[] { 1, 2, 3 }, s.Numbers);
        // A sprite name that is not found gives a placeholder and does not stop the load.
        Assert.True(s.Picture.IsPlaceholder);
        Assert.Equal(9f, s.Hidden);
        Assert.Equal(5f, Camera.Main.OrthographicSize);

        // Lid is switched on so that the call has an active receiver. The binding then passes its
        // arg, 5, to Done on Lid, whose Count starts at 0.
        lid.SetActive(true);
        s.OnDone.Invoke();
        Assert.Equal(5, lid.GetComponent<Settings>().Count);
    }

    [Fact]
    public void InstantiatedTemplatesCopySettingsAndPointReferencesIntoTheCopy()
    {
        _w.Host.LoadScene("Good");
        var s = GameObject.Find("Holder").GetComponent<Settings>();
        var template = s.Prefab;
        // The loaded template is changed in memory before it is copied: its reference now points
        // at its own child, and the copy's must point at the copy's Shine instead.
        template.GetComponent<Settings>().Other = template.Transform.Find("Shine").GameObject;
        template.GetComponent<Settings>().Names = new List<string> { "n" };
        var copy = EngineObject.Instantiate(template, new Vector3(5, 0, 0), Quaternion.Identity);
        var cs = copy.GetComponent<Settings>();
        Assert.Equal("Coin(Clone)", copy.Name);
        Assert.Same(copy.Transform.Find("Shine").GameObject, cs.Other);
        Assert.NotSame(template.GetComponent<Settings>().Names, cs.Names);
        Assert.Equal(new Vector3(5, 0, 0), copy.Transform.Position);
        // Loading by name returns the very object the scene's Prefab setting holds, so changes
        // made to a template stay in it for later copies.
        Assert.Same(template, Resources.Load<GameObject>("Coin"));
    }

    [Fact]
    public void AnUnknownSettingIsAnErrorNamingTheFileAndLine_AndTheSceneStays()
    {
        _w.Host.LoadScene("Good");
        Log.Clear();
        Assert.False(_w.Host.LoadScene("Broken"));
        Assert.True(Log.Contains("Broken.yaml:7: Settings has no setting 'Spede'"), string.Join("\n", Log.Recent.Select(l => l.Text)));
        Assert.Equal("Good", _w.Host.World.ActiveSceneName);
        Assert.NotNull(GameObject.Find("Holder"));
        // A comes before the fault in the file, yet must not be left in the world, not even
        // inactive.
        Assert.Null(_w.Host.World.FindIncludingInactive("A"));
    }

    [Theory]
    [InlineData("components: [ NoSuchThing ]", "unknown component class 'NoSuchThing'")]
    [InlineData("components: [ { Settings: { Other: Nowhere } } ]", "unknown object 'Nowhere'")]
    [InlineData("components: [ { Settings: { OnDone: { target: X, method: Nope } } } ]", "has a method 'Nope'")]
    [InlineData("components: [ { Settings: { Count: lots } } ]", "'lots' is not a whole number")]
    [InlineData("colour: red", "unknown object key 'colour'")]
    [InlineData("template: NotThere", "unknown template 'NotThere'")]
    public void BrokenEntriesAreReportedWithTheLine(string entry, string message)
    {
        string file = Path.Combine(_w.Assets, "Scenes", "Broken.yaml");
        File.WriteAllText(file, $"scene: Broken\nobjects:\n  - name: X\n    {entry}\n");
        var e = Assert.Throws<DataFileException>(() => SceneLoader.LoadScene(file, out _));
        Assert.Contains(message, e.Message);
        Assert.Contains("Broken.yaml:4", e.Message);
    }

    const string Blink = """
        clips:
          Blink:
            length: 1
            events:
              - { time: 0.5, method: Done }
              - { time: 1, method: Closed }
        """;

    [Theory]
    [InlineData("- Animator: { Controller: Blink }\n      - Settings", "calls 'Closed' (Blink.yaml:6 (clip 'Blink')), but no behaviour of 'X' has that method")]
    [InlineData("- Animator: { Controller: Blink }", "calls 'Done' (Blink.yaml:5 (clip 'Blink'))")]
    [InlineData("- SkeletonAnimation: { CompleteMessage: Finished }\n      - Settings", "calls 'Finished' (CompleteMessage)")]
    public void AnAnimationCallingAMethodNoBehaviourOfItsObjectHasIsALoadErrorAtTheComponentsLine(string components, string message)
    {
        _w.WriteAsset("Animations/Blink.yaml", Blink);
        string file = Path.Combine(_w.Assets, "Scenes", "Broken.yaml");
        File.WriteAllText(file, $"scene: Broken\nobjects:\n  - name: X\n    components:\n      {components}\n");
        var e = Assert.Throws<DataFileException>(() => SceneLoader.LoadScene(file, out _));
        Assert.True(e.Message.Contains("Broken.yaml:5", StringComparison.Ordinal), e.Message);
        Assert.True(e.Message.Contains(message, StringComparison.Ordinal), e.Message);
    }

    [Fact]
    public void AnAnimationWhoseEventsAllHaveAReceiverLoads()
    {
        _w.WriteAsset("Animations/Blink.yaml", Blink.Replace("method: Closed", "method: Done"));
        string file = Path.Combine(_w.Assets, "Scenes", "Fine.yaml");
        File.WriteAllText(file, "scene: Fine\nobjects:\n  - name: X\n    components:\n      - Animator: { Controller: Blink }\n      - Settings\n");
        // There is no assertion: the test passes when the load throws nothing.
        SceneLoader.LoadScene(file, out _);
    }

    [Fact]
    public void SettingsAComponentRefuses_MakeTheTemplateALoadErrorAtTheComponentsLine()
    {
        // The two templates differ only in name and number of stages, so Long shows that the
        // refusal of Short comes from its settings.
        _w.WriteResource("Short.yaml", "objects:\n  - name: Short\n    components:\n      - TwoStages: { Stages: [a] }\n");
        _w.WriteResource("Long.yaml", "objects:\n  - name: Long\n    components:\n      - TwoStages: { Stages: [a, b] }\n");
        var e = Assert.Throws<DataFileException>(() => SceneLoader.LoadTemplate(Path.Combine(_w.Assets, "Resources", "Short.yaml")));
        Assert.Contains("Short.yaml:4", e.Message);
        Assert.Contains("TwoStages of 'Short': Stages holds 1; two are needed", e.Message);
        // The same file that makes LoadTemplate throw gives null here, with the reason in the log,
        // so callers of Resources.Load have to allow for null.
        Assert.Null(Resources.Load<GameObject>("Short"));
        Assert.True(Log.Contains("template Short could not be loaded"));
        Assert.Equal(2, Resources.Load<GameObject>("Long").GetComponent<TwoStages>().Stages.Count);
    }

    [Fact]
    public void OneSceneLoadPerFrame_TheSecondRequestIsIgnored()
    {
        _w.Host.LoadScene("Good");
        // Both requests come before a frame runs, and the first one wins. Holder belongs to Good,
        // so its absence afterwards shows that the second request did not run late.
        SceneManager.LoadScene("Second");
        SceneManager.LoadScene("Good");
        Assert.True(Log.Contains("ignored"));
        _w.Frames(1);
        Assert.Equal("Second", SceneManager.GetActiveScene().Name);
        Assert.Null(GameObject.Find("Holder"));
    }

    [Theory]
    [InlineData("Second", "Loaded", "Second")]
    [InlineData("NotListed", "Refused", "Good")]
    [InlineData("Broken", "Refused", "Good")]
    [InlineData("", "Refused", "Good")]
    public void ALoadRequestEndsLoadedOrRefused_AndARefusalIsAnnounced(string scene, string outcome, string activeAfter)
    {
        // Loaded directly, so that a refused request has a playing scene to leave in place.
        _w.Host.LoadScene("Good");
        var refused = new List<string>();
        SceneManager.LoadRefused += refused.Add;
        var request = SceneManager.RequestLoad(scene);
        _w.Frames(1);
        Assert.Equal(outcome, request.State.ToString());
        Assert.Equal(activeAfter, SceneManager.GetActiveScene().Name);
        // A refusal is announced exactly once with the name as it was asked for, even when that is
        // empty; a load that succeeds announces nothing.
        Assert.Equal(outcome == "Refused" ? new[] { scene } : Array.Empty<string>(), refused);
    }

    [Fact]
    public void ASecondRequestInTheFrameIsRefused_TheFirstStillLoads()
    {
        _w.Host.LoadScene("Good");
        var first = SceneManager.RequestLoad("Second");
        var second = SceneManager.RequestLoad("Good");
        // The second request is refused at once, before any frame, while the first reaches Loaded
        // only when the frame has run.
        Assert.True(second.Refused);
        _w.Frames(1);
        Assert.Equal(SceneLoadRequest.Outcome.Loaded, first.State);
    }

    [Fact]
    public void AMissingSceneIsNamedInTheLogOnce_HoweverOftenItIsAskedFor()
    {
        _w.Host.LoadScene("Good");
        Log.Clear();
        // Each request gets a frame of its own, so none is dropped as the second in its frame; a
        // count of 1 then means that the repeats were kept out of the log.
        for (int i = 0; i < 3; i++) { SceneManager.LoadScene("NotListed"); _w.Frames(1); }
        Assert.Equal(1, Log.Count("scene 'NotListed' is not in the scene list"));
    }

    [Fact]
    public void BackgroundLoadReportsProgressAndWaitsForActivation()
    {
        _w.Host.LoadScene("Good");
        var op = SceneManager.LoadSceneAsync("Second");
        // Set before any frame runs, so the load cannot switch scenes first.
        op.AllowSceneActivation = false;
        _w.Frames(10);
        // However many frames pass, progress stops at 0.9 and the old scene stays active; one
        // frame after activation is allowed, the switch is complete.
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        Assert.Equal("Good", SceneManager.GetActiveScene().Name);
        op.AllowSceneActivation = true;
        _w.Frames(1);
        Assert.True(op.IsDone);
        Assert.Equal("Second", SceneManager.GetActiveScene().Name);
    }

    [Fact]
    public void ResourcePathsCannotLeaveTheResourcesFolder()
    {
        // The file really exists, one folder above Resources, so the null below cannot come from a
        // missing file; the log line confirms that the path was the reason.
        File.WriteAllText(Path.Combine(_w.Assets, "secret.txt"), "x");
        Assert.Null(Resources.Load<TextAsset>("../secret"));
        Assert.True(Log.Contains("leaves the resources folder"));
    }
}
