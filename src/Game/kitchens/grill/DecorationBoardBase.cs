using System.Collections;
using Game.Core.Audio;
using Game.Core.Hud;
using Game.Core;
using Platform;

namespace Game.Kitchens.Grill;

/// <summary>
/// A decoration board: it offers one step's choices at a time, and each placed choice ("DecorationBoard_UpdateStep")
/// brings the next step into reach through the board's animation; the post after the last step closes the dish
/// (its top shown, a sparkle), settles the piece scores, redraws the hearts and leaves for the eating scene.
/// Further posts are only counted. The board starts the piece score its choices add to from nothing, so a board
/// played again never counts the stars of an earlier visit.
/// </summary>
public abstract class DecorationBoardBase : Behaviour
{
    public GameObject BurgerTop;
    public GameObject SparkParticle;
    public AudioClip ClipSpark;

    public int step = 1;

    Animator animator;

    /// <summary>The animation trigger that brings step n + 1 into reach, after step n (1-based).</summary>
    protected abstract string[] StepTriggers { get; }

    protected override void Awake() => NotificationCenter.DefaultCenter.AddObserver(this, SteakNotes.DecorationBoard_UpdateStep);

    protected override void Start() => animator = GetComponent<Animator>();

    void DecorationBoard_UpdateStep()
    {
        var triggers = StepTriggers;
        if (step <= triggers.Length) Trigger(triggers[step - 1]);
        else if (step == triggers.Length + 1) StartCoroutine(Finish());
        step++;
    }

    /// <summary>The closing of the dish after the last step.</summary>
    protected abstract IEnumerator Finish();

    /// <summary>The dish's top and the sparkle, shared by both boards' finish.</summary>
    protected void CloseTheDish()
    {
        var top = BurgerTop?.GetComponent<SpriteRenderer>();
        if (top != null) top.Enabled = true;
        if (SparkParticle != null) Instantiate(SparkParticle);
        SoundManager.instance.PlaySingle(ClipSpark);
    }

    protected void Trigger(string name)
    {
        if (animator != null) animator.SetTrigger(name);
        else Log.Once("DecorationBoard.noAnimator:" + Transform.Path, LogLevel.Error, $"{GetType().Name} on {Transform.Path} has no animator for '{name}'");
    }

    protected void RedrawHeart() => NotificationCenter.DefaultCenter.PostNotification(this, HudNotes.UI_Heart_UpdateHeart);

    /// <summary>Halves go to the even neighbour, in single precision as the game computes it.</summary>
    protected static int RoundHalfEven(float x) => (int)MathF.Round(x, MidpointRounding.ToEven);

    /// <summary>
    /// 1 plus the steps whose recorded choice matches what the order expects (entry n of the table is order n,
    /// entry 0 unused); 0 for an order the table does not hold.
    /// </summary>
    protected static int MatchScore(int[][] expected, int order, int[] choices)
    {
        if (order < 1 || order >= expected.Length || expected[order] == null) return 0;
        int score = 1;
        for (int i = 0; i < expected[order].Length && i < choices.Length; i++)
            if (choices[i] == expected[order][i]) score++;
        return score;
    }
}
