using Platform;

namespace Game.Arcade.Dodge;

/// <summary>
/// The target waves: four targets at points 0 to 3 after 2 s, then from 7 s every 5 s a wave at distinct random
/// points: 4 targets in the first two waves, 5 in the next two, 6 after that.
/// </summary>
public sealed class DodgeGameLevel3 : Behaviour
{
    public Transform[] _points = Array.Empty<Transform>();
    [SerializeField] GameObject _enemy3;
    public int _count;
    Transform _enemys;

    protected override void Awake() => _enemys = Transform.Find(DodgeNames.Enemys);

    protected override void Start()
    {
        Invoke(nameof(StartSpecies), 2f);
        InvokeRepeating(nameof(Species1), 7f, 5f);
    }

    public void StartSpecies()
    {
        for (int i = 0; i < 4 && i < _points.Length; i++) CreateEnemy3(_points[i].Position);
    }

    public void Species1()
    {
        if (Time.TimeScale == 0f || _enemys == null || _points.Length < 6) return;
        var r = IndexRandomNum.GetRandom5(6);
        _count++;
        int n = _count <= 2 ? 4 : _count <= 4 ? 5 : 6;
        for (int i = 0; i < n; i++) CreateEnemy3(_points[r[i]].Position);
    }

    public DodgeGameEnemy3 CreateEnemy3(System.Numerics.Vector3 position)
    {
        if (_enemys == null || _enemy3 == null) return null;
        return Instantiate(_enemy3, position, System.Numerics.Quaternion.Identity, _enemys).GetComponent<DodgeGameEnemy3>();
    }
}
