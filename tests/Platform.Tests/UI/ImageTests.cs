/*
 * Checks the draw items that Image components produce: their shape, source pixels, colour and
 * order. The tests change the Gauge or Faded objects of a small scene, then ask UiWorld for the
 * items of a scene path and compare them in screen points. Radial fills come out as triangle
 * meshes and are checked by area and bounds, while straight fills and simple images come out as
 * single quads and are checked by their corners.
 */
using System.Numerics;

namespace Platform.Tests.UI;

public class ImageTests : IDisposable
{
    /// <summary>
    /// The sprite is 2x1 units and 200x100 pixels, the same 2:1 shape as the gauge, so there one
    /// pixel covers one canvas unit.
    /// </summary>
    const string Sprites = """
        ui/bar:
          size: [2, 1]
          shapes:
            - { rect: [-1, -0.5, 2, 1], fill: "#FF0000" }
        """;

    // The gauge's rectangle is 200x100 canvas units centred at screen (640, 360): x 540..740, y 310..410.
    const string Scene = """
        scene: Images
        objects:
          - name: Canvas
            components: [ Canvas ]
            children:
              - name: Gauge
                components:
                  - RectTransform: { SizeDelta: [200, 100] }
                  - Image: { Sprite: ui/bar, Type: Filled, FillMethod: Radial360, FillAmount: 0.25 }
              - name: Faded
                position: [400, 0]
                components:
                  - RectTransform: { SizeDelta: [100, 100] }
                  - CanvasGroup: { Alpha: 0.5 }
                children:
                  - name: Picture
                    components:
                      - Image: { Sprite: ui/bar, Color: "#FFFFFF80", PreserveAspect: true }
        """;

    readonly UiWorld _ui = new(Scene, Sprites);
    Image Gauge => _ui.Get<Image>("Canvas/Gauge");

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Adds up the triangles, taking the vertices three at a time as half the cross product of two
    /// edges. (0,0), (2,0), (0,2) gives |2 * 2 - 0 * 0| / 2 = 2. The absolute value makes the
    /// winding irrelevant, and overlapping triangles count twice, so they show up as too large an
    /// area.
    /// </summary>
    static float Area(DrawItem mesh)
    {
        float a = 0f;
        var v = mesh.Vertices;
        for (int i = 0; i + 2 < v.Length; i += 3)
            a += MathF.Abs((v[i + 1].X - v[i].X) * (v[i + 2].Y - v[i].Y) - (v[i + 2].X - v[i].X) * (v[i + 1].Y - v[i].Y)) / 2f;
        return a;
    }

    /// <summary>
    /// Requires exactly one mesh item, so a radial fill drawn as a quad or in several pieces fails
    /// here.
    /// </summary>
    DrawItem Mesh() => Assert.Single(_ui.ItemsOf("Canvas/Gauge"), i => i.Kind == DrawKind.Mesh);

    /// <summary>
    /// The fill amount of 0.25 comes from the scene. The numbers are the bounds of the expected
    /// quarter, x from and to, then y from and to, around the centre (640, 360).
    /// </summary>
    [Theory]
    [InlineData(Image.Origin360.Top, true, 640, 740, 360, 410)]      // from twelve o'clock to three: the upper right quarter
    [InlineData(Image.Origin360.Top, false, 540, 640, 360, 410)]
    [InlineData(Image.Origin360.Right, true, 640, 740, 310, 360)]
    [InlineData(Image.Origin360.Bottom, true, 540, 640, 310, 360)]
    [InlineData(Image.Origin360.Left, true, 540, 640, 360, 410)]
    public void A_radial_fill_of_a_quarter_covers_exactly_one_quarter_of_the_rectangle(Image.Origin360 origin, bool clockwise, float x0, float x1, float y0, float y1)
    {
        // FillOrigin is an int because its meaning depends on the fill method; other tests cast
        // OriginHorizontal and OriginVertical values into it.
        Gauge.FillOrigin = (int)origin;
        Gauge.FillClockwise = clockwise;
        var mesh = Mesh();
        // A quarter of 200x100 is 5000. Area alone could match in the wrong place and bounds alone
        // could hide gaps; together they pin the fill to that quarter.
        Assert.Equal(200 * 100 / 4f, Area(mesh), 1);
        Assert.All(mesh.Vertices, v =>
        {
            Assert.InRange(v.X, x0 - 0.01f, x1 + 0.01f);
            Assert.InRange(v.Y, y0 - 0.01f, y1 + 0.01f);
        });
        Assert.Equal(mesh.Vertices.Length, mesh.UVs.Length);
        Assert.All(mesh.UVs, uv => { Assert.InRange(uv.X, 0f, 1f); Assert.InRange(uv.Y, 0f, 1f); });
        Assert.Equal("ui/bar", mesh.Texture.Name);
    }

