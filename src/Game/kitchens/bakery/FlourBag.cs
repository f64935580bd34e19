using Game.Core.Audio;
using Platform;

namespace Game.Kitchens.Bakery;

/// <summary>
/// The flour bag: at the bowl it tips over ("Rotate"); its animations call <see cref="StartRotate"/>,
/// <see cref="FinishRotate"/> and <see cref="FinishRotateBack"/>. It says what to do when it comes.
/// </summary>
public class FlourBag : PouringTool
{
    public GameObject ParticlePowder;
    public AudioClip ClipPour;
    public AudioClip ClipPourVoice;

    protected override void Start()
    {
        base.Start();
        SoundManager.instance.PlayChannel2(ClipPourVoice);
    }

    protected override IEnumerable<SpriteRenderer> CarriedPictures => new[] { GetComponent<SpriteRenderer>() };

    protected override void AtTheBowl()
    {
        drag.Forget();
        GetComponent<Animator>()?.SetTrigger("Rotate");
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
