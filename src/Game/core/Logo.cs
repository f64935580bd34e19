using Game.Core.Scenes;
using Platform;

namespace Game.Core;

/// <summary>The first scene's behaviour: after <see cref="sleepTime"/> seconds of scaled time it loads <see cref="nextSceneName"/>; with no name the app stays.</summary>
public sealed class Logo : Behaviour
{
    public float sleepTime = 5f;
    public string nextSceneName = "";

    protected override void Start() => Invoke(nameof(LoadScene), sleepTime);

    public void LoadScene()
    {
        if (string.IsNullOrEmpty(nextSceneName)) return;
        SceneLoads.Load(this, nextSceneName);
    }
}
