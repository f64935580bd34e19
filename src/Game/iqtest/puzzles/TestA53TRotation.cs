using System.Numerics;
using Game.Core;
using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>
/// The turning of a placed point: two taps on it less than 0.5 s apart (real time, so a paused clock does not
/// matter) turn it to the next angle of <see cref="AngelList"/>; at the slot's angle it is in place, reports itself
/// and turns no more. The second tap of a double tap does not start a new one.
/// </summary>
public sealed class TestA53TRotation : Behaviour
{
    public const double DoubleTapSeconds = 0.5;

    /// <summary>The angles, in degrees, that the double taps step through.</summary>
    public float[] AngelList = Array.Empty<float>();
    /// <summary>The slot's turn, as the z part of its rotation.</summary>
    public float TargetAngel;
    public bool Condition2Meeted;
    public int AngelIndex;
    public bool canDoubleClick = true;
    public double t1 = double.NegativeInfinity;
    public double t2;

    protected override void Update()
    {
        if (!canDoubleClick || PointerService.PressedTop(UiPress.Ignored) is not { } hit || hit.GameObject.Name != Name) return;
        t2 = Time.RealtimeSinceStartup;
        Log.Info("点击到了" + Name);
        if (t2 - t1 >= DoubleTapSeconds)
        {
            t1 = t2;
            return;
        }
        Log.Info("双击" + Name);
        if (AngelList == null || AngelList.Length == 0) return;
        if (AngelIndex >= AngelList.Length) AngelIndex = 0;
        Transform.EulerAngles = new Vector3(0, 0, AngelList[AngelIndex]);
        if (CheckMeet())
        {
            Condition2Meeted = true;
            NotificationCenter.DefaultCenter.PostNotification(this, IQNotes.TestA53GameManager_Check, GameObject);
            canDoubleClick = false;
        }
        AngelIndex++;
    }

    /// <summary>Whether the point is at its slot's angle, by the z parts of the two rotations.</summary>
    public bool CheckMeet()
    {
        bool meet = MathF.Abs(Transform.Rotation.Z - TargetAngel) <= 0.000001f;
        Log.Info(meet ? "符合" : "不符合");
        return meet;
    }
}
