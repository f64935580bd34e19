using Game.Core.Scenes;
using Platform;

namespace Game.Kitchens.Bakery;

/// <summary>
/// Keeps the decorated donut, and the sprinkles stuck to it, across scene loads, from the decoration scene to the
/// counter. A donut kept from an earlier round (one that was never eaten) goes when a new one is kept, so there is
/// only ever one for the size check and the feeding to find. Any scene but the donut's decoration and counter (the
/// home screen by a pause's home button, the street) ends it, so nothing of the kitchen outlives its road.
/// </summary>
public class DonutNoDestroy : Behaviour
{
    protected override void Start()
    {
        foreach (var earlier in FindObjectsOfType<DonutNoDestroy>())
            if (earlier != this) Destroy(earlier.GameObject);
        DontDestroyOnLoad(GameObject);
        SceneManager.SceneLoaded += Left;
    }

    protected override void OnDestroy() => SceneManager.SceneLoaded -= Left;

    void Left(string scene)
    {
        if (scene is SceneNames.Donut3Decoration or SceneNames.DonutRestaurant || GameObject.IsDestroyed) return;
        GameObject.SetActive(false);
        Destroy(GameObject);
    }
}
