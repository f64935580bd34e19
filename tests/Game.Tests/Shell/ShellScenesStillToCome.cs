using Platform;

namespace Game.Tests.Shell;

/// <summary>
/// The games the home screen has doors to that this build does not have yet: their doors and the archery redirect
/// stay shut and say so in the log. When one of them lands, its test here fails: take it off the list, and the
/// door and redirect tests then expect the game itself.
/// </summary>
public class ShellScenesStillToCome
{
    public static readonly string[] Scenes = Array.Empty<string>();

    public static bool Pending(string scene) => Scenes.Contains(scene);

    [Fact]
    public void EveryGameStillToComeIsStillMissingFromTheSceneList()
    {
        var list = SceneList.Load(Path.Combine(AssetsLocator.Find(), "Scenes"));
        Assert.All(Scenes, s => Assert.DoesNotContain(s, list.Scenes));
    }
}
