/*
 * Records a fixed set of notifications in one static list, so tests can check what was posted and
 * in which order. Awake subscribes the behaviour to each name, every handler passes its
 * notification to Write, and Of and Sequence read the list back. The list outlives the component,
 * so SushiKitchen clears it before it loads a scene.
 */
using Game.Core;
using Platform;

namespace Game.Tests.Sushi;

/// <summary>Writes down, in order, what the sushi tools post and what the kitchen around them would answer.</summary>
public class SushiEar : Behaviour
{
    public readonly record struct Post(string Name, object Data, object Sender);

    public static readonly List<Post> Posts = new();

    /// <summary>
    /// Each name here has a handler method below with exactly the same spelling; a new entry needs
    /// both.
    /// </summary>
    static readonly string[] Names =
    {
        "EnterBowl", "EnterContainers", "CreateSecondSushi", "FinishThisStage", "SM_LoadNextStage",
        "UI_GameProgress_UpdateLevel", "ClickTips_ShowTips",
    };

    public static List<Post> Of(string name) => Posts.Where(p => p.Name == name).ToList();

    /// <summary>
    /// With no arguments the filter lets everything through, and repeated posts stay repeated.
    /// </summary>
    public static List<string> Sequence(params string[] only) =>
        Posts.Where(p => only.Length == 0 || only.Contains(p.Name)).Select(p => p.Name).ToList();

    protected override void Awake()
    {
        foreach (var n in Names) NotificationCenter.DefaultCenter.AddObserver(this, n);
    }

    void Write(Notification n) => Posts.Add(new Post(n.name, n.data, n.sender));

    void EnterBowl(Notification n) => Write(n);
    void EnterContainers(Notification n) => Write(n);
    void CreateSecondSushi(Notification n) => Write(n);
    void FinishThisStage(Notification n) => Write(n);
    void SM_LoadNextStage(Notification n) => Write(n);
    void UI_GameProgress_UpdateLevel(Notification n) => Write(n);
    void ClickTips_ShowTips(Notification n) => Write(n);
}
