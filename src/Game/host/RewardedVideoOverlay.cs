using System.Globalization;
using Platform;

namespace Game.Host;

/// <summary>
/// A rewarded video as the desktop shows it: a placeholder screen over the whole window that counts
/// <see cref="Seconds"/> of real time down. Played to the end it reports a watched video; closed before that, a
/// video closed early; either way exactly once, and then it goes. Like the interstitial it takes every press and
/// never touches the time scale.
/// </summary>
public sealed class RewardedVideoOverlay : FullScreenCard
{
    public float Seconds = 5f;

    [SerializeField] Text _countdown;

    float _played;
    bool _ended;

    /// <summary>Told once how the video ended: true when it was watched to the end.</summary>
    internal Action<bool> Ended;

    public float Played => _played;

    protected override void Update()
    {
        if (_ended) return;
        _played += Time.UnscaledDeltaTime;
        if (_played + 1e-4f >= Seconds) { End(watched: true); return; }
        Refresh();
    }

    /// <summary>Closes the video before its end.</summary>
    public override void Close()
    {
        if (!_ended) End(watched: false);
    }

    protected override void OnDestroy()
    {
        // taken away without an answer: the game still hears once that the video did not play to its end
        if (!_ended) { _ended = true; Ended?.Invoke(false); }
    }

    void End(bool watched)
    {
        _ended = true;
        Ended?.Invoke(watched);
        Destroy(GameObject);
    }

    protected override void Refresh()
    {
        if (_countdown != null) _countdown.Value = MathF.Ceiling(Seconds - _played).ToString(CultureInfo.InvariantCulture);
    }
}
