using Platform;

namespace Bench;

/// <summary>The frame benchmark's behaviour: turns its object a little every frame.</summary>
public sealed class Spinner : Behaviour
{
    public float Speed = 60f;

    protected override void Update() => Transform.Rotate(0f, 0f, Speed * Time.DeltaTime);
}
