using Game.Core;
using Platform;

namespace Game.Kitchens.Bakery;

/// <summary>
/// The flour bag: dropped on the bowl it glides to where it pours (<see cref="TargetPos"/>) and tips over ("Rotate");
/// its animations call <see cref="StartRotate"/>, <see cref="FinishRotate"/> and <see cref="FinishRotateBack"/>.
/// Dropped elsewhere it glides home. It says what to do when it comes.
/// </summary>
public class FlourBag : DoughTool
{
    public System.Numerics.Vector3 TargetPos;
    public GameObject ParticlePowder;
    public AudioClip ClipPour;
    public AudioClip ClipPourVoice;

    protected override void Start()
    {
        base.Start();
        SoundManager.instance.PlayChannel2(ClipPourVoice);
    }

    protected override void Dragged()
    {
        var sprite = GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.SortingOrder = Egg.CarriedOrder;
    }

    protected override void Released()
    {
        if (!OverTheBowl())
        {
            GlideHome();
            return;
        }
        GlideTo(TargetPos, () =>
        {
            Log.Info(BakeryNames.GlideEnded + Name);
            whowasclicked = "";
            GetComponent<Animator>()?.SetTrigger("Rotate");
        });
    }

    /// <summary>Animation event: the bag has tipped over the bowl and the flour runs.</summary>
    public void StartRotate()
    {
        SoundManager.instance.PlaySingle(ClipPour);
        ParticlePowder?.GetComponent<ParticleSystem>()?.Play();
    }

    /// <summary>Animation event: the bag is empty and tips back.</summary>
    public void FinishRotate()
    {
        GetComponent<Animator>()?.SetTrigger("RotateBack");
        SoundManager.instance.StopSingle();
    }

    /// <summary>Animation event: upright again; the next tool, and the bag goes.</summary>
    public void FinishRotateBack()
    {
        Done();
        Destroy(GameObject);
    }
}
