using System.Numerics;
using Game.Core.Audio;
using Platform;

namespace Game.Arcade.Dodge;

/// <summary>
/// The root of a dodge level: the ninja ("Player") and the enemy container ("Enemys"). When the countdown ends
/// the level wins: every enemy is hit and explodes, the ninja can no longer be hurt, and once the hits have played
/// (or at once with no enemy left) the next panel comes a second later, once.
/// </summary>
public sealed class DodgeGameLevel : Behaviour
{
    const float NextDelay = 1f;

    public GameObject _player;
    public GameObject _enemys;
    public GameObject _child;
    [SerializeField] GameObject _texiao;
    public float time;

    bool _won;
    bool _nextAsked;

    protected override void Awake()
    {
        _player = Transform.Find(DodgeNames.Player)?.GameObject;
        _enemys = Transform.Find(DodgeNames.Enemys)?.GameObject;
        if (_player == null || _enemys == null) Log.Error($"{Name}: a dodge level needs the children \"Player\" and \"Enemys\"");
    }

    public void Victory()
    {
        if (_won) return;
        _won = true;
        time = 1f;
        AudioManager.Instance.PlayEffect(DodgeSounds.Explode);
        var ninja = _player?.GetComponent<Collider2D>();
        if (ninja != null) ninja.Enabled = false;
        var container = _enemys != null ? _enemys.Transform : null;
        if (container == null || container.ChildCount == 0)
        {
            OnDes();
            return;
        }
        int waiting = 0;
        for (int i = 0; i < container.ChildCount; i++)
        {
            var enemy = container.GetChild(i);
            foreach (var b in enemy.GameObject.GetComponents<Behaviour>()) if (b is not DodgeGameEnemy3) b.Enabled = false;
            var hurt = enemy.GetComponent<Collider2D>();
            if (hurt != null) hurt.Enabled = false;
            var target = enemy.GetComponent<DodgeGameEnemy3>();
            var armature = enemy.ChildCount > 0 ? enemy.GetChild(0).GetComponent<SkeletonAnimation>() : null;
            // a robot's shadow goes with the container, without an explosion of its own
            if (armature == null && target == null) continue;
            if (target != null && target._isDes) target.Shoot();
            else armature?.SetAnimation(DodgeAnimations.Hit, false);
            if (_texiao != null) Instantiate(_texiao, (armature != null ? armature.Transform : enemy).Position, Quaternion.Identity);
            if (armature == null || !armature.IsPlaying) continue;
            waiting++;
            armature.Complete += a => { if (a == DodgeAnimations.Hit) OnDes(); };
        }
        if (waiting == 0) OnDes();
    }

    /// <summary>The hits have played: the next panel a second later, and the enemies are gone.</summary>
    public void OnDes()
    {
        if (_nextAsked) return;
        _nextAsked = true;
        Invoke(nameof(SetnextUI), NextDelay);
        if (_enemys != null) Destroy(_enemys);
    }

    public void SetnextUI()
    {
        AudioManager.Instance.PlayEffect(DodgeSounds.Win);
        DodgeNames.CanvasUI()?.SetnextUI();
    }
}
