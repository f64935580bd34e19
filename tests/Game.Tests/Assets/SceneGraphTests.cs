using Platform;

namespace Game.Tests.Assets;

/// <summary>
/// The scene graph walked from the first scene of the scene list (<see cref="SceneGraph"/>): every scene of the list
/// is reached by play, but the few kept out of play; every scene the game loads is in the list with a file; and
/// every scene a child can reach has a way on or back, a load into another scene (a button, the pause panel, the
/// road's own end). The back key is no way back in this game: it opens the exit dialog, which only quits.
/// </summary>
public class SceneGraphTests
{
    static SceneGraph Graph => SceneGraph.OfTheGame;

    static string Assets => AssetsLocator.Find();

    /// <summary>The scenes no play leads to, each with why the game has it.</summary>
    public static readonly IReadOnlyDictionary<string, string> KeptOutOfPlay = new Dictionary<string, string>
    {
        ["Smoke"] = "the window's smoke test and the benchmark's small scene, opened with --scene",
        ["UiShowcase"] = "the engine's pieces in one picture for the window check, opened with --scene",
        ["HudPreview"] = "the whole kitchen HUD in a mid-round state for the window check, opened with --scene",
        ["SceneLoading"] = "the generic loading screen, opened only by SceneMgr.LoadNextScene, which nothing in the game calls",
    };

    [Fact]
    public void EveryListedSceneIsReachedByPlayFromTheFirstScene_ButTheScenesKeptOutOfPlay()
    {
        var g = Graph;
        var unreached = g.Listed.Where(s => !g.ReachedFrom.ContainsKey(s) && !KeptOutOfPlay.ContainsKey(s)).ToList();
        string notLoaded = g.NotLoaded.Count > 0 ? $"\n(these did not load, so their ways on are unknown: {string.Join(", ", g.NotLoaded)})" : "";
        Assert.True(unreached.Count == 0, "scenes no play from " + g.First + " reaches:\n" + string.Join("\n", unreached.Select(s =>
        {
            string into = string.Join("; ", g.Edges.Where(e => e.To == s && e.From != s).Select(e => $"from {e.From} by {e.Via}"));
            string idle = string.Join(", ", g.CarriedByNoScene.Where(c => c.Value.Contains(s)).Select(c => c.Key));
            return $"'{s}'" + (into.Length > 0 ? $", loaded only {into}" : "") + (idle.Length > 0 ? $", named by {idle}, which no scene carries" : "");
        })) + notLoaded);
    }

    [Fact]
    public void EverySceneTheGameLoadsIsListedWithAFile()
    {
        var g = Graph;
        var bad = g.Edges.Where(e => !g.Listed.Contains(e.To) || !File.Exists(Path.Combine(Assets, "Scenes", e.To + ".yaml")))
            .Select(e => $"'{e.To}' ({(g.Listed.Contains(e.To) ? "no file" : "not in the list")}) loaded from {e.From} by {e.Via}"
                + (g.ReachedFrom.ContainsKey(e.From) ? $"; a child gets there by {g.PathTo(e.From)}" : ""))
            .ToList();
        Assert.True(bad.Count == 0, "loads of scenes the game lacks:\n" + string.Join("\n", bad));
    }

    [Fact]
    public void TheScenesKeptOutOfPlayExist_AndNoPlayReachesThem()
    {
        var g = Graph;
        foreach (var (scene, why) in KeptOutOfPlay)
        {
            Assert.True(g.Listed.Contains(scene) && File.Exists(Path.Combine(Assets, "Scenes", scene + ".yaml")), $"'{scene}' ({why}) is not a scene of the game");
            Assert.False(g.ReachedFrom.ContainsKey(scene), $"'{scene}' is kept out of play ({why}) but a child reaches it: {g.PathTo(scene)}");
        }
    }

    [Fact]
    public void EveryLoadInTheCodeNamesScenesTheGraphCanTell() =>
        Assert.True(Graph.Unresolved.Count == 0, "load calls whose scene the graph cannot tell (give it the table they read):\n" + string.Join("\n", Graph.Unresolved));

