using Game.Core;
using Platform;

namespace Game.Tests.Behaviours;

/// <summary>
/// Ears on the notification bus for the fixture scenes: registers, when it wakes, every name the behaviours under
/// test post in these fixtures and writes down what arrived, with the scaled time and the frame.
/// </summary>
public class Heard : Behaviour
{
    public readonly record struct Post(string Name, object Data, object Sender, float Time, int Frame);

    public static readonly List<Post> Posts = new();

    static readonly string[] Names =
    {
        "Enter", "Leave", "DragTips_ShowTips", "Bowl_AddScallion", "Bowl_AddPepper", "charactorEat_OpenMouth",
        "charactorEat_Eat", "charactorEat_Normal", "Salt_Gone", "GameManagerA11_Next", "Scoop_Landed", "Plate_Gone",
    };

    public static List<Post> Of(string name) => Posts.Where(p => p.Name == name).ToList();

    public static List<string> Sequence() => Posts.Select(p => p.Name).ToList();

    protected override void Awake()
    {
        foreach (var n in Names) NotificationCenter.DefaultCenter.AddObserver(this, n);
    }

    void Write(Notification n) => Posts.Add(new Post(n.name, n.data, n.sender, Platform.Time.TimeSinceStart, Platform.Time.FrameCount));

    void Enter(Notification n) => Write(n);
    void Leave(Notification n) => Write(n);
    void DragTips_ShowTips(Notification n) => Write(n);
    void Bowl_AddScallion(Notification n) => Write(n);
    void Bowl_AddPepper(Notification n) => Write(n);
    void charactorEat_OpenMouth(Notification n) => Write(n);
    void charactorEat_Eat(Notification n) => Write(n);
    void charactorEat_Normal(Notification n) => Write(n);
    void Salt_Gone(Notification n) => Write(n);
    void GameManagerA11_Next(Notification n) => Write(n);
    void Scoop_Landed(Notification n) => Write(n);
    void Plate_Gone(Notification n) => Write(n);
}
