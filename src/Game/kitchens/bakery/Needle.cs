using System.Numerics;
using Game.Core.Audio;
using Game.Core;
using Platform;

namespace Game.Kitchens.Bakery;

/// <summary>
/// The piping needle over the dough rings (the scene's objects tagged "Shop", each with a box collider and a sprite,
/// on itself or a child, whose scale is the ring's size). Held with its tip (<see cref="NeedlePoint"/>) inside a
/// ring's box, it tilts and the ring grows from half size to full; the push keeps building while the needle is held,
/// so a ring reached without letting go fills faster, and the growth per frame follows the fixed frame rate. A ring
/// grown to <see cref="FullAt"/> (the size of its guide) is full and counts once. The fourth full ring clears the shaping tools (the objects tagged "Ingrediant") and asks for the
/// frying stage. Let go while piping, it turns back and glides home; let go otherwise, it stays.
/// </summary>
public class Needle : CatchUpDrag
{
    public GameObject NeedlePoint;
    public float InjectSpeed = 0.05f;
    public AudioClip ClipBuu;
    /// <summary>The size at which a ring counts as full and is made whole: its guide's size, so a ring piped up to the guide drawn round it counts.</summary>
    public float FullAt = 1f;

    public const string RingTag = "Shop";
    public const int RingsToFill = 4;

    public int FinishInjectCount;
    public float injectTimeCount;
    public bool Injecting;

    GameObject[] TargetBoxes = Array.Empty<GameObject>();

    protected override void Start()
    {
        base.Start();
        TargetBoxes = GameObject.FindGameObjectsWithTag(RingTag);
    }

    protected override void Released()
    {
        if (!Injecting) return;
        Transform.LocalEulerAngles = Vector3.Zero;
        injectTimeCount = 0f;
        Injecting = false;
        GlideHome();
    }

    protected override void AfterMove()
    {
        var ring = RingUnderTheTip();
        if (ring != null) Pipe(ring);
    }
    GameObject RingUnderTheTip()
    {
        if (NeedlePoint == null) return null;
        var tip = NeedlePoint.Transform.Position;
        foreach (var ring in TargetBoxes)
        {
            if (ring == null) continue;
            var box = ring.GetComponent<BoxCollider2D>();
            if (box != null && box.Bounds.Contains(tip)) return ring;
        }
        return null;
    }

    void Pipe(GameObject ring)
    {
        var dough = ring.GetComponentInChildren<SpriteRenderer>();
        if (dough == null) return;
        float s = Math.Clamp(dough.Transform.LocalScale.X, 0.5f, 1f);
        Log.Info("CurrentSizeX:" + s.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (s == 1f) return;
        Transform.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        Injecting = true;
        injectTimeCount += Time.DeltaTime * InjectSpeed;
        Log.Info("执行直射injectTimeCount" + injectTimeCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        float grown = Math.Clamp(s + 0.5f * injectTimeCount, 0.5f, 1f);
        if (grown >= FullAt) grown = 1f;
        dough.Transform.LocalScale = new Vector3(grown, grown, grown);
        if (grown == 1f)
        {
            FinishInjectCount++;
            SoundManager.instance.PlaySingle(ClipBuu);
        }
        if (FinishInjectCount >= RingsToFill)
        {
            foreach (var tool in GameObject.FindGameObjectsWithTag("Ingrediant")) Destroy(tool);
            NotificationCenter.DefaultCenter.PostNotification(this, BakeryNames.Donut2ManagerLoadStage);
        }
    }
}
