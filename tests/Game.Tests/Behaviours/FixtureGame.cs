using Game.Tests.Support;
using Platform;

namespace Game.Tests.Behaviours;

/// <summary>The behaviours' fixture: the shared scene fixture, whose <see cref="Find"/> fails on a missing object.</summary>
public sealed class FixtureGame : SceneFixture
{
    /// <param name="resources">further files under Resources (path, text), such as templates the scene copies</param>
    public FixtureGame(string sceneYaml, params (string Path, string Text)[] resources) : base(sceneYaml, resources) { }

    public GameObject Find(string name) => Game.Must(name);
}
