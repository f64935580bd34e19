/*
 * Checks where RectTransforms end up on a 1280x720 screen and how CanvasScaler resizes them.
 * UiWorld builds the scene, and the tests read ScreenRect, corners or draw items, some after
 * changing a transform or the scaler. Screen points start at the bottom left with y going up. An
 * element's pivot sits at its anchor point plus its position, and its size is the anchor span plus
 * SizeDelta, both multiplied by the canvas scale.
 */
using System.Numerics;

namespace Platform.Tests.UI;

public class LayoutTests : IDisposable
{
    const string Scene = """
        scene: Layout
        objects:
          - name: Canvas
            components:
              - Canvas
              - CanvasScaler: { ReferenceResolution: [1280, 720] }
            children:
              - name: TopLeft
                position: [20, -10]
                components:
                  - RectTransform: { AnchorMin: [0, 1], AnchorMax: [0, 1], Pivot: [0, 1], SizeDelta: [200, 100] }
                  - Image
              - name: Bar
                components:
                  - RectTransform: { AnchorMin: [0, 0], AnchorMax: [1, 0], Pivot: [0.5, 0], SizeDelta: [-40, 50] }
                  - Image
              - name: Middle
                position: [100, 50]
                scale: 2
                components:
                  - RectTransform: { SizeDelta: [100, 40] }
                  - Image
                children:
                  - name: Child
                    position: [10, 0]
                    components:
                      - RectTransform: { AnchorMin: [1, 0.5], AnchorMax: [1, 0.5], SizeDelta: [20, 20] }
                      - Image
              - name: Turned
                position: [-300, 0]
                rotation: 90
                components:
                  - RectTransform: { SizeDelta: [200, 20] }
                  - Image
              - name: Group
                children:
                  - name: Plain
                    components:
                      - RectTransform: { AnchorMin: [0, 0], AnchorMax: [0.5, 0.5], SizeDelta: [0, 0], Pivot: [0, 0] }
                      - Image
        """;

