using System.Collections;
using Platform;

namespace Game.IQTest;

/// <summary>
/// The UI kit's services that the IQ screens use: a scene load after a delay, and the particle burst created as a
/// child of a UI element when an item is ready.
/// </summary>
public static class IQUiKit
{
    /// <summary>The template of the burst shown when an item's cool-down is full.</summary>
    public const string FullFillBurst = "IQ/FullFillBurst";

    /// <summary>
    /// Loads the scene after the delay (scaled seconds). The wait belongs to <paramref name="owner"/>, so it ends
    /// with the owner's scene and never loads over a scene the player has already moved on to.
    /// </summary>
    public static void LoadLevel(Behaviour owner, string scene, float delay)
    {
        if (delay <= 0f || owner == null || !owner.GameObject.ActiveInHierarchy)
        {
            SceneManager.LoadScene(scene);
            return;
        }
        owner.StartCoroutine(LoadAfter(scene, delay));
    }

    static IEnumerator LoadAfter(string scene, float delay)
    {
        yield return new WaitForSeconds(delay);
        SceneManager.LoadScene(scene);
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
}
