/*
 * Checks when the pointer counts as being over the UI, and which graphics a raycast finds in which
 * order. The scene has two root objects: Hud, a canvas with its own GraphicRaycaster, and Street,
 * whose canvas sits one level down on Panel. Tests place the pointer or touches through
 * _ui.Pointer, run a frame, and then ask EventSystem or UIQuery; the raycast test passes its
 * position directly and needs no pointer.
 */
using System.Numerics;

namespace Platform.Tests.UI;

public class PointerOverUiTests : IDisposable
{
    const string Scene = """
        scene: Over
        objects:
          - name: Hud
            components: [ Canvas, CanvasScaler, GraphicRaycaster ]
            children:
              - name: Target
                position: [-300, 0]
                components:
                  - RectTransform: { SizeDelta: [200, 200] }
                  - Image
              - name: Decoration
                position: [300, 0]
                components:
                  - RectTransform: { SizeDelta: [200, 200] }
                  - Image: { RaycastTarget: false }
              - name: Invisible
                position: [0, 250]
                components:
                  - RectTransform: { SizeDelta: [100, 100] }
                  - Image: { Color: "#FFFFFF00" }
          - name: Street
            children:
              - name: Panel
                components: [ Canvas ]
                children:
                  - name: Sign
                    position: [0, -250]
                    components:
                      - RectTransform: { SizeDelta: [100, 100] }
                      - Text: { Value: "open" }
        """;

    readonly UiWorld _ui = new(Scene);

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The frame between moving and asking lets the event system take in the new position; without
    /// it the answer could still belong to the previous one.
    /// </summary>
    bool OverAt(float x, float y) { _ui.Pointer.Move(new Vector2(x, y)); _ui.Frames(1); return EventSystem.IsPointerOverGameObject(); }

    /// <summary>
    /// Positions follow from the canvas centre at (640, 360). Target is centred at x 340 and 200
    /// wide, so its left edge is at 640 - 300 - 100 = 240, and the rows at 241 and 239 bracket it.
    /// </summary>
    [Theory]
    [InlineData(340, 360, true)]    // the raycast-target image
    [InlineData(940, 360, false)]   // an image that does not take the pointer
    [InlineData(640, 360, false)]   // empty canvas
    [InlineData(640, 610, true)]    // a fully transparent image still blocks
    [InlineData(640, 110, true)]    // a text on another canvas
    [InlineData(241, 360, true)]    // just inside the target's left edge
    [InlineData(239, 360, false)]
    public void The_pointer_is_over_the_ui_only_over_a_graphic_that_takes_it(float x, float y, bool over)
    {
        Assert.Equal(over, OverAt(x, y));
    }

    [Fact]
    public void A_switched_off_canvas_or_raycaster_or_a_non_blocking_group_lets_the_pointer_through()
    {
        Assert.True(OverAt(340, 360));
        _ui.Get<Canvas>("Hud").Enabled = false;
        Assert.False(OverAt(340, 360));
        // Switched back on before the raycaster goes off, so that the next False has the raycaster
        // as its one cause. The raycaster is restored below for the same reason.
        _ui.Get<Canvas>("Hud").Enabled = true;
        _ui.Get<GraphicRaycaster>("Hud").Enabled = false;
        Assert.False(OverAt(340, 360));
        _ui.Get<GraphicRaycaster>("Hud").Enabled = true;
        _ui.Find("Hud/Target").AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Assert.False(OverAt(340, 360));
        _ui.Find("Hud/Target").SetActive(false);
        Assert.False(OverAt(340, 360));
    }

    [Fact]
    public void Each_touch_is_tested_at_its_own_position_by_id()
    {
        // Set hands over the whole input state at once. The main pointer, id 0, is over an empty
        // part of Hud, while touch 5 is over Target, so the two ids must give different answers.
        _ui.Pointer.Set(new Input.RawState
        {
            PointerPosition = new Vector2(640, 360), PointerHeld = true,
            ExtraTouches = new[] { (5, new Vector2(340, 360)) },
        });
        _ui.Frames(1);
        Assert.False(EventSystem.IsPointerOverGameObject(0));
        Assert.True(EventSystem.IsPointerOverGameObject(5));
        Assert.False(EventSystem.IsPointerOverGameObject(6));   // no such touch
    }

    [Fact]
    public void The_graphics_of_canvases_under_an_object_are_tested_whatever_covers_them()
    {
        var street = _ui.Find("Street");
        var hud = _ui.Find("Hud");
        // At (640, 110) lies Sign, two levels below Street; at (340, 360) lies Target. The last
        // assert passes Target itself, so the object given counts as well as what is below it.
        _ui.Pointer.Move(new Vector2(640, 110)); _ui.Frames(1);
        Assert.True(UIQuery.IsPointerOverGraphicUnder(street));
        Assert.False(UIQuery.IsPointerOverGraphicUnder(hud));
        _ui.Pointer.Move(new Vector2(340, 360)); _ui.Frames(1);
        Assert.False(UIQuery.IsPointerOverGraphicUnder(street));
        Assert.True(UIQuery.IsPointerOverGraphicUnder(hud));
        Assert.True(UIQuery.IsPointerOverGraphicUnder(_ui.Find("Hud/Target")));
    }

    [Fact]
    public void Raycasts_list_the_topmost_graphic_first_by_sorting_order_then_hierarchy()
    {
        var panel = _ui.Find("Street/Panel");
        var child = new GameObject("Cover");
        child.Transform.SetParent(panel.Transform, false);
        // At 2000 by 2000 it reaches over the tested point, so both canvases have a graphic there.
        // With equal sorting orders the hierarchy decides; raising Hud to 5 then outweighs it and
        // turns the list round.
        child.AddComponent<RectTransform>().SizeDelta = new Vector2(2000, 2000);
        child.AddComponent<Image>();
        var hits = EventSystem.Current.RaycastAll(new Vector2(340, 360));
        // Hud and Street's canvas both have sorting order 0; Street comes later in the scene, so it is on top.
        Assert.Equal(new[] { "Cover", "Target" }, hits.Select(h => h.GameObject.Name));
        _ui.Get<Canvas>("Hud").SortingOrder = 5;
        hits = EventSystem.Current.RaycastAll(new Vector2(340, 360));
        Assert.Equal(new[] { "Target", "Cover" }, hits.Select(h => h.GameObject.Name));
    }
}
