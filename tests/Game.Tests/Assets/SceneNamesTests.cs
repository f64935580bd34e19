using System.Text.RegularExpressions;
using Game.Core.Storage;
using Game.Core;
using Game.Tests.Support;
using Platform;
using YamlDotNet.RepresentationModel;

namespace Game.Tests.Assets;

/// <summary>
/// Every scene name the game can ask to load, gathered from where the game keeps them: the settings of scene and
/// template files (any setting whose name holds "scene"), the puzzle list the game writes on a first run, and the
/// code (loads of a named scene, scene constants, the defaults of scene settings). Each must be in the scene list,
/// but for the short list of scenes still to come, and that list holds only scenes that are really still missing.
/// </summary>
public class SceneNamesTests
{
    static string Assets => AssetsLocator.Find();
    static string GameSource => Path.Combine(Path.GetDirectoryName(Assets)!, "src", "Game");

    static HashSet<string> Listed => SceneList.Load(Path.Combine(Assets, "Scenes")).Scenes.ToHashSet();

    /// <summary>Each name with the first place that names it.</summary>
    public static Dictionary<string, string> NamedByTheGame()
    {
        var named = new Dictionary<string, string>(StringComparer.Ordinal);
        void Add(string name, string where) { if (!string.IsNullOrWhiteSpace(name)) named.TryAdd(name.Trim(), where); }
        foreach (var (name, where) in InDataFiles()) Add(name, where);
        foreach (var (name, where) in InPuzzleList()) Add(name, where);
        foreach (var (name, where) in InCode()) Add(name, where);
        return named;
    }

    static IEnumerable<(string, string)> InDataFiles()
    {
        var files = Directory.GetFiles(Path.Combine(Assets, "Scenes"), "*.yaml").Where(f => Path.GetFileName(f) != "scenes.yaml")
            .Concat(Directory.GetFiles(Path.Combine(Assets, "Resources"), "*.yaml", SearchOption.AllDirectories));
        foreach (var file in files)
        {
            var yaml = new YamlStream();
            using (var reader = new StreamReader(file)) yaml.Load(reader);
            foreach (var doc in yaml.Documents)
                foreach (var (key, value) in SceneSettings(doc.RootNode, top: true))
                    yield return (value.Value, $"{Path.GetRelativePath(Assets, file)}:{value.Start.Line} ({key})");
        }
    }

    // Settings named for a scene, with a plain name as their value; the file's own "scene:" line is not one.
    static IEnumerable<(string, YamlScalarNode)> SceneSettings(YamlNode node, bool top)
    {
        if (node is YamlMappingNode map)
        {
            foreach (var (k, v) in map.Children)
            {
                string key = ((YamlScalarNode)k).Value ?? "";
                bool sceneKey = key.Contains("scene", StringComparison.OrdinalIgnoreCase) && !(top && key == "scene");
                if (sceneKey && v is YamlScalarNode s && !string.IsNullOrEmpty(s.Value)) yield return (key, s);
                else foreach (var inner in SceneSettings(v, false)) yield return inner;
            }
        }
        else if (node is YamlSequenceNode seq)
            foreach (var item in seq.Children)
                foreach (var inner in SceneSettings(item, false)) yield return inner;
    }

    static IEnumerable<(string, string)> InPuzzleList()
    {
        string dir = Path.Combine(Path.GetTempPath(), "foodstreet-names-" + Guid.NewGuid().ToString("N"));
        try
        {
            GameState.Reset();
            using (new HeadlessGame(dataDir: dir, loadScene: false))
            {
                HelperXML2.LoadXMLData();
                return GameData2.ListIQ.Select(r => (r.SceneName, $"the puzzle list, record {r.Id}")).ToList();
            }
        }
        finally
        {
            GameState.Reset();
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    static readonly Regex[] CodePatterns =
    {
        new(@"\b(?:LoadScene|LoadSceneAsync|RequestLoad)\(""([^""]+)"""),
        new(@"\b(?:LoadOrBackToStreet|LoadLevel|SceneLoads\.Load)\(\w+, ""([^""]+)"""),
        new(@"\bRestaurant\(.*, ""([^""]+)""\)"),
        new(@"\bconst string \w*(?:Scene|Street|LevelList)\w* = ""([^""]+)"""),
        new(@"\bpublic string \w*[Ss]cene\w* = ""([^""]+)"""),
    };

    static IEnumerable<(string, string)> InCode()
    {
        foreach (var file in Directory.GetFiles(GameSource, "*.cs", SearchOption.AllDirectories))
        {
            var lines = File.ReadAllLines(file);
            for (int i = 0; i < lines.Length; i++)
                foreach (var pattern in CodePatterns)
                    foreach (Match m in pattern.Matches(lines[i]))
                        yield return (m.Groups[1].Value, $"{Path.GetRelativePath(GameSource, file)}:{i + 1}");
        }
    }

    [Fact]
    public void EverySceneTheGameCanAskForIsInTheSceneList_ButTheScenesStillToCome()
    {
        var listed = Listed;
        var missing = NamedByTheGame().Where(n => !listed.Contains(n.Key) && !ScenesStillToCome.Names.Contains(n.Key)).ToList();
        Assert.True(missing.Count == 0, "scenes the game asks for that it lacks:\n" + string.Join("\n", missing.Select(m => $"'{m.Key}' named in {m.Value}")));
    }

    [Fact]
    public void EverySceneStillToComeIsStillMissing_AndTheGameStillAsksForIt()
    {
        var listed = Listed;
        var named = NamedByTheGame();
        var landed = ScenesStillToCome.Names.Where(n => listed.Contains(n) || File.Exists(Path.Combine(Assets, "Scenes", n + ".yaml"))).ToList();
        Assert.True(landed.Count == 0, $"take these off the scenes still to come, they are written: {string.Join(", ", landed)}");
        var unasked = ScenesStillToCome.Names.Where(n => !named.ContainsKey(n)).ToList();
        Assert.True(unasked.Count == 0, $"nothing in the game leads to these any more: {string.Join(", ", unasked)}");
    }

    [Theory]
    [InlineData("Test_A_6_1")]          // the puzzle list
    [InlineData("LoadingToBaoZi")]      // a shop of the street, in code
    [InlineData("LoadingToJiaoZi")]     // a sign of the street, in its scene file
    [InlineData("SpringRollFried")]     // the default of a next button
    [InlineData("IQTest Level Select")] // a constant
    public void TheGatheringFindsNamesInEachPlaceTheGameKeepsThem(string name) => Assert.Contains(name, NamedByTheGame().Keys);
}
