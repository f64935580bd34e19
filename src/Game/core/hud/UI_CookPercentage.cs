using Platform;

namespace Game.Core.Hud;

/// <summary>
/// The pan cook gauge of the steak kitchen: three timed steps, each opened when its spatula comes to the steak on the
/// fire ("UI_CookPercentage_StartStep") or by the spatula's first stroke, whichever is first, so a steak left on the
/// fire still cooks through and browns step by step. The bar shows the strokes against the step's target and one of
/// three marks lights: too many, too few, or just right.
/// A step's clock ends it: the spatula goes, the pan moves on, and the step is scored (3 right, 2 too few, 1 too
/// many); the stove knob's turn sums the steps into the second piece's score.
/// </summary>
public class UI_CookPercentage : Behaviour
{
    const float Under = 0.4f;
    const float Over = 0.84f;
    static readonly string[] StepNames = { null, HudNotes.CookManger_Step5, HudNotes.CookManger_Step7, HudNotes.CookManger_Step9 };

    public float[] Seconds;
    public float[] CooksTimes;
    public GameObject TimeBarMask;
    public GameObject GoStar1;
    public GameObject GoStar2;
    public GameObject GoStar3;
    public Sprite[] SpritesStar1;
    public Sprite[] SpritesStar2;
    public Sprite[] SpritesStar3;

    public int CurrentCookStep = 1;
    public float CurrentSecondPassed;
    public int CurrentCookTimes;
    public bool pause = true;
    public int[] StepsScores = new int[4];

    protected override void Awake()
    {
        NotificationCenter.DefaultCenter.AddObserver(this, HudNotes.UI_CookPercentage_UpdateCook);
        NotificationCenter.DefaultCenter.AddObserver(this, HudNotes.UI_CookPercentage_UpdateScore);
        NotificationCenter.DefaultCenter.AddObserver(this, HudNotes.UI_CookPercentage_StartStep);
    }

    protected override void Update()
    {
        if (pause) return;
        CurrentSecondPassed += Time.DeltaTime;
        if (CurrentSecondPassed > Seconds[CurrentCookStep]) EndStep();
    }

    void UI_CookPercentage_UpdateCook()
    {
        if (!HasStep(CurrentCookStep))
        {
            Log.Warning($"UI_CookPercentage: a spatula stroke after the last pan step ({CurrentCookStep - 1}) changes nothing");
            return;
        }
        StartStep();
        CurrentCookTimes++;
        float x = Ratio(CurrentCookStep);
        int lit = x > Over ? 1 : x < Under ? 2 : 3;
        Mark(GoStar1, SpritesStar1, lit == 1);
        Mark(GoStar2, SpritesStar2, lit == 2);
        Mark(GoStar3, SpritesStar3, lit == 3);
        TimeBarMask.GetComponent<Image>().FillAmount = x;
    }

    void UI_CookPercentage_StartStep()
    {
        if (HasStep(CurrentCookStep)) StartStep();
    }

    /// <summary>Shows the gauge and runs the step's clock, once a step.</summary>
    void StartStep()
    {
        if (HudCanvas.IsShownBelow(this)) return;
        HudCanvas.SwitchBelow(this, true);
        pause = false;
        TimeBarMask.GetComponent<Image>().FillAmount = 0f;
    }

    void UI_CookPercentage_UpdateScore()
    {
        int s = 0;
        foreach (int score in StepsScores) s += score;
        GameData2.Piece2Score = s > 6 ? 5 : s == 6 ? 4 : s == 5 ? 3 : s == 4 ? 2 : 1;
        NotificationCenter.DefaultCenter.PostNotification(this, HudNotes.UI_Heart_UpdateHeart);
    }

    void EndStep()
    {
        pause = true;
        var spatula = GameObject.Find("PancakeTuner");
        if (spatula != null) Destroy(spatula);
        HudCanvas.SwitchBelow(this, false);
        var center = NotificationCenter.DefaultCenter;
        if (CurrentCookStep < StepNames.Length) center.PostNotification(this, StepNames[CurrentCookStep]);
        center.PostNotification(this, HudNotes.CookingFood_ChangeSprite);
        CalculateScore(CurrentCookStep);
        CurrentCookStep++;
        CurrentSecondPassed = 0f;
        CurrentCookTimes = 0;
    }

    void CalculateScore(int step)
    {
        Log.Info("CalculateScore()");
        float x = Ratio(step);
        StepsScores[step] = x > Over ? 1 : x < Under ? 2 : 3;
    }

    float Ratio(int step) => CurrentCookTimes / CooksTimes[step];

    bool HasStep(int step) => step >= 1 && step < StepsScores.Length && step < Seconds.Length && step < CooksTimes.Length;

    static void Mark(GameObject mark, Sprite[] sprites, bool lit) => mark.GetComponent<Image>().Sprite = sprites[lit ? 2 : 1];
}
