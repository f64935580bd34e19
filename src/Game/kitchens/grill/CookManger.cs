using System.Collections;
using Game.Core;
using Platform;

namespace Game.Kitchens.Grill;

/// <summary>
/// The pan scene's sequencer: nine numbered steps, each started by its own notification ("CookManger_Step1" to
/// "CookManger_Step9"; step 1 also at the scene's start). A step may show its tip at once, waits, then creates its
/// objects (the oil bottle, the steak and its plate, each spatula) at their templates' places, named exactly as
/// their templates, since the gauge and the tools find them by name. Each arrival starts its own run, even while an
/// earlier one waits: a step posted twice creates its objects twice. Steps 2 and 9 unlock the stove knob once.
/// </summary>
public class CookManger : Behaviour
{
    public GameObject[] Step1Objects;
    public GameObject[] Step2Objects;
    public GameObject Step3Pork;
    public GameObject Step3Beef;
    public GameObject Step3Plate;
    public GameObject[] Step4Objects;
    public GameObject[] Step5Objects;
    public GameObject[] Step6Objects;
    public GameObject[] Step7Objects;
    public GameObject[] Step8Objects;
    public GameObject[] Step9Objects;
    /// <summary>Tips by step number; elements 1, 4, 5, 6, 7 and 8 are shown.</summary>
    public GameObject[] TipsObjects;

    /// <summary>Per step: whether it shows a tip first, and how long it waits before its objects.</summary>
    static readonly (bool Tip, float Wait)[] Steps =
    {
        default, (true, 1f), (false, 0.2f), (false, 0.2f), (true, 2.5f), (true, 3f), (true, 2.5f), (true, 3f), (true, 2.5f), (false, 0.5f),
    };

    protected override void Awake()
    {
        var center = NotificationCenter.DefaultCenter;
        center.AddObserver(this, SteakNotes.CookManger_Step1);
        center.AddObserver(this, SteakNotes.CookManger_Step2);
        center.AddObserver(this, SteakNotes.CookManger_Step3);
        center.AddObserver(this, SteakNotes.CookManger_Step4);
        center.AddObserver(this, SteakNotes.CookManger_Step5);
        center.AddObserver(this, SteakNotes.CookManger_Step6);
        center.AddObserver(this, SteakNotes.CookManger_Step7);
        center.AddObserver(this, SteakNotes.CookManger_Step8);
        center.AddObserver(this, SteakNotes.CookManger_Step9);
    }

    protected override void Start()
    {
        GameData2.PieceNumber = 2;
        CookManger_Step1();
    }

    void CookManger_Step1() => Run(1);
    void CookManger_Step2() => Run(2);
    void CookManger_Step3() => Run(3);
    void CookManger_Step4() => Run(4);
    void CookManger_Step5() => Run(5);
    void CookManger_Step6() => Run(6);
    void CookManger_Step7() => Run(7);
    void CookManger_Step8() => Run(8);
    void CookManger_Step9() => Run(9);

    void Run(int step) => StartCoroutine(Step(step));

    IEnumerator Step(int step)
    {
        var (tip, wait) = Steps[step];
        if (tip)
        {
            var t = TipsObjects != null && step < TipsObjects.Length ? TipsObjects[step] : null;
            if (t == null)
            {
                Log.Error($"CookManger: no tip {step} among the tips, so step {step} stops before its objects");
                yield break;
            }
            Create(t);
        }
        yield return new WaitForSeconds(wait);
        switch (step)
        {
            case 3:
                var steak = GameData2.CurrentOrderID switch { 1 => Step3Pork, 2 => Step3Beef, _ => null };
                if (steak != null) Create(steak);
                if (Step3Plate != null) Create(Step3Plate);
                else Log.Error("CookManger: no plate for step 3");
                break;
            default:
                if (!CreateAll(step)) yield break;
                break;
        }
        if (step is 2 or 9) NotificationCenter.DefaultCenter.PostNotification(this, SteakNotes.StoveButton_ControlCanPressed, true);
    }

    bool CreateAll(int step)
    {
        var objects = step switch
        {
            1 => Step1Objects, 2 => Step2Objects, 4 => Step4Objects, 5 => Step5Objects, 6 => Step6Objects,
            7 => Step7Objects, 8 => Step8Objects, 9 => Step9Objects, _ => null,
        };
        if (objects == null)
        {
            Log.Error($"CookManger: step {step} has no objects set, so it stops there");
            return false;
        }
        foreach (var o in objects)
        {
            if (o == null)
            {
                Log.Error($"CookManger: an empty object in step {step}, so the rest of the step is not made");
                return false;
            }
            Create(o);
        }
        return true;
    }

    static GameObject Create(GameObject template)
    {
        var go = Instantiate(template);
        go.Name = template.Name;
        return go;
    }
}
