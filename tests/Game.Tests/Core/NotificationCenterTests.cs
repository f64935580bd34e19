/*
 * Checks that NotificationCenter delivers by method name: an observer registers under a name, and
 * a post calls the method of that name. Make builds a labelled Listener on its own game object and
 * registers it; the Listener writes its label to the shared Order list, which the tests compare. A
 * new HeadlessGame serves each test, while the static Order and Log are cleared by hand.
 */
using Game.Core;
using Platform;

namespace Game.Tests.Core;

public class Listener : Behaviour
{
    public static readonly List<string> Order = new();
    public string Label = "";
    /// <summary>
    /// Runs inside the delivery, after the label is written, so a test can register or post again
    /// in the middle of a post.
    /// </summary>
    public Action OnPing;
    public void Ping(Notification n) { Order.Add(Label); OnPing?.Invoke(); }
    public void Enter() => Order.Add(Label + ".Enter");
    /// <summary>
    /// Takes no Notification, unlike Ping, so both method shapes are exercised.
    /// </summary>
    public void Bare() => Order.Add(Label + ".Bare");
}

public class NotificationCenterTests : IDisposable
{
    readonly HeadlessGame _game = new();
    public NotificationCenterTests() { Listener.Order.Clear(); Log.Clear(); }
    public void Dispose() => _game.Dispose();

    static Listener Make(string label, params string[] names)
    {
        var l = new GameObject(label).AddComponent<Listener>();
        l.Label = label;
        foreach (var n in names) NotificationCenter.DefaultCenter.AddObserver(l, n);
        return l;
    }

    static NotificationCenter C => NotificationCenter.DefaultCenter;

    [Fact]
    public void ObserversAreCalledInRegistrationOrderOncePerRegistration()
    {
        var a = Make("A", "Ping");
        Make("B", "Ping");
        Make("C", "Ping");
        C.AddObserver(a, "Ping");
        // A is registered twice for the same name, yet three calls are expected and not four.
        C.PostNotification(a, "Ping", 3);
        Assert.Equal(new[] { "A", "B", "C" }, Listener.Order);
    }

    [Theory]
    [InlineData("", "Null name sent to PostNotification.")]
    [InlineData(null, "Null name sent to PostNotification.")]
    [InlineData("Nobody", "Notify list not found in PostNotification.")]
    public void BadPostsAreLoggedAndDeliverNothing(string name, string line)
    {
        // With an observer present, an empty Order proves that the bad post reached nobody, not
        // that nobody was there.
        Make("A", "Ping");
        C.PostNotification(null, name);
        Assert.Equal(1, Log.Count(line));
        Assert.Empty(Listener.Order);
    }

    [Fact]
    public void RegisteringAnEmptyNameIsLogged()
    {
        C.AddObserver(Make("A"), "");
        Assert.True(Log.Contains("Null name specified for notification in AddObserver."));
        C.PostNotification(null, "");
        Assert.True(Log.Contains("Null name sent to PostNotification."));
    }

    [Fact]
    public void DestroyedObserversAreSkippedAndPurged_ObjectsWithoutTheMethodAreSkipped()
    {
        var a = Make("A", "Ping");
        var b = Make("B", "Ping");
        var plain = new GameObject("Plain").AddComponent<Game.Tests.Support.Empty>();
        C.AddObserver(plain, "Ping");
        Make("C", "Ping");
        EngineObject.Destroy(b.GameObject);
        // Lets a frame pass so that B is gone before the post.
        _game.Frames(1);
        C.PostNotification(a, "Ping");
        Assert.Equal(new[] { "A", "C" }, Listener.Order);
        // Four were registered: B's entry is purged, while the plain object lacks a Ping method
        // but keeps its entry, leaving three.
        Assert.Equal(3, C.ObserverCount("Ping"));
    }

    [Fact]
    public void ARegistrationDuringDeliveryWaitsForTheNextPost_NestedPostsFinishFirst()
    {
        var a = Make("A", "Ping");
        var late = new GameObject("Late").AddComponent<Listener>();
        late.Label = "Late";
        // Both happen while Ping is still being delivered. B therefore hears Bare before its own
        // Ping, and Late is left out of this round.
        a.OnPing = () => { C.AddObserver(late, "Ping"); C.PostNotification(a, "Bare"); };
        var b = Make("B", "Ping", "Bare");
        C.PostNotification(a, "Ping");
        Assert.Equal(new[] { "A", "B.Bare", "B" }, Listener.Order);
        Listener.Order.Clear();
        // Without this the second post would register Late and post Bare again, and the order
        // would no longer show just the registrations.
        a.OnPing = null;
        C.PostNotification(a, "Ping");
        Assert.Equal(new[] { "A", "B", "Late" }, Listener.Order);
    }

    [Fact]
    public void TwoRegisteredBehavioursOnOneObjectRunEveryMatchingMethodOncePerRegistration()
    {
        var go = new GameObject("Two");
        var x = go.AddComponent<Listener>(); x.Label = "X";
        var y = go.AddComponent<Listener>(); y.Label = "Y";
        C.AddObserver(x, "Enter");
        C.AddObserver(y, "Enter");
        C.PostNotification(x, "Enter");
        // A post reaches every matching behaviour on the observer's game object, so two
        // registrations times two behaviours give four calls.
        Assert.Equal(new[] { "X.Enter", "Y.Enter", "X.Enter", "Y.Enter" }, Listener.Order);
    }

    [Fact]
    public void RemovingTheLastObserverDropsTheName()
    {
        var a = Make("A", "Ping");
        C.RemoveObserver(a, "Ping");
        // The name itself is gone, so this post logs a missing list instead of finding an empty
        // one.
        C.PostNotification(a, "Ping");
        Assert.True(Log.Contains("Notify list not found in PostNotification."));
    }

    [Fact]
    public void TheCentreSurvivesSceneLoadsWithItsRegistrations()
    {
        var first = C;
        var keep = Make("Keep", "Ping");
        // Only the listener needs this here; the centre has to outlive the scene load without help
        // from the test.
        EngineObject.DontDestroyOnLoad(keep.GameObject);
        SceneManager.LoadScene(SceneManager.GetActiveScene().Name);
        _game.Frames(2);
        Assert.Same(first, C);
        C.PostNotification(null, "Ping");
        Assert.Equal(new[] { "Keep" }, Listener.Order);
    }
}
