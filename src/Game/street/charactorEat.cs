using System.Collections;
using System.Numerics;
using Game.Core.Audio;
using Game.Core;
using Platform;

namespace Game.Street;

/// <summary>
/// The seated customer: opens its mouth when food is picked up, eats what is dropped into its mouth, and after the
/// eating animation shows good or bad taste by the restaurant's rule; after the expression it asks the restaurant
/// manager for the reward. Its animations call <see cref="afterEat"/> and <see cref="afterExpression"/>.
/// From a piece eaten (by "charactorEat_Eat") until the three-food rule or the expression's end asks for more, the
/// customer does not eat: the pieces left on the plate can still be taken (a piece that shows can be taken), but one
/// let go on the mouth then goes back to its place with the "no" sound and a shake, and the face is left to its
/// eating and reaction.
/// </summary>
public class charactorEat : Behaviour
{
    const string RewardName = StreetNotes.DumplingRestaurantManager_Reward;

    public AudioClip clipEat;
    public List<AudioClip> clipsTasteGood = new();
    public List<AudioClip> clipsTasteBad = new();
    public GameObject goGood;
    public GameObject goBad;
    public GameObject emojiHappy;
    public GameObject emojiSick;
    public AudioClip ClipSigh;
    // Kept for the scenes that set them; the reactions play a clip of the lists above.
    public AudioClip clipTasteGood;
    public AudioClip clipTasteBad;
    /// <summary>
    /// The pieces the restaurant serves, over which restaurants 1 and 3 take the mean score: three at the bun,
    /// dumpling and three-food counters, one at the hot pot (which sets it when it seats the customer).
    /// </summary>
    public int PiecesServed = 3;
    /// <summary>
    /// The rounded mean score the customer must pass to like the food: 2 at the counters of three pieces; the hot
    /// pot sets 4, so that only its one piece with every point tastes good (the right broth and a boil stopped in
    /// its window), and a wrong broth or a boil outside the window does not.
    /// </summary>
    public int GoodAboveMean = 2;

    Animator animator;
    string sushiName;
    int sushiCount;
    int foodEaten;
    bool eating;

    /// <summary>Whether the customer eats a piece let go on its mouth now (not while it eats or reacts, nor after its verdict at a one-piece counter).</summary>
    public bool ReadyToEat => !eating;

    /// <summary>Object name of the last piece eaten.</summary>
    internal string SushiName => sushiName;
    internal int SushiCount => sushiCount;
    internal int FoodEaten => foodEaten;

    protected override void Start()
    {
        animator = GetComponent<Animator>();
        var center = NotificationCenter.DefaultCenter;
        foreach (var name in new[]
                 {
                     CoreNotes.charactorEat_OpenMouth, CoreNotes.charactorEat_Eat, CoreNotes.charactorEat_Eat2, CoreNotes.charactorEat_Normal,
                     CoreNotes.charactorEat_Happy, CoreNotes.charactorEat_Gloomy, CoreNotes.charactorEat_Angry,
                 })
            center.AddObserver(this, name);
    }

    void charactorEat_OpenMouth()
    {
        if (!eating) Trigger("openMouth");
    }

    void charactorEat_Eat(Notification n)
    {
        if (eating)
        {
            FeedingDrags.SendBack(this, n?.data as string);
            return;
        }
        Eat(n);
        eating = true;
        Trigger("eat");
        SoundManager.instance.PlaySingle(clipEat);
    }

    void charactorEat_Eat2(Notification n)
    {
        Eat(n);
        Trigger("eat");
        SoundManager.instance.PlaySingle(clipEat);
    }

    void charactorEat_Normal()
    {
        if (!eating) Trigger("normalFace");
    }

    void charactorEat_Happy() => Trigger("happy");

    void charactorEat_Gloomy() => Trigger("gloomy");

    void charactorEat_Angry()
    {
        Trigger("angry");
        SoundManager.instance.PlaySingle(ClipSigh);
    }

    void Eat(Notification n)
    {
        sushiName = n?.data as string;
        // A piece already gone is only not removed; the customer eats all the same.
        var piece = string.IsNullOrEmpty(sushiName) ? null : GameObject.Find(sushiName);
        if (piece != null) Destroy(piece);
    }

    /// <summary>Animation event at the end of eating: the verdict of the restaurant's rule.</summary>
    public void afterEat()
    {
        if (GameData2.AppName != "Tavrolin3") return;
        switch (GameData2.RestaurantIndex)
        {
            case 1:
                Judge(MeanScoreIsGood());
                break;
            case 2:
                sushiCount++;
                Judge(ByPiece(GameData2.PieceTastesGood(1), GameData2.PieceTastesGood(2)));
                break;
            case 3:
                foodEaten++;
                Log.Info("foodEaten" + foodEaten);
                if (foodEaten < 3)
                {
                    eating = false;
                    Trigger("normalFace");
                    return;
                }
                Judge(MeanScoreIsGood());
                break;
            case 4:
                sushiCount++;
                Judge(ByPiece(GameData2.Piece1RoastDuckTasteGood, GameData2.Piece2RoastDuckTasteGood));
                break;
        }
    }

    /// <summary>Animation event at the end of either taste expression.</summary>
    public void afterExpression()
    {
        int index = GameData2.RestaurantIndex;
        if (GameData2.AppName == "Tavrolin3" && (index == 1 || index == 3))
        {
            NotificationCenter.DefaultCenter.PostNotification(this, RewardName);
            return;
        }
        eating = false;
        if (sushiCount >= 2) NotificationCenter.DefaultCenter.PostNotification(this, RewardName);
    }

    bool MeanScoreIsGood()
    {
        float mean = (GameData2.Piece1Score + GameData2.Piece2Score + GameData2.Piece3Score) / (float)Math.Max(1, PiecesServed);
        int m = Mathf.RoundToInt(mean);
        Log.Info("scores" + m);
        return m > GoodAboveMean;
    }

    // A name holding both digits counts as the first piece.
    bool ByPiece(bool firstIsGood, bool secondIsGood)
    {
        string name = sushiName ?? "";
        if (name.Contains('1')) return firstIsGood;
        if (name.Contains('2')) return secondIsGood;
        return false;
    }

    void Judge(bool good) => StartCoroutine(good ? TasteGood() : TasteBad());

    IEnumerator TasteGood()
    {
        yield return new WaitForSeconds(0.5f);
        if (goGood != null) Instantiate(goGood);
        SoundManager.instance.PlayChannel2(Sfx.Any(clipsTasteGood));
        Trigger("tasteGood");
        if (emojiHappy != null) yield return Emojis(emojiHappy);
    }

    IEnumerator TasteBad()
    {
        yield return new WaitForSeconds(0.1f);
        Trigger("tasteBad");
        yield return new WaitForSeconds(1f);
        SoundManager.instance.PlayChannel2(Sfx.Any(clipsTasteBad));
        if (goBad != null) Instantiate(goBad);
        if (emojiSick != null) yield return Emojis(emojiSick);
    }

    static IEnumerator Emojis(GameObject emoji)
    {
        for (int i = 0; i < 8; i++)
        {
            yield return new WaitForSeconds(0.2f);
            Instantiate(emoji, new Vector3(Rng.Range(-9f, 9f), Rng.Range(-5f, 5f), -3f), Quaternion.Identity);
        }
    }

    void Trigger(string name)
    {
        if (animator != null) animator.SetTrigger(name);
        else Log.Once("charactorEat.noAnimator:" + Transform.Path, LogLevel.Error, $"charactorEat on {Transform.Path} has no animator; it cannot show '{name}'");
    }
}
