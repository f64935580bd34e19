using System.Collections;
using Game.Core.Audio;
using Game.Core;
using Platform;

namespace Game.Kitchens.Grill;

/// <summary>
/// The pancake wrap of the roast duck, two pancakes in turn: for each, the sauce brush and then the pancake come;
/// once its sauce is on, the cucumber and duck sticks come on their plates; once it is rolled, the next brush and
/// pancake come; 3.5 s after the second pancake is rolled the hearts give way to the button to the restaurant.
/// Every object it brings appears with a puff and a sound.
/// </summary>
public class WrapManager : Behaviour
{
    /// <summary>Seconds between two objects brought one after the other.</summary>
    public const float CreateGap = 0.8f;
    /// <summary>Seconds from the second roll to the restaurant button.</summary>
    public const float NextPanelDelay = 3.5f;

    public GameObject SauceBrush;
    public GameObject KaoYa1;
    public GameObject KaoYa2;
    public GameObject CucumberStickPlate;
    public GameObject RoastStickPlate;
    public GameObject ParticleCreate;
    public AudioClip ClipCreate;
    public AudioClip ClipAddSweetSauceVoice;
    public AudioClip ClipAddRoastDuckVoice;
    public string UI_Heart_Name = "UI_Heart";
    public string UI_Next_Name = "UI_GoToRestaurant";

    public GameObject UI_Heart;
    public GameObject UI_Next;

    protected override void Awake()
    {
        var center = NotificationCenter.DefaultCenter;
        center.AddObserver(this, GrillNotes.WrapManager_SecondStep);
        center.AddObserver(this, GrillNotes.WrapManager_ThirdStep);
        center.AddObserver(this, GrillNotes.WrapManager_WrapFinish);
        GameData2.PieceNumber = 3;
    }

    protected override void Start()
    {
        // The placements of this scene are all the distances add up: a wrap opened again (a replay of the scene)
        // must not count the earlier pancakes' placements twice.
        GameData2.Piece1Distance = 0f;
        GameData2.Piece2Distance = 0f;
        GameData2.TotalDistance = 0f;
        UI_Heart = GameObject.Find(UI_Heart_Name);
        UI_Next = GameObject.Find(UI_Next_Name);
        if (UI_Heart == null || UI_Next == null) Log.Error($"WrapManager: the HUD panels '{UI_Heart_Name}' and '{UI_Next_Name}' are not both in the scene");
        SoundManager.instance.PlayChannel2(ClipAddSweetSauceVoice);
        StartCoroutine(BrushAndPancake(KaoYa1));
    }

    IEnumerator BrushAndPancake(GameObject pancake)
    {
        Create(SauceBrush);
        yield return new WaitForSeconds(CreateGap);
        Create(pancake);
    }

    void WrapManager_SecondStep() => StartCoroutine(Plates());

    IEnumerator Plates()
    {
        SoundManager.instance.PlayChannel2(ClipAddRoastDuckVoice);
        Create(CucumberStickPlate);
        yield return new WaitForSeconds(CreateGap);
        Create(RoastStickPlate);
        yield return new WaitForSeconds(CreateGap);
    }

    void WrapManager_ThirdStep() => StartCoroutine(BrushAndPancake(KaoYa2));

    void WrapManager_WrapFinish() => StartCoroutine(Finish());

    IEnumerator Finish()
    {
        yield return new WaitForSeconds(NextPanelDelay);
        GrillPanels.Switch(UI_Heart, false);
        GrillPanels.Switch(UI_Next, true);
    }

    /// <summary>Brings an object where its template stands, named as the template (the pancakes and plates are found by name), with a puff and a sound.</summary>
    GameObject Create(GameObject template)
    {
        if (template == null)
        {
            Log.Error("WrapManager: a template of the wrap is not set");
            return null;
        }
        var go = Instantiate(template);
        go.Name = go.Name.Replace("(Clone)", "");
        if (ParticleCreate != null) Instantiate(ParticleCreate, go.Transform.Position, System.Numerics.Quaternion.Identity);
        SoundManager.instance.PlaySingle(ClipCreate);
        return go;
    }
}
