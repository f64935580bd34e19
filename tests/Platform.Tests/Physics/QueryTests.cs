/*
 * Pins down which colliders Physics2D queries return and in what order. Point picks and
 * zero-length rays go by what is drawn on top: sorting layer, sorting order, smaller z, then the
 * later object. A ray with length goes by distance and passes over colliders it starts inside.
 * Apart from one test that runs frames with time stopped, nothing advances between building the
 * objects and asking, so the queries must read the current transforms and settings themselves.
 */
using System.Numerics;

namespace Platform.Tests.Physics;

public class QueryTests : IDisposable
{
    readonly PhysicsFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Makes a 2 by 2 box around the origin of the x-y plane. Boxes made this way overlap fully, so
    /// only z, sorting order and layer can decide between them.
    /// </summary>
    GameObject Drawn(string name, float z, int order, string layer = "Default")
    {
        var go = _f.Box(name, new Vector3(0, 0, z), new Vector2(2, 2));
        var r = go.AddComponent<SpriteRenderer>();
        r.SortingOrder = order;
        r.SortingLayerName = layer;
        return go;
    }

    // first object is made first; the expected winner is the name on top
    [Theory]
    [InlineData(1, 0f, 0, 0f, "First")]          // higher sorting order wins over scene order
    [InlineData(0, 0f, 1, 0f, "Second")]
    [InlineData(0, -1f, 0, 0f, "First")]         // same order: the smaller z is nearer
    [InlineData(0, 0f, 0, -2f, "Second")]
    [InlineData(0, 0f, 0, 0f, "Second")]         // all equal: the later object
    [InlineData(3, 5f, 2, -5f, "First")]         // sorting order beats z
    public void ThePickTakesTheColliderDrawnOnTop(int firstOrder, float firstZ, int secondOrder, float secondZ, string top)
    {
        Drawn("First", firstZ, firstOrder);
        Drawn("Second", secondZ, secondOrder);
        var point = new Vector2(0.5f, 0.5f);

        Assert.Equal(top, Physics2D.OverlapPoint(point).Name);
        Assert.Equal(top, Physics2D.Raycast(point, Vector2.Zero).Collider.Name);
        // A real direction with a maximum distance of 0 must pick just as the zero direction does.
        Assert.Equal(top, Physics2D.Raycast(point, Vector2.UnitX, 0f).Collider.Name);
        var all = Physics2D.OverlapPointAll(point).Select(c => c.Name).ToArray();
        Assert.Equal(2, all.Length);
        Assert.Equal(top, all[0]);
        // Both "all" queries must agree on the whole order, topmost first, and not just on the
        // winner.
        Assert.Equal(all, Physics2D.RaycastAll(point, Vector2.Zero).Select(h => h.Collider.Name).ToArray());
    }

    [Fact]
    public void ThePickUsesTheNearestAncestorsRendererAndTheSortingLayerFirst()
    {
        // Layers are listed from back to front, so anything in Foreground is drawn over anything
        // in Default.
        SortingLayers.Set(new[] { "Background", "Default", "Foreground" });
        var parent = _f.Make("Parent", Vector3.Zero, typeof(SpriteRenderer));
        parent.GetComponent<SpriteRenderer>().SortingOrder = 5;
        var child = _f.Box("Child", Vector3.Zero, new Vector2(2, 2));
        child.Transform.SetParent(parent.Transform);
        Drawn("Plain", 0f, 4);
        // The child has no renderer of its own and takes order 5 from its parent, which beats
        // Plain at 4.
        Assert.Equal("Child", Physics2D.OverlapPoint(Vector2.Zero).Name);

        Drawn("Front", 0f, -10, "Foreground");
        Drawn("Back", -9f, 50, "Background");
        // Front wins with order -10, and Back comes last in spite of order 50 and the smallest z,
        // so the layer outranks both.
        Assert.Equal(new[] { "Front", "Child", "Plain", "Back" }, Physics2D.OverlapPointAll(Vector2.Zero).Select(c => c.Name));
    }

