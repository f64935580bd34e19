using Game.Arcade.Ads;
using Game.Core.Audio;
using Platform;

namespace Game.Arcade.Dodge;

/// <summary>
/// Builds and clears the dodge levels under itself from the level templates (index 8 is template 1 with bomb
/// waves of kind 2), and moves the two doors that frame the arena while a level is played.
/// </summary>
public sealed class DodgeManager : Behaviour, IDodgeManager
{
    public const float DoorIn = 8.5f, DoorOut = 18.5f;
    const float DoorSlide = 0.5f;

    public static DodgeManager Instance;

    [SerializeField] GameObject[] _levels = Array.Empty<GameObject>();
    [SerializeField] GameObject[] _door = Array.Empty<GameObject>();
    GameObject _level;

    /// <summary>The level being played; null between levels.</summary>
    public GameObject Level => _level != null && !_level.IsDestroyRequested ? _level : null;

    /// <summary>The ninja of the level being played; null between levels.</summary>
    public DodgeGamePlayer Player
    {
        get
        {
            var level = Level;
            if (level == null) return null;
            if (_player == null || _playerOf != level)
            {
                _playerOf = level;
                _player = level.Transform.Find(DodgeNames.Player)?.GetComponent<DodgeGamePlayer>();
            }
            return _player;
        }
    }

    DodgeGamePlayer _player;
    GameObject _playerOf;

    protected override void Awake() => Instance = this;

    protected override void Start() => AudioManager.Instance.PlayBGM(DodgeNames.Music);

    public void CreateLevels(int index)
    {
        for (int i = 0; i < Transform.ChildCount; i++) Destroy(Transform.GetChild(i).GameObject);
        _level = null;
        Log.Info(index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        int template = index == 8 ? 1 : index;
        if (template < 0 || template >= _levels.Length || _levels[template] == null)
        {
            Log.Error($"DodgeManager: no level template {template} for level index {index}");
            return;
        }
        _level = Instantiate(_levels[template], Transform);
        if (index == 1 || index == 8)
        {
            var waves = _level.GetComponent<DodgeGameLevel2>();
            if (waves != null) waves.SetSpecies(index == 1 ? 1 : 2);
            else Log.Error($"DodgeManager: level template {template} has no bomb waves");
        }
    }

    public void DesLevel()
    {
        if (_level != null) Destroy(_level);
        _level = null;
    }

    public void ClearLevel()
    {
        Time.TimeScale = 1f;
        SlideDoors(DoorOut);
        DesLevel();
    }

    public void MoveDoor()
    {
        AudioManager.Instance.PlayEffect(DodgeSounds.Door);
        SlideDoors(DoorIn);
    }

    void SlideDoors(float x)
    {
        if (_door.Length > 0 && _door[0] != null) _door[0].Transform.MoveXTo(-x, DoorSlide);
        if (_door.Length > 1 && _door[1] != null) _door[1].Transform.MoveXTo(x, DoorSlide);
    }

    public void VictoryManager()
    {
        if (Level == null) { Log.Error("DodgeManager: the time ran out with no level to win"); return; }
        Level.GetComponent<DodgeGameLevel>()?.Victory();
    }

    /// <summary>The ninja of the level, given two hit points and its shield; null without a level.</summary>
    public DodgeGamePlayer SetPlayerContinue()
    {
        var player = Player;
        if (player == null) { Log.Error("DodgeManager: no \"Player\" in the level to continue with"); return null; }
        player.SetPlayerContinue();
        return player;
    }

    void IDodgeManager.SetPlayerContinue() => SetPlayerContinue();
}