    [Fact]
    public void EverySceneNameTheGameKeepsIsALoadTheGraphFollows()
    {
        var g = Graph;
        var followed = g.Edges.Select(e => e.To).Append(g.First).Concat(g.CarriedByNoScene.Values.SelectMany(v => v)).ToHashSet();
        var missed = SceneNamesTests.NamedByTheGame().Where(n => !followed.Contains(n.Key)).Select(n => $"'{n.Key}' named in {n.Value}").ToList();
        Assert.True(missed.Count == 0, "scene names the game keeps that no load of the graph follows:\n" + string.Join("\n", missed));
    }

    [Fact]
    public void NoSceneAChildCanReachIsADeadEnd()
    {
        var g = Graph;
        // a scene the game lacks is the fault of the load that names it, told above
        var stuck = g.ReachedFrom.Keys.Where(s => g.Listed.Contains(s) && !g.From(s).Any()).Select(s => $"'{s}', reached by {g.PathTo(s)}").ToList();
        Assert.True(stuck.Count == 0, "scenes with no way on or back (the back key only opens the exit dialog):\n" + string.Join("\n", stuck));
    }

    [Theory]
    [InlineData("Logo", "Entry", "Logo on 'Logo'")]                                    // a setting of the first scene's behaviour
    [InlineData("Home", "LoadingToBaoZi", "HomeDrag")]                               // a shop of the street, in code
    [InlineData("Home", "LoadingToJiaoZi", "welcomToOurShop")]                       // a street sign's setting, through the walker
    [InlineData("IQTest Level Select", "Test_A_6_1", "the puzzle list")]             // the list written on a first run
    [InlineData("IQTest Practice", "ColoringPage", "Open(\"ColoringPage\")")]        // a button's argument
    [InlineData("BaoZiKitchen", "BaoZiSteam", "UI_Next2")]                           // a template's setting, as the scene changes it
    [InlineData("TomatoKnife", "KitchenCookBurger", "Knife")]                        // a table in code
    [InlineData("DodgeGame", "Entry", "Return(\"Entry\")")]                          // a button inside a template
    [InlineData("BaoZiKitchen", "Entry", "UI_Menu")]                                 // the pause panel of a nested template
    [InlineData("Test_A_2_2", "IQTest Practice", "GameplayAndLevelClear")]           // a property of the puzzle's state
    public void TheGraphFollowsEachWayTheGameNamesAScene(string from, string to, string via)
    {
        var edge = Graph.Edges.FirstOrDefault(e => e.From == from && e.To == to);
        Assert.True(edge != null, $"no edge {from} → {to}; {from} leads to {string.Join(", ", Graph.From(from).Select(e => e.To))}");
        Assert.Contains(via, edge.Via);
    }

    [Theory]
    [InlineData("BaoZiKitchen", "SpringRollFried")]  // the next button template's own scene, which the bun kitchen changes
    [InlineData("Home", "SceneLoading")]             // the exit dialog names the loading screen only to stay shut there
    [InlineData("Entry", "Test_A_6_1")]              // a puzzle opens from the level list, not from the door to it
    public void TheGraphHasNoEdgeWhereTheGameCannotLoad(string from, string to) =>
        Assert.DoesNotContain(Graph.Edges, e => e.From == from && e.To == to);

    [Fact]
    public void EveryReplayStartsFromTheFirstSceneLikeAChild()
    {
        string folder = Path.Combine(Path.GetDirectoryName(Assets)!, "tests", "Game.Tests", "EndToEnd", "Replays");
        var scripts = Directory.GetFiles(folder, "*.txt");
        Assert.NotEmpty(scripts);
        foreach (var file in scripts)
        {
            var args = File.ReadLines(file).Where(l => l.TrimStart('#', ' ').StartsWith("replay-args:", StringComparison.Ordinal));
            Assert.False(args.Any(a => a.Contains("--scene")), $"{Path.GetFileName(file)} opens a scene by --scene instead of playing to it from {Graph.First}");
            var script = ReplayScript.Load(file);
            Assert.True(script.Expectations.Count > 0 && script.Expectations[0].Scene == Graph.First, $"{Path.GetFileName(file)} does not begin by expecting {Graph.First}");
        }
    }
}
