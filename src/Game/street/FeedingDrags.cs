using System.Collections;
using System.Numerics;
using Game.Core.Audio;
using Game.Core.Motion;
using Game.Core;
using Platform;

namespace Game.Street;

/// <summary>
/// The food a child feeds to the customer: every object tagged "Ingrediant" with a feeding drag. A piece let go on
/// the mouth while the customer is not ready to eat goes back to its place and says no, and can be taken again.
/// </summary>
internal static class FeedingDrags
{
    public const string FoodTag = GameTags.Food;

    const float ShakeSeconds = 0.3f, ShakeWidth = 0.12f;

    /// <summary>
    /// The piece of that name back to its place with the "no" sound and a shake, run by <paramref name="host"/>.
    /// Its drag switched itself off as it was let go on the mouth; it is switched on again once the piece has shaken
    /// at its place, out of the mouth, so that it is not taken for fed again.
    /// </summary>
    public static void SendBack(Behaviour host, string name)
    {
        var piece = string.IsNullOrEmpty(name) ? null : GameObject.Find(name);
        var drag = piece?.GetComponent<MovingObject3>();
        if (drag == null) return;
        SoundManager.instance.PlaySingle(Resources.Load<AudioClip>(MovingObject.MissClip));
        host.StartCoroutine(Back(piece.Transform, drag));
    }

    static IEnumerator Back(Transform t, MovingObject3 drag)
    {
        // the drag switches itself off after the customer heard of the piece, in this same frame
        yield return null;
        var home = drag.originalPos;
        for (float e = 0f; e < ShakeSeconds && !t.IsDestroyed; e += Time.DeltaTime)
        {
            float side = MathF.Sin(e / ShakeSeconds * MathF.PI * 4f) * ShakeWidth * (1f - e / ShakeSeconds);
            t.Position = home + new Vector3(side, 0f, 0f);
            yield return null;
        }
        if (t.IsDestroyed) yield break;
        t.Position = home;
        drag.Enabled = true;
    }
}
