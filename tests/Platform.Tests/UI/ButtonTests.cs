/*
 * Checks when a Button clicks, what its click calls and how it tints its image. UiWorld loads the
 * scene text, a test moves a simulated pointer in screen points, and the UiProbe on the Game
 * object records the calls it receives in Calls and their arguments in Got. The buttons are
 * 100x100, so IntButton, centred at (240, 360), spans x 190 to 290 and y 310 to 410. Tests that
 * expect no click look for an empty Calls list.
 */
namespace Platform.Tests.UI;

public class ButtonTests : IDisposable
{
    // A 1280x720 canvas at scale 1: canvas point (x, y) is screen point (640 + x, 360 + y).
    const string Scene = """
        scene: Buttons
        objects:
          - name: Game
            components: [ UiProbe ]
          - name: Canvas
            components: [ Canvas, CanvasScaler ]
            children:
              - name: IntButton
                position: [-400, 0]
                components:
                  - RectTransform: { SizeDelta: [100, 100] }
                  - Image
                  - Button: { OnClick: [ { target: Game, method: TakeInt, arg: 3 } ] }
              - name: TextButton
                position: [-200, 0]
                components:
                  - RectTransform: { SizeDelta: [100, 100] }
                  - Image
                  - Button: { OnClick: [ { target: Game, method: TakeText, arg: 包子 } ] }
              - name: FloatButton
                position: [0, 0]
                components:
                  - RectTransform: { SizeDelta: [100, 100] }
                  - Image
                  - Button: { OnClick: [ { target: Game, method: TakeFloat, arg: 0.75 } ] }
              - name: ObjectButton
                position: [200, 0]
                components:
                  - RectTransform: { SizeDelta: [100, 100] }
                  - Image
                  - Button: { OnClick: [ { target: Game, method: TakeObject, arg: { object: Canvas/ObjectButton } } ] }
              - name: Locked
                position: [400, 0]
                components:
                  - RectTransform: { SizeDelta: [100, 100] }
                  - Image
                  - Button: { Interactable: false, OnClick: [ { target: Game, method: Ping } ] }
              - name: Group
                position: [0, 200]
                components:
                  - RectTransform: { SizeDelta: [300, 100] }
                  - CanvasGroup: { Interactable: false }
                children:
                  - name: Grouped
                    components:
                      - RectTransform: { SizeDelta: [100, 100] }
                      - Image
                      - Button: { OnClick: [ { target: Game, method: Ping } ] }
        """;

    readonly UiWorld _ui = new(Scene);
    /// <summary>
    /// Looked up in the loaded scene on each use, so it reads the calls recorded so far.
    /// </summary>
    UiProbe Probe => _ui.Get<UiProbe>("Game");

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_tap_calls_the_bound_method_with_its_argument_of_each_kind()
    {
        // The taps go from left to right, which fixes the order expected in Calls and the index of
        // each argument in Got. The last argument names a scene path and must arrive as the very
        // object found there, not as text.
        _ui.Tap(240, 360);
        _ui.Tap(440, 360);
        _ui.Tap(640, 360);
        _ui.Tap(840, 360);

        Assert.Equal(new[] { "int", "text", "float", "object" }, Probe.Calls);
        Assert.Equal(3, Probe.Got[0]);
        Assert.Equal("包子", Probe.Got[1]);
        Assert.Equal(0.75f, Probe.Got[2]);
        Assert.Same(_ui.Find("Canvas/ObjectButton"), Probe.Got[3]);
    }

    [Fact]
    public void A_button_that_is_not_interactable_or_under_a_locked_group_does_not_click()
    {
        // The first point is the Locked button, off by its own flag, and the second is Grouped,
        // off only through its parent's CanvasGroup. Repeating the same taps after unlocking shows
        // that the points do hit the buttons, so the empty list came from the locks.
        _ui.Tap(1040, 360);
        _ui.Tap(640, 560);
        Assert.Empty(Probe.Calls);

        _ui.Get<CanvasGroup>("Canvas/Group").Interactable = true;
        _ui.Get<Button>("Canvas/Locked").Interactable = true;
        _ui.Tap(1040, 360);
        _ui.Tap(640, 560);
        Assert.Equal(new[] { "ping", "ping" }, Probe.Calls);
    }

