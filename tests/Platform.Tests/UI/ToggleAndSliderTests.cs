/*
 * Checks that toggles and sliders keep their value, their visuals and their change reports in
 * step, whether the change comes from the scene, from code or from the pointer. The bindings of
 * Music and Volume write to the UiProbe on Game, so Probe.Got holds the reported values in order;
 * the two grouped toggles have no binding and are checked through IsOn. The slider maps 400 pixels
 * of track to values 0..10, so one unit of value is 40 pixels.
 */
using System.Numerics;

namespace Platform.Tests.UI;

public class ToggleAndSliderTests : IDisposable
{
    // Music toggle at screen (340, 560); the group's two toggles at (540, 560) and (740, 560).
    // The slider's track spans screen x 440..840 at y 200; its handle is 20 wide.
    const string Scene = """
        scene: Controls
        objects:
          - name: Game
            components: [ UiProbe ]
          - name: Canvas
            components: [ Canvas ]
            children:
              - name: Music
                position: [-300, 200]
                components:
                  - RectTransform: { SizeDelta: [100, 100] }
                  - Image
                  - Toggle: { IsOn: false, Graphic: Canvas/Music/Check, OnValueChanged: [ { target: Game, method: Switched } ] }
                children:
                  - name: Check
                    components:
                      - RectTransform: { SizeDelta: [50, 50] }
                      - Image
              - name: Choices
                components: [ ToggleGroup ]
              - name: Left
                position: [-100, 200]
                components:
                  - RectTransform: { SizeDelta: [100, 100] }
                  - Image
                  - Toggle: { IsOn: true, Group: Canvas/Choices }
              - name: Right
                position: [100, 200]
                components:
                  - RectTransform: { SizeDelta: [100, 100] }
                  - Image
                  - Toggle: { IsOn: false, Group: Canvas/Choices }
              - name: Volume
                position: [0, -160]
                components:
                  - RectTransform: { SizeDelta: [400, 40] }
                  - Slider:
                      MinValue: 0
                      MaxValue: 10
                      Value: 5
                      FillRect: Canvas/Volume/Fill
                      HandleRect: Canvas/Volume/Area/Handle
                      OnValueChanged: [ { target: Game, method: Slid } ]
                children:
                  - name: Fill
                    components:
                      - RectTransform: { AnchorMin: [0, 0], AnchorMax: [0.5, 1], SizeDelta: [0, 0] }
                      - Image
                  - name: Area
                    children:
                      - name: Handle
                        components:
                          - RectTransform: { SizeDelta: [20, 40] }
                          - Image
        """;

    readonly UiWorld _ui = new(Scene);
    UiProbe Probe => _ui.Get<UiProbe>("Game");
    Toggle Music => _ui.Get<Toggle>("Canvas/Music");
    Slider Volume => _ui.Get<Slider>("Canvas/Volume");

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Scene_settings_set_the_state_silently()
    {
        // Loading gives the slider a value of 5 with its handler bound, yet nothing may be
        // reported: handlers hear about changes made after loading.
        Assert.False(Music.IsOn);
        Assert.Equal(5f, Volume.Value);
        Assert.Empty(Probe.Calls);
        Assert.Empty(_ui.ItemsOf("Canvas/Music/Check"));     // the check mark shows only while on
    }

    [Fact]
    public void Setting_a_toggle_from_code_fires_its_handlers_once_per_change()
    {
        var seen = new List<bool>();
        Music.OnValueChanged.AddListener(seen.Add);
        // The second assignment changes nothing and must stay silent. The scene binding and the
        // listener added in code both hear the first one, so each holds a single true.
        Music.IsOn = true;
        Music.IsOn = true;
        Assert.Equal(new object[] { true }, Probe.Got);
        Assert.Equal(new[] { true }, seen);
        Assert.Single(_ui.ItemsOf("Canvas/Music/Check"));

        // Changes the state without calling handlers, so seen still has its one entry from above.
        Music.SetIsOnWithoutNotify(false);
        Assert.False(Music.IsOn);
        Assert.Single(seen);
    }

