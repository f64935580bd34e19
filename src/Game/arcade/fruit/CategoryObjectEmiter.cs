using System.Collections;
using System.Globalization;
using System.Numerics;
using Game.Core.Audio;
using Game.Core;
using Platform;

namespace Game.Arcade.Fruit;

/// <summary>
/// The sorting game's spawner. It drops fruit and vegetables one after another, at the interval of the step it is
/// on, until the child has sorted that step's count right; then it celebrates, clears the table and starts the
/// next step (after the fifth, the first again). A right sort made while it waits counts when the wait is over, so
/// a step ends only at a spawning tick. The step lists need five entries each; a scene with fewer does not load.
/// </summary>
public sealed class CategoryObjectEmiter : Behaviour, ISettingsCheck
{
    public const int Steps = 5;
    const float ReadySeconds = 0.8f;
    const float ClearSeconds = 1f;

    public GameObject[] CategoryObjects = Array.Empty<GameObject>();
    public float[] Intervals = Array.Empty<float>();
    public int[] Counts = Array.Empty<int>();
    public bool Pause;
    public GameObject ParticleCelebrate;
    public AudioClip[] ClipsLetsLearnMore = Array.Empty<AudioClip>();
    public GameObject CountDown;
    public int count;
    public int Step;

    // item names carry the clock's ticks; two items made within one tick would share a name, so the ticks only rise
    long lastTicks;

    public string CheckSettings()
    {
        if (Intervals == null || Intervals.Length < Steps) return $"Intervals needs {Steps} entries (one a step), it has {Intervals?.Length ?? 0}";
        if (Counts == null || Counts.Length < Steps) return $"Counts needs {Steps} entries (one a step), it has {Counts?.Length ?? 0}";
        if (CategoryObjects == null || CategoryObjects.Length == 0) return "CategoryObjects names no item to drop";
        return null;
    }

    protected override void Start()
    {
        NotificationCenter.DefaultCenter.AddObserver(this, FruitNotes.CategoryObjectEmiter_Correct);
        NotificationCenter.DefaultCenter.AddObserver(this, FruitNotes.CategoryObjectEmiter_CreateOneByOne);
        CategoryObjectEmiter_CreateOneByOne();
    }

    void CategoryObjectEmiter_Correct() => count++;

    void CategoryObjectEmiter_CreateOneByOne()
    {
        string wrong = CheckSettings();
        if (wrong != null)
        {
            Log.Once("CategoryObjectEmiter.settings", LogLevel.Error, $"CategoryObjectEmiter on {Transform.Path}: {wrong}; nothing is dropped");
            return;
        }
        StartCoroutine(CreateOneByOne());
    }

    IEnumerator CreateOneByOne()
    {
        SoundManager.instance.PlayChannel2(MatchCardManager.Pick(ClipsLetsLearnMore));
        if (CountDown != null) Instantiate(CountDown, Transform.Position, Quaternion.Identity);
        yield return new WaitForSeconds(ReadySeconds);

        while (count < Counts[Step])
        {
            yield return new WaitForSeconds(Intervals[Step]);
            Drop();
        }

        Step = Step >= Steps - 1 ? 0 : Step + 1;
        count = 0;
        if (ParticleCelebrate != null) Instantiate(ParticleCelebrate, Transform.Position, Quaternion.Identity);
        yield return new WaitForSeconds(ClearSeconds);
        foreach (var item in GameObject.FindGameObjectsWithTag(FruitNotes.DragTag)) Destroy(item);
        StartCoroutine(CreateOneByOne());
    }

    void Drop()
    {
        var template = CategoryObjects[Rng.Range(0, CategoryObjects.Length)];
        if (template == null) return;
        var item = Instantiate(template, Transform.Position, Quaternion.Identity);
        lastTicks = Math.Max(DateTime.Now.Ticks, lastTicks + 1);
        item.Name = item.Name.Replace("(Clone)", "") + lastTicks.ToString(CultureInfo.InvariantCulture);
    }
}