    /// <summary>
    /// These amounts end on an edge middle, a corner or the full shape, where the share of the
    /// angle equals the share of the area. At 0.125 the sweep ends at a corner and leaves one
    /// triangle with legs 100 and 50, which is 2500, or 0.125 of 20000. Amounts in between need not
    /// match, because equal angles do not cut equal areas from a rectangle.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Radial360, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial360, 1f, 1f)]
    [InlineData(FillMethod.Radial360, 0.125f, 0.125f)]   // to the corner of the normalised square
    [InlineData(FillMethod.Radial180, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial90, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial90, 1f, 1f)]
    public void Radial_fills_at_symmetric_amounts_cover_that_share(FillMethod method, float amount, float share)
    {
        Gauge.FillMethod = method;
        Gauge.FillAmount = amount;
        Assert.Equal(200 * 100 * share, Area(Mesh()), 1);
    }

    [Fact]
    public void A_horizontal_fill_of_a_half_shows_the_left_half_of_the_sprite()
    {
        Gauge.FillMethod = FillMethod.Horizontal;
        Gauge.FillAmount = 0.5f;
        // Corners run from the bottom left, P0, round through bottom right and top right to top
        // left, P3.
        var q = Assert.Single(_ui.ItemsOf("Canvas/Gauge"));
        Assert.Equal(DrawKind.Quad, q.Kind);
        Assert.Equal(new Vector2(540, 310), q.P0);
        Assert.Equal(new Vector2(640, 310), q.P1);
        Assert.Equal(new Vector2(640, 410), q.P2);
        Assert.Equal(new Vector2(540, 410), q.P3);
        Assert.Equal(new Rect(0, 0, 100, 100), q.SourceRect);    // the sprite is 200x100 pixels

        // From the right edge the quad starts at 640 and its source at pixel 100, so the fill cuts
        // the sprite off and does not squeeze it.
        Gauge.FillOrigin = (int)Image.OriginHorizontal.Right;
        q = Assert.Single(_ui.ItemsOf("Canvas/Gauge"));
        Assert.Equal(new Vector2(640, 310), q.P0);
        Assert.Equal(new Rect(100, 0, 100, 100), q.SourceRect);
    }

    [Fact]
    public void A_vertical_fill_grows_from_its_origin_edge()
    {
        Gauge.FillMethod = FillMethod.Vertical;
        Gauge.FillAmount = 0.3f;
        var q = Assert.Single(_ui.ItemsOf("Canvas/Gauge"));
        // 0.3 of the height 100 is 30: from 310 up to 340 at the bottom, or from 380 to 410 when
        // the fill hangs from the top.
        Assert.Equal(310, q.P0.Y, 3); Assert.Equal(340, q.P3.Y, 3);
        Gauge.FillOrigin = (int)Image.OriginVertical.Top;
        q = Assert.Single(_ui.ItemsOf("Canvas/Gauge"));
        Assert.Equal(380, q.P0.Y, 3); Assert.Equal(410, q.P3.Y, 3);
    }

