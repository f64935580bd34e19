/*
 * Checks which object gets which pointer event, and in what order, when a simulated pointer taps,
 * presses or drags over a small canvas. The constructor builds a UiWorld from Scene; a test then
 * drives the pointer through _ui and compares the static list PointerLog.Events, whose entries are
 * object name, dot, event. The bindings on Trigger report to the UiProbe on Game instead. xUnit
 * creates a new instance per test and disposes it afterwards, so changes to the scene stay within
 * one test.
 */
using System.Numerics;

namespace Platform.Tests.UI;

public class PointerEventTests : IDisposable
{
    // A: screen x 140..340, B: x 540..740, both y 260..460. Panel (no graphic) holds Child, whose image covers 940..1140.
    const string Scene = """
        scene: Events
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
                  - PointerLog
              - name: B
                position: [0, 0]
                components:
                  - RectTransform: { SizeDelta: [200, 200] }
                  - Image
                  - PointerLog
              - name: Panel
                position: [400, 0]
                components:
                  - RectTransform: { SizeDelta: [200, 200] }
                  - DownOnly
                children:
                  - name: Child
                    components:
                      - Image
              - name: Trigger
                position: [0, -300]
                components:
                  - RectTransform: { SizeDelta: [100, 100] }
                  - Image
                  - EventTrigger:
                      PointerDown: [ { target: Game, method: Event } ]
                      PointerClick: [ { target: Game, method: TakeInt, arg: 7 } ]
                      Select: [ { target: Game, method: Ping } ]
        """;

    readonly UiWorld _ui;

    /// <summary>
    /// PointerLog.Events is static and outlives a UiWorld, so entries left by an earlier test have
    /// to go before this one starts logging.
    /// </summary>
    public PointerEventTests()
    {
        PointerLog.Events.Clear();
        _ui = new UiWorld(Scene);
    }

    public void Dispose() => _ui.Dispose();

    UiProbe Probe => _ui.Get<UiProbe>("Game");

    /// <summary>
    /// Folds a run of equal Drag entries into one, as their number follows the step count. Other
    /// repeats stay, so a doubled Down still fails a comparison. For A, the run Drag, Drag, Exit,
    /// Drag becomes Drag, Exit, Drag. Count is tested first because r[^1] throws on an empty list.
    /// </summary>
    static List<string> Collapse(IEnumerable<string> events)
    {
        var r = new List<string>();
        foreach (var e in events) if (r.Count == 0 || r[^1] != e || !e.EndsWith(".Drag")) r.Add(e);
        return r;
    }

    [Fact]
    public void A_press_drag_release_on_one_graphic_sends_its_events_in_order()
    {
        _ui.Drag(new Vector2(180, 300), new Vector2(300, 420), steps: 6);
        Assert.Equal(new[] { "A.Enter", "A.Down", "A.BeginDrag", "A.Drag", "A.Up", "A.Click", "A.EndDrag", "A.Exit" }, Collapse(PointerLog.Events));
        Assert.Equal(6, PointerLog.Events.Count(e => e == "A.Drag"));
    }

    [Fact]
    public void Dragging_from_one_graphic_onto_another_moves_enter_and_exit_and_drops_without_a_click()
    {
        // The path crosses the gap between x 340 and 540, so A is left before B is entered. Drag
        // keeps going to A, which took the press, while Drop goes to B, which lies under the
        // release.
        _ui.Drag(new Vector2(240, 360), new Vector2(640, 360), steps: 4);
        var events = Collapse(PointerLog.Events);
        Assert.Equal(new[] { "A.Enter", "A.Down", "A.BeginDrag", "A.Drag", "A.Exit", "A.Drag", "B.Enter", "A.Drag", "A.Up", "B.Drop", "A.EndDrag", "B.Exit" }, events);
    }

    [Fact]
    public void Small_movements_under_the_drag_threshold_are_not_a_drag_and_still_click()
    {
        _ui.Press(240, 360);
        _ui.MoveTo(245, 363);
        _ui.Release();
        Assert.Equal(new[] { "A.Enter", "A.Down", "A.Up", "A.Click", "A.Exit" }, PointerLog.Events);
    }

    [Fact]
    public void Events_bubble_to_the_nearest_ancestor_that_handles_them()
    {
        _ui.Tap(1040, 360);
        var panel = _ui.Get<DownOnly>("Canvas/Panel");
        Assert.Equal(1, panel.Downs);
        Assert.Same(_ui.Find("Canvas/Panel/Child"), panel.LastPressTarget);
        Assert.Null(EventSystem.Current.PointerData(0));          // released pointers are forgotten
    }

