/*
 * Draws into one DrawList again and again while renderers move, change parent, switch layers,
 * appear or vanish, and compares the result with a known order or with a fresh list. The tests
 * build objects with the Sprite helper, draw once so that there is kept state to go stale, make a
 * change, and draw into the same list again. Without that first draw a test would only cover
 * building from nothing. QuadOf and Order identify items by the name of their object, so names
 * matter here.
 */
using System.Numerics;

namespace Platform.Tests.Rendering;

/// <summary>
/// The frame's draw list is built from kept state (world matrices, the sorted renderers, reused quads): whatever
/// changed since the last frame must show in the next one exactly as in a list built from scratch.
/// </summary>
public sealed class DrawListTests : IDisposable
{
    readonly TestWorld _w = new();
    readonly Sprite _sprite;

    /// <summary>
    /// The world starts without a scene, so the camera is made by hand. It stands at z -10 and
    /// looks along +z, which makes a larger z farther away. The sprite is one unit square and must
    /// be in the catalog before Get asks for it.
    /// </summary>
    public DrawListTests()
    {
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>().OrthographicSize = 5f;
        cam.Transform.Position = new Vector3(0, 0, -10);
        SpriteCatalog.Current.Add(new SpriteDef { Name = "test/box", Size = new Vector2(1, 1) });
        _sprite = SpriteCatalog.Current.Get("test/box");
    }

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Parents without keeping the world pose, so "at" is a position local to the parent, or a
    /// world position when there is none.
    /// </summary>
    SpriteRenderer Sprite(string name, Transform parent = null, Vector3 at = default)
    {
        var go = new GameObject(name);
        if (parent != null) go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = _sprite;
        return r;
    }

    /// <summary>
    /// Gives null when the object was not drawn and throws when two items carry the same name, so
    /// it suits only objects with a single renderer.
    /// </summary>
    static DrawItem QuadOf(DrawList list, string name) => list.Items.SingleOrDefault(i => i.Source?.GameObject.Name == name);

    /// <summary>
    /// Lists names in drawing order: the first is painted first and ends up underneath.
    /// </summary>
    static List<string> Order(DrawList list) => list.Items.Select(i => i.Source.GameObject.Name).ToList();

    /// <summary>Changes made to a three-level tree after its matrices were kept.</summary>
    public static TheoryData<string> Changes => new() { "root moves", "root turns", "root grows", "middle moves", "leaf turns", "middle takes a new parent", "middle leaves its parent" };

