using System.Collections;
using Game.Core.Audio;
using Game.Core;
using Platform;

namespace Game.IQTest;

/// <summary>
/// The intro overlay of the level list. On a first visit it shows its chart (the first canvas on its object or
/// below) and waits for <see cref="CloseChart"/>; otherwise, and after that, it plays the title and reveals the
/// listed canvases one after another, 0.3 s apart.
/// </summary>
public sealed class UI_RadarChart : Behaviour
{
    const float RevealStep = 0.3f;

    public Canvas[] CvsNeedToShow = Array.Empty<Canvas>();
    public AudioClip ClipTitle;

    Canvas _chart;
    bool _revealing;

    protected override void Start()
    {
        if (GameData2.GetFirstTimeEnter() == "y")
        {
            _chart = GetComponentInChildren<Canvas>(includeInactive: true);
            if (_chart != null) _chart.Enabled = true;
            return;
        }
        StartCoroutine(Reveal());
    }

    public void CloseChart()
    {
        if (_chart != null) _chart.Enabled = false;
        // a second press while the canvases come up would only start them again
        if (!_revealing) StartCoroutine(Reveal());
    }

    IEnumerator Reveal()
    {
        _revealing = true;
        SoundManager.instance.PlaySingle(ClipTitle);
        foreach (var canvas in CvsNeedToShow)
        {
            yield return new WaitForSeconds(RevealStep);
            if (canvas != null) canvas.Enabled = true;
        }
    }
}