    [Fact]
    public void SwitchedOffCollidersAndInactiveObjectsAreNotPicked()
    {
        var under = Drawn("Under", 0f, 0);
        var over = Drawn("Over", 0f, 9);
        var hidden = Drawn("Hidden", 0f, 20);
        // With order 20 this box would win the pick if inactive objects were still considered.
        hidden.SetActive(false);
        Assert.Equal("Over", Physics2D.OverlapPoint(Vector2.Zero).Name);

        over.GetComponent<BoxCollider2D>().Enabled = false;
        Assert.Equal("Under", Physics2D.OverlapPoint(Vector2.Zero).Name);
        Assert.Single(Physics2D.OverlapPointAll(Vector2.Zero));

        under.GetComponent<BoxCollider2D>().Enabled = false;
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        // A ray that finds nothing still returns a value, and that value converts to false.
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.Zero));

        hidden.SetActive(true);
        // The other two colliders are still switched off, so only the object just made active
        // again can be found.
        Assert.Equal("Hidden", Physics2D.OverlapPoint(Vector2.Zero).Name);
    }

    [Fact]
    public void APickSeesWhereTheGameJustMovedAnObjectWithoutAFixedStep()
    {
        var box = _f.Box("Box", new Vector3(10, 0, 0), new Vector2(1, 1), RigidbodyType2D.Kinematic);
        // At time scale zero the frames run without a fixed step, so no step can carry the move
        // below into the physics world.
        Time.TimeScale = 0f;
        _f.Frames(3);
        box.Transform.Position = new Vector3(-3, 2, 0);
        Assert.Equal("Box", Physics2D.OverlapPoint(new Vector2(-3.4f, 2.4f))?.Name);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(10, 0)));
        box.Transform.LocalScale = new Vector3(4, 1, 1);
        // Scaled by 4, the box reaches from -5 to -1 in x; unscaled it would end at -3.5 and miss
        // this point.
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(-4.9f, 2f)));
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void TriggersAreHitUnlessTheSettingOrTheCallLeavesThemOut(bool? perCall, bool expectHit)
    {
        _f.Box("Zone", Vector3.Zero, new Vector2(2, 2), trigger: true);
        // Null leaves the choice to QueriesHitTriggers, which is on by default; true or false in
        // the call overrides it.
        Assert.Equal(expectHit, Physics2D.OverlapPoint(Vector2.Zero, Physics2D.DefaultRaycastLayers, perCall) != null);
        Physics2D.QueriesHitTriggers = false;
        // With the setting off, the null case now misses as well: null == true is false, so only
        // an explicit true expects a hit.
        Assert.Equal(perCall == true, Physics2D.OverlapPoint(Vector2.Zero, Physics2D.DefaultRaycastLayers, perCall) != null);
        Assert.Equal(perCall == true, Physics2D.OverlapCircle(Vector2.Zero, 0.5f, Physics2D.AllLayers, perCall) != null);
    }

    [Fact]
    public void ARayFromInsideABoxReportsTheNextColliderNotTheBox()
    {
        _f.Box("Shooter", Vector3.Zero, new Vector2(2, 2), trigger: true);
        _f.Box("Solid", Vector3.Zero, new Vector2(1, 1));
        _f.Box("Target", new Vector3(5, 0, 0), new Vector2(2, 2));
        _f.Box("Beyond", new Vector3(9, 0, 0), new Vector2(2, 2));

        // The ray starts inside both Shooter and Solid, trigger or not, and must pass over them.
        // Its direction has length 3, yet the distance below is 4, so the direction is normalised
        // first.
        var hit = Physics2D.Raycast(Vector2.Zero, new Vector2(3, 0));
        Assert.True(hit);
        Assert.Equal("Target", hit.Collider.Name);
        // Target is 2 wide around x = 5, so its near face is at x = 4.
        Assert.Equal(4f, hit.Point.X, 3);
        Assert.Equal(4f, hit.Distance, 3);
        Assert.Equal(-1f, hit.Normal.X, 3);
        Assert.Same(hit.Collider.Transform, hit.Transform);

        Assert.Equal(new[] { "Target", "Beyond" }, Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX).Select(h => h.Collider.Name));
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 3.5f));
        // To the left there are only the two boxes around the start, and these do not count.
        Assert.False(Physics2D.Raycast(Vector2.Zero, -Vector2.UnitX));
        Assert.Equal("Target", Physics2D.Raycast(new Vector2(5, 10), -Vector2.UnitY, 20f).Collider.Name);
        // From y = 10 down to Target's top at y = 1 is 9 units of a ray 20 long, which gives 0.45.
        Assert.Equal(0.45f, Physics2D.Raycast(new Vector2(5, 10), -Vector2.UnitY, 20f).Fraction, 3);
    }

    [Theory]
    [InlineData(Physics2D.AllLayers, new[] { "Near", "Far" })]
    [InlineData(1 << 8, new[] { "Far" })]
    [InlineData(1 << 0, new[] { "Near" })]
    [InlineData(1 << 3, new string[0])]
    public void OverlapCircleRespectsTheLayerMask(int mask, string[] expected)
    {
        // Near begins at x = 0.7, so it reaches into the circle although its centre lies outside.
        _f.Box("Near", new Vector3(1.2f, 0, 0), new Vector2(1, 1));
        // Far's centre is about 1.39 from the origin, less than the two radii of 1 and 0.5
        // together.
        var far = _f.Ball("Far", new Vector3(-1.3f, 0.5f, 0), 0.5f, body: null);
        far.Layer = 8;
        // Outside shares layer 8 with Far but starts at x = 3.5, so a right mask alone must not be
        // enough to find it.
        _f.Box("Outside", new Vector3(4, 0, 0), new Vector2(1, 1)).Layer = 8;

        // Sorted by name because this test checks which colliders are found, not their order.
        var found = Physics2D.OverlapCircleAll(Vector2.Zero, 1f, mask).Select(c => c.Name).OrderBy(n => n).ToArray();
        Assert.Equal(expected.OrderBy(n => n).ToArray(), found);
        Assert.Equal(expected.Length > 0, Physics2D.OverlapCircle(Vector2.Zero, 1f, mask) != null);
    }

    [Fact]
    public void TheIgnoreRaycastLayerIsLeftOutByDefault()
    {
        _f.Box("Ignored", Vector3.Zero, new Vector2(1, 1)).Layer = 2;
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        Assert.NotNull(Physics2D.OverlapPoint(Vector2.Zero, Physics2D.AllLayers));
    }

    [Fact]
    public void ShapesFollowWorldScaleRotationAndParentsAndConcavePolygonsKeepTheirNotch()
    {
        var parent = _f.Make("Parent", new Vector3(2, 0, 0));
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var box = _f.Box("Box", Vector3.Zero, new Vector2(1, 0.5f));
        // Passing false keeps the local values, so the box moves to the parent's place at (2, 0)
        // and takes on its scale of 2.
        box.Transform.SetParent(parent.Transform, false);
        box.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        // 2 wide by 1 tall before the turn, so 1 wide by 2 tall at (2, 0)
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(2.4f, 0.9f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(2.6f, 0f)));
        var b = box.GetComponent<BoxCollider2D>().Bounds;
        // Bounds are aligned to the axes and measured after the turn, so width and height have
        // changed places.
        Assert.Equal(1f, b.Size.X, 3);
        Assert.Equal(2f, b.Size.Y, 3);

        var l = _f.Make("L", new Vector3(-5, 0, 0), typeof(PolygonCollider2D));
        // The six corners form an L. Seen from its origin, the three picks below test the upright
        // arm at (0.5, 1.5), the foot at (1.5, 0.5) and the open notch at (1.5, 1.5).
        l.GetComponent<PolygonCollider2D>().Points = new[] { new Vector2(0, 0), new Vector2(2, 0), new Vector2(2, 1), new Vector2(1, 1), new Vector2(1, 2), new Vector2(0, 2) };
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(-4.5f, 1.5f)));
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(-3.5f, 0.5f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(-3.5f, 1.5f)));
    }

    [Fact]
    public void BoundsLieAtTheObjectsDepthAndTouchingBoundsIntersect()
    {
        var a = _f.Box("A", new Vector3(0, 0, -3), new Vector2(2, 2)).GetComponent<BoxCollider2D>();
        var b = _f.Box("B", new Vector3(2, 0, -3), new Vector2(2, 2)).GetComponent<BoxCollider2D>();
        var c = _f.Box("C", new Vector3(2, 0, 0), new Vector2(2, 2)).GetComponent<BoxCollider2D>();
        // Bounds are flat: the lower and the upper corner both have the object's z of -3.
        Assert.Equal(new Vector3(-1, -1, -3), a.Bounds.Min);
        Assert.Equal(new Vector3(1, 1, -3), a.Bounds.Max);
        // The border belongs to the bounds, so a corner point counts as inside.
        Assert.True(a.Bounds.Contains(new Vector3(1, 1, -3)));
        Assert.False(a.Bounds.Contains(new Vector3(0, 0, 0)));
        // A ends and B begins at x = 1; sharing that edge is enough to intersect.
        Assert.True(a.Bounds.Intersects(b.Bounds));
        // C has the same x and y as B but lies at z = 0, and flat bounds at different depths
        // cannot meet.
        Assert.False(a.Bounds.Intersects(c.Bounds));
        Assert.True(a.OverlapPoint(new Vector2(0.9f, -0.9f)));
        Assert.False(b.OverlapPoint(new Vector2(0.9f, -0.9f)));
    }
}
