using System.Numerics;
using Game.Core;
using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>
/// A piece of the flower board. Dragged onto its group's correct frame, the group's answer piece solves the group
/// and stays there, no longer taking a press (a second drop would count the group twice). Another piece may rest
/// on the one frame it is allowed on, sending the piece that rested there home; on any other frame, or on no
/// frame, a piece glides home. A tap without a move does nothing.
/// </summary>
public sealed class TestA113OptionObject : IQDragItem
{

    public string CorrectFrameName;
    public string CodeNumber;
    public string MatchMethod;
    public bool AmItheAnswer;
    public bool isCollided;
    public Vector3 TargetPos;
    public string frameName;

    /// <summary>The piece solved its group.</summary>
    public bool Matched { get; private set; }

    bool _started;
    string _contact;

    protected override void Start()
    {
        originalPosition = Transform.Position;
        NotificationCenter.DefaultCenter.AddObserver(this, IQNotes.Enter);
        NotificationCenter.DefaultCenter.AddObserver(this, IQNotes.Exit);
        _started = true;
    }

    public void Enter(Notification n) => Contact(n, entering: true);

    public void Exit(Notification n) => Contact(n, entering: false);

    // "frame_piece" from a frame; anything else (another family's "Enter" without a text) is not ours.
    void Contact(Notification n, bool entering)
    {
        if (n?.data is not string text) return;
        var parts = text.Split('_');
        if (parts.Length != 2) return;
        frameName = parts[0];
        if (parts[1] != Name) return;
        if (!entering)
        {
            // Leaving a frame the piece has already moved on from keeps the contact with the new one.
            if (parts[0] != _contact) return;
            _contact = null;
            TargetPos = Vector3.Zero;
            isCollided = false;
            return;
        }
        var frame = GameObject.Find(parts[0]);
        if (frame == null) return;
        _contact = parts[0];
        TargetPos = frame.Transform.Position;
        isCollided = true;
    }

    protected override void Update()
    {
        if (!_started || Matched) return;
        if (Frame() == Step.Held) return;
        if (drag.isMouseDown || whowasclicked != Name) return;
        if (string.IsNullOrEmpty(whowasclicked) || Transform.Position == originalPosition) return;
        if (!isCollided)
        {
            if (!dontTouchMe) { Log.Info(Name); GlideHome(); }
            return;
        }
        Log.Info(Name);
        Transform.Position = new Vector3(TargetPos.X, TargetPos.Y, -1f);
        drag.Forget();
        // Judged by the frame the piece lies on: the last frame heard of may be one it only passed over, or another piece's.
        bool onItsFrame = !string.IsNullOrEmpty(_contact) && _contact == CorrectFrameName;
        if (onItsFrame && AmItheAnswer)
        {
            Matched = true;
            NotificationCenter.DefaultCenter.PostNotification(this, MatchMethod, CodeNumber);
        }
        else if (onItsFrame) Settle();
        else GlideHome();
    }

    // The piece already resting in the frame is found before this one joins it, so this one is never sent home.
    void Settle()
    {
        var frame = GameObject.Find(_contact);
        if (frame == null) return;
        var before = Transform.Parent;
        var resting = frame.GetComponentsInChildren<TestA113OptionObject>(includeInactive: false).FirstOrDefault(p => p != this);
        Transform.SetParent(frame.Transform, worldPositionStays: true);
        if (resting == null) return;
        resting.Transform.SetParent(before, worldPositionStays: true);
        resting.GlideHome();
    }

}
