using System.Collections;
using Game.Core;
using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>
/// The flower frames: three stages shown one after another on a board, with two groups of frames in the first and
/// three in the others; each group has one correct frame. A group is solved when its answer piece lands on that
/// frame (the group's other frames go); a solved stage moves the board on to the next, and the third wins the
/// puzzle a second after its last group. The count of a new stage starts at 0 before the stage shows, so no match
/// made during the change is lost, and the stage before is hidden as the new one shows.
/// </summary>
public sealed class GameManagerA113 : PuzzleManager
{
    public const float OpeningSeconds = 1.5f;

    public int StageIndex = 1;
    public GameObject Stage1;
    public GameObject Stage2;
    public GameObject Stage3;
    public Color Stage2Color = Color.Hex("#E8F5E9");
    public Color Stage3Color = Color.Hex("#FFF8E1");
    public GameObject AnswerTips;
    public GameObject TwoCircleBG;
    public string CorrectAnswerFrameS1A = "TestA131FlowerS1A2";
    public string CorrectAnswerFrameS1B = "TestA131HeartS1B3";
    public GameObject[] S1As = Array.Empty<GameObject>();
    public GameObject[] S1Bs = Array.Empty<GameObject>();
    public string CorrectAnswerFrameS2A = "TestA131FlowerS2A2";
    public string CorrectAnswerFrameS2B = "TestA131FlowerS2B1";
    public string CorrectAnswerFrameS2C = "TestA131FlowerS2C3";
    public GameObject[] S2As = Array.Empty<GameObject>();
    public GameObject[] S2Bs = Array.Empty<GameObject>();
    public GameObject[] S2Cs = Array.Empty<GameObject>();
    public string CorrectAnswerFrameS3A = "TestA131FlowerS3A2";
    public string CorrectAnswerFrameS3B = "TestA131FlowerS3B3";
    public string CorrectAnswerFrameS3C = "TestA131FlowerS3C3";
    public GameObject[] S3As = Array.Empty<GameObject>();
    public GameObject[] S3Bs = Array.Empty<GameObject>();
    public GameObject[] S3Cs = Array.Empty<GameObject>();
    public int StageCorrectCount;
    public GameObject GoBoard;
    public Camera MainCamera;

    protected override void Start()
    {
        NotificationCenter.DefaultCenter.AddObserver(this, IQNotes.GameManagerA113_S1Match);
        NotificationCenter.DefaultCenter.AddObserver(this, IQNotes.GameManagerA113_S2Match);
        NotificationCenter.DefaultCenter.AddObserver(this, IQNotes.GameManagerA113_S3Match);
        StartCoroutine(Opening());
    }

    IEnumerator Opening()
    {
        foreach (var s in Stages) UiSet.Active(s, false);
        yield return new WaitForSeconds(OpeningSeconds);
        UiSet.Active(Stage1, true);
    }

    GameObject[] Stages => new[] { Stage1, Stage2, Stage3 };

    public void GameManagerA113_S1Match(Notification n) => Match(1, n);
    public void GameManagerA113_S2Match(Notification n) => Match(2, n);
    public void GameManagerA113_S3Match(Notification n) => Match(3, n);

    /// <summary>The groups of a stage in order (A, B, C): their frames and the name of the correct one.</summary>
    (GameObject[] Frames, string Correct)[] Groups(int stage) => stage switch
    {
        1 => new[] { (S1As, CorrectAnswerFrameS1A), (S1Bs, CorrectAnswerFrameS1B) },
        2 => new[] { (S2As, CorrectAnswerFrameS2A), (S2Bs, CorrectAnswerFrameS2B), (S2Cs, CorrectAnswerFrameS2C) },
        _ => new[] { (S3As, CorrectAnswerFrameS3A), (S3Bs, CorrectAnswerFrameS3B), (S3Cs, CorrectAnswerFrameS3C) },
    };

    void Match(int stage, Notification n)
    {
        var groups = Groups(stage);
        int group = n?.data is string code && code.Length == 1 ? code[0] - 'A' : -1;
        if (group < 0 || group >= groups.Length) return;
        foreach (var frame in groups[group].Frames)
            if (EngineObject.IsAlive(frame) && frame.Name != groups[group].Correct) Destroy(frame);
        StageCorrectCount++;
        if (stage == 2) Log.Info("StageCorrectCount " + StageCorrectCount);
        if (StageCorrectCount != groups.Length) return;
        if (stage < 3) StartCoroutine(ToStage(stage + 1));
        else StartCoroutine(WinSoon());
    }

    IEnumerator ToStage(int next)
    {
        yield return new WaitForSeconds(1f);
        UiSet.Trigger(GoBoard, next == 2 ? "MoveToStage2" : "MoveToStage3", nameof(GameManagerA113));
        if (MainCamera != null) MainCamera.BackgroundColor = next == 2 ? Stage2Color : Stage3Color;
        StageCorrectCount = 0;
        // the stage before goes as the new one shows, so its pieces are never drawn over the new frames
        UiSet.Active(Stages[next - 2], false);
        UiSet.Active(Stages[next - 1], true);
        yield return new WaitForSeconds(1f);
        Log.Info("触发下一关");
    }

    IEnumerator WinSoon()
    {
        yield return new WaitForSeconds(1f);
        Win();
    }

    protected override void ShowTheAnswer()
    {
        UiSet.Active(AnswerTips, true);
        UiSet.Active(TwoCircleBG, false);
    }
}
