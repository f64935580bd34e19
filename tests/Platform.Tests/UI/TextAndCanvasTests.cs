/*
 * Checks what a canvas hands to the renderer: the position, size and wrapping of texts, the order
 * of nested canvases, and the source rectangle of a raw image. CanvasScaler makes one canvas unit
 * two screen pixels, so scene values are in units while draw items are in pixels, twice as large.
 * Tests change a component where needed, then read _ui.ItemsOf or _ui.Draw, which reflect the
 * change, and compare some results with EventSystem raycasts.
 */
using System.Numerics;

namespace Platform.Tests.UI;

public class TextAndCanvasTests : IDisposable
{
    /// <summary>
    /// The \n inside the Value texts is a backslash and a letter to C#, since this is a raw string;
    /// the double quotes in the YAML turn it into a line break.
    /// </summary>
    const string Scene = """
        scene: Texts
        objects:
          - name: Canvas
            components:
              - Canvas
              - CanvasScaler: { ReferenceResolution: [640, 360] }
            children:
              - name: Coins
                position: [0, 100]
                components:
                  - RectTransform: { SizeDelta: [200, 60] }
                  - Text: { Value: "12", FontSize: 20, Alignment: MiddleRight, Color: "#FFCC00" }
              - name: Story
                position: [0, -100]
                components:
                  - RectTransform: { SizeDelta: [110, 100] }
                  - Text: { Value: "the cat eats a bun\n包子包子包子包子包子", FontSize: 20 }
              - name: Balanced
                position: [0, 100]
                components:
                  - RectTransform: { SizeDelta: [200, 100] }
                  - Text: { Value: "包子包子包子包子包子包\nthe cat eats a bun at noon", FontSize: 20, BalanceLines: true }
              - name: Popup
                components:
                  - Canvas: { OverrideSorting: true, SortingOrder: 10 }
                children:
                  - name: Dialog
                    components:
                      - RectTransform: { SizeDelta: [50, 50] }
                      - Image
              - name: Hidden
                components: [ Canvas ]
                children:
                  - name: Secret
                    components:
                      - RectTransform: { SizeDelta: [50, 50] }
                      - Image
              - name: Cover
                components:
                  - RectTransform: { SizeDelta: [80, 80] }
                  - Image
              - name: Photo
                position: [200, 0]
                components:
                  - RectTransform: { SizeDelta: [100, 100] }
                  - RawImage: { UVRect: [0.5, 0, 0.5, 1] }
                  - RatioFitter: { Mode: WidthControlsHeight, AspectRatio: 2 }
        """;

    readonly UiWorld _ui = new(Scene);

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Text_is_placed_by_its_alignment_and_sized_in_screen_pixels()
    {
        var t = Assert.Single(_ui.ItemsOf("Canvas/Coins"));
        Assert.Equal("12", t.Text);
        Assert.Equal(40f, t.FontSize);                    // 20 canvas units at scale 2
        Assert.Equal(TextAlign.MiddleRight, t.Align);
        // Coins is centred 100 units above the middle and is 200 units wide, so at scale 2 its
        // right edge is 200 pixels to the right and its centre 200 pixels up.
        Assert.Equal(new Vector2(640 + 200, 360 + 200), t.Position);   // the right edge's middle
        Assert.Equal(Color.Hex("#FFCC00"), t.Color);
    }

    [Fact]
    public void Text_wraps_inside_its_rectangle_by_estimated_width()
    {
        // The rectangle is 110 units wide. Five Chinese characters of size 20 fit and a sixth does
        // not, so ten make two lines, broken between characters. The English part breaks at
        // spaces, and the line break in the value starts a new line of its own.
        var lines = _ui.Get<Text>("Canvas/Story").Lines();
        Assert.Equal(new[] { "the cat", "eats a bun", "包子包子包", "子包子包子" }, lines);
        var items = _ui.ItemsOf("Canvas/Story");
        Assert.Equal(lines, items.Select(i => i.Text));
        // upper-left alignment: the first line's middle half a line below the top, at the left edge
        Assert.Equal(new Vector2(640 - 110, 360 - 200 + 100 - 20), items[0].Position);
        // One line is 20 units high, or 40 pixels. The pair checked spans the break between the
        // two paragraphs, so no extra gap is added there.
        Assert.Equal(40f, items[1].Position.Y - items[2].Position.Y, 3);
        Assert.All(items, i => Assert.Equal(TextAlign.MiddleLeft, i.Align));

        var rt = _ui.Get<RectTransform>("Canvas/Story");
        rt.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        Assert.Equal(30f, _ui.ItemsOf("Canvas/Story")[0].Rotation, 3);
    }

