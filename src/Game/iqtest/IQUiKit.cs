using System.Collections;
using Game.Core.Audio;
using Game.Core.Scenes;
using Platform;

namespace Game.IQTest;

/// <summary>
/// The UI kit's services that the IQ screens use: its one-shot click, back, refusal and pause sounds, a scene load
/// after a delay, the particle bursts created as children of a UI element, and particles kept across a load.
/// </summary>
public static class IQUiKit
{
    /// <summary>The one-shot sounds, by catalog name.</summary>
    public const string ClickClip = "IQ/Click";
    public const string RefuseClip = "IQ/Refuse";
    public const string BackClip = "IQ/Back";
    public const string PauseClip = "IQ/Pause";

    /// <summary>The template of the burst shown when an item's cool-down is full.</summary>
    public const string FullFillBurst = "IQ/FullFillBurst";

    /// <summary>The bursts on a pressed button and on an item being used.</summary>
    public const string ButtonBurst = "IQ/ButtonBurst";
    public const string UseItemBurst = "IQ/UseItemBurst";

    /// <summary>
    /// Loads the scene after the delay (scaled seconds). The wait belongs to <paramref name="owner"/>, so it ends
    /// with the owner's scene and never loads over a scene the player has already moved on to.
    /// </summary>
    public static void LoadLevel(Behaviour owner, string scene, float delay)
    {
        if (delay <= 0f || owner == null || !owner.GameObject.ActiveInHierarchy)
        {
            SceneLoads.Load(owner, scene);
            return;
        }
        owner.StartCoroutine(LoadAfter(scene, delay));
    }

    static IEnumerator LoadAfter(string scene, float delay)
    {
        yield return new WaitForSeconds(delay);
        SceneLoads.Load(null, scene);
    }

    public static void PlayClick() => OneShot(ClickClip);

    public static void PlayRefuse() => OneShot(RefuseClip);

    public static void PlayBack() => OneShot(BackClip);

    public static void PlayPause() => OneShot(PauseClip);

    static AudioSource _oneShots;

    // One-shots play over whatever the sound player's channels play, and fall silent with its effects.
    static void OneShot(string name)
    {
        if (!SoundManager.instance.EffectEnable) return;
        var clip = Resources.Load<AudioClip>(name);
        if (clip == null) { Log.Once("iqclip:" + name, LogLevel.Warning, $"clip '{name}' is not in the catalog; the sound is left out"); return; }
        if (!EngineObject.IsAlive(_oneShots))
        {
            var go = new GameObject("UI Kit Sounds");
            EngineObject.DontDestroyOnLoad(go);
            _oneShots = go.AddComponent<AudioSource>();
            _oneShots.PlayOnAwake = false;
        }
        _oneShots.PlayOneShot(clip);
    }

    /// <summary>Creates a burst template as a child of a UI element; it removes itself when it has played.</summary>
    public static GameObject Burst(Transform on, string template = FullFillBurst)
    {
        if (on == null) return null;
        var t = Resources.Load<GameObject>(template);
        if (t == null)
        {
            Log.Once("iqburst:" + template, LogLevel.Warning, $"burst template '{template}' is missing; no burst shown");
            return null;
        }
        return EngineObject.Instantiate(t, on);
    }

    static Transform _kept;

    /// <summary>
    /// Lets the particles in flight under <paramref name="particles"/> play on over the next scene: the object moves,
    /// where it is on the screen, onto a canvas that outlives the load and goes with it three seconds later.
    /// </summary>
    public static void KeepAcrossLoad(GameObject particles)
    {
        if (particles == null) return;
        if (!EngineObject.IsAlive(_kept))
        {
            var go = new GameObject("UI Kit Kept Particles");
            EngineObject.DontDestroyOnLoad(go);
            go.AddComponent<Canvas>().SortingOrder = 300;
            go.AddComponent<CanvasScaler>();
            _kept = go.Transform;
        }
        particles.Transform.SetParent(_kept, worldPositionStays: true);
        EngineObject.Destroy(particles, 3f);
    }
}
