using Platform;

namespace Game.Core;

/// <summary>Removes whatever enters its trigger, whatever its tag.</summary>
public class Remover : Behaviour
{
    void OnTriggerEnter2D(Collider2D other) => Destroy(other.GameObject);
}
