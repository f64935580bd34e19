using Game.Core;
using Platform;

namespace Game.Tests.Grill;

/// <summary>
/// Ears on the notification bus for the grill-kitchen tests: registers, when it wakes, the names the painting tools,
/// the oven and the wrap post for others, and writes down what arrived, with the scaled time and the frame.
/// </summary>
public class GrillEar : Behaviour
{
    public readonly record struct Post(string Name, object Data, float Time, int Frame);

    public static readonly List<Post> Posts = new();

    static readonly string[] Names =
    {
        "KaoYaStageManager_Next", "WrapperStatic_EnableSause", "DecorationBoard_UpdateStep", "ClickTips_ShowTips",
        "UI_Heart_UpdateHeart", "Brush_Enter", "Brush_Leave", "Done", "StoveManager_Next", "CountDownLitter_CountDown", "WrapManager_SecondStep", "WrapManager_ThirdStep", "WrapManager_WrapFinish", "TomatoCut_Cut",
    };

    public static List<Post> Of(string name) => Posts.Where(p => p.Name == name).ToList();

    protected override void Awake()
    {
        foreach (var n in Names) NotificationCenter.DefaultCenter.AddObserver(this, n);
    }

    void Write(Notification n) => Posts.Add(new Post(n.name, n.data, Platform.Time.TimeSinceStart, Platform.Time.FrameCount));

    void KaoYaStageManager_Next(Notification n) => Write(n);
    void WrapperStatic_EnableSause(Notification n) => Write(n);
    void DecorationBoard_UpdateStep(Notification n) => Write(n);
    void ClickTips_ShowTips(Notification n) => Write(n);
    void UI_Heart_UpdateHeart(Notification n) => Write(n);
    void Brush_Enter(Notification n) => Write(n);
    void Brush_Leave(Notification n) => Write(n);
    void Done(Notification n) => Write(n);
    void StoveManager_Next(Notification n) => Write(n);
    void CountDownLitter_CountDown(Notification n) => Write(n);
    void WrapManager_SecondStep(Notification n) => Write(n);
    void WrapManager_ThirdStep(Notification n) => Write(n);
    void WrapManager_WrapFinish(Notification n) => Write(n);
    void TomatoCut_Cut(Notification n) => Write(n);
}
