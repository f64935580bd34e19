/*
 * Checks the three singleton bases through a small service class for each, on a game that runs in
 * a temporary assets folder. A Singleton finds an active instance in the scene or creates one, and
 * ends with its scene. A SingletonMono always uses an object it made itself, which survives scene
 * loads but not a new game. A SingletonNormal is a plain object built once, even under parallel
 * access. Each test gets its own ScratchAssets, and destruction and scene loads are checked after
 * running a frame.
 */
using Game.Core;
using Platform;

namespace Game.Tests.Core;

public sealed class SceneService : Singleton<SceneService> { }

public sealed class RunService : SingletonMono<RunService> { }

public sealed class PlainService : SingletonNormal<PlainService>
{
    /// <summary>
    /// Static, so it counts constructions for the whole process. The expected 1 holds only while no
    /// other test creates a PlainService directly.
    /// </summary>
    public static int Made;
    /// <summary>
    /// The sleep keeps the constructor open for 20 ms, so that threads asking meanwhile would build
    /// a second object if creation were not guarded.
    /// </summary>
    public PlainService() { Interlocked.Increment(ref Made); Thread.Sleep(20); }
}

public class SingletonTests : IDisposable
{
    readonly ScratchAssets _assets = new();
    HeadlessGame Game => _assets.Game;
    public void Dispose() => _assets.Dispose();

    void LoadScene(string name)
    {
        // The active scene is checked after one frame has run, so callers can rely on the change
        // being complete.
        SceneManager.LoadScene(name);
        Game.Frames(1);
        Assert.Equal(name, Game.ActiveScene);
    }

    [Fact]
    public void SingletonFindsTheOnePlacedInTheSceneAndCreatesNothing()
    {
        var placed = new GameObject("Placed").AddComponent<SceneService>();
        int objects = Game.World.Objects.Count;
        Assert.Same(placed, SceneService.Instance);
        Assert.Same(placed, SceneService.Instance);
        Assert.Equal(objects, Game.World.Objects.Count);
    }

    [Fact]
    public void SingletonSkipsAnInactiveOneAndCreatesItsOwnObject()
    {
        var hidden = new GameObject("Hidden");
        // Deactivated before the component is added, so the service is never active and the lookup
        // has to pass over it.
        hidden.SetActive(false);
        hidden.AddComponent<SceneService>();
        var made = SceneService.Instance;
        Assert.Equal("SceneService", made.GameObject.Name);
        Assert.True(made.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void SingletonEndsWithItsSceneAndIsFoundAgainInTheNext()
    {
        var first = SceneService.Instance;
        Assert.True(SceneService.exists);
        LoadScene("B");
        Assert.True(first.IsDestroyed);
        Assert.False(SceneService.exists);
        var second = SceneService.Instance;
        Assert.NotSame(first, second);
        Assert.True(EngineObject.IsAlive(second));
    }

    [Fact]
    public void RemoveInstanceDestroysTheBehaviourAndExistsCannotBeSet()
    {
        var s = SceneService.Instance;
        // The assignment compiles but has no effect: the next line still reads true.
        SceneService.exists = false;
        Assert.True(SceneService.exists);
        SceneService.RemoveInstance();
        Assert.False(SceneService.exists);
        // exists turns false at once, while the destroyed state is checked after a frame. The
        // GameObject itself stays alive.
        Game.Frames(1);
        Assert.True(s.IsDestroyed);
        Assert.False(s.GameObject.IsDestroyed);
    }

    [Fact]
    public void SingletonMonoIsTheSameObjectAcrossScenesAndIsRemadeAfterItWasDestroyed()
    {
        var first = RunService.Instance;
        Assert.Equal("RunService", first.GameObject.Name);
        LoadScene("B");
        Assert.Same(first, RunService.Instance);
        LoadScene("A");
        Assert.Same(first, RunService.Instance);
        EngineObject.Destroy(first.GameObject);
        Game.Frames(1);
        var second = RunService.Instance;
        Assert.NotSame(first, second);
        LoadScene("B");
        Assert.Same(second, RunService.Instance);
    }

    [Fact]
    public void SingletonMonoIgnoresOnePlacedInTheScene()
    {
        var placed = new GameObject("Placed").AddComponent<RunService>();
        Assert.NotSame(placed, RunService.Instance);
    }

    [Fact]
    public void ANewRunDoesNotHandBackThePreviousRunsObject()
    {
        var old = RunService.Instance;
        using var next = new HeadlessGame(assets: _assets.Assets);
        Assert.NotSame(old, RunService.Instance);
        Assert.True(EngineObject.IsAlive(RunService.Instance));
    }

    [Fact]
    public void SingletonNormalIsMadeOnceEvenWhenAskedFromManyThreads()
    {
        var seen = new PlainService[8];
        Parallel.For(0, seen.Length, i => seen[i] = PlainService.Instance);
        Assert.All(seen, s => Assert.Same(seen[0], s));
        Assert.Equal(1, PlainService.Made);
    }
}
