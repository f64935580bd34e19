using Game.Core.Scenes;
using Platform;

namespace Game.IQTest;

/// <summary>
/// The practice page beside the level list: one button for each puzzle outside the series and one for the
/// colouring page. A practice puzzle stores nothing and leads back here; the series is not touched.
/// </summary>
public sealed class IQPracticePage : Behaviour
{
    /// <summary>Opens a practice scene, or the level list.</summary>
    public void Open(string scene)
    {
        // A level of the list already on its way keeps the way it was pressed for.
        if (FindObjectsOfType<UIP_Level>().Any(l => l.Opening)) return;
        IQUiKit.PlayClick();
        SceneLoads.Load(this, scene);
    }
}