    [Fact]
    public void The_fill_amount_is_kept_between_zero_and_one_and_an_empty_fill_draws_nothing()
    {
        Gauge.FillAmount = 1.5f;
        Assert.Equal(1f, Gauge.FillAmount);
        Gauge.FillAmount = -2f;
        Assert.Equal(0f, Gauge.FillAmount);
        Assert.Empty(_ui.ItemsOf("Canvas/Gauge"));
        // The amount is still 0 here. A Simple image ignores it and draws the full rectangle
        // again.
        Gauge.Type = ImageType.Simple;
        var q = Assert.Single(_ui.ItemsOf("Canvas/Gauge"));
        Assert.Equal(new Vector2(540, 310), q.P0);
        Assert.Equal(new Vector2(740, 410), q.P2);
    }

    [Fact]
    public void Group_alpha_multiplies_the_colour_and_preserve_aspect_fits_the_sprite_inside()
    {
        var q = Assert.Single(_ui.ItemsOf("Canvas/Faded/Picture"));
        // The hex alpha 80 is 128 / 255, about 0.502, and the group halves it to about 0.251.
        Assert.Equal(0.5f * (128 / 255f), q.Color.A, 3);
        // a 2:1 sprite in a 100x100 square: 100 wide, 50 high, centred at (1040, 360)
        Assert.Equal(new Vector2(990, 335), q.P0);
        Assert.Equal(new Vector2(1090, 385), q.P2);

        _ui.Get<CanvasGroup>("Canvas/Faded").Alpha = 0f;
        Assert.Empty(_ui.ItemsOf("Canvas/Faded/Picture"));
        // y = 400 lies above the fitted sprite, whose top is 385, but within the 100x100 rectangle
        // up to 410. The pointer is therefore tested against the rectangle and not the visible
        // picture. The frame lets the event system take in the move.
        _ui.Pointer.Move(new Vector2(1040, 400)); _ui.Frames(1);
        Assert.True(EventSystem.IsPointerOverGameObject());      // faded out, still in the way
    }

    [Fact]
    public void Ui_is_drawn_after_the_world_and_canvases_in_sorting_order()
    {
        var second = new GameObject("Second");
        // This canvas is created last but has the lower sorting order, so its image must come
        // before those of the scene's canvas. The world sprite is created later still and must
        // come first, since world drawing precedes the UI whatever the order of creation.
        second.AddComponent<Canvas>().SortingOrder = -1;
        var child = new GameObject("Back");
        child.Transform.SetParent(second.Transform, false);
        child.AddComponent<Image>();
        var world = new GameObject("WorldThing");
        world.AddComponent<SpriteRenderer>().Sprite = SpriteCatalog.Current.Get("ui/bar");
        new GameObject("Cam").AddComponent<Camera>();

        var names = _ui.Draw().Items.Select(i => i.Source.GameObject.Name).ToList();
        Assert.Equal(new[] { "WorldThing", "Back", "Gauge", "Picture" }, names);
    }

    [Fact]
    public void Fades_and_anchored_moves_tween_ui_elements()
    {
        Gauge.FadeTo(0f, 0.5f);
        _ui.Get<CanvasGroup>("Canvas/Faded").FadeTo(0.25f, 0.5f);
        _ui.Get<RectTransform>("Canvas/Faded").AnchoredMoveTo(new Vector2(0, 200), 0.5f);
        // 40 frames outlast the three 0.5 s tweens. An image faded to alpha 0 yields no draw item,
        // so Gauge's colour is read from the component. Faded ends at height 360 + 200 = 560.
        _ui.Frames(40);
        Assert.Equal(0f, Gauge.Color.A);
        Assert.Empty(_ui.ItemsOf("Canvas/Gauge"));
        var q = Assert.Single(_ui.ItemsOf("Canvas/Faded/Picture"));
        Assert.Equal(0.25f * (128 / 255f), q.Color.A, 3);
        Assert.Equal(560, q.Center.Y, 2);
    }
}
