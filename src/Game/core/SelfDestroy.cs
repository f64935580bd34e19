using Platform;

namespace Game.Core;

/// <summary>Removes its object <see cref="seconds"/> of scaled time after it starts.</summary>
public class SelfDestroy : Behaviour
{
    public float seconds = 1.5f;

    protected override void Start() => Destroy(GameObject, seconds);
}
