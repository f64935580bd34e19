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
/// code (the constants of SceneNames, the one place it spells a scene). Each must be in the scene list,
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

    /// <summary>The one class of scene names in the code; a scene's name is a text nowhere else in it.</summary>
    static string SceneNamesFile => Path.Combine(GameSource, "core", "scenes", "SceneNames.cs");

    static readonly Regex SceneConstant = new(@"\bpublic const string (\w+) = ""([^""]+)"";");

    static IEnumerable<(string, string)> InCode()
    {
        var lines = File.ReadAllLines(SceneNamesFile);
        for (int i = 0; i < lines.Length; i++)
            foreach (Match m in SceneConstant.Matches(lines[i]))
                yield return (m.Groups[2].Value, $"{Path.GetRelativePath(GameSource, SceneNamesFile)}:{i + 1} ({m.Groups[1].Value})");
    }

    static IEnumerable<(string File, int Line, string Text)> CodeLines()
    {
        foreach (var file in Directory.GetFiles(GameSource, "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
            var lines = File.ReadAllLines(file);
            for (int i = 0; i < lines.Length; i++)
            {
                string code = lines[i].TrimStart();
                if (code.StartsWith("//", StringComparison.Ordinal)) continue;
                yield return (Path.GetRelativePath(GameSource, file), i + 1, lines[i]);
            }
        }
    }

    static readonly Regex TextLiteral = new(@"""([^""\\]*)""");

    [Fact]
    public void NoSceneIsNamedByATextInTheCode_ButInSceneNames()
    {
        var listed = Listed;
        string own = Path.GetRelativePath(GameSource, SceneNamesFile);
        var texts = CodeLines().Where(l => l.File != own)
            .SelectMany(l => TextLiteral.Matches(l.Text).Select(m => (l.File, l.Line, Name: m.Groups[1].Value)))
            .Where(t => listed.Contains(t.Name)).Select(t => $"{t.File}:{t.Line}: \"{t.Name}\"").ToList();
        Assert.True(texts.Count == 0, "scene names written as texts (use the constant of SceneNames):\n" + string.Join("\n", texts));
    }

    // The loading screen's own background load is the one other way: it is what a load through "SceneLoading" ends in.
    static readonly string[] OwnLoads = { Path.Combine("core", "scenes", "SceneLoads.cs"), Path.Combine("core", "scenes", "SceneLoadingCtrl.cs") };

    [Fact]
    public void EverySceneChangeGoesThroughSceneLoads()
    {
        var raw = new Regex(@"\bSceneManager\s*\.\s*(?:LoadScene|LoadSceneAsync|RequestLoad|ReloadActiveScene)\b");
        var calls = CodeLines().Where(l => !OwnLoads.Contains(l.File) && raw.IsMatch(l.Text)).Select(l => $"{l.File}:{l.Line}: {l.Text.Trim()}").ToList();
        Assert.True(calls.Count == 0, "scene loads past SceneLoads.Load, which reports a refused load:\n" + string.Join("\n", calls));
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
    [InlineData("LoadingToBaoZi")]      // a shop of the street, in code (a constant of SceneNames)
    [InlineData("LoadingToJiaoZi")]     // a sign of the street, in its scene file
    [InlineData("SpringRollFried")]     // the default of a next button
    [InlineData("IQTest Level Select")] // a constant of SceneNames
    public void TheGatheringFindsNamesInEachPlaceTheGameKeepsThem(string name) => Assert.Contains(name, NamedByTheGame().Keys);
}