    readonly UiWorld _ui = new(Scene);

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Compares to two decimals, because anchors, rotation and scale leave small float errors.
    /// </summary>
    static void Near(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 2); Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2); Assert.Equal(expected.Height, actual.Height, 2);
    }

    [Fact]
    public void Anchors_pivot_offsets_and_parent_scale_place_elements_on_screen()
    {
        // The anchor is the top-left corner (0, 720), so the pivot is at (20, 710) and the bottom
        // edge at 710 - 100 = 610.
        Near(new Rect(20, 610, 200, 100), _ui.Get<RectTransform>("Canvas/TopLeft").ScreenRect);
        // The anchors span the full width, so a SizeDelta of -40 means 1280 - 40 = 1240, with 20
        // left free on either side.
        Near(new Rect(20, 0, 1240, 50), _ui.Get<RectTransform>("Canvas/Bar").ScreenRect);
        // 100x40 scaled by 2 about its pivot at (740, 410)
        Near(new Rect(640, 370, 200, 80), _ui.Get<RectTransform>("Canvas/Middle").ScreenRect);
        // anchored to the parent's right middle, 10 units further right, in the parent's doubled scale
        Near(new Rect(840, 390, 40, 40), _ui.Get<RectTransform>("Canvas/Middle/Child").ScreenRect);
        // an object without a RectTransform fills its parent
        Near(new Rect(0, 0, 640, 360), _ui.Get<RectTransform>("Canvas/Group/Plain").ScreenRect);
        // Rect is in the element's own units, before canvas scale and position.
        Assert.Equal(new Vector2(200, 100), _ui.Get<RectTransform>("Canvas/TopLeft").Rect.Size);
    }

    [Fact]
    public void The_anchored_position_is_the_transform_local_position()
    {
        var rt = _ui.Get<RectTransform>("Canvas/TopLeft");
        Assert.Equal(new Vector2(20, -10), rt.AnchoredPosition);
        // Both names stand for one value, so writing LocalPosition moves the element: its top goes
        // to 720 - 50 = 670 and its bottom to 570.
        rt.Transform.LocalPosition = new Vector3(50, -50, 0);
        Assert.Equal(new Vector2(50, -50), rt.AnchoredPosition);
        Near(new Rect(50, 570, 200, 100), rt.ScreenRect);
        // ScreenPosition places the pivot, which is turned back into an offset from the anchor:
        // 700 - 720 = -20.
        rt.ScreenPosition = new Vector2(100, 700);
        Assert.Equal(new Vector2(100, -20), rt.AnchoredPosition);
    }

    [Fact]
    public void Rotation_and_scale_apply_to_corners_and_hit_tests()
    {
        var turned = _ui.Get<RectTransform>("Canvas/Turned");
        // The 200x20 bar is centred at (340, 360). Turned by 90 degrees it is 20 wide and 200
        // high.
        Near(new Rect(330, 260, 20, 200), turned.ScreenRect);
        // The two points tell the turned shape from the unturned one. (340, 450) lies only in the
        // upright bar, while (420, 360) would lie only in the flat one.
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(turned, new Vector2(340, 450)));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(turned, new Vector2(420, 360)));
        var corners = turned.GetWorldCorners();
        // The corner offset (-100, -10) from the centre turns into (10, -100), which gives (350,
        // 260). Corner 0 thus stays the element's own bottom left, although it now appears at the
        // bottom right of the screen rectangle.
        Assert.Equal(350, corners[0].X, 2); Assert.Equal(260, corners[0].Y, 2); // bottom-left of the element, turned a quarter left

        // The point is (100, 40) from Middle's pivot at (740, 410). Dividing by its scale of 2
        // gives (50, 20).
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(_ui.Get<RectTransform>("Canvas/Middle"), new Vector2(840, 450), null, out var local));
        Assert.Equal(50, local.X, 3); Assert.Equal(20, local.Y, 3);

        var quad = Assert.Single(_ui.ItemsOf("Canvas/Turned"));
        Assert.Equal(350, quad.P0.X, 2); Assert.Equal(260, quad.P0.Y, 2);
    }

    /// <summary>
    /// The scale is screen size over reference size, here 1280 / 1920 = 2/3. Where width and height
    /// disagree, as with 1280x360, the ratios are 1 and 2, and the match value picks between them.
    /// Halfway gives the square root of 2, about 1.414, and not the average 1.5, so the blend is by
    /// powers.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0f, 1f)]
    [InlineData(640, 360, 0f, 2f)]
    [InlineData(1920, 1080, 0f, 2f / 3f)]
    [InlineData(1280, 360, 1f, 2f)]     // matching height
    [InlineData(1280, 360, 0f, 1f)]     // matching width
    [InlineData(1280, 360, 0.5f, 1.41421356f)]
    public void The_canvas_scale_follows_the_reference_resolution_set_at_run_time(float w, float h, float match, float expected)
    {
        var scaler = _ui.Get<CanvasScaler>("Canvas");
        scaler.ReferenceResolution = new Vector2(w, h);
        scaler.MatchWidthOrHeight = match;
        Assert.Equal(expected, _ui.Get<Canvas>("Canvas").ScaleFactor, 4);
    }

    [Fact]
    public void Changing_the_reference_resolution_rescales_the_layout_and_keeps_anchors()
    {
        var scaler = _ui.Get<CanvasScaler>("Canvas");
        scaler.ReferenceResolution = new Vector2(640, 360);
        // The scale is now 2, so offsets and sizes double while the anchor stays at the screen's
        // corner: the top is at 720 - 20 = 700 and the bottom at 500.
        Near(new Rect(40, 500, 400, 200), _ui.Get<RectTransform>("Canvas/TopLeft").ScreenRect);
        // The canvas is now only 640 units wide, so the bar is 640 - 40 = 600 units, or 1200 on
        // screen. Doubling the old 1240 would be wrong.
        Near(new Rect(40, 0, 1200, 100), _ui.Get<RectTransform>("Canvas/Bar").ScreenRect);
        Near(new Rect(640, 380, 400, 160), _ui.Get<RectTransform>("Canvas/Middle").ScreenRect);
        Assert.Equal(new Vector2(640, 360), _ui.Get<Canvas>("Canvas").Size);

        // The drawn quad must follow the new scale too, not just the computed rectangle.
        var quad = Assert.Single(_ui.ItemsOf("Canvas/TopLeft"));
        Assert.Equal(new Vector2(40, 500), quad.P0);
        Assert.Equal(new Vector2(440, 700), quad.P2);

        scaler.ReferenceResolution = new Vector2(1920, 1080);
        Near(new Rect(20 * 2f / 3f, 720 - (10 + 100) * 2f / 3f, 200 * 2f / 3f, 100 * 2f / 3f), _ui.Get<RectTransform>("Canvas/TopLeft").ScreenRect);
    }

    [Fact]
    public void Size_helpers_and_native_size_set_the_size_delta()
    {
        var bar = _ui.Get<RectTransform>("Canvas/Bar");
        bar.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 1000);
        // The anchors already span 1280 units, so a width of 1000 is stored as 1000 - 1280 = -280.
        Assert.Equal(-280, bar.SizeDelta.X, 3);
        Assert.Equal(1000, bar.Rect.Width, 3);
        // OffsetMax moves the top-right corner relative to the upper anchor. The bottom edge stays
        // at 0, so a top at 60 makes the height 60.
        bar.OffsetMax = new Vector2(-10, 60);
        Assert.Equal(60, bar.Rect.Height, 3);

        var image = _ui.Get<Image>("Canvas/TopLeft");
        image.Sprite = SpriteCatalog.Current.Get("any/missing");    // a 1x1-unit placeholder
        image.SetNativeSize();
        // One unit is 100 pixels, so the placeholder's native size is 100x100, replacing 200x100.
        // The anchors coincide here, which makes SizeDelta equal to the size itself.
        Assert.Equal(new Vector2(100, 100), image.RectTransform.SizeDelta);
    }
}
