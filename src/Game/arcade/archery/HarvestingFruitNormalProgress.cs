using System.Numerics;
using Platform;

namespace Game.Arcade.Archery;

/// <summary>
/// A fruit's rot timer and the bar above it. It runs down from forty seconds (never below its floor) and, once it is
/// down to 0.15 s, the fruit turns rotten and the level fails; this happens once, until thirteen more seconds are
/// given (a continue). A floor above 0.15 s keeps a fruit fresh for ever. The bar is its sprite cut to the share of time left,
/// from the left.
/// </summary>
public sealed class HarvestingFruitNormalProgress : Behaviour
{
    const float RotAt = 0.15f;
    const float MoreTime = 13f;
    const float LessTime = 4f;

    /// <summary>The timer made last (nothing in the game relies on which one it is).</summary>
    public static HarvestingFruitNormalProgress Instance;

    public HarvestingFruitfruit _fruit;
    public SpriteRenderer _img;
    public float curTime = 40f;
    public float destTime = 0f;
    public float maxTime = 40f;
    public bool _isTime = true;
    public bool _timebool = true;

    Sprite _full;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        _full = _img != null ? _img.Sprite : null;
        SetValue(maxTime, maxTime);
    }

    protected override void Update()
    {
        if (Time.TimeScale == 0f || !_timebool) return;
        if (curTime > RotAt)
        {
            curTime = MathF.Max(curTime - Time.DeltaTime, destTime);
            SetValue(curTime, maxTime);
        }
        else if (_isTime)
        {
            _isTime = false;
            Log.Info("时间到");
            _fruit?.Fruitover();
            HarvestingFruitManager.Instance?.SetAgainUI();
        }
    }

    /// <summary>The bar shows the share <paramref name="current"/> / <paramref name="max"/> of its width, at least one pixel.</summary>
    public void SetValue(float current, float max)
    {
        if (_img == null || _full == null || max <= 0f) return;
        var tex = _full.Texture;
        var r = _full.Rect;
        float w = Math.Clamp(MathF.Round(r.Width * current / max), 1f, r.Width);
        var cut = Sprite.Create(tex, new Rect(r.X, r.Y, w, r.Height), new Vector2(0f, 0.5f), _full.PixelsPerUnit);
        cut.Name = _full.Name;
        _img.Sprite = cut;
    }

    /// <summary>
    /// The fruit fresh again, and its time with it: thirteen more seconds, and at least its whole time, so a fruit that
    /// had rotted starts over with a full bar, as it looks. It may rot once more.
    /// </summary>
    public void AddTime()
    {
        _isTime = true;
        curTime = MathF.Max(curTime + MoreTime, maxTime);
        _fruit?.AddTime();
    }

    public void SetTimeBool(bool running) => _timebool = running;

    /// <summary>Four seconds less (a fruit that touched a spike).</summary>
    public void CurTime() => curTime = MathF.Max(curTime - LessTime, destTime);
}
