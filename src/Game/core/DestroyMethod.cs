using Platform;

namespace Game.Core;

/// <summary>Removes its object when the scene calls <see cref="DestroyMe"/> (an animation event or a button).</summary>
public class DestroyMethod : Behaviour
{
    public void DestroyMe() => Destroy(GameObject);
}
