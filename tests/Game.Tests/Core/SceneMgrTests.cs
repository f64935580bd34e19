/*
 * Exercises the change of scene that goes through a loading screen: LoadNextScene stores the
 * wanted name in SceneMgr and opens SceneLoading, which loads that scene in the background and
 * lets it in after a minimum number of frames. The tests count frames, because that wait is
 * measured in frames and not in seconds. SceneName sits in a singleton, so it is cleared before
 * and after each test.
 */
using Game.Core.Scenes;
using Game.Core;
using Platform;

namespace Game.Tests.Core;

public class SceneMgrTests : IDisposable
{
    readonly HeadlessGame _game = new("Home");
    readonly List<(string Scene, int Frame)> _loads = new();

    public SceneMgrTests()
    {
        Log.Clear();
        SceneMgr.Instance.SceneName = null;
        SceneManager.SceneLoaded += name => _loads.Add((name, Time.FrameCount));
    }

    public void Dispose()
    {
        SceneMgr.Instance.SceneName = null;
        _game.Dispose();
    }

    /// <summary>
    /// Both actions, due at 0.5 and 3 seconds, fall inside the four seconds waited, so a count of 0
    /// shows they were cancelled. The service itself has to survive the change and take new work,
    /// which the last action proves.
    /// </summary>
    [Fact]
    public void LoadNextSceneCancelsPendingDelayedActionsAndResetsThePhysicsStep()
    {
        int runs = 0;
        var service = SingletonMono<WaitToDoSomething>.Instance;
        service.WaitForTimeToDo(0.5f, () => runs++);
        service.WaitForTimeToDo(3f, () => runs++);
        Time.FixedDeltaTime = 0.05f;

        SingletonNormal<SceneMgr>.Instance.LoadNextScene("Smoke");
        Assert.Equal(0.02f, Time.FixedDeltaTime);
        Assert.Equal("Smoke", SceneMgr.Instance.SceneName);
        _game.Seconds(4);

        Assert.Equal(0, runs);
        Assert.Same(service, SingletonMono<WaitToDoSomething>.Instance);
        service.WaitForTimeToDo(0.1f, () => runs++);
        _game.Seconds(0.2f);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void TheLoadingScreenShowsAtLeastAHundredFramesAfterTheLoadIsReady()
    {
        SceneMgr.Instance.LoadNextScene("Smoke");
        _game.Frames(1);
        Assert.Equal("SceneLoading", _game.ActiveScene);
        var bone = _game.Find("Bone");
        Assert.True(bone.ActiveSelf);
        Assert.Contains("core/jump_bun", _game.Draw().SpriteNames);

        Assert.True(_game.StepUntil(() => _game.ActiveScene == "Smoke", 400));
        Assert.Equal(new[] { "SceneLoading", "Smoke" }, _loads.Select(l => l.Scene));
        // The background load reaches 0.9 on its third frame; that frame and the 99 after it are counted,
        // and the scene comes in on the next.
        Assert.Equal(3 + 100, _loads[1].Frame - _loads[0].Frame);
    }

    /// <summary>
    /// Sampling the height after each of 60 frames shows that the animation really moves the
    /// object: it must swing by more than 0.5 and come down to about 0.6.
    /// </summary>
    [Fact]
    public void TheBoneJumpsWhileTheSceneLoads()
    {
        SceneMgr.Instance.LoadNextScene("Smoke");
        _game.Frames(1);
        var bone = _game.Find("Bone");
        var skeleton = bone.GetComponent<SkeletonAnimation>();
        Assert.Equal("Jump", skeleton.AnimationName);
        Assert.True(skeleton.IsPlaying);
        var heights = new List<float>();
        for (int i = 0; i < 60; i++) { _game.Frames(1); heights.Add(bone.Transform.Position.Y); }
        Assert.True(heights.Max() - heights.Min() > 0.5f);
        Assert.InRange(heights.Min(), 0.59f, 0.61f);
        Assert.False(Log.Contains("no animation 'Jump'"));
    }

    /// <summary>
    /// Counted from the frame that opened SceneLoading, the bone is still shown after 101 more
    /// frames and hidden after 102. The new scene arrives at 103, so the bone goes one frame before
    /// the change.
    /// </summary>
    [Fact]
    public void TheLoadingScreenHidesItsBoneWhenItLetsTheSceneIn()
    {
        SceneMgr.Instance.LoadNextScene("Smoke");
        _game.Frames(1);
        var bone = _game.Find("Bone");
        _game.Frames(101);
        Assert.True(bone.ActiveSelf);
        _game.Frames(1);
        Assert.False(bone.ActiveSelf);
        Assert.Equal("SceneLoading", _game.ActiveScene);
    }

    /// <summary>
    /// Sets the name directly and opens the loading screen without LoadNextScene, which allows null
    /// and empty names. 400 frames are far more than the 103 a good load takes, so staying means
    /// the load never came.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("NoSuchScene")]
    public void WithoutALoadableSceneNameTheLoadingScreenStays(string name)
    {
        SceneMgr.Instance.SceneName = name;
        SceneManager.LoadScene("SceneLoading");
        _game.Frames(400);
        Assert.Equal("SceneLoading", _game.ActiveScene);
        Assert.True(_game.Find("Bone").ActiveSelf);
    }
}