    [Fact]
    public void A_balanced_text_keeps_its_number_of_lines_and_breaks_them_of_similar_length()
    {
        // Each paragraph is balanced on its own and keeps its two lines. Eleven characters in a
        // width for ten would split 10 and 1; balanced they split 6 and 5.
        var text = _ui.Get<Text>("Canvas/Balanced");
        // without balance: "包子包子包子包子包子" over "包" alone, "the cat eats a" over "bun at noon"
        Assert.Equal(new[] { "包子包子包子", "包子包子包", "the cat eats", "a bun at noon" }, text.Lines());
        Assert.Equal(text.Lines(), _ui.ItemsOf("Canvas/Balanced").Select(i => i.Text));
        text.BalanceLines = false;
        Assert.Equal(new[] { "包子包子包子包子包子", "包", "the cat eats a", "bun at noon" }, text.Lines());
    }

    [Fact]
    public void A_nested_canvas_with_its_own_sorting_draws_above_and_a_switched_off_one_hides_its_subtree()
    {
        // The draw list runs from back to front and the raycast from front to back, so the orders
        // mirror each other. Popup comes before Cover in the scene but is lifted by its sorting
        // order of 10, while Hidden has no sorting of its own and keeps its place in the
        // hierarchy, below Cover.
        var names = _ui.Draw().Items.Select(i => i.Source.GameObject.Name).ToList();
        Assert.Equal("Dialog", names[^1]);
        Assert.True(names.IndexOf("Secret") < names.IndexOf("Cover"));
        var hits = EventSystem.Current.RaycastAll(new Vector2(640, 360));
        Assert.Equal(new[] { "Dialog", "Cover", "Secret" }, hits.Select(h => h.GameObject.Name));

        _ui.Get<Canvas>("Canvas/Hidden").Enabled = false;
        Assert.Empty(_ui.ItemsOf("Canvas/Hidden/Secret"));
        Assert.DoesNotContain(EventSystem.Current.RaycastAll(new Vector2(640, 360)), h => h.GameObject.Name == "Secret");
    }

    [Fact]
    public void A_raw_image_shows_its_uv_rectangle_and_the_aspect_fitter_sets_its_height()
    {
        var tex = new Texture2D(64, 32) { Name = "page" };
        _ui.Get<RawImage>("Canvas/Photo").Texture = tex;
        var q = Assert.Single(_ui.ItemsOf("Canvas/Photo"));
        Assert.Same(tex, q.Texture);
        // The UV rectangle takes the right half of a 64 by 32 texture: x 0.5 * 64 = 32, width 32,
        // full height. The fitter then replaces the height of 100 with width / ratio = 100 / 2 =
        // 50.
        Assert.Equal(new Rect(32, 0, 32, 32), q.SourceRect);
        Assert.Equal(new Vector2(100, 50), _ui.Get<RectTransform>("Canvas/Photo").Rect.Size);
        Assert.Equal(100f, q.P2.Y - q.P0.Y, 3);           // 50 units at scale 2
    }

    [Fact]
    public void A_graphic_without_a_canvas_above_is_not_drawn_and_says_so()
    {
        var loose = new GameObject("Loose");
        loose.AddComponent<Image>();
        // Checked before anything is drawn by this test, so the message has to come from adding
        // the component.
        Assert.True(Log.Contains("Image on Loose has no canvas above it"));
        Assert.DoesNotContain(_ui.Draw().Items, i => i.Source?.GameObject == loose);
    }
}
