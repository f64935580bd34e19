using System.Collections;
using Game.Core;
using Platform;

namespace Game.Kitchens.Bakery;

/// <summary>
/// The shaping and frying scene's stage manager: the first stage load (when the scene starts) switches the shaping
/// objects on; the second (the needle's fourth full ring) brings the fryer and its gauge a second later; any later
/// load does nothing.
/// </summary>
public class Donut2Manager : Behaviour
{
    public GameObject[] Donut2ObjectsStage1 = Array.Empty<GameObject>();
    public GameObject[] Donut2ObjectsStage2 = Array.Empty<GameObject>();
    public GameObject CVSPercentage;

    public int CurrentStage;

    protected override void Start()
    {
        NotificationCenter.DefaultCenter.AddObserver(this, BakeryNames.Donut2ManagerLoadStage);
        LoadStage();
    }

    void Donut2Manager_LoadStage() => LoadStage();

    void LoadStage()
    {
        switch (CurrentStage++)
        {
            case 0:
                SwitchOn(Donut2ObjectsStage1);
                break;
            case 1:
                StartCoroutine(Frying());
                break;
        }
    }

    IEnumerator Frying()
    {
        yield return new WaitForSeconds(1f);
        CVSPercentage?.SetActive(true);
        SwitchOn(Donut2ObjectsStage2);
    }

    static void SwitchOn(GameObject[] objects)
    {
        foreach (var go in objects) go?.SetActive(true);
    }
}