    [Fact]
    public void A_listener_added_in_code_runs_after_the_bound_calls()
    {
        var order = new List<string>();
        // The listener notes how many bound calls have been recorded when it runs. "code:1" means
        // that TakeInt came first; a listener run before it would give "code:0".
        _ui.Get<Button>("Canvas/IntButton").OnClick.AddListener(() => order.Add("code:" + Probe.Calls.Count));
        _ui.Tap(240, 360);
        Assert.Equal(new[] { "code:1" }, order);
    }

    [Fact]
    public void A_press_that_leaves_the_button_before_the_release_does_not_click()
    {
        // Both releases happen outside IntButton: (240, 600) lies above its top edge at 410, and
        // (500, 360) lies right of its edge at 290. The press alone must not count as a click.
        _ui.Press(240, 360);
        _ui.MoveTo(240, 600);
        _ui.Release();
        _ui.Press(240, 360);
        _ui.MoveTo(500, 360);          // onto another button
        _ui.Release();
        Assert.Empty(Probe.Calls);
    }

    [Fact]
    public void Releasing_outside_every_canvas_graphic_clicks_nothing_and_a_press_and_release_in_one_frame_clicks()
    {
        // (100, 100) lies on no graphic, so the release over IntButton has no matching press
        // there.
        _ui.Press(100, 100);
        _ui.MoveTo(240, 360);          // a press that began elsewhere
        _ui.Release();
        Assert.Empty(Probe.Calls);

        // No frame runs between Down and Up, so both reach the UI together. The button must still
        // see a full press and release rather than only the final raised state.
        _ui.Pointer.Down(new(240, 360));
        _ui.Pointer.Up();
        _ui.Frames(2);
        Assert.Equal(new[] { "int" }, Probe.Calls);
    }

    [Fact]
    public void The_button_tints_its_image_while_pressed_and_when_disabled_without_changing_its_colour()
    {
        var image = _ui.Get<Image>("Canvas/IntButton");
        image.Color = Color.Hex("#FF8000");
        var colours = _ui.Get<Button>("Canvas/IntButton").Colors;

        // ItemsOf gives what is drawn, while image.Color is what was set. At rest the two agree;
        // pressed and disabled states multiply the set colour by the button's tint. The last
        // assertion makes sure that the tint is never written back, since otherwise repeated
        // presses would darken or shift the colour for good.
        Assert.Equal(Color.Hex("#FF8000"), Only(_ui.ItemsOf("Canvas/IntButton")).Color);
        _ui.Press(240, 360);
        Assert.Equal(Color.Hex("#FF8000") * colours.PressedColor, Only(_ui.ItemsOf("Canvas/IntButton")).Color);
        _ui.Release();
        _ui.Get<Button>("Canvas/IntButton").Interactable = false;
        Assert.Equal(Color.Hex("#FF8000") * colours.DisabledColor, Only(_ui.ItemsOf("Canvas/IntButton")).Color);
        Assert.Equal(Color.Hex("#FF8000"), image.Color);
    }

    [Fact]
    public void A_button_whose_image_is_switched_off_cannot_be_pressed()
    {
        // The button is hit through its image, so switching the image off removes both the drawing
        // and the place to press, though the Button itself stays enabled.
        _ui.Get<Image>("Canvas/IntButton").Enabled = false;
        _ui.Tap(240, 360);
        Assert.Empty(Probe.Calls);
        Assert.Empty(_ui.ItemsOf("Canvas/IntButton"));
    }

    [Fact]
    public void Clicks_work_while_the_time_scale_is_zero()
    {
        // Clicks must not depend on scaled time, so that a menu still works in a game paused
        // through TimeScale.
        Time.TimeScale = 0f;
        _ui.Tap(240, 360);
        Assert.Equal(new[] { "int" }, Probe.Calls);
    }

    /// <summary>
    /// Fails on an empty list as well as on several items, so a colour check cannot pass on the
    /// wrong item.
    /// </summary>
    static DrawItem Only(List<DrawItem> items) => Assert.Single(items);
}
