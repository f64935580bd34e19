/*
 * Checks the listener that hands UI pointer and selection events to plain delegates. The
 * constructor loads a canvas with an Item and a Button; Wire hooks recording handlers onto one of
 * them, and Press, Move and Release play the pointer in screen coordinates. The handlers append to
 * _events, so a test can compare both which events came and their order.
 */
using System.Numerics;
using Game.Core;
using Platform;

namespace Game.Tests.Core;

public class EventTriggerListenerTests : IDisposable
{
    // A 1280x720 canvas at scale 1: canvas point (x, y) is screen point (640 + x, 360 + y), y up.
    // Item covers screen x 240..440; Button covers x 840..1040; both y 260..460.
    const string Scene = """
        scene: Items
        objects:
          - name: Canvas
            components: [ Canvas, CanvasScaler ]
            children:
              - name: Item
                position: [-300, 0]
                components:
                  - RectTransform: { SizeDelta: [200, 200] }
                  - Image
              - name: Button
                position: [300, 0]
                components:
                  - RectTransform: { SizeDelta: [200, 200] }
                  - Image
                  - Button
        """;

    readonly ScratchAssets _assets = new(("Items", Scene));
    readonly List<string> _events = new();
    HeadlessGame Game => _assets.Game;

    public EventTriggerListenerTests()
    {
        // The frame after the load lets the scene come up, so that Find and the first press have
        // objects to work on.
        SceneManager.LoadScene("Items");
        Game.Frames(1);
    }

    public void Dispose() => _assets.Dispose();

    EventTriggerListener Wire(string name)
    {
        // Get returns the listener that is already there or adds one, so wiring an object again
        // replaces its handlers and does not stack a second listener.
        var listener = EventTriggerListener.Get(Game.Find(name));
        void Record(string what, GameObject go) => _events.Add($"{what} {go.Name}");
        listener.onClick = go => Record("click", go);
        listener.onDown = go => Record("down", go);
        listener.onEnter = go => Record("enter", go);
        listener.onExit = go => Record("exit", go);
        listener.onUp = go => Record("up", go);
        listener.onSelect = go => Record("select", go);
        listener.onUpdateSelect = go => Record("updateSelect", go);
        return listener;
    }

    /// <summary>
    /// Each helper runs a frame after changing the pointer, since the events are raised while a
    /// frame runs. Without it a press and its release could fall together.
    /// </summary>
    void Press(float x, float y) { Game.Pointer.Down(new Vector2(x, y)); Game.Frames(1); }
    void Move(float x, float y) { Game.Pointer.Move(new Vector2(x, y)); Game.Frames(1); }
    void Release() { Game.Pointer.Up(); Game.Frames(1); }

    [Fact]
    public void GetAddsOneListenerAndThenKeepsHandingItBack()
    {
        var item = Game.Find("Item");
        var first = EventTriggerListener.Get(item);
        Assert.Same(first, EventTriggerListener.Get(item));
        Assert.Single(item.GetComponents<EventTriggerListener>());
    }

    [Fact]
    public void ATapOnAnItemCallsItsHandlersWithTheItem()
    {
        Wire("Item");
        Press(340, 360);
        Release();
        // The pointer arrives with the press, so enter comes before down. It goes away with the
        // release, so exit comes last, after the click.
        Assert.Equal(new[] { "enter Item", "down Item", "up Item", "click Item", "exit Item" }, _events);
    }

    [Fact]
    public void ReleasedAwayFromTheItemItIsNoClick()
    {
        Wire("Item");
        Press(340, 360);
        // The point (640, 600) lies outside both Item and Button. Item gets its exit here, and
        // still gets the up on release because it took the press, but no click.
        Move(640, 600);
        Release();
        Assert.DoesNotContain("click Item", _events);
        Assert.Equal(new[] { "enter Item", "down Item", "exit Item", "up Item" }, _events);
    }

    [Fact]
    public void OnlyTheHandlersThatAreSetAreCalled()
    {
        int clicks = 0;
        // The other handlers stay null. Entering, pressing and leaving must pass over them, and an
        // exception on the way would show up in the error log.
        EventTriggerListener.Get(Game.Find("Item")).onClick = _ => clicks++;
        Press(340, 360);
        Release();
        Press(340, 360);
        Release();
        Assert.Equal(2, clicks);
        Assert.DoesNotContain(Log.Recent, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void ASelectableItemReportsItsSelectionAndEachFrameWhileSelected()
    {
        Wire("Button");
        Press(940, 360);
        Release();
        Game.Frames(3);
        Assert.Equal(1, _events.Count(e => e == "select Button"));
        // The selection outlasts the release, so the three extra frames alone give at least three
        // updates, while select itself came once.
        Assert.True(_events.Count(e => e == "updateSelect Button") >= 3);
        Assert.Contains("click Button", _events);
    }
}
