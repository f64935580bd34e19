using System.Collections;
using System.Globalization;
using System.Numerics;
using Game.Core.Audio;
using Game.Core;
using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>
/// Sort the falling objects: three stages, each with more baskets and faster objects, drop things of their kinds
/// from the top one after another. Every object sorted or lost is a result; enough results end the stage, and the
/// third stage's end solves the puzzle, clearing whatever still falls. Every lost object costs a heart; with none
/// left the game stops (nothing more falls, the hearts stay at 0), the lost game shows and the child goes back to
/// the level list two seconds later, unless the answer item clears the puzzle meanwhile.
/// </summary>
public sealed class TestA63ObjectEmmiter : PuzzleManager
{
    public const float LoseDelay = 2f;

    public GameObject[] GoFruits = Array.Empty<GameObject>();
    public GameObject[] GoVegetables = Array.Empty<GameObject>();
    public GameObject[] GoToys = Array.Empty<GameObject>();
    public GameObject[] GoTools = Array.Empty<GameObject>();
    public GameObject[] GoClothes = Array.Empty<GameObject>();
    public GameObject[] GoAnimals = Array.Empty<GameObject>();
    public GameObject BakestFruits;
    public GameObject BakestVegetables;
    public GameObject BakestToys;
    public GameObject BakestTools;
    public GameObject BakestClothes;
    public GameObject BakestAnimals;
    public Text TextHeart;
    public int TotalHeart = 10;
    public AudioClip ClipLoseVoice;
    public AudioClip ClipBreak;
    /// <summary>What shows the lost game when the hearts run out, hidden until then.</summary>
    public GameObject GoLost;
    public int HeartLeft;
    public int CurrentStage;
    public int CountThisStage = 6;
    public int IndexThisStage = 6;
    public float IntervalThisStage = 1.6f;
    public float SpeedThisStage = 1.7f;
    public int HitCount;
    public bool stopCreate;

    int _spawned;

    /// <summary>One stage of the game: which baskets show, what falls, how many results end it, how often and how fast things fall.</summary>
    public sealed record Stage(int Number, float WaitFirst, string[] Baskets, string[] Pool, int Spawns, int Results, float Interval, float Speed);

    /// <summary>The three stages in order; after the third the puzzle is solved.</summary>
    public static readonly Stage[] Stages =
    {
        new(1, 0f, new[] { "Toys", "Clothes" }, new[] { "Toys", "Clothes" }, 7, 6, 1.5f, 2.5f),
        new(2, 2f, new[] { "Fruits", "Animals", "Toys", "Clothes" }, new[] { "Toys", "Clothes", "Animals", "Fruits" }, 9, 8, 1.5f, 2.8f),
        new(3, 2f, new[] { "Fruits", "Vegetables", "Toys", "Tools", "Clothes", "Animals" }, new[] { "Toys", "Clothes", "Animals", "Fruits", "Tools", "Vegetables" }, 9, 8, 1.5f, 3.0f),
    };

    protected override void Start()
    {
        HeartLeft = TotalHeart;
        ShowHearts();
        NotificationCenter.DefaultCenter.AddObserver(this, IQNotes.TestA63ObjectEmmiter_Add);
        NotificationCenter.DefaultCenter.AddObserver(this, IQNotes.TestA63ObjectEmmiter_Wrong);
        StartCoroutine(NextStage());
    }

    /// <summary>The hearts have run out: the game is over and nothing it reports counts any more.</summary>
    public bool Lost { get; private set; }

    public void TestA63ObjectEmmiter_Add()
    {
        if (Lost) return;
        HitCount++;
        if (HitCount == CountThisStage) StartCoroutine(NextStage());
    }

    public void TestA63ObjectEmmiter_Wrong()
    {
        if (Lost) return;
        HeartLeft--;
        ShowHearts();
        if (HeartLeft > 0) return;
        Lost = true;
        StopAndClear();
        UiSet.Active(GoLost, true);
        SoundManager.instance.PlaySingle(ClipBreak);
        SoundManager.instance.PlayChannel2(ClipLoseVoice);
        LeaveForTheList(LoseDelay);
    }

    // the answer item cleared the lost game after all: the clear panel takes the screen
    protected override void OnStayForTheClear() => UiSet.Active(GoLost, false);

    /// <summary>
    /// The answer item has nothing to show here: the HUD clears the puzzle at once. The game stops under the clear
    /// panel as it does at a win, so no lost object can send the child away from it.
    /// </summary>
    protected override void ShowTheAnswer() => StopAndClear();

    IEnumerator NextStage()
    {
        CurrentStage++;
        HitCount = 0;
        Log.Info("HitCount:" + IQProgress.Number(HitCount));
        if (CurrentStage > Stages.Length)
        {
            if (CurrentStage == Stages.Length + 1) Solved();
            yield break;
        }
        var stage = Stages[CurrentStage - 1];
        Log.Info("CurrentStage == " + IQProgress.Number(stage.Number));
        if (stage.WaitFirst > 0f) yield return new WaitForSeconds(stage.WaitFirst);
        foreach (var (kind, basket) in Baskets()) UiSet.Active(basket, stage.Baskets.Contains(kind));
        var pool = stage.Pool.SelectMany(Templates).Where(t => t != null).ToArray();
        IntervalThisStage = stage.Interval;
        SpeedThisStage = stage.Speed;
        IndexThisStage = stage.Spawns - 1;
        CountThisStage = stage.Results;
        StartCoroutine(Spawn(pool, IndexThisStage, IntervalThisStage, SpeedThisStage));
    }

    void Solved()
    {
        StopAndClear();
        Win();
    }

    void StopAndClear()
    {
        stopCreate = true;
        foreach (var go in GameObject.FindGameObjectsWithTag(GameTags.Food)) Destroy(go);
    }

    IEnumerator Spawn(GameObject[] pool, int index, float interval, float speed)
    {
        if (pool.Length == 0)
        {
            Log.Once("TestA63.pool", LogLevel.Error, $"{Name}: stage {CurrentStage} has nothing to drop");
            yield break;
        }
        for (int i = index; i >= 0 && !stopCreate; i--)
        {
            var template = pool[Rng.Range(0, pool.Length)];
            var item = Instantiate(template);
            var body = item.GetComponent<Rigidbody2D>();
            if (body != null) body.Velocity = new Vector2(0f, -speed);
            // every falling object has a name of its own, even two made in the same millisecond, since a press moves the object of that name
            item.Name = template.Name + DateTime.Now.ToString("yyyyMMddHHmmssfff", CultureInfo.InvariantCulture) + "_" + IQProgress.Number(++_spawned);
            yield return new WaitForSeconds(interval);
        }
    }

    void ShowHearts() => UiSet.Text(TextHeart, IQProgress.Number(HeartLeft));

    IEnumerable<(string, GameObject)> Baskets()
    {
        yield return ("Fruits", BakestFruits);
        yield return ("Vegetables", BakestVegetables);
        yield return ("Toys", BakestToys);
        yield return ("Tools", BakestTools);
        yield return ("Clothes", BakestClothes);
        yield return ("Animals", BakestAnimals);
    }

    GameObject[] Templates(string kind) => kind switch
    {
        "Fruits" => GoFruits,
        "Vegetables" => GoVegetables,
        "Toys" => GoToys,
        "Tools" => GoTools,
        "Clothes" => GoClothes,
        "Animals" => GoAnimals,
        _ => Array.Empty<GameObject>(),
    };
}
