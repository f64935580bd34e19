/*
 * Checks the order in which objects wake, enable, start, update and go away, then how transforms,
 * lookups and scene changes behave. Recorder components write entries such as "A.Awake" to the
 * static Calls.List, and tests compare that list with an exact sequence. xUnit makes a new
 * instance per test, so the constructor empties the list and builds a world holding the "Main"
 * scene, and Dispose tears it down. A typical test loads the scene, steps time with Frames, clears
 * the list so that only the calls of interest remain, acts, and compares.
 */
using System.Numerics;

namespace Platform.Tests.Objects;

public class LifecycleTests : IDisposable
{
    readonly TestWorld _w;

    public LifecycleTests()
    {
        // The list is static and outlives a single test, so entries left by an earlier one would
        // break the exact comparisons below.
        Calls.List.Clear();
        _w = new TestWorld(("Main", """
            scene: Main
            objects:
              - name: A
                components: [ { Recorder: { Label: A } } ]
              - name: B
                components: [ { Recorder: { Label: B } } ]
              - name: Off
                components: [ { Recorder: { Label: Off, enabled: false } } ]
              - name: Hidden
                active: false
                components: [ { Recorder: { Label: Hidden } } ]
            """));
    }

    public void Dispose() => _w.Dispose();

    [Fact]
    public void EveryObjectOfASceneWakesBeforeAnyStarts()
    {
        Assert.True(_w.Host.LoadScene("Main"));
        _w.Frames(1);
        // FindIndex gives -1 when nothing started, and no index is below -1, so the comparison
        // fails instead of passing on an empty record.
        var firstStart = Calls.List.FindIndex(c => c.EndsWith(".Start"));
        var lastAwake = Calls.List.FindLastIndex(c => c.EndsWith(".Awake"));
        Assert.True(lastAwake < firstStart, string.Join(",", Calls.List));
        // Awake and OnEnable come in pairs, object by object in scene order. Off wakes but gets no
        // OnEnable, Start or Update because its component is disabled; Hidden is absent because
        // its object is inactive.
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "B.Awake", "B.OnEnable", "Off.Awake", "A.Start", "B.Start", "A.Update", "B.Update" }, Calls.List);
    }

    [Fact]
    public void SwitchedOffBehaviourStartsWhenFirstSwitchedOn_InactiveObjectWakesWhenActivated()
    {
        _w.Host.LoadScene("Main");
        _w.Frames(2);
        Calls.List.Clear();
        _w.Host.World.FindIncludingInactive("Off").GetComponent<Recorder>().Enabled = true;
        _w.Host.World.FindIncludingInactive("Hidden").SetActive(true);
        // No frame runs between the switches and this check, so the calls must happen inside the
        // setter and SetActive. Off woke at load and gets only OnEnable, while Hidden now gets its
        // first Awake too.
        Assert.Equal(new[] { "Off.OnEnable", "Hidden.Awake", "Hidden.OnEnable" }, Calls.List);
        _w.Frames(1);
        Assert.Contains("Off.Start", Calls.List);
        Assert.Contains("Hidden.Start", Calls.List);
        Assert.True(Calls.List.IndexOf("Off.Start") < Calls.List.IndexOf("Off.Update"));
    }

    [Fact]
    public void InstantiateWakesInsideTheCallAndStartsOnTheNextFrame()
    {
        _w.Host.LoadScene("Main");
        _w.Frames(1);
        Calls.List.Clear();
        var original = GameObject.Find("A");
        var child = new GameObject("Child");
        child.AddComponent<Recorder>().Label = "Child";
        child.Transform.SetParent(original.Transform);
        // Clears again to drop whatever building the child recorded, leaving only the calls made
        // by Instantiate.
        Calls.List.Clear();

        var copy = EngineObject.Instantiate(original);
        Assert.Equal("A(Clone)", copy.Name);
        // The parent wakes before its child. The entries read "A" although the copy is named
        // "A(Clone)", because Recorder writes its copied Label and not the object's name.
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "Child.Awake", "Child.OnEnable" }, Calls.List);
        Assert.Equal("Child", copy.Transform.GetChild(0).Name);
        Assert.NotSame(original.Transform.GetChild(0), copy.Transform.GetChild(0));
        _w.Frames(1);
        // the copy's two behaviours and the original child (made this frame) start; the original A started long ago
        Assert.Equal(1, Calls.List.Count(c => c == "A.Start"));
        Assert.Equal(2, Calls.List.Count(c => c == "Child.Start"));
    }

    [Fact]
    public void DestroyIsDeferredToTheEndOfTheFrameAndTheReferenceThenTestsAsGone()
    {
        _w.Host.LoadScene("Main");
        _w.Frames(1);
        var a = GameObject.Find("A");
        var rec = a.GetComponent<Recorder>();
        EngineObject.Destroy(a);
        Assert.False(a.IsDestroyed);
        Assert.NotNull(GameObject.Find("A"));
        // The variable keeps its reference throughout, so the change from this result to the null
        // test after the frame comes from the engine's own equality operator, not from a cleared
        // variable.
        Assert.True(a != null);
        Calls.List.Clear();
        _w.Frames(1);
        // A still gets its Update in the frame that removes it; OnDisable and OnDestroy follow
        // after B has updated too.
        Assert.Equal(new[] { "A.Update", "B.Update", "A.OnDisable", "A.OnDestroy" }, Calls.List);
        Assert.True(a.IsDestroyed);
        Assert.True(a == null);
        Assert.True(rec == null);
        // Assert.Null compares plain references, so Find has to return a real null here and not a
        // destroyed object.
        Assert.Null(GameObject.Find("A"));
    }

    [Fact]
    public void DelayedDestroyWaitsScaledTime()
    {
        _w.Host.LoadScene("Main");
        var b = GameObject.Find("B");
        EngineObject.Destroy(b, 0.5f);
        // A frame is 1/60 s, so 0.5 s is 30 frames. Checking at 29 (0.483 s) and 31 (0.517 s)
        // keeps float rounding at the boundary from deciding the result.
        _w.Frames(29);
        Assert.False(b.IsDestroyed);
        _w.Frames(2);
        Assert.True(b.IsDestroyed);
    }

    [Fact]
    public void DeactivatingCallsOnDisableAndStopsCoroutines()
    {
        _w.Host.LoadScene("Main");
        _w.Frames(1);
        var a = GameObject.Find("A");
        var rec = a.GetComponent<Recorder>();
        int ticks = 0;
        rec.StartCoroutine(Forever(() => ticks++));
        _w.Frames(3);
        int before = ticks;
        Calls.List.Clear();
        a.SetActive(false);
        Assert.Equal(new[] { "A.OnDisable" }, Calls.List);
        a.SetActive(true);
        _w.Frames(3);
        // Switching the object back on does not resume the coroutine, so the count stays where it
        // was before the deactivation.
        Assert.Equal(before, ticks);
    }

    /// <summary>
    /// Runs the action once per resume and has no end of its own, so only the engine can stop it.
    /// </summary>
    static System.Collections.IEnumerator Forever(Action a) { while (true) { a(); yield return null; } }

    [Fact]
    public void TransformKeepsWorldPoseWhenReparented()
    {
        var parent = new GameObject("P");
        parent.Transform.Position = new Vector3(2, 1, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var child = new GameObject("C");
        child.Transform.Position = new Vector3(3, 4, 0);
        // Passing true keeps the world pose, so the local one is recomputed. The offset (1, 3)
        // from the parent, turned back 90 degrees and halved, becomes local (1.5, -0.5), and the
        // local scale becomes 0.5 until the child is detached again.
        child.Transform.SetParent(parent.Transform, true);
        Assert.Equal(3f, child.Transform.Position.X, 3);
        Assert.Equal(4f, child.Transform.Position.Y, 3);
        Assert.Equal(0f, child.Transform.EulerAngles.Z, 3);
        child.Transform.SetParent(null, true);
        Assert.Equal(new Vector3(3, 4, 0), Round(child.Transform.Position));
        Assert.Equal(1f, child.Transform.LocalScale.X, 3);
    }

    [Theory]
    [InlineData(0, 0, 30)]
    [InlineData(0, 0, 270)]
    [InlineData(40, 0, 0)]
    [InlineData(0, 60, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(350, 200, 10)]
    public void EulerAnglesRoundTripThroughTheRotation(float x, float y, float z)
    {
        var q = VectorMath.Euler(x, y, z);
        var e = VectorMath.ToEuler(q);
        var back = VectorMath.Euler(e);
        // Different angles can describe one turn, so rotations are compared instead of angles. A
        // quaternion and its negative are the same rotation, hence the absolute value of the dot
        // product.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f, $"{e}");
        var t = new GameObject("T").Transform;
        t.LocalRotation = q;
        var p = Vector3.Transform(Vector3.UnitX, t.Rotation);
        // Builds the reference by hand from single-axis turns about fixed axes: z first, then x,
        // then y. Changing that order in VectorMath.Euler would fail the mixed-angle cases.
        var expected = Vector3.Transform(Vector3.Transform(Vector3.Transform(Vector3.UnitX, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * Mathf.Deg2Rad)), Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * Mathf.Deg2Rad)), Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * Mathf.Deg2Rad));
        Assert.True(Vector3.Distance(p, expected) < 1e-4f, $"{p} vs {expected}");
    }

    [Fact]
    public void ZRotationMakesACounterClockwiseTurnAndChildrenFollow()
    {
        var p = new GameObject("P");
        var c = new GameObject("C");
        c.Transform.SetParent(p.Transform);
        c.Transform.LocalPosition = new Vector3(1, 0, 0);
        p.Transform.Rotate(0, 0, 90);
        Assert.Equal(new Vector3(0, 1, 0), Round(c.Transform.Position));
        Assert.Equal(90f, p.Transform.LocalEulerAngles.Z, 3);
    }

    /// <summary>
    /// Vector3 equality is exact, so rounding to three decimals removes the float noise that a turn
    /// by 90 degrees leaves behind.
    /// </summary>
    static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));

    [Fact]
    public void FindByNamePathAndTag()
    {
        _w.Host.LoadScene("Main");
        var a = GameObject.Find("A");
        var child = new GameObject("Kid") { Tag = "Player" };
        child.Transform.SetParent(a.Transform);
        Assert.Same(child, GameObject.Find("A/Kid"));
        Assert.Same(child, GameObject.FindWithTag("Player"));
        Assert.Null(GameObject.Find("Hidden"));
        Assert.NotNull(_w.Host.World.FindIncludingInactive("Hidden"));
        a.SetActive(false);
        // Kid's own active flag was not touched; its inactive parent is enough to hide it from
        // lookups by name and by tag.
        Assert.Null(GameObject.Find("Kid"));
        Assert.Empty(GameObject.FindGameObjectsWithTag("Player"));
    }

    [Fact]
    public void SurvivorsKeepTheirStateAcrossSceneLoads()
    {
        _w.Host.LoadScene("Main");
        var keeper = new GameObject("Keeper");
        keeper.AddComponent<Recorder>().Label = "Keeper";
        EngineObject.DontDestroyOnLoad(keeper);
        _w.Frames(1);
        SceneManager.LoadScene("Main");
        _w.Frames(1);
        Assert.False(keeper.IsDestroyed);
        Assert.Equal("Keeper", keeper.GetComponent<Recorder>().Label);
        // Loading the scene a second time makes a new A, so finding exactly one shows that the
        // first was removed while the keeper stayed.
        Assert.Single(_w.Host.World.Objects, o => o.Name == "A");
    }
}
