using System.Numerics;
using Game.Arcade.Ads;
using Game.Core.Audio;
using Game.Core.Scenes;
using Platform;

namespace Game.Arcade.Archery;

/// <summary>
/// The fruit-archery game: fifteen levels (its children), each with a bow and fruit hanging on ropes. Every shot
/// counts against the level's arrows; a cut rope lets its fruit fall and the basket slides under it. All fruit in the
/// basket wins the level; a rotten fruit, or the last arrow gone without a win, fails it (after a short countdown,
/// 5 s on the eighth level, else 3 s). The continue offer pauses every rot timer and the countdown; a watched video
/// gives three more arrows and every fruit its time again. A level has one outcome: a won level's clocks stop and
/// nothing fails it after; a fruit that lands once the level has failed (under the offer, or on the failure panel)
/// wins only if a video gives play back.
/// </summary>
public sealed class HarvestingFruitManager : Behaviour, IHarvestingFruitManager
{
    public const string AgainLevelKey = "AgainLevelindex";
    const float CloudSpeed = 2f;
    const int LongCountdownLevel = 7;

    public static HarvestingFruitManager Instance;

    public GameObject basket;
    public GameObject _cloud;
    public List<GameObject> _Levels = new();
    public HarvestingFruitUI _fruitUI;
    public int _arrow = 10;
    public int _fruitcount;
    public int _star;
    public HarvestingFruitBow _bow;
    public int _index;
    public GameObject _Quiver;
    public bool _isTime;
    public float _Time = 3f;

    // the countdown is held while the continue offer is open, so it cannot fail the level a second time under it
    bool _countdownHeld;
    bool _won;

    protected override void Awake()
    {
        Instance = this;
        _fruitUI = GameObject.Find("Canvas")?.GetComponent<HarvestingFruitUI>();
        if (_fruitUI == null) Log.Error("HarvestingFruitManager: the scene has no HarvestingFruitUI on the object named \"Canvas\"");
        _Quiver = GameObject.Find("箭袋");
    }

    protected override void Start()
    {
        _Levels.Clear();
        foreach (var child in Transform.Children)
            if (child.GetComponent<HarvestingFruitLevel>() != null) _Levels.Add(child.GameObject);
        if (PlayerPrefs.HasKey(AgainLevelKey))
        {
            int again = PlayerPrefs.GetInt(AgainLevelKey, 0);
            PlayerPrefs.DeleteKey(AgainLevelKey);
            LevelBtn(again);
            _fruitUI?.SetLevelUI(again);
            _fruitUI?.SetLevelBtnUI(false);
        }
        AudioManager.Instance.PlayBGM("BGM_2");
    }

    protected override void Update()
    {
        DriftCloud();
        if (!_isTime || _countdownHeld || _won) return;
        _Time -= Time.DeltaTime;
        if (_Time > 0f) return;
        _isTime = false;
        _Time = CountdownSeconds();
        SetAgainUI();
    }

    /// <summary>Opens a level by index (0 to 14): the others are switched off and the quiver is emptied.</summary>
    public void LevelBtn(int index)
    {
        if (index < 0 || index >= _Levels.Count)
        {
            Log.Error($"HarvestingFruitManager: there is no level {index}");
            return;
        }
        if (_Quiver != null)
            foreach (Transform arrow in _Quiver.Transform.Children.ToArray()) Destroy(arrow.GameObject);
        foreach (var level in _Levels) level.SetActive(false);
        _index = index;
        _isTime = false;
        _countdownHeld = false;
        _won = false;
        _Time = CountdownSeconds();
        _Levels[index].SetActive(true);
        _bow = _Levels[index].Transform.Find("弓")?.GetComponent<HarvestingFruitBow>();
        if (_bow == null) Log.Error($"HarvestingFruitManager: level {index} has no bow \"弓\"");
    }

    public void SetArrow(int arrows, int fruits, int threshold)
    {
        _arrow = arrows;
        _fruitcount = fruits;
        _star = threshold;
        _fruitUI?.AddArrow(_arrow);
    }

