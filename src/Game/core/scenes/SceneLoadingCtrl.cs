using System.Collections;
using Platform;

namespace Game.Core.Scenes;

/// <summary>
/// The loading screen "SceneLoading": loads <see cref="SceneMgr.SceneName"/> in the background behind the jumping
/// <see cref="_bone"/>, and lets it in only after 100 more frames once the load reached 0.9, so even an instant load
/// shows the screen for a moment. With no scene name the screen stays.
/// </summary>
public sealed class SceneLoadingCtrl : Behaviour
{
    const int FramesAfterLoaded = 100;

    public GameObject _bone;

    AsyncOperation _async;
    int _curProgress = 0;
    bool _activationAllowed;

    protected override void Start()
    {
        if (_bone) _bone.SetActive(true);
        StartCoroutine(LoadSequence());
    }

    IEnumerator LoadSequence()
    {
        Transform.SetAsLastSibling();
        string sceneName = SceneMgr.Instance.SceneName;
        if (string.IsNullOrEmpty(sceneName)) yield break;
        _async = SceneManager.LoadSceneAsync(sceneName);
        _async.AllowSceneActivation = false;
        PlayBoneAnimation("Jump");
    }

    protected override void Update()
    {
        if (_async == null || _activationAllowed || _async.Progress < 0.9f) return;
        _curProgress++;
        if (_curProgress < FramesAfterLoaded) return;
        _activationAllowed = true;
        _async.AllowSceneActivation = true;
        if (_bone) _bone.SetActive(false);
    }

    void PlayBoneAnimation(string animationName)
    {
        var skeleton = _bone ? _bone.GetComponent<SkeletonAnimation>() : null;
        if (skeleton == null)
        {
            Log.Once("SceneLoadingCtrl.bone", LogLevel.Warning,
                $"SceneLoadingCtrl: {(_bone ? _bone.Name : "no bone object")} has no skeletal animation to play \"{animationName}\"");
            return;
        }
        // As often as the animation itself says: the loading hop repeats until the screen goes.
        skeleton.Play(animationName);
    }
}
