using System.Collections;
using System.Numerics;
using Game.Core.Audio;
using Game.Core;
using Platform;

namespace Game.Arcade.Fruit;

/// <summary>
/// The name-matching game: each turn lays out grey cards and, apart from them, the same fruit as loose pictures in
/// a shuffled order. When every card of the turn has been matched the table is cleared with a cheer and the next,
/// larger turn is dealt. Turns follow each other for as long as the scene is open; nothing is stored.
///
/// The turn sizes (by the turn number <see cref="currentStep"/>): 0 two cards; 1 and 2 three; 3 and 4 four; 5 and 6
/// six at scale 0.8; 7 and 8 eight at scale 0.8; from 9 on four again. A turn never asks for more cards than the
/// card list and the position lists hold: it is cut to what they can fill, so a short list still deals.
/// </summary>
public sealed class MatchCardManager : Behaviour
{
    const float DealSeconds = 0.3f;
    const float ClearSeconds = 1f;
    const float NextTurnSeconds = 2f;

    public GameObject[] EightCardsPos = Array.Empty<GameObject>();
    public GameObject[] EightObjectsPos = Array.Empty<GameObject>();
    public GameObject[] SixCardsPos = Array.Empty<GameObject>();
    public GameObject[] SixObjectsPos = Array.Empty<GameObject>();
    public GameObject[] FourCardsPos = Array.Empty<GameObject>();
    public GameObject[] FourObjectsPos = Array.Empty<GameObject>();
    public GameObject[] ThreeCardsPos = Array.Empty<GameObject>();
    public GameObject[] ThreeObjectsPos = Array.Empty<GameObject>();
    public GameObject[] TwoCardsPos = Array.Empty<GameObject>();
    public GameObject[] TwoObjectsPos = Array.Empty<GameObject>();
    // kept with the others; no turn deals a single card
    public GameObject[] OneCardsPos = Array.Empty<GameObject>();
    public GameObject[] OneObjectsPos = Array.Empty<GameObject>();
    public GameObject[] CardList = Array.Empty<GameObject>();
    public GameObject[] ObjectList = Array.Empty<GameObject>();
    public AudioClip[] ClipCheers = Array.Empty<AudioClip>();
    public AudioClip[] ClipLetsLearnMore = Array.Empty<AudioClip>();
    public GameObject ParticleCelebration;
    public int correctTimes;
    public int currentStep;
    public GameObject[] CurrentCardPoses = Array.Empty<GameObject>();
    public GameObject[] CurrentObjectPoses = Array.Empty<GameObject>();

    /// <summary>How many cards the turn numbered <paramref name="step"/> deals, and at what scale.</summary>
    public static (int Cards, float Scale) TurnSize(int step) => step switch
    {
        <= 0 => (2, 1f),
        1 or 2 => (3, 1f),
        3 or 4 => (4, 1f),
        5 or 6 => (6, 0.8f),
        7 or 8 => (8, 0.8f),
        _ => (4, 1f),
    };

    protected override void Start()
    {
        NotificationCenter.DefaultCenter.AddObserver(this, FruitNotes.MatchCardManager_Correct);
        StartCoroutine(DealTurn());
    }

    void MatchCardManager_Correct()
    {
        correctTimes++;
        if (correctTimes != CurrentCardPoses.Length) return;
        StartCoroutine(EndTurn());
    }

    IEnumerator DealTurn()
    {
        var (size, scale) = TurnSize(currentStep);
        var (cardPoses, objectPoses) = PositionsFor(size);
        int n = new[] { size, cardPoses.Length, objectPoses.Length, CardList.Length, ObjectList.Length }.Min();
        if (n < size)
            Log.Once("MatchCardManager.short." + size, LogLevel.Warning,
                $"MatchCardManager on {Transform.Path}: a turn of {size} cards can only be dealt {n} (the card list or the positions are short)");
        if (n <= 0)
        {
            Log.Once("MatchCardManager.empty", LogLevel.Error, $"MatchCardManager on {Transform.Path}: there is nothing to deal, so the game stops here");
            yield break;
        }
        CurrentCardPoses = cardPoses.Take(n).ToArray();
        CurrentObjectPoses = objectPoses.Take(n).ToArray();
        int[] items = RandomUtil.NonRepetitiveRange(0, Math.Min(CardList.Length, ObjectList.Length), n);
        int[] order = RandomUtil.NonRepetitiveRange(0, n, n);
        SoundManager.instance.PlayChannel2(Pick(ClipLetsLearnMore));

        for (int j = 0; j < n; j++)
        {
            yield return new WaitForSeconds(DealSeconds);
            Place(CardList[items[j]], CurrentCardPoses[j], scale);
            Place(ObjectList[items[order[j]]], CurrentObjectPoses[j], scale);
        }
        currentStep++;
    }

    IEnumerator EndTurn()
    {
        yield return new WaitForSeconds(ClearSeconds);
        foreach (var card in GameObject.FindGameObjectsWithTag(FruitNotes.CardTag)) Destroy(card);
        if (ParticleCelebration != null) Instantiate(ParticleCelebration, Transform.Position, Quaternion.Identity);
        SoundManager.instance.PlayChannel2(Pick(ClipCheers));
        yield return new WaitForSeconds(NextTurnSeconds - ClearSeconds);
        correctTimes = 0;
        StartCoroutine(DealTurn());
    }

    (GameObject[] Cards, GameObject[] Objects) PositionsFor(int size) => size switch
    {
        8 => (EightCardsPos, EightObjectsPos),
        6 => (SixCardsPos, SixObjectsPos),
        4 => (FourCardsPos, FourObjectsPos),
        3 => (ThreeCardsPos, ThreeObjectsPos),
        2 => (TwoCardsPos, TwoObjectsPos),
        _ => (OneCardsPos, OneObjectsPos),
    };

    static void Place(GameObject template, GameObject at, float scale)
    {
        if (template == null || at == null) return;
        var copy = Instantiate(template, at.Transform.Position, Quaternion.Identity);
        copy.Name = copy.Name.Replace("(Clone)", "");
        copy.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    internal static AudioClip Pick(AudioClip[] clips) => clips == null || clips.Length == 0 ? null : clips[Rng.Range(0, clips.Length)];
}
