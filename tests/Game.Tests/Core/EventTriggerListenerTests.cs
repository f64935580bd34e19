using Game.Core;
using Platform;

namespace Game.Tests.Core;

public class EventTriggerListenerTests : IDisposable
{
    readonly ScratchAssets _assets = new();
    public void Dispose() => _assets.Dispose();

    [Fact]
    public void GetAddsOneListenerAndThenKeepsHandingItBack()
    {
        var item = new GameObject("Item");
        var first = EventTriggerListener.Get(item);
        Assert.Same(first, EventTriggerListener.Get(item));
        Assert.Single(item.GetComponents<EventTriggerListener>());
    }

    [Fact]
    public void GetFindsAListenerPlacedBefore()
    {
        var item = new GameObject("Item");
        var placed = item.AddComponent<EventTriggerListener>();
        Assert.Same(placed, EventTriggerListener.Get(item));
    }
}
