using Game.Core.Audio;
using Platform;

namespace Game.Arcade.Archery;

/// <summary>A bomb: when it lands on a spike it blows up, pushing what is near it in three rings (the nearest hardest).</summary>
public sealed class HarvestingFruitBomb : Behaviour
{
    public GameObject _texiao;

    void OnCollisionEnter2D(Collision2D c)
    {
        var other = c.OtherCollider != null && c.OtherCollider.GameObject != GameObject ? c.OtherCollider : c.Collider;
        if (!other.GameObject.CompareTag("Respawn")) return;
        if (_texiao != null) Instantiate(_texiao, Transform.Position, System.Numerics.Quaternion.Identity);
        AudioManager.Instance.PlayEffect("爆炸");
        CollisionPhysics2D(1, 130);
        CollisionPhysics2D(2, 70);
        CollisionPhysics2D(3, 50);
        Destroy(GameObject);
    }

    /// <summary>Pushes every body within the radius (spikes excepted) away from the bomb.</summary>
    public void CollisionPhysics2D(int radius, int force)
    {
        var p = Transform.Position;
        foreach (var c in Physics2D.OverlapCircleAll(new System.Numerics.Vector2(p.X, p.Y), radius))
        {
            Log.Info(c.GameObject.Name);
            if (c.GameObject == GameObject || c.GameObject.CompareTag("Respawn")) continue;
            HarvestingFruitArrow.Push(c.GameObject, p, force);
        }
    }
}