    /// <summary>An arrow left the bow: the shots past the threshold cost star points; the last one starts the countdown.</summary>
    public void AddArrow()
    {
        _arrow--;
        if (_star >= _arrow) _fruitUI?.LessSatr();
        if (_arrow <= 0)
        {
            _isTime = true;
            _bow?.SetIsarrow(false);
        }
        _fruitUI?.AddArrow(_arrow);
    }

    /// <summary>A fruit landed in the basket; the last one wins the level, unless the level has already failed.</summary>
    public void AddFruit()
    {
        _fruitcount--;
        if (_fruitcount != 0 || (_fruitUI != null && _fruitUI.HasFailed)) return;
        Win();
    }

    void Win()
    {
        if (_won) return;
        _won = true;
        Log.Info("胜利");
        _isTime = false;
        _Time = CountdownSeconds();
        foreach (var timer in LevelTimers()) timer.SetTimeBool(false);
        _fruitUI?.SetNextUI(true);
    }

    /// <summary>The next level; after the last one the scene starts over at the level list.</summary>
    public void NextLvevel()
    {
        if (_index > 13)
        {
            SceneLoads.Load(this, SceneNames.HarvestingFruit);
            return;
        }
        LevelBtn(_index + 1);
    }

    /// <summary>Plays the level again: the scene reloads and opens it directly.</summary>
    public void AgainLevel()
    {
        PlayerPrefs.SetInt(AgainLevelKey, _index);
        SceneLoads.Load(this, SceneNames.HarvestingFruit);
    }

    public int GetLevelindex() => _index;

    public void SetAgainUI()
    {
        if (!_won) _fruitUI?.SetAgainUI(true);
    }

    /// <summary>Thirteen more seconds for every fruit of the level, fresh again.</summary>
    public void SetTime()
    {
        foreach (var timer in LevelTimers()) timer.AddTime();
    }

    /// <summary>Pauses (false) or resumes (true) every fruit's rot timer, and with them the out-of-arrows countdown.</summary>
    public void SetTime(bool isRun)
    {
        _countdownHeld = !isRun;
        foreach (var timer in LevelTimers()) timer.SetTimeBool(isRun);
    }

    public void WatchVideoAddArrow()
    {
        _isTime = false;
        _countdownHeld = false;
        _arrow += 3;
        _fruitUI?.ContinuedAfterOffer();
        _bow?.SetIsarrow(true);
        _fruitUI?.AddArrow(_arrow);
        // every fruit landed while the offer was open: play given back, the level is won
        if (_fruitcount <= 0) Win();
    }

    /// <summary>The basket slides under a rope that was cut.</summary>
    public void SetBasket(float x)
    {
        if (basket == null) return;
        // a second cut before the basket arrived sends it on to the newer rope
        Tweens.Kill(basket.Transform);
        basket.Transform.MoveXTo(x, 0.3f);
    }

    /// <summary>The bow flies to a bubble that was shot.</summary>
    public void Bubble(Vector3 position)
    {
        if (_bow == null && _index < _Levels.Count) _bow = _Levels[_index].Transform.Find("弓")?.GetComponent<HarvestingFruitBow>();
        _bow?.Bubble(position);
    }

    float CountdownSeconds() => _index == LongCountdownLevel ? 5f : 3f;

    IEnumerable<HarvestingFruitNormalProgress> LevelTimers() =>
        _index < _Levels.Count ? _Levels[_index].GetComponentsInChildren<HarvestingFruitNormalProgress>() : Array.Empty<HarvestingFruitNormalProgress>();

    void DriftCloud()
    {
        if (_cloud == null) return;
        var p = _cloud.Transform.Position;
        p.X -= CloudSpeed * Time.DeltaTime;
        if (p.X < -15f) p = new Vector3(15f, Rng.Range(0.3f, 4.5f), p.Z);
        _cloud.Transform.Position = p;
    }
}
