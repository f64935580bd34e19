using System.Globalization;
using Platform;

namespace Game.Host;

/// <summary>
/// An interstitial as the desktop shows it: a card marked as an advertisement placeholder over the whole window.
/// Its full-screen backdrop takes every press, so nothing under it is touched, and its close button works once
/// <see cref="CloseAfter"/> seconds of real time have passed. It never touches the time scale: the game under it
/// keeps its own time.
/// </summary>
public sealed class InterstitialOverlay : FullScreenCard
{
    public float CloseAfter = 2f;

    [SerializeField] Text _closeLabel;

    float _shown;

    public bool CanClose => _shown + 1e-4f >= CloseAfter;

    /// <summary>Seconds of real time the card has been up.</summary>
    public float Shown => _shown;

    protected override void Update()
    {
        _shown += Time.UnscaledDeltaTime;
        Refresh();
    }

    public override void Close()
    {
        if (!CanClose) return;
        Log.Info("host: interstitial closed");
        Destroy(GameObject);
    }

    protected override void Refresh()
    {
        if (CloseButton != null) CloseButton.Interactable = CanClose;
        if (_closeLabel != null)
        {
            string close = Game.Core.Lang.LanguageText.Of("Host/Close");
            _closeLabel.Value = CanClose ? close : close + " (" + MathF.Ceiling(CloseAfter - _shown).ToString(CultureInfo.InvariantCulture) + ")";
        }
    }
}
