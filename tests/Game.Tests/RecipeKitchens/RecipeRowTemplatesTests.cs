/*
 * Reads the step texts of the three recipe tables and loads each name they hold from Resources, in
 * a headless game that opens no scene. NamedInRows feeds the theory with one case per distinct
 * name and also gives the second test its list, from which that test keeps the scoops and follows
 * their links to wrappers and bowls.
 */
using Game.Core.Storage;
using Game.Kitchens.Recipe;
using Platform;

namespace Game.Tests.RecipeKitchens;

/// <summary>Every object the fixed recipe rows name, and every second wrapper a scoop brings in, is a template at the resource root.</summary>
public class RecipeRowTemplatesTests
{
    /// <summary>Each name once, with the first row and step that names it.</summary>
    public static IEnumerable<object[]> NamedInRows() => AllNamed().DistinctBy(r => r[3]);

    static IEnumerable<object[]> AllNamed()
    {
        foreach (var table in new[] { DishTables.BaoZi, DishTables.JiaoZi, DishTables.SpringRoll })
        {
            var columns = DishTables.Columns(table);
            foreach (var row in DishTables.Rows(table))
                for (int step = 1; step <= 5; step++)
                {
                    // Finds the column by its name, not by a fixed position. Cells that are empty
                    // or not text are skipped, and a text such as A|B yields two names.
                    int at = Array.IndexOf(columns.ToArray(), "Step" + step);
                    if (row[at] is string text && text.Length > 0)
                        foreach (var name in text.Split('|')) yield return new object[] { table, row[0], step, name };
                }
        }
    }

    [Theory]
    [MemberData(nameof(NamedInRows))]
    public void EachNameOfARecipeStep_IsATemplateBearingThatName(string table, int order, int step, string name)
    {
        using var game = new HeadlessGame(loadScene: false);
        Log.Clear();
        var template = Resources.Load<GameObject>(name);
        Assert.True(template != null, $"{table} order {order} step {step} names '{name}', which has no template");
        Assert.Equal(name, template.Name);
        Assert.DoesNotContain(Log.Recent, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void EachScoopsSecondWrapper_IsATemplate_AndTheWrappersAndScoopsNameEachOther()
    {
        using var game = new HeadlessGame(loadScene: false);
        var scoops = NamedInRows().Select(r => (string)r[3]).Distinct()
            .Select(n => Resources.Load<GameObject>(n)).Where(t => t.GetComponent<RecipeScoop>() != null).ToList();
        // The exact count keeps the loop below from passing on an empty or shortened list; a
        // recipe change that adds or drops a scoop must update it.
        Assert.Equal(9, scoops.Count);
        foreach (var scoop in scoops)
        {
            var s = scoop.GetComponent<RecipeScoop>();
            foreach (int piece in new[] { 1, 2 })
            {
                var wrapper = Resources.Load<GameObject>(s.interactPreName + piece);
                Assert.True(wrapper != null, $"{scoop.Name} brings in {s.interactPreName}{piece}, which has no template");
                var rank = wrapper.GetComponent<RankedWrapper>();
                Assert.Equal(scoop.Name, rank.strScoop);
                Assert.Equal(piece, rank.PieceIndex);
                // The last roll of piece 1 asks for the second wrapper, while that of piece 2 ends
                // the stage; swapped messages would break the sequence.
                Assert.Equal(piece == 1 ? "PutTogetherScoop_CreateSecond" : "FinishThisStage", wrapper.GetComponent<SpringRollHit>().MethodName);
                // The template must start with tapping switched off, since the wrapper has no
                // filling yet.
                Assert.False(wrapper.GetComponent<SpringRollHit>().Enabled);
            }
            Assert.NotNull(Resources.Load<GameObject>(s.FirstBowlName)?.GetComponent<Bowl>());
            Assert.NotNull(scoop.Transform.Find("scoopCenter"));
        }
    }
}
