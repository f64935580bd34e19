using System.Numerics;
using Game.Core;
using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>
/// One fruit to put on the pad. Let go within <see cref="DistanceMin"/> of a slot it snaps onto the nearest one with
/// a sparkle; on its own slot (the slot's name after its first "_" is the fruit's name) it locks and is counted, on
/// another it stays there and can be moved again. Let go anywhere else it glides home; a press while it glides takes
/// it up again.
/// </summary>
public sealed class TestA32Item : IQDragItem
{

    public float DistanceMin = 0.25f;
    public float DistanceMax = 0.5f;
    public GameObject ParticleFix;
    public bool isCollided;


    protected override void Start() => originalPosition = Transform.Position;

    protected override void Update()
    {
        if (FrameTakingUpGlides() != Step.Released) return;
        var slot = NearestSlot();
        if (slot == null)
        {
            GlideHome();
            return;
        }
        var at = slot.Transform.Position;
        Transform.Position = new Vector3(at.X, at.Y, at.Z - 1f);
        if (ParticleFix != null)
        {
            var burst = Instantiate(ParticleFix, Transform.Position + new Vector3(0, 0, -2f), Quaternion.Identity);
            Destroy(burst, 1f);
        }
        drag.Forget();
        if (PieceNameOf(slot.Name) != Name) return;
        NotificationCenter.DefaultCenter.PostNotification(this, IQNotes.TestA32GameManager_Check);
        Enabled = false;
    }

    /// <summary>
    /// The nearest slot collider within reach, passing over the piece's own; of two at exactly the same distance the
    /// one found first is taken.
    /// </summary>
    GameObject NearestSlot()
    {
        var here = new Vector2(Transform.Position.X, Transform.Position.Y);
        var mask = LayerMask.GetMask(TestA32GameManager.SlotLayer);
        return Physics2D.OverlapCircleAll(here, DistanceMin, mask)
            .Where(c => c.GameObject.Name != Name)
            .OrderBy(c => Vector2.Distance(here, new Vector2(c.Transform.Position.X, c.Transform.Position.Y)))
            .Select(c => c.GameObject)
            .FirstOrDefault();
    }

    /// <summary>The piece a slot is for: its name after the first "_", or empty for a name without one.</summary>
    public static string PieceNameOf(string slotName)
    {
        int i = slotName?.IndexOf('_') ?? -1;
        return i < 0 ? "" : slotName[(i + 1)..];
    }

}
