using System.Collections;
using Platform;

namespace Game.Core.Scenes;

/// <summary>
/// The one way the game changes scene (names in <see cref="SceneNames"/>). A load can be refused (the game lacks the
/// scene, its file is broken, another load was asked for first in the frame); the engine then says so in the log and
/// the asking scene stays, and a behaviour that had stopped taking input until the load must take it again, or the
/// child is stuck: it passes what to do then.
/// </summary>
public static class SceneLoads
{
    /// <summary>
    /// Asks for the scene; when the load is refused, <paramref name="refused"/> (if any) runs in the asking scene: at
    /// once, or when the load is performed while <paramref name="owner"/> is still active. A load that happens ends
    /// the owner with its scene, so nothing more is called.
    /// </summary>
    public static void Load(Behaviour owner, string scene, Action refused = null)
    {
        var request = SceneManager.RequestLoad(scene);
        if (request.Refused) { refused?.Invoke(); return; }
        if (refused == null || owner == null || !owner.GameObject.ActiveInHierarchy) return;
        owner.StartCoroutine(WaitFor(request, refused));
    }

    /// <summary>
    /// Asks for the next scene of a road; when it does not open, says so once and takes the child back to the
    /// street, so that no screen is left without a way on.
    /// </summary>
    public static void LoadOrBackToStreet(Behaviour owner, string scene) => Load(owner, scene, () => BackToStreet(scene));

    static void BackToStreet(string scene)
    {
        string from = SceneManager.GetActiveScene().Name;
        string why = Exists(scene) ? "could not be opened" : "is not built yet";
        Log.Once($"back-to-street:{from}>{scene}", LogLevel.Warning, $"{from}: the kitchen '{scene}' {why}; back to the street");
        if (from != SceneNames.Home) SceneManager.RequestLoad(SceneNames.Home);
    }

    /// <summary>Whether the scene list holds the scene (a scene not built yet is not in it).</summary>
    public static bool Exists(string scene) => !string.IsNullOrEmpty(scene) && SceneManager.List.Scenes.Contains(scene);

    static IEnumerator WaitFor(SceneLoadRequest request, Action refused)
    {
        while (request.State == SceneLoadRequest.Outcome.Pending) yield return null;
        if (request.Refused) refused();
    }
}
