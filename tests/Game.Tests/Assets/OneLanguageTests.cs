using System.Text.RegularExpressions;
using Game.Core.Lang;
using Game.Core.Storage;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.Assets;

/// <summary>
/// No screen mixes the two languages: every scene of the scene list, opened in Chinese and in English, carries no
/// word of the other language, in a text, a text mesh or the words drawn into a sprite, shown or hidden (a hidden
/// panel shows later), but for the other language's variants that the scene's <see cref="EntranceItemLangMgr"/>
/// switches off. A new scene in the list is checked without a change here.
/// </summary>
public class OneLanguageTests
{
    // Chinese characters and the full-width punctuation that goes with them.
    static readonly Regex Chinese = new(@"[\u3000-\u303F\u3400-\u9FFF\uFF00-\uFFEF]");
    // An English word: three letters or more ("IQ" and "AD" are read alike in both).
    static readonly Regex English = new(@"[A-Za-z]{3,}");

    public static IEnumerable<object[]> Cases() =>
        SceneList.Load(Path.Combine(AssetsLocator.Find(), "Scenes")).Scenes
            .SelectMany(s => new[] { new object[] { s, Language.Chinese }, new object[] { s, Language.English } });

    [Theory]
    [MemberData(nameof(Cases))]
    public void ASceneShowsOnlyTheRunsLanguage(string scene, Language language) => InLanguage(language, scene, game =>
    {
        Assert.True(game.Host.LoadScene(scene), $"{scene} did not load");
        game.Frames(3);
        return OtherLanguage(game.World, language);
    });

    public static IEnumerable<object[]> TemplateCases()
    {
        string root = Path.Combine(AssetsLocator.Find(), "Resources");
        foreach (var file in Directory.GetFiles(root, "*.yaml", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            string name = Path.ChangeExtension(Path.GetRelativePath(root, file), null).Replace('\\', '/');
            yield return new object[] { name, Language.Chinese };
            yield return new object[] { name, Language.English };
        }
    }

    /// <summary>What the scenes create as they play (coins, popups, panels, tools) is checked as it appears.</summary>
    [Theory]
    [MemberData(nameof(TemplateCases))]
    public void ATemplateShowsOnlyTheRunsLanguage(string template, Language language) => InLanguage(language, template, game =>
    {
        Assert.True(game.Host.LoadScene(SceneManager.List.First));
        var t = Resources.Load<GameObject>(template);
        if (t == null) return Enumerable.Empty<string>();   // not an object template (an animation, a table)
        EngineObject.Instantiate(t);
        game.Frames(1);
        return OtherLanguage(game.World, language).Where(w => w.StartsWith(t.Name, StringComparison.Ordinal));
    });

    // A fresh run in the language, with the dish tables a loading scene would have seeded; what opens must show
    // no word of the other language.
    static void InLanguage(Language language, string what, Func<HeadlessGame, IEnumerable<string>> open)
    {
        GameState.Reset();
        Log.Clear();
        using var game = new HeadlessGame(loadScene: false);
        try
        {
            foreach (var table in DishTables.All) GameDb.Seed(table);
            LanguageMgr.SetForRun(language);
            var wrong = open(game).ToList();
            Assert.True(wrong.Count == 0, $"{what} in {language} shows words of the other language:\n" + string.Join("\n", wrong.Take(12)));
        }
        finally { GameState.Reset(); }
    }

    static IEnumerable<string> OtherLanguage(World world, Language language) => OtherLanguage(world, language == Language.Chinese ? English : Chinese);

    /// <summary>Where the scene carries words the pattern finds, outside the other language's switched-off variants.</summary>
    public static IEnumerable<string> OtherLanguage(World world, Regex other)
    {
        var offVariants = new HashSet<GameObject>();
        foreach (var m in world.FindObjectsOfType<EntranceItemLangMgr>(true))
            foreach (var o in LanguageLocalization.IsChinese ? m.ENGItems : m.CNItems)
                if (o != null) offVariants.Add(o);

        bool InOffVariant(GameObject o)
        {
            for (var t = o.Transform; t != null; t = t.Parent)
                if (offVariants.Contains(t.GameObject)) return true;
            return false;
        }

        foreach (var o in world.Objects.ToList())
        {
            if (!EngineObject.IsAlive(o) || InOffVariant(o)) continue;
            foreach (var text in o.GetComponents<Text>())
                if (other.IsMatch(text.Value ?? "")) yield return $"{o.Transform.Path}: text \"{text.Value}\"";
            foreach (var mesh in o.GetComponents<TextMesh>())
                if (other.IsMatch(mesh.Text ?? "")) yield return $"{o.Transform.Path}: text mesh \"{mesh.Text}\"";
            foreach (var sprite in o.GetComponents<SpriteRenderer>().Select(r => r.Sprite).Concat(o.GetComponents<Image>().Select(i => i.Sprite)))
            {
                if (sprite == null || !SpriteCatalog.Current.Definitions.TryGetValue(sprite.Name, out var def)) continue;
                foreach (var shape in def.Shapes)
                    if (shape.Kind == ShapeKind.Text && other.IsMatch(shape.Text ?? ""))
                        yield return $"{o.Transform.Path}: sprite {sprite.Name} says \"{shape.Text}\"";
            }
        }
    }
}
