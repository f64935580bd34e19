using Platform;

namespace Game.Arcade.Dodge;

/// <summary>The beam: it fades towards clear and is gone after a tenth of a second.</summary>
public sealed class DodgeGameLine : Behaviour
{
    const float FadeSeconds = 0.5f;

    public float time = 0.1f;
    LineRenderer _line;

    protected override void Start()
    {
        _line = GetComponent<LineRenderer>();
        Destroy(GameObject, time);
    }

    protected override void Update()
    {
        if (_line == null) return;
        float fade = Time.DeltaTime / FadeSeconds;
        _line.StartColor = _line.StartColor.WithAlpha(MathF.Max(0f, _line.StartColor.A - fade));
        _line.EndColor = _line.EndColor.WithAlpha(MathF.Max(0f, _line.EndColor.A - fade));
    }
}
