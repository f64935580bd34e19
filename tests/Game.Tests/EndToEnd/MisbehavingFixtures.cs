using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>Breaks when the finger comes down on the screen, as a behaviour with a missing check would.</summary>
public class ThrowsWhenPressed : Behaviour
{
    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0)) throw new InvalidOperationException("pressed");
    }
}

/// <summary>Makes an object every so many frames and never removes one.</summary>
public class SpawnsForever : Behaviour
{
    public int Every = 20;
    int _frames;

    protected override void Update()
    {
        if (++_frames % Every == 0) new GameObject("Spawned");
    }
}
