using Platform;

namespace Game.Host;

/// <summary>
/// A short note from the host along the bottom of the window (what would have opened outside the game). It takes
/// no presses and goes after <see cref="Seconds"/> of real time.
/// </summary>
public sealed class HostNote : Behaviour
{
    public float Seconds = 2.5f;

    [SerializeField] Text _text;

    float _shown;

    public string Value
    {
        get => _text != null ? _text.Value : "";
        set { if (_text != null) _text.Value = value ?? ""; }
    }

    protected override void Update()
    {
        _shown += Time.UnscaledDeltaTime;
        if (_shown + 1e-4f >= Seconds) Destroy(GameObject);
    }
}
