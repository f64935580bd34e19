using Platform;

namespace Game.Core.Scenes;

/// <summary>Changes scene through the loading screen "SceneLoading", which then loads <see cref="SceneName"/> behind its animation.</summary>
public sealed class SceneMgr : SingletonNormal<SceneMgr>
{
    public string SceneName;

    public void LoadNextScene(string sceneName)
    {
        SceneName = sceneName;
        SceneLoads.Load(null, SceneNames.SceneLoading);
        // Delayed actions belong to the scene being left; none may fire into the next one.
        SingletonMono<WaitToDoSomething>.Instance.StopAllCoroutines();
        Time.FixedDeltaTime = 0.02f;
    }
}
