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

    public Vector3 originalPosition;

    readonly PointerDrag drag = new(UiPress.Counts, PointerDrag.TagContains(GameTags.Food));

    protected override void Start() => originalPosition = Transform.Position;

    protected override void Update()
    {
        if (drag.Step(this) == PointerDrag.Phase.Held) drag.Trail(Transform);
    }

    /// <summary>The glide home of a stick let go too far from its place.</summary>
    public void PutTogetherIngrediant_MoveBack() => StartCoroutine(MoveBack());

    IEnumerator MoveBack()
    {
        yield return PointerDrag.Glide(Transform, originalPosition, GlideSeconds);
        Log.Info("移动结束");
    }
}
