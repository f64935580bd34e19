using Game.Core.Audio;
using Game.Core.Motion;
using Game.Core;
using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>
/// The OK button under the answer board: right when every candidate is marked exactly when it was in the picture.
/// Right shows the answer picture one object after another and solves the puzzle; wrong says so and shakes the
/// camera, and the marks stay for another try.
/// </summary>
public sealed class ButtonOk : Behaviour
{
    public GameObject AnswerBoard;
    /// <summary>The boards' animator ("MoveToTwo" brings the answer picture).</summary>
    public GameObject Board;
    public AudioClip[] ClipRightVocice = Array.Empty<AudioClip>();
    public AudioClip[] ClipWrongVocice = Array.Empty<AudioClip>();
    public GameObject CameraMain;
    readonly PointerDrag drag = new(UiPress.Ignored);

    protected override void Update()
    {
        if (drag.Step(this) != PointerDrag.Phase.Released) return;
        if (IsRight(AnswerBoard == null ? Array.Empty<AnswerObject>() : AnswerBoard.GetComponentsInChildren<AnswerObject>(includeInactive: true)))
        {
            PlayAny(ClipRightVocice);
            NotificationCenter.DefaultCenter.PostNotification(this, IQNotes.ShowOneByOne_StartShow);
            UiSet.Trigger(Board, GameMangerA11.MoveToTwo, Name);
            var manager = FindObjectOfType<GameMangerA11>();
            if (manager != null) manager.Solved();
            else Log.Once("ButtonOk.manager", LogLevel.Error, $"{Name}: the scene has no GameMangerA11 to solve");
            Log.Info("回答正确");
        }
        else
        {
            PlayAny(ClipWrongVocice);
            var shake = CameraMain == null ? null : CameraMain.GetComponent<ShakeCamera>();
            if (shake != null) shake.StartShake(0.1f, 0.2f);
            Log.Info("回答错误");
        }
    }

    /// <summary>Every candidate chosen exactly when it is an answer (a board without answers is right with nothing chosen).</summary>
    public static bool IsRight(IEnumerable<AnswerObject> candidates) => candidates.All(c => c.Choosen == c.IsAnswer);

    static void PlayAny(AudioClip[] clips)
    {
        if (clips == null || clips.Length == 0) return;
        SoundManager.instance.PlayChannel2(clips[Rng.Range(0, clips.Length)]);
    }
}
