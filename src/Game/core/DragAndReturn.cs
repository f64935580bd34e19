using System.Collections;
using System.Numerics;
using Platform;

namespace Game.Core;

/// <summary>
/// The two moves shared by the kitchen tools that are dragged to a target and glide home when let go elsewhere:
/// the catch-up follow, which closes a fraction (frame time × speed, at most all) of the gap to the finger each
/// frame, and the 0.3 s straight glide. The tools keep their own state; these only move the transform.
/// </summary>
public static class DragAndReturn
{
    public const float GlideSeconds = 0.3f;

    /// <summary>One frame of the catch-up follow in x and y; the depth stays as it is.</summary>
    public static Vector3 CatchUp(Vector3 position, Vector3 pointer, float moveSpeed)
    {
        float t = Math.Clamp(Time.DeltaTime * moveSpeed, 0f, 1f);
        return new Vector3(position.X + (pointer.X - position.X) * t, position.Y + (pointer.Y - position.Y) * t, position.Z);
    }

    /// <summary>
    /// Glides the transform in a straight line to <paramref name="to"/> over <see cref="GlideSeconds"/>: each frame the
    /// elapsed time grows by the frame time and the position is the blend at elapsed ÷ 0.3 (capped at the end), while the
    /// elapsed time, read before it grows, is at most 0.3 s. Then <paramref name="arrived"/> runs.
    /// </summary>
    public static IEnumerator Glide(Transform transform, Vector3 to, Action arrived)
    {
        var from = transform.Position;
        float elapsed = 0f;
        while (elapsed <= GlideSeconds)
        {
            elapsed += Time.DeltaTime;
            transform.Position = Vector3.Lerp(from, to, Math.Min(1f, elapsed / GlideSeconds));
            yield return null;
        }
        arrived?.Invoke();
    }
}