    [Fact]
    public void A_tap_flips_the_toggle_unless_it_is_not_interactable()
    {
        _ui.Tap(340, 560);
        Assert.True(Music.IsOn);
        _ui.Tap(340, 560);
        Assert.False(Music.IsOn);
        Music.Interactable = false;
        _ui.Tap(340, 560);
        Assert.False(Music.IsOn);
        Assert.Equal(new object[] { true, false }, Probe.Got);
    }

    [Fact]
    public void In_a_group_one_toggle_stays_on()
    {
        var left = _ui.Get<Toggle>("Canvas/Left");
        var right = _ui.Get<Toggle>("Canvas/Right");
        // Switching Right on makes the group switch Left off. With AllowSwitchOff false a tap on
        // the active toggle has no effect; once it is true, the group may end up with none on.
        _ui.Tap(740, 560);
        Assert.True(right.IsOn);
        Assert.False(left.IsOn);
        _ui.Tap(740, 560);               // the one that is on cannot be switched off
        Assert.True(right.IsOn);
        _ui.Get<ToggleGroup>("Canvas/Choices").AllowSwitchOff = true;
        _ui.Tap(740, 560);
        Assert.False(right.IsOn);
        Assert.False(left.IsOn);
    }

    [Fact]
    public void The_slider_lays_out_its_fill_and_handle_at_the_value()
    {
        Assert.Equal(0.5f, Volume.NormalizedValue);
        Assert.Equal(new Vector2(0.5f, 1f), _ui.Get<RectTransform>("Canvas/Volume/Fill").AnchorMax);
        // The fill follows through its right anchor, 2 / 10 = 0.2, and the handle's centre through
        // the track: 440 + 0.2 * 400 = 520. The later 99 is cut to MaxValue.
        Volume.Value = 2f;
        Assert.Equal(new Vector2(0.2f, 1f), _ui.Get<RectTransform>("Canvas/Volume/Fill").AnchorMax);
        Assert.Equal(520, _ui.Get<RectTransform>("Canvas/Volume/Area/Handle").ScreenRect.Center.X, 2);
        Assert.Equal(new object[] { 2f }, Probe.Got);
        Volume.Value = 99f;
        Assert.Equal(10f, Volume.Value);
    }

    [Fact]
    public void Pressing_on_the_track_jumps_and_dragging_the_handle_follows_the_finger()
    {
        // The value is the distance along the track: (540 - 440) / 400 * 10 = 2.5, and 740 gives
        // 7.5. Moving to x 2000 shows that a drag goes on beyond the track, with the value held at
        // 10.
        _ui.Press(540, 200);              // a quarter along
        Assert.Equal(2.5f, Volume.Value, 3);
        _ui.MoveTo(740, 200);
        Assert.Equal(7.5f, Volume.Value, 3);
        _ui.MoveTo(2000, 200);
        Assert.Equal(10f, Volume.Value);
        _ui.Release();

        // grabbing the handle 5 units right of its centre keeps that grip
        float handleX = _ui.Get<RectTransform>("Canvas/Volume/Area/Handle").ScreenRect.Center.X;
        // The value is 10, so the handle is centred at 840 and this press is at 835. Read as a
        // track position that would be 9.875, but a press on the handle keeps its offset and
        // leaves the value alone. Moving to 635 then puts the centre at 640, which is 5.
        _ui.Press(handleX - 5, 200);
        Assert.Equal(10f, Volume.Value);
        _ui.MoveTo(handleX - 205, 200);
        Assert.Equal(5f, Volume.Value, 3);
        _ui.Release();
    }

    [Fact]
    public void Whole_number_sliders_round_and_report_only_changes()
    {
        Volume.WholeNumbers = true;
        // Drops anything reported so far, so that the final assert covers the press and the move
        // alone.
        Probe.Got.Clear();
        // (561 - 440) / 40 = 3.025 and (562 - 440) / 40 = 3.05; both round to 3, so the comparison
        // that decides on a report has to use the rounded value.
        _ui.Press(561, 200);              // 3.025 rounds to 3
        _ui.MoveTo(562, 200);             // still 3: no new report
        _ui.Release();
        Assert.Equal(new object[] { 3f }, Probe.Got);
    }
}
