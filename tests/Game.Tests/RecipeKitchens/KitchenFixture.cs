using Game.Core.Storage;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.RecipeKitchens;

/// <summary>
/// The kitchens' fixture: the shared scene fixture with the test pouring animation (TestPour) and optional recipe
/// rows written into Game.db before the game starts. <see cref="Find"/> gives null for a missing object.
/// </summary>
public sealed class KitchenFixture : SceneFixture
{
    const string Pour = """
        parameters: { Pour: trigger }
        default: Idle
        states:
          Idle: {}
          Pour: { clip: Pour }
        transitions:
          - { from: Idle, to: Pour, when: [Pour] }
        clips:
          Pour: { length: 0.5, tracks: [ { rotation: [[0, 0], [0.5, -100]] } ] }
        """;

    /// <param name="sceneYaml">the scene, which opens first</param>
    /// <param name="resources">files under Resources (path, text): the templates the recipe names</param>
    /// <param name="recipes">rows written into Game.db first: table, order and the texts of steps 1 to 5</param>
    public KitchenFixture(string sceneYaml, (string Path, string Text)[] resources = null,
        (string Table, int Order, string[] Steps)[] recipes = null, Action beforeStart = null)
        : base(sceneYaml, resources, (assets, dataDir) =>
        {
            Directory.CreateDirectory(Path.Combine(assets.Root, "Animations"));
            File.WriteAllText(Path.Combine(assets.Root, "Animations", "TestPour.yaml"), Pour);
            if (recipes != null) WriteRecipes(dataDir, recipes);
            beforeStart?.Invoke();
        })
    {
    }

    static void WriteRecipes(string dataDir, (string Table, int Order, string[] Steps)[] recipes)
    {
        string db = Path.Combine(dataDir, "Game.db");
        foreach (var table in recipes.Select(r => r.Table).Distinct())
            DbFile.Execute(db, DishTables.CreateStatement(table), create: true);
        foreach (var (table, order, steps) in recipes)
        {
            var s = steps.Concat(Enumerable.Repeat("", 5)).Take(5).Select(t => "'" + t.Replace("'", "''") + "'").ToArray();
            DbFile.Execute(db, $"insert into {table} (ID,OrderName,Step1,Step2,Step3,Step4,Step5,IsLock,Stars,FinalSprite) values({order},'Test',{string.Join(",", s)},0,0,'')");
        }
    }

    public GameObject Find(string name) => Game.Find(name);
}