    /// <summary>
    /// A name added to Changes needs a case here, because an unmatched one leaves both trees as
    /// they were and the comparison would still hold. The new-parent case keeps the local pose,
    /// while leaving the parent keeps the world pose.
    /// </summary>
    static void Apply(string change, Transform root, Transform middle, Transform leaf, Transform other)
    {
        switch (change)
        {
            case "root moves": root.LocalPosition += new Vector3(1.5f, -0.25f, 0); break;
            case "root turns": root.Rotate(0, 0, 33f); break;
            case "root grows": root.LocalScale = new Vector3(1.5f, 0.5f, 1); break;
            case "middle moves": middle.LocalPosition = new Vector3(-2, 1, 0); break;
            case "leaf turns": leaf.LocalEulerAngles = new Vector3(0, 0, 71f); break;
            case "middle takes a new parent": middle.SetParent(other, false); break;
            case "middle leaves its parent": middle.SetParent(null, true); break;
        }
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_up_the_tree_after_a_frame_moves_every_kept_child_as_a_fresh_tree_would_be_placed(string change)
    {
        // Combines a turned root, a scaled middle and an offset leaf, so a matrix left stale at
        // any level shifts the leaf's corners. The prefix keeps the two trees' names apart in the
        // shared world.
        Transform Tree(string prefix, out Transform middle, out Transform leaf, out Transform other)
        {
            var root = Sprite(prefix + "Root", at: new Vector3(1, 1, 0)).Transform;
            root.Rotate(0, 0, 20f);
            middle = Sprite(prefix + "Middle", root, new Vector3(1, 0, 0)).Transform;
            middle.LocalScale = new Vector3(2, 2, 1);
            leaf = Sprite(prefix + "Leaf", middle, new Vector3(0, 1, 0)).Transform;
            other = Sprite(prefix + "Other", at: new Vector3(-1, -2, 0)).Transform;
            other.Rotate(0, 0, -45f);
            return root;
        }

        var kept = Tree("Kept", out var middle, out var leaf, out var other);
        var list = new DrawList();
        // Fills the kept matrices before the change; the second draw then has to notice which of
        // them are out of date.
        _w.Host.Draw(list);
        Apply(change, kept, middle, leaf, other);
        _w.Host.Draw(list);

        // the same tree built after the change has nothing kept from before
        var fresh = Tree("Fresh", out var fMiddle, out var fLeaf, out var fOther);
        Apply(change, fresh, fMiddle, fLeaf, fOther);
        var freshList = _w.Host.Draw();
        foreach (var part in new[] { "Root", "Middle", "Leaf" })
        {
            var a = QuadOf(list, "Kept" + part);
            var b = QuadOf(freshList, "Fresh" + part);
            // The corners are compared exactly, so updating kept matrices must end in the very
            // same floats as computing them for the first time.
            Assert.Equal((b.P0, b.P1, b.P2, b.P3), (a.P0, a.P1, a.P2, a.P3));
        }
        Assert.Equal(fLeaf.Position, leaf.Position);
        Assert.Equal(fLeaf.LocalToWorldMatrix, leaf.LocalToWorldMatrix);
    }

    [Fact]
    public void A_change_of_layer_order_or_depth_reorders_the_next_frame()
    {
        // Layers are listed from the bottom up. Layer decides first, then sorting order, then
        // depth with the farther one first; a full tie falls back to the order of creation, as the
        // first check shows.
        SortingLayers.Set(new[] { "Back", "Default", "Front" });
        var a = Sprite("A");
        var b = Sprite("B");
        var c = Sprite("C");
        var list = new DrawList();
        Assert.Equal(new[] { "A", "B", "C" }, Order(_w.Host.Draw(list)));

        a.SortingLayerName = "Front";
        Assert.Equal(new[] { "B", "C", "A" }, Order(_w.Host.Draw(list)));
        // C drops below B within the Default layer, but A stays last because its layer outranks
        // any sorting order.
        c.SortingOrder = -1;
        Assert.Equal(new[] { "C", "B", "A" }, Order(_w.Host.Draw(list)));
        b.Transform.LocalPosition = new Vector3(0, 0, 1); // farther than C on the same order: drawn first only on C's order
        c.SortingOrder = 0;
        Assert.Equal(new[] { "B", "C", "A" }, Order(_w.Host.Draw(list)));
        c.Transform.LocalPosition = new Vector3(0, 0, 2);
        Assert.Equal(new[] { "C", "B", "A" }, Order(_w.Host.Draw(list)));

        // the layer list itself changing puts "Front" below "Default"
        SortingLayers.Set(new[] { "Front", "Default", "Back" });
        Assert.Equal(new[] { "A", "C", "B" }, Order(_w.Host.Draw(list)));
        a.Enabled = false;
        Assert.Equal(new[] { "C", "B" }, Order(_w.Host.Draw(list)));
    }

    /// <summary>
    /// A at z 0 is made first, so it is drawn first while B is not farther; each change puts B farther than A.
    /// B hangs under P, P under G, and Q stands farther back; G is tilted a quarter turn about x where the case says so.
    /// </summary>
    [Theory]
    [InlineData("P moves back", false)]
    [InlineData("P turns about x", false)]
    [InlineData("P's depth scale flips", false)]
    [InlineData("B goes under a farther parent", false)]
    [InlineData("P moves up under a tilted G", true)]
    [InlineData("P turns about z under a tilted G", true)]
    [InlineData("P's height scale flips under a tilted G", true)]
    [InlineData("the layer list puts B's layer first", false)]
    public void A_change_that_puts_a_renderer_farther_reorders_the_next_frame(string change, bool tilted)
    {
        SortingLayers.Set(new[] { "Default", "Back" });
        Sprite("A");
        var g = new GameObject("G").Transform;
        // A quarter turn about x points G's y axis along world depth. Changes to P that would stay
        // in the picture plane under an upright parent then move B nearer or farther.
        if (tilted) g.LocalEulerAngles = new Vector3(90, 0, 0);
        var p = new GameObject("P").Transform;
        p.SetParent(g, false);
        var q = new GameObject("Q").Transform;
        q.LocalPosition = new Vector3(0, 0, 2);
        // B's start is chosen so that it is not farther than A before the change and is after it.
        // When P turns about x, (0, 1, -0.5) becomes (0, 0.5, 1), so depth goes from -0.5 to 1.
        // Under the tilted G, turning (1, 0, 0) about z gives (0, 1, 0), which the tilt turns into
        // depth 1.
        var b = Sprite("B", p, change switch
        {
            "P turns about z under a tilted G" => new Vector3(1, 0, 0),
            "P's height scale flips under a tilted G" => new Vector3(0, -1, 0),
            "P's depth scale flips" or "P turns about x" => new Vector3(0, 1, -0.5f),
            _ => new Vector3(0, 0, -0.5f),
        });
        // Back is above Default at first, so B is drawn last until the layer list is swapped. In
        // this case neither depth nor transform changes.
        if (change == "the layer list puts B's layer first") b.SortingLayerName = "Back";
        var list = new DrawList();
        Assert.Equal(new[] { "A", "B" }, Order(_w.Host.Draw(list)));
        // Draws once more with nothing changed, so the change below meets an order that has
        // already been reused.
        _w.Host.Draw(list);

        switch (change)
        {
            case "P moves back": p.LocalPosition = new Vector3(0, 0, 1); break;
            case "P turns about x": p.LocalEulerAngles = new Vector3(90, 0, 0); break;
            case "P's depth scale flips": p.LocalScale = new Vector3(1, 1, -1); break;
            case "B goes under a farther parent": b.Transform.SetParent(q, false); break;
            case "P moves up under a tilted G": p.LocalPosition = new Vector3(0, 1, 0); break;
            case "P turns about z under a tilted G": p.Rotate(0, 0, 90); break;
            case "P's height scale flips under a tilted G": p.LocalScale = new Vector3(1, -1, 1); break;
            case "the layer list puts B's layer first": SortingLayers.Set(new[] { "Back", "Default" }); break;
        }
        Assert.Equal(new[] { "B", "A" }, Order(_w.Host.Draw(list)));
    }

    [Fact]
    public void Moves_turns_and_squashes_in_the_picture_plane_keep_the_order_without_reading_it_again()
    {
        var p = Sprite("P");
        var b = Sprite("B", p.Transform, new Vector3(1, 0, 0));
        var twin = b.GameObject.AddComponent<SpriteRenderer>(); // a tie: one object, one layer, one order
        twin.Sprite = _sprite;
        var c = Sprite("C", at: new Vector3(0, 0, 0));
        var list = new DrawList();
        // Compares the renderers themselves and not their names, because B and its twin sit on one
        // object and could swap places unseen.
        var before = _w.Host.Draw(list).Items.Select(i => i.Source).ToList();
        // Read after the first draw, since that draw may sort and so raise the version itself.
        int version = DrawOrder.Version;

        for (int frame = 1; frame <= 5; frame++)
        {
            // All of these changes keep z at 0, and the height scale falls only to 0.5 in frame 5,
            // so depth never changes and the order can be reused.
            p.Transform.LocalPosition = new Vector3(frame * 0.5f, -frame * 0.25f, 0);
            p.Transform.Rotate(0, 0, 17);
            p.Transform.LocalScale = new Vector3(1 + frame * 0.1f, 1 - frame * 0.1f, 1);
            b.Transform.LocalEulerAngles = new Vector3(0, 0, frame * 30);
            c.Transform.Position = new Vector3(-frame, frame * 0.5f, 0);
            Assert.Equal(before, _w.Host.Draw(list).Items.Select(i => i.Source).ToList());
        }
        // An unchanged version shows that the right order came from reuse and not from sorting
        // again with the same outcome.
        Assert.Equal(version, DrawOrder.Version);
    }

    [Theory]
    [InlineData("A switched off", "B P C")]
    [InlineData("P switched off, and its child with it", "A B")]
    [InlineData("B's renderer switched off", "A P C")]
    [InlineData("B destroyed", "A P C")]
    [InlineData("C's renderer destroyed", "A B P")]
    [InlineData("a renderer added to D", "A B P C D")]
    [InlineData("E made", "A B P C E")]
    [InlineData("C put under the switched-off Q", "A B P")]
    [InlineData("Q switched on and C put under it", "A B P C")]
    public void Whatever_starts_or_stops_being_drawn_shows_in_the_next_frame(string change, string drawn)
    {
        var a = Sprite("A");
        var b = Sprite("B");
        var p = Sprite("P");
        var c = Sprite("C", p.Transform);
        var d = new GameObject("D");
        var q = new GameObject("Q");
        q.SetActive(false);
        var list = new DrawList();
        Assert.Equal(new[] { "A", "B", "P", "C" }, Order(_w.Host.Draw(list)));

        switch (change)
        {
            case "A switched off": a.GameObject.SetActive(false); break;
            case "P switched off, and its child with it": p.GameObject.SetActive(false); break;
            case "B's renderer switched off": b.Enabled = false; break;
            // DestroyImmediate is needed because this test only draws and runs no frames, so a
            // deferred Destroy would not have taken effect by the next draw.
            case "B destroyed": EngineObject.DestroyImmediate(b.GameObject); break;
            case "C's renderer destroyed": EngineObject.DestroyImmediate(c); break;
            case "a renderer added to D": d.AddComponent<SpriteRenderer>().Sprite = _sprite; break;
            case "E made": Sprite("E"); break;
            case "C put under the switched-off Q": c.Transform.SetParent(q.Transform); break;
            // Q is active before C moves under it, so C stays drawn and keeps its place in the
            // order.
            case "Q switched on and C put under it": q.SetActive(true); c.Transform.SetParent(q.Transform); break;
        }
        Assert.Equal(drawn.Split(' '), Order(_w.Host.Draw(list)));
    }

    /// <summary>
    /// The view is 10 units high and about 17.8 wide, and a sprite reaches 0.5 from its centre. At
    /// x 9.5 its near edge is at 9.0, outside 8.9; at y 5.6 it is at 5.1, outside 5.
    /// </summary>
    [Theory]
    [InlineData(9.5f, 0f)]    // wholly right of the view (it shows x from -8.9 to 8.9)
    [InlineData(-9.5f, 0f)]
    [InlineData(0f, 5.6f)]    // wholly above
    [InlineData(0f, -5.6f)]
    public void A_quad_wholly_outside_the_view_is_left_out_and_comes_back_when_the_camera_reaches_it(float x, float y)
    {
        Sprite("Away", at: new Vector3(x, y, 0));
        // Sign gives 0 for the axis not under test, so Edge moves along one axis only. Its near
        // side is then at 8.8 or 4.9, just within the view.
        Sprite("Edge", at: new Vector3(MathF.Sign(x) * 9.3f, MathF.Sign(y) * 5.4f, 0)); // a corner still inside
        var list = new DrawList();
        _w.Host.Draw(list);
        Assert.Null(QuadOf(list, "Away"));
        Assert.NotNull(QuadOf(list, "Edge"));

        Camera.Main.Transform.Position = new Vector3(x, y, -10);
        _w.Host.Draw(list);
        var back = QuadOf(list, "Away");
        Assert.NotNull(back);
        // With the camera on the sprite, the quad's centre falls in the middle of the 1280 by 720
        // picture.
        Assert.Equal(new Vector2(640, 360), back.Center);
    }

    [Fact]
    public void A_reused_list_holds_the_same_items_as_a_fresh_one_and_allocates_nothing_per_sprite()
    {
        // The grid spans x from -7 to 7 and y from -4 to 4, which lies within the view, so no
        // sprite is left out for its position.
        var sprites = Enumerable.Range(0, 300).Select(i => Sprite("S" + i, at: new Vector3(i % 15 - 7, i % 9 - 4, 0))).ToList();
        sprites[0].FlipX = true;
        sprites[1].Color = new Color(1, 0, 0, 0.5f);
        var list = new DrawList();
        // Several draws let the list and its reused items reach full size, so that growth is not
        // counted in the measurement below.
        for (int i = 0; i < 5; i++) _w.Host.Draw(list);

        // what the items said last frame must not leak into this one
        sprites[0].FlipX = false;
        sprites[1].Color = Color.White;
        sprites[2].Sprite = null;
        // Moving all the sprites forces their quads to be computed again; an idle frame could pass
        // without testing that path.
        for (int i = 0; i < sprites.Count; i++) sprites[i].Transform.LocalPosition += new Vector3(0.01f, 0, 0);
        // Only the one draw lies between the two readings, and the counter covers this thread
        // alone. The fresh list is drawn afterwards so that its allocations stay out.
        long before = GC.GetAllocatedBytesForCurrentThread();
        _w.Host.Draw(list);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        var fresh = _w.Host.Draw();
        Assert.Equal(fresh.Items.Count, list.Items.Count);
        for (int i = 0; i < fresh.Items.Count; i++)
        {
            var (a, b) = (list.Items[i], fresh.Items[i]);
            Assert.Equal((b.Kind, b.Texture, b.SourceRect, b.P0, b.P1, b.P2, b.P3, b.Color, b.Source, b.Clip), (a.Kind, a.Texture, a.SourceRect, a.P0, a.P1, a.P2, a.P3, a.Color, a.Source, a.Clip));
        }
        // The limit allows under 7 bytes per sprite. A .NET object takes at least 24 bytes in a
        // 64-bit process, so even one per sprite would add up to 7200 and fail, while a small
        // fixed cost per frame still passes.
        Assert.True(bytes < 2048, $"a frame of {sprites.Count} moved sprites allocated {bytes} bytes");
    }
}
