using System.Numerics;
using Game.Core.Audio;
using Game.Core.Hud;
using Game.Core;
using Platform;

namespace Game.Kitchens.Grill;

/// <summary>
/// The spatula: every contact that begins with the raw steak (a name holding "Raw") is one cooking stroke for the
/// cook gauge, with a puff of smoke beside the steak and a sizzle. Its coming starts the gauge's step, so the steak
/// cooks on the fire whether or not the child strokes it. It stays where it is let go; the gauge takes it away at the
/// end of its step.
/// </summary>
public class PancakeTuner : PanToolDrag
{
    public string QuickSmokeName = "QuickSmoke";
    public AudioClip ClipQuickFry;

    GameObject quickSmoke;

    protected override void Start()
    {
        base.Start();
        quickSmoke = Resources.Load<GameObject>(QuickSmokeName);
        if (quickSmoke == null) Log.Error($"PancakeTuner: no puff template '{QuickSmokeName}'");
        NotificationCenter.DefaultCenter.PostNotification(this, HudNotes.UI_CookPercentage_StartStep);
    }

    protected override void WhenLetGo() { }

    void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.GameObject;
        if (other == null || !other.Name.Contains("Raw", StringComparison.Ordinal)) return;
        NotificationCenter.DefaultCenter.PostNotification(this, HudNotes.UI_CookPercentage_UpdateCook);
        if (quickSmoke != null)
        {
            var at = other.Transform.Position + new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), 0f);
            Instantiate(quickSmoke, at, Quaternion.Identity);
        }
        SoundManager.instance.PlaySingle(ClipQuickFry);
    }
}
