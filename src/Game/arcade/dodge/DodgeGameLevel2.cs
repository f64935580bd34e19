using Game.Core.Audio;
using Platform;

namespace Game.Arcade.Dodge;

/// <summary>
/// The bomb waves. Kind 1: from 2 s and then every 5 s, three chargers, one in each row (two from the left-hand
/// points 0 to 2, one from the right-hand points 3 to 5). Kind 2: at 2 s a bouncing bomb beside point 0, and from
/// 7 s every 4 s one charger at a random point 0 to 4. A wave whose moment comes while the game is paused, or
/// after the level's enemies are gone, is skipped. Each wave's charge sound plays once.
/// </summary>
public sealed class DodgeGameLevel2 : Behaviour
{
    public static readonly string[] FadedParts = { "块主体", "炸弹阴影" };

    public Transform[] _point = Array.Empty<Transform>();
    [SerializeField] GameObject _enemy2;
    int _ran;
    Transform _enemys;
    bool _playaudiobool = true;

    public int Kind { get; private set; }

    protected override void Awake() => _enemys = Transform.Find(DodgeNames.Enemys);

    public void SetSpecies(int kind)
    {
        Kind = kind;
        CancelInvoke();
        if (kind == 1) InvokeRepeating(nameof(Species1), 2f, 5f);
        else if (kind == 2)
        {
            Invoke(nameof(Species2), 2f);
            InvokeRepeating(nameof(species2), 7f, 4f);
        }
        else Log.Error($"{Name}: no bomb waves of kind {kind}");
    }

    bool Skipped => Time.TimeScale == 0f || _enemys == null;

    public void Species1()
    {
        if (Skipped || _point.Length < 6) return;
        _playaudiobool = true;
        var r = IndexRandomNum.GetRandom(3);
        CreateEnemy2(_point[r[0]], 1);
        CreateEnemy2(_point[r[1]], 1);
        CreateEnemy2(_point[r[2] + 3], 1);
    }

    public void Species2()
    {
        if (Skipped || _point.Length < 1) return;
        _playaudiobool = true;
        var p = _point[0];
        var at = p.LocalPosition;
        p.LocalPosition = at + new System.Numerics.Vector3(2f, 0f, 0f);
        CreateEnemy2(p, 0);
        p.LocalPosition = at;
    }

    public void species2()
    {
        if (Skipped || _point.Length < 5) return;
        _ran = Rng.Range(0, 5);
        CreateEnemy2(_point[_ran], 1);
    }

    public DodgeGameEnemy2 CreateEnemy2(Transform point, int species)
    {
        if (_enemys == null || _enemy2 == null || point == null) return null;
        var bomb = Instantiate(_enemy2, point.Position, System.Numerics.Quaternion.Identity, _enemys);
        var enemy = bomb.GetComponent<DodgeGameEnemy2>();
        enemy?.SetSpecies(species);
        DodgeNames.FadeIn(bomb.Transform, 2f, FadedParts);
        return enemy;
    }

    public void PlayAudio()
    {
        if (!_playaudiobool) return;
        _playaudiobool = false;
        AudioManager.Instance.PlayEffect(DodgeSounds.Move);
    }
}
