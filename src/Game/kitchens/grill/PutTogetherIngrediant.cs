using System.Collections;
using System.Numerics;
using Game.Core;
using Platform;

namespace Game.Kitchens.Grill;

/// <summary>
/// A stick of filling (cucumber, duck) carried onto a pancake: picked by a tag holding "Ingrediant", it follows
/// the finger about a frame behind, centred on it; the pancake decides at the release whether it lies close
/// enough, and sends it gliding home when not (the finger may pick it up again during the glide).
/// </summary>
public class PutTogetherIngrediant : Behaviour
{
    public const float GlideSeconds = 0.3f;

    public bool isMouseDown;
    public string whowasclicked;
    public Vector3 lastMousePosition;
    public Vector3 originalPosition;

    protected override void Start() => originalPosition = Transform.Position;

    protected override void Update()
    {
        var name = PointerService.PressedName(UiPress.Counts, GameTags.Food);
        if (name != null)
        {
            isMouseDown = true;
            whowasclicked = name;
        }
        if (whowasclicked != Name) return;
        if (PointerService.Released && isMouseDown)
        {
            isMouseDown = false;
            lastMousePosition = Vector3.Zero;
        }
        if (!isMouseDown) return;
        var pointer = PointerService.World();
        if (lastMousePosition != Vector3.Zero)
        {
            var p = Vector3.Lerp(lastMousePosition, pointer, Math.Clamp(Time.DeltaTime, 0f, 1f));
            Transform.Position = new Vector3(p.X, p.Y, Transform.Position.Z);
        }
        lastMousePosition = pointer;
    }

    /// <summary>The glide home of a stick let go too far from its place.</summary>
    public void PutTogetherIngrediant_MoveBack() => StartCoroutine(MoveBack(Transform.Position, originalPosition));

    IEnumerator MoveBack(Vector3 from, Vector3 to)
    {
        float elapsed = 0f;
        while (elapsed <= GlideSeconds)
        {
            Transform.Position = Vector3.Lerp(from, to, Math.Min(elapsed / GlideSeconds, 1f));
            elapsed += Time.DeltaTime;
            yield return null;
        }
        Transform.Position = to;
        Log.Info("移动结束");
    }
}