    [Fact]
    public void The_topmost_graphic_takes_the_press_later_siblings_lying_above_earlier_ones()
    {
        // Joins Canvas as its last child and covers x 215..265, y 335..385, so the tap at (240,
        // 360) lies on both Cover and A.
        var cover = new GameObject("Cover");
        cover.Transform.SetParent(_ui.Find("Canvas").Transform, false);
        cover.Transform.LocalPosition = new Vector3(-400, 0, 0);
        cover.AddComponent<RectTransform>().SizeDelta = new Vector2(50, 50);
        cover.AddComponent<Image>();
        cover.AddComponent<PointerLog>();
        _ui.Tap(240, 360);
        Assert.Equal(new[] { "Cover.Enter", "Cover.Down", "Cover.Up", "Cover.Click", "Cover.Exit" }, PointerLog.Events);

        // Index 1 below counts from the second tap, whose entry 0 is A.Enter.
        PointerLog.Events.Clear();
        cover.Transform.SetAsFirstSibling();
        _ui.Tap(240, 360);
        Assert.Equal("A.Down", PointerLog.Events[1]);
    }

    [Fact]
    public void Event_trigger_entries_bound_in_the_scene_get_the_event_data_or_their_argument()
    {
        // The press calls Event and the click calls TakeInt. Event leaves two values in Got, the
        // event data and an object, which is why the integer is at index 2.
        _ui.Tap(640, 60);
        Assert.Equal(new[] { "event", "int" }, Probe.Calls);
        var data = Assert.IsType<PointerEventData>(Probe.Got[0]);
        Assert.Equal(new Vector2(640, 60), data.PressPosition);
        Assert.Same(_ui.Find("Canvas/Trigger"), Probe.Got[1]);    // what the pointer was over when the press arrived
        Assert.Equal(7, Probe.Got[2]);
    }

    [Fact]
    public void An_event_trigger_without_an_entry_for_drags_lets_a_parent_take_them()
    {
        var trigger = _ui.Find("Canvas/Trigger");
        var inner = new GameObject("Inner");
        inner.Transform.SetParent(trigger.Transform, false);
        inner.AddComponent<Image>();
        // Inner listens for PointerDown alone, so the drag has to pass it by and reach the
        // PointerLog on its parent.
        inner.AddComponent<EventTrigger>().Get(EventTriggerType.PointerDown).AddListener(_ => Probe.Calls.Add("inner down"));
        trigger.AddComponent<PointerLog>();
        _ui.Drag(new Vector2(620, 40), new Vector2(660, 80), steps: 4);
        Assert.Contains("inner down", Probe.Calls);
        Assert.Contains("Trigger.BeginDrag", PointerLog.Events);
        Assert.DoesNotContain("Trigger.Down", PointerLog.Events);   // the inner trigger took the press
    }

    [Fact]
    public void A_press_on_a_button_selects_it_and_select_entries_fire()
    {
        // The Select entry needs something selectable on the object, which the Button provides.
        // The tap at (10, 10) further down hits no graphic and so clears the selection.
        var trigger = _ui.Find("Canvas/Trigger");
        trigger.AddComponent<Button>();
        _ui.Tap(640, 60);
        Assert.Same(trigger, EventSystem.Current.CurrentSelectedGameObject);
        Assert.Contains("ping", Probe.Calls);
        _ui.Tap(10, 10);
        Assert.Null(EventSystem.Current.CurrentSelectedGameObject);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_others_still_run()
    {
        var a = _ui.Find("Canvas/A");
        // The exception has to be caught during dispatch: if it came out of Tap, the test would
        // end before its asserts.
        a.AddComponent<Thrower>();
        _ui.Tap(240, 360);
        Assert.Contains("A.Click", PointerLog.Events);
        Assert.True(Log.Contains("A.Thrower.IPointerClickHandler failed"));
    }

    [Fact]
    public void Destroying_the_pressed_object_mid_press_ends_the_press_quietly()
    {
        _ui.Press(240, 360);
        EngineObject.Destroy(_ui.Find("Canvas/A"));
        // A frame passes with the pointer still held, so the press loses its object before the
        // pointer moves on. B then sees a plain hover, without Up, Click or Drop.
        _ui.Frames(1);
        _ui.MoveTo(640, 360);
        _ui.Release();
        Assert.DoesNotContain(Log.Recent, l => l.Level == LogLevel.Error);
        Assert.Equal(new[] { "B.Enter", "B.Exit" }, PointerLog.Events.Where(e => e.StartsWith("B.")));
    }

    public class Thrower : Behaviour, IPointerClickHandler
    {
        public void OnPointerClick(PointerEventData e) => throw new InvalidOperationException("boom");
    }
}
