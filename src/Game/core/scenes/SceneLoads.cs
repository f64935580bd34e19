using System.Collections;
using Platform;

namespace Game.Core.Scenes;

/// <summary>
/// Scene loads that a behaviour waits on. A load can be refused (the game lacks the scene, its file is broken,
/// another load was asked for first in the frame); the asking scene then stays, and a behaviour that had stopped
/// taking input until the load must take it again, or the child is stuck.
/// </summary>
public static class SceneLoads
{
    /// <summary>The street, where every road ends and where a road that cannot go on leads back.</summary>
    public const string Street = "Home";

    /// <summary>
    /// Asks for the scene; when the load is refused, <paramref name="refused"/> runs in the asking scene. A load that
    /// happens ends the owner with its scene, so nothing more is called.
    /// </summary>
    public static void Load(Behaviour owner, string scene, Action refused)
    {
        var request = SceneManager.RequestLoad(scene);
        if (request.Refused) { refused(); return; }
        if (owner == null || !owner.GameObject.ActiveInHierarchy) return;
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
        if (from != Street) SceneManager.LoadScene(Street);
    }

    /// <summary>Whether the scene list holds the scene (a scene not built yet is not in it).</summary>
    public static bool Exists(string scene) => !string.IsNullOrEmpty(scene) && SceneManager.List.Scenes.Contains(scene);

    static IEnumerator WaitFor(SceneLoadRequest request, Action refused)
    {
        while (request.State == SceneLoadRequest.Outcome.Pending) yield return null;
        if (request.Refused) refused();
    }
}
