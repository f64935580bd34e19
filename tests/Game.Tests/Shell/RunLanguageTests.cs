using Game.Core.Lang;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.Shell;

/// <summary>
/// The run's language as the command line's help and the README give it: the language asked for, in whatever scene
/// the run starts; without one, the logo's setting (Chinese) for a run from the logo, and English for a run started
/// in a scene that sets none.
/// </summary>
public class RunLanguageTests : IDisposable
{
    public RunLanguageTests() => GameState.Reset();

    public void Dispose() => GameState.Reset();

    [Theory]
    [InlineData("Logo", null, true)]
    [InlineData("Logo", Language.English, false)]
    [InlineData("Home", null, false)]
    [InlineData("Entry", null, false)]
    public void TheRunPlaysInTheLanguageAskedForOrTheStartingScenesSetting(string scene, Language? asked, bool chinese)
    {
        LanguageLocalization.LaunchLanguage = asked;
        using var game = new HeadlessGame(scene);
        game.Frames(2);
        Assert.Equal(scene, game.ActiveScene);
        Assert.Equal(chinese, LanguageLocalization.IsChinese);
    }
}
