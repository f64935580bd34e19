/*
 * Checks clipping, dragging, clamping, spring-back, inertia and change reports of a vertical
 * ScrollRect. Ten button items sit in a content 1000 high behind a view 300 high, which leaves 700
 * to scroll. Tests drag or tap through _ui, then read the content's AnchoredPosition.Y, which
 * grows from 0 at the top to 700 at the bottom, and the normalised position, which runs the other
 * way from 1 to 0. Clicked items report their index to Probe.
 */
using System.Numerics;

namespace Platform.Tests.UI;

/// <summary>
/// The item part of Scene is an interpolated raw string with two dollar signs: doubled braces
/// insert a value, while single ones stay as YAML. The text is put together at run time, so it
/// cannot be a const.
/// </summary>
public class ScrollRectTests : IDisposable
{
    // The view covers screen x 440..840, y 210..510. Item i is 90 high, centred at y 460 - 100 i plus the scroll.
    static readonly string Scene = """
        scene: Scroll
        objects:
          - name: Game
            components: [ UiProbe ]
          - name: Canvas
            components: [ Canvas ]
            children:
              - name: View
                components:
                  - RectTransform: { SizeDelta: [400, 300] }
                  - Image
                  - RectMask2D
                  - ScrollRect: { Content: Canvas/View/Content, Horizontal: false, Movement: Clamped, Inertia: false }
                children:
                  - name: Content
                    components:
                      - RectTransform: { AnchorMin: [0, 1], AnchorMax: [1, 1], Pivot: [0.5, 1], SizeDelta: [0, 1000] }
                    children:

        """ + string.Concat(Enumerable.Range(0, 10).Select(i => $$"""
                              - name: Item{{i}}
                                position: [0, {{-50 - 100 * i}}]
                                components:
                                  - RectTransform: { AnchorMin: [0.5, 1], AnchorMax: [0.5, 1], SizeDelta: [380, 90] }
                                  - Image
                                  - Button: { OnClick: [ { target: Game, method: TakeInt, arg: {{i}} } ] }

        """));

    readonly UiWorld _ui = new(Scene);
    UiProbe Probe => _ui.Get<UiProbe>("Game");
    ScrollRect Scroll => _ui.Get<ScrollRect>("Canvas/View");
    RectTransform Content => _ui.Get<RectTransform>("Canvas/View/Content");

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// An item counts as visible if it adds anything to the draw list, so this measures what
    /// clipping lets through and not where the item lies.
    /// </summary>
    List<int> VisibleItems() => Enumerable.Range(0, 10).Where(i => _ui.ItemsOf($"Canvas/View/Content/Item{i}").Count > 0).ToList();

    [Fact]
    public void Content_outside_the_view_is_clipped_and_the_rest_carries_the_clip()
    {
        Assert.Equal(new[] { 0, 1, 2 }, VisibleItems());
        var item = Assert.Single(_ui.ItemsOf("Canvas/View/Content/Item0"));
        Assert.Equal(new Rect(440, 210, 400, 300), item.Clip);
        Assert.Null(Assert.Single(_ui.ItemsOf("Canvas/View")).Clip);      // the view's own image is not clipped by itself
    }

    [Fact]
    public void Dragging_moves_the_content_with_the_finger_and_a_pressed_item_does_not_click()
    {
        // The press lands on item 2, which spans y 215..305, and after 200 units of scroll that
        // item spans 415..505. The finger is thus still over it at the release, and it is the drag
        // that prevents the click.
        _ui.Drag(new Vector2(640, 300), new Vector2(640, 500), steps: 10);
        Assert.Equal(200, Content.AnchoredPosition.Y, 2);
        Assert.Equal(new[] { 2, 3, 4 }, VisibleItems());
        Assert.Empty(Probe.Calls);
        Assert.Equal(1f - 200f / 700f, Scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void A_clamped_view_stops_at_both_ends()
    {
        _ui.Drag(new Vector2(640, 400), new Vector2(640, 250), steps: 5);
        Assert.Equal(0, Content.AnchoredPosition.Y, 2);
        // Asks for 1780 units upwards, far more than the 700 there are. Item i is then centred at
        // 1160 - 100 i, which leaves 7, 8 and 9 in view.
        _ui.Drag(new Vector2(640, 220), new Vector2(640, 2000), steps: 5);
        Assert.Equal(700, Content.AnchoredPosition.Y, 2);
        Assert.Equal(new[] { 7, 8, 9 }, VisibleItems());
        Assert.Equal(0f, Scroll.VerticalNormalizedPosition, 3);
        Scroll.VerticalNormalizedPosition = 1f;
        Assert.Equal(0, Content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void A_tap_on_a_visible_item_clicks_it_and_the_clipped_part_takes_no_taps()
    {
        _ui.Tap(640, 360);
        Assert.Equal(new object[] { 1 }, Probe.Got);
        _ui.Tap(640, 160);      // where item 3 lies, below the view
        Assert.Single(Probe.Got);
    }

    [Fact]
    public void An_elastic_view_springs_back_and_inertia_glides_on_after_a_flick()
    {
        Scroll.Movement = ScrollRect.MovementType.Elastic;
        // The pointer stays down so that the stretch can be read before the spring pulls it back.
        // It may be at most the 150 units the finger moved.
        _ui.Drag(new Vector2(640, 400), new Vector2(640, 250), steps: 5, release: false);
        float stretched = Content.AnchoredPosition.Y;
        Assert.InRange(stretched, -150f, -1f);
        _ui.Release();
        _ui.Frames(120);
        Assert.Equal(0, Content.AnchoredPosition.Y, 1);

        Scroll.Inertia = true;
        _ui.Drag(new Vector2(640, 220), new Vector2(640, 320), steps: 2);
        float atRelease = Content.AnchoredPosition.Y;
        _ui.Frames(10);
        Assert.True(Content.AnchoredPosition.Y > atRelease + 5f, $"{Content.AnchoredPosition.Y} after {atRelease}");
        _ui.Frames(600);
        // Exact equality: the glide has to end in a full stop, not fade towards zero. The range
        // below allows half a unit past the end at 700.
        Assert.Equal(Vector2.Zero, Scroll.Velocity);
        Assert.InRange(Content.AnchoredPosition.Y, 0f, 700.5f);
    }

    [Fact]
    public void Movement_is_reported_with_the_normalised_position()
    {
        var seen = new List<Vector2>();
        Scroll.OnValueChanged.AddListener(seen.Add);
        // Moves 350 of the 700 units, hence 0.5 in the last report.
        _ui.Drag(new Vector2(640, 220), new Vector2(640, 570), steps: 5);
        Assert.NotEmpty(seen);
        Assert.Equal(0.5f, seen[^1].Y, 3);
    }
}
