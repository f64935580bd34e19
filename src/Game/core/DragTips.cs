using System.Collections;
using System.Numerics;
using Platform;

namespace Game.Core;

/// <summary>
/// The drag-hint hand: on "DragTips_ShowTips" (a start and a destination) it appears at the start and slides to the
/// destination at 10 units a second, vanishing within 0.1 of it. The slide runs on the hand's local position, so
/// the scenes keep the hand unparented.
/// </summary>
public class DragTips : Behaviour
{
    const float Speed = 10f;
    const float Near = 0.1f;

    public GameObject clickTips;

    Vector3 startPos;
    Vector3 destPos;
    Coroutine slide;

    protected override void Start() => NotificationCenter.DefaultCenter.AddObserver(this, CoreNotes.DragTips_ShowTips);

    void DragTips_ShowTips(Notification n)
    {
        if (n?.data is not IList<Vector3> points || points.Count < 2)
        {
            Log.Warning($"{Name}: DragTips_ShowTips needs a start and a destination, got {n?.data ?? "nothing"}");
            return;
        }
        if (clickTips != null) HintSprite.Show(clickTips, false);
        else Log.Once("DragTips.clickTips." + Name, LogLevel.Warning, $"{Name}: the drag hint has no tap hint to hide (clickTips is not set)");
        HintSprite.Show(GameObject, true);
        float z = Transform.Position.Z;
        startPos = new Vector3(points[0].X, points[0].Y, z);
        destPos = new Vector3(points[1].X, points[1].Y, z);
        Transform.Position = startPos;
        // a later hint takes over the hand rather than sliding it twice as fast
        if (slide != null) StopCoroutine(slide);
        slide = StartCoroutine(Slide());
    }

    IEnumerator Slide()
    {
        while (Transform.LocalPosition != destPos)
        {
            Transform.LocalPosition = VectorMath.MoveTowards(Transform.LocalPosition, destPos, Speed * Time.DeltaTime);
            if (Vector3.Distance(Transform.LocalPosition, destPos) <= Near)
            {
                HintSprite.Show(GameObject, false);
                yield break;
            }
            yield return null;
        }
    }
}
