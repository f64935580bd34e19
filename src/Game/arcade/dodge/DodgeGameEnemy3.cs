using Platform;

namespace Game.Arcade.Dodge;

/// <summary>
/// A target of the shooting levels: it appears (its shadow and eyes fade in), and after its warning time it
/// warns and then fights back, which fails the level unless the ninja has hit points left. A target that is
/// shot, or whose moment comes while the game is paused, never fights back. Its first child is its armature.
/// </summary>
public sealed class DodgeGameEnemy3 : Behaviour
{
    public const string Shadow = "阴影", RightEye = "右眼", LeftEye = "左眼", Alert = "警告";

    SkeletonAnimation _enemyDB;
    public float _time = 3f;
    GameObject _child;
    public bool _isDes = true;

    public SkeletonAnimation Armature => _enemyDB;

    protected override void Awake()
    {
        _child = Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject : null;
        _enemyDB = _child?.GetComponent<SkeletonAnimation>();
        if (_enemyDB != null) _enemyDB.Complete += OnArmatureDone;
    }

    protected override void Start()
    {
        DodgeNames.FadeIn(Transform, 2f, Shadow, RightEye, LeftEye);
        Invoke(nameof(Warning), _time);
    }

    public void Warning()
    {
        if (!_isDes || Time.TimeScale == 0f) return;
        DodgeNames.FadeUp(Transform, 0.1f, RightEye, LeftEye, Alert);
        if (_enemyDB != null) _enemyDB.SetAnimation(DodgeAnimations.Warning, false);
        else OnFightBack();
    }

    public void OnFightBack()
    {
        if (!_isDes || Time.TimeScale == 0f) return;
        _enemyDB?.SetAnimation(DodgeAnimations.FightBack, true);
        DodgeNames.FadeUp(Transform, 0.1f, RightEye, LeftEye);
        DodgeNames.CanvasUI()?.SetAgainUI(0);
        Log.Info("失败");
    }

    public void Shoot()
    {
        if (!_isDes) return;
        _isDes = false;
        var collider = GetComponent<Collider2D>();
        if (collider != null) Destroy(collider);
        if (_enemyDB != null) _enemyDB.SetAnimation(DodgeAnimations.Hit, false);
        else OnDes();
    }

    public void OnDes() => Destroy(GameObject);

    void OnArmatureDone(string animation)
    {
        if (animation == DodgeAnimations.Warning) OnFightBack();
        else if (animation == DodgeAnimations.Hit && !_isDes) OnDes();
    }
}
