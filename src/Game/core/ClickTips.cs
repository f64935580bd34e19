using System.Collections;
using System.Numerics;
using Platform;

namespace Game.Core;

/// <summary>
/// The tap-hint hand: shown at the point a "ClickTips_ShowTips" names, for <see cref="DestroyTimes"/> seconds.
/// Each notification starts its own timer, so the first one's end hides the hand even when a later one moved it.
/// </summary>
public class ClickTips : Behaviour
{
    public float DestroyTimes = 1.2f;
    public GameObject dragTips;

    protected override void Awake() => NotificationCenter.DefaultCenter.AddObserver(this, CoreNotes.ClickTips_ShowTips);

    void ClickTips_ShowTips(Notification n)
    {
        if (!HintSprite.TryPoint(n?.data, out var at))
        {
            Log.Warning($"{Name}: ClickTips_ShowTips needs a position, got {n?.data ?? "nothing"}");
            return;
        }
        if (dragTips != null) HintSprite.Show(dragTips, false);
        Transform.Position = new Vector3(at.X, at.Y, Transform.Position.Z);
        HintSprite.Show(GameObject, true);
        StartCoroutine(HideLater());
    }

    IEnumerator HideLater()
    {
        yield return new WaitForSeconds(DestroyTimes);
        HintSprite.Show(GameObject, false);
    }
}
