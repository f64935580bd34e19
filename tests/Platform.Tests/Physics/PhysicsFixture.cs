/*
 * Gives a test an empty physics world, short ways to fill it, and a record of the messages its
 * objects receive. The constructor empties the static PhysicsEvents lists before loading the
 * scene; Box and Ball build through Shaped, which puts a recorder on each object, so a test can
 * build, call Steps and read the lists. Because the lists are static, tests that read them must
 * not run side by side.
 */
using System.Numerics;

namespace Platform.Tests.Physics;

/// <summary>A host with an empty scene and helpers to build physics objects in code.</summary>
public sealed class PhysicsFixture : IDisposable
{
    readonly TestWorld _w = new();

    public PhysicsFixture()
    {
        PhysicsEvents.Lines.Clear();
        PhysicsEvents.Collisions.Clear();
        _w.Host.LoadScene();
    }

    public Host Host => _w.Host;
    public World World => _w.Host.World;
    public PhysicsModule Module => World.Module<PhysicsModule>();

    public void Frames(int n) => _w.Frames(n);

    /// <summary>Steps frames until the given number of fixed steps has run.</summary>
    public void Steps(int n)
    {
        int target = Module.StepCount + n;
        // A frame need not contain a fixed step, so frames are counted against StepCount. The
        // guard ends the loop after n * 4 + 4 frames, 24 for Steps(5), so stopped time cannot hang
        // a test; it then returns without an error.
        for (int guard = 0; Module.StepCount < target && guard < n * 4 + 4; guard++) _w.Host.Step();
    }

    public GameObject Make(string name, Vector3 position, params Type[] components)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        foreach (var t in components) go.AddComponent(t);
        return go;
    }

    public GameObject Box(string name, Vector3 position, Vector2 size, RigidbodyType2D? body = null, bool trigger = false)
        => Shaped<BoxCollider2D>(name, position, c => c.Size = size, body, trigger);

    public GameObject Ball(string name, Vector3 position, float radius, RigidbodyType2D? body = RigidbodyType2D.Dynamic, bool trigger = false)
        => Shaped<CircleCollider2D>(name, position, c => c.Radius = radius, body, trigger);

    GameObject Shaped<T>(string name, Vector3 position, Action<T> shape, RigidbodyType2D? body, bool trigger) where T : Collider2D
    {
        var go = Make(name, position);
        var c = go.AddComponent<T>();
        shape(c);
        c.IsTrigger = trigger;
        // A null body leaves a bare collider, which acts as fixed ground or joins the body of a
        // later parent.
        if (body.HasValue) go.AddComponent<Rigidbody2D>().BodyType = body.Value;
        go.AddComponent<PhysicsEvents>();
        return go;
    }

    public void Dispose()
    {
        // The time scale is static and would otherwise carry over into the next test.
        Time.TimeScale = 1f;
        _w.Dispose();
    }
}

/// <summary>Writes every physics message its object receives into one shared list, "Receiver.Message(Other)".</summary>
public class PhysicsEvents : Behaviour
{
    public static readonly List<string> Lines = new();
    public static readonly List<Collision2D> Collisions = new();

    public static int Count(string line) => Lines.Count(l => l == line);

    void OnTriggerEnter2D(Collider2D other) => Lines.Add($"{Name}.TriggerEnter({other.Name})");
    void OnTriggerStay2D(Collider2D other) => Lines.Add($"{Name}.TriggerStay({other.Name})");
    void OnTriggerExit2D(Collider2D other) => Lines.Add($"{Name}.TriggerExit({other.Name})");

    void OnCollisionEnter2D(Collision2D c)
    {
        Collisions.Add(c);
        Lines.Add($"{Name}.CollisionEnter({c.Collider.Name})");
    }

    void OnCollisionExit2D(Collision2D c) => Lines.Add($"{Name}.CollisionExit({c.Collider.Name})");
}
