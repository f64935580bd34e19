using System.Collections;
using System.Numerics;
using Game.Core.Audio;
using Game.Core.Scenes;
using Game.Core;
using Platform;

namespace Game.Kitchens.Bakery;

/// <summary>
/// The decoration scene's two steps, each closed by the Next button: icing first, and the button shows when the icing
/// bottle is done ("DonutDecorationManager_IcingDone"), as the other kitchens' Next does; the first Next hides the button
/// and brings the candy rack in (its animation shows the button again when the rack is in reach); the second Next
/// sparkles and, 1.5 s later, the donut is served at the counter. Any later Next only clicks.
/// </summary>
public class DonutDecorationManager : Behaviour
{
    public Animator Rack;
    public AudioClip ClipBuu;
    public AudioClip ClipWin;
    public GameObject ParticleWin;
    public GameObject NextButton;

    public int CurrentStep = 1;

    protected override void Start()
    {
        NotificationCenter.DefaultCenter.AddObserver(this, BakeryNames.DonutDecorationManagerStep);
        NotificationCenter.DefaultCenter.AddObserver(this, BakeryNames.DonutDecorationManagerIcingDone);
    }

    void DonutDecorationManager_IcingDone()
    {
        if (CurrentStep == 1) NextButton?.SetActive(true);
    }

    void DonutDecorationManager_Step()
    {
        SoundManager.instance.PlaySingle(ClipBuu);
        switch (CurrentStep++)
        {
            case 1:
                NextButton?.SetActive(false);
                Rack?.SetTrigger("Step2");
                break;
            case 2:
                StartCoroutine(Closing());
                break;
        }
    }

    IEnumerator Closing()
    {
        if (ParticleWin != null) Instantiate(ParticleWin, Transform.Position, Quaternion.Identity);
        SoundManager.instance.PlaySingle(ClipWin);
        yield return new WaitForSeconds(1.5f);
        SceneLoads.Load(this, SceneNames.DonutRestaurant);
    }
}
