using Platform;

namespace Game.Host;

/// <summary>
/// A card over the whole window, as a phone's ad is (the interstitial, the rewarded video): while it is up it takes
/// every press and the back key, so the game under it hears none, and its close button (<c>_close</c>) calls
/// <see cref="Close"/>. It shows its state once on waking (<see cref="Refresh"/>) and then as its own clock runs.
/// </summary>
public abstract class FullScreenCard : Behaviour
{
    [SerializeField] Button _close;

    public Button CloseButton => _close;

    protected override void Awake()
    {
        if (_close != null) _close.OnClick.AddListener(Close);
        Refresh();
    }

    protected override void OnEnable() => Input.Capture(this);
    protected override void OnDisable() => Input.ReleaseCapture(this);

    /// <summary>What the close button does.</summary>
    public abstract void Close();

    /// <summary>Shows the card's state (the close button's, a countdown).</summary>
    protected abstract void Refresh();
}
