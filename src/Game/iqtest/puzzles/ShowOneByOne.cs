using System.Collections;
using Game.Core;
using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>The answer picture: on its notification every object hides, then they come back one after another, and a burst ends the show.</summary>
public sealed class ShowOneByOne : Behaviour
{
    public GameObject[] Objects = Array.Empty<GameObject>();
    public GameObject ParticleFinish;
    public float ShowInterval = 0.3f;

    protected override void Awake() => NotificationCenter.DefaultCenter.AddObserver(this, IQNotes.ShowOneByOne_StartShow);

    public void ShowOneByOne_StartShow() => StartCoroutine(Show());

    IEnumerator Show()
    {
        foreach (var o in Objects) UiSet.Sprite(o, false);
        yield return new WaitForSeconds(0.8f);
        foreach (var o in Objects)
        {
            yield return new WaitForSeconds(ShowInterval);
            UiSet.Sprite(o, true);
        }
        if (ParticleFinish != null && Camera.Main != null)
        {
            var burst = Instantiate(ParticleFinish, Camera.Main.Transform.Position, System.Numerics.Quaternion.Identity);
            Destroy(burst, 2f);
        }
    }
}
