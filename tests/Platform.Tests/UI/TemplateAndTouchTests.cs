/*
 * Checks three things on one canvas: instantiating a UI template loaded from resources, pressing
 * two buttons with two touches, and a mask whose own graphic is hidden. The constructor builds the
 * world from Scene and then stores Order as a resource in it, from where the template test loads
 * it. Results are read from the draw list, from raycasts and from UiProbe components: the one on
 * Game for the buttons, and the one on Mark for the toggle inside the template.
 */
using System.Numerics;

namespace Platform.Tests.UI;

public class TemplateAndTouchTests : IDisposable
{
    const string Scene = """
        scene: Shop
        objects:
          - name: Game
            components: [ UiProbe ]
          - name: Canvas
            components: [ Canvas ]
            children:
              - name: A
                position: [-400, 0]
                components:
                  - RectTransform: { SizeDelta: [200, 200] }
                  - Image
                  - Button: { OnClick: [ { target: Game, method: TakeInt, arg: 1 } ] }
              - name: B
                position: [400, 0]
                components:
                  - RectTransform: { SizeDelta: [200, 200] }
                  - Image
                  - Button: { OnClick: [ { target: Game, method: TakeInt, arg: 2 } ] }
              - name: Frame
                position: [0, 250]
                components:
                  - RectTransform: { SizeDelta: [100, 100] }
                  - Image
                  - Mask: { ShowMaskGraphic: false }
                children:
                  - name: Inside
                    components:
                      - RectTransform: { SizeDelta: [300, 50] }
                      - Image
        """;

    const string Order = """
        objects:
          - name: Order
            components:
              - RectTransform: { AnchorMin: [0, 0], AnchorMax: [0, 0], Pivot: [0, 0], SizeDelta: [120, 80] }
              - Image: { Type: Filled, FillMethod: Horizontal, FillAmount: 0.5 }
              - Toggle: { IsOn: false, OnValueChanged: [ { target: Order/Mark, method: Switched } ] }
            children:
              - name: Mark
                components: [ UiProbe ]
        """;

    readonly UiWorld _ui;

    /// <summary>
    /// The resource is written through _ui.W, so the world has to exist first.
    /// </summary>
    public TemplateAndTouchTests()
    {
        _ui = new UiWorld(Scene);
        _ui.W.WriteResource("UI/Order.yaml", Order);
    }

    public void Dispose() => _ui.Dispose();

    UiProbe Probe => _ui.Get<UiProbe>("Game");

    [Fact]
    public void A_template_made_under_a_canvas_keeps_its_layout_settings_and_bindings()
    {
        var template = Resources.Load<GameObject>("UI/Order");
        var copy = EngineObject.Instantiate(template, _ui.Find("Canvas").Transform);
        // Anchors and pivot are all at the lower left, so this is the lower left corner on screen.
        // The full size is 120 by 80, but a horizontal fill of 0.5 draws 60 of the width, hence
        // the far corner at (10 + 60, 20 + 80).
        copy.GetComponent<RectTransform>().AnchoredPosition = new Vector2(10, 20);
        var q = Assert.Single(_ui.Draw().Items, i => i.Source?.GameObject == copy);
        Assert.Equal(new Vector2(10, 20), q.P0);
        Assert.Equal(new Vector2(70, 100), q.P2);        // half filled
        var toggle = copy.GetComponent<Toggle>();
        Assert.False(toggle.IsOn);
        _ui.Tap(40, 60);
        Assert.True(toggle.IsOn);
        // The probe is looked up under the copy: a binding still aimed at the template's own Mark
        // would leave this one's Got empty.
        var mark = copy.Transform.Find("Mark").GetComponent<UiProbe>();
        Assert.Equal(new object[] { true }, mark.Got);   // the binding points into the copy
    }

    [Fact]
    public void Two_fingers_press_and_release_two_buttons_at_once()
    {
        // The main pointer holds A while touch 3 holds B. Set replaces the whole state, so leaving
        // out ExtraTouches in the next call lifts touch 3, which clicks B while A stays held. The
        // last call lifts the main pointer, which explains the order 2, 1.
        _ui.Pointer.Set(new Input.RawState { PointerPosition = new(240, 360), PointerHeld = true, ExtraTouches = new[] { (3, new Vector2(1040, 360)) } });
        _ui.Frames(1);
        Assert.Equal(Selectable.SelectionState.Pressed, _ui.Get<Button>("Canvas/B").CurrentSelectionState);
        _ui.Pointer.Set(new Input.RawState { PointerPosition = new(240, 360), PointerHeld = true });
        _ui.Frames(1);
        Assert.Equal(new object[] { 2 }, Probe.Got);
        _ui.Pointer.Set(new Input.RawState { PointerPosition = new(240, 360), PointerHeld = false });
        _ui.Frames(1);
        Assert.Equal(new object[] { 2, 1 }, Probe.Got);
    }

    [Fact]
    public void A_mask_that_hides_its_graphic_still_takes_the_pointer_and_clips_its_children()
    {
        // Frame covers x 590..690, y 560..660 and draws nothing, yet that rectangle is the clip of
        // Inside, which spans x 490..790. At (600, 610) both are hit, the child first.
        Assert.Empty(_ui.ItemsOf("Canvas/Frame"));
        var inside = Assert.Single(_ui.ItemsOf("Canvas/Frame/Inside"));
        Assert.Equal(new Rect(590, 560, 100, 100), inside.Clip);
        var hits = EventSystem.Current.RaycastAll(new Vector2(600, 610)).Select(h => h.GameObject.Name);
        Assert.Equal(new[] { "Inside", "Frame" }, hits);
        Assert.Empty(EventSystem.Current.RaycastAll(new Vector2(520, 610)));   // the inside image sticks out here, clipped
    }
}
