/*
 * Follows the recipe rows from the database into the game and back: menus read a table into a
 * list, a step of a row becomes the names of the objects to create, and a finished meal opens the
 * next row. The constructor seeds every table, and tests that need odd values change rows through
 * DbFile before the menu is read. GameData and GameData2 each keep their own static lists, and the
 * step and unlock calls depend on which menu was read last. That makes the order of calls part of
 * what is tested.
 */
using Game.Core.Storage;
using Game.Core;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.Database;

public class RecipeRowsTests : GameTest
{
    string Db => DataFile("Game.db");

    public RecipeRowsTests()
    {
        foreach (var table in DishTables.All) GameDb.Seed(table);
        Log.Clear();
    }

    /// <summary>
    /// Each row comes back as ID, lock and stars joined by "#", so "2#0#3" is order 2, open, with
    /// three stars. Sorting by ID lets the lists be compared by position.
    /// </summary>
    List<string> Locks(string table) => DbFile.Query(Db, $"select ID, IsLock, Stars from {table} order by ID");

    /// <summary>
    /// CheckLock takes the order's ID, which starts at 1, while the list is indexed from 0: rows[2]
    /// is order 3. An unused step reads as empty text, not null.
    /// </summary>
    [Fact]
    public void TheBunMenuReadsThreeOrdersWithOnlyTheFirstOpen()
    {
        GameData2.InitBaoZiCookingInfoList();
        var rows = GameData2.CookingInfoList;
        Assert.Equal(new[] { 1, 2, 3 }, rows.Select(r => r.OrderID));
        Assert.Equal(new[] { false, true, true }, rows.Select(r => r.IsLock));
        Assert.Equal(new[] { false, true, true }, new[] { 1, 2, 3 }.Select(GameData2.CheckLock));
        Assert.Equal("BeefMaize", rows[2].OrderName);
        Assert.Equal("MushroomBall|BeefCubeBall", rows[2].Material);
        Assert.Equal("SpringRollWrapper4", rows[2].FinalSprite);
        Assert.Equal("", rows[0].Step5);
    }

    [Fact]
    public void TheHotPotReadGivesFourteenDishesInIdOrderMildOnTheOddIds()
    {
        GameData2.InitHotPotList();
        var rows = GameData2.HotPotList;
        Assert.Equal(Enumerable.Range(1, 14), rows.Select(r => r.OrderID));
        Assert.All(rows, r => Assert.Equal(r.OrderID % 2 == 0, r.IsSpicy));
        // Index 4 is ID 5. Being odd it counts as mild, although its OrderName is "BeefSpicy", so
        // the name must not be used to tell the two kinds apart.
        var beef = rows[4];
        Assert.Equal(("BeefSpicy", "Beef", "Beef", "NiuRouSheng", "NiuRouShu", "BeefEatable", 0),
            (beef.OrderName, beef.KeyWord, beef.FoodOnPlate, beef.MaterialSheng, beef.MaterialShu, beef.FoodEatable, beef.Stars));
        Assert.Equal(7, rows.Select(r => r.KeyWord).Distinct().Count());
    }

    /// <summary>
    /// A read builds a new list and does not refill the old one, so a list taken earlier stays as
    /// it was. The last two checks show that reading buns through GameData leaves the dumplings
    /// held by GameData2 alone.
    /// </summary>
    [Fact]
    public void EachReadReplacesTheWholeList()
    {
        GameData2.InitBaoZiCookingInfoList();
        var first = GameData2.CookingInfoList;
        GameData2.InitJiaoZiCookingInfoList();
        Assert.NotSame(first, GameData2.CookingInfoList);
        Assert.Equal("JiaoZiPi4", GameData2.CookingInfoList[0].FinalSprite);
        GameData.InitBaoZiCookingInfoList();
        Assert.Equal("SpringRollWrapper4", GameData.CookingInfoList[0].FinalSprite);
        Assert.Equal("JiaoZiPi4", GameData2.CookingInfoList[0].FinalSprite);
    }

    /// <summary>
    /// Stage n stands for column Step n, whose text is cut at "|" into names. Stages -1, 0 and 6
    /// lie outside the five steps, and order 4 is not among the three rows; these give an empty
    /// list and no exception.
    /// </summary>
    [Theory]
    [InlineData("tb_springroll", 2, 2, "PutTogetherBowlShrimpTwo|PutTogetherBowlCeleryTwo|PutTogetherScoopTwo|SpringRollTwo1")]
    [InlineData("tb_springroll", 2, 3, "")]
    [InlineData("tb_springroll", 2, 1, "BlenderBowlCelery|BlenderCelery|Celery")]
    [InlineData("tb_springroll", 1, 0, "")]
    [InlineData("tb_springroll", 1, 6, "")]
    [InlineData("tb_springroll", 1, 5, "")]
    [InlineData("tb_baozi", 1, 2, "SoySaurceBottle|SaltBottle|PlateFrom|PorkAddIngrediant|PickleManager")]
    [InlineData("tb_baozi", 3, 4, "PutTogetherBaoZiBowlThree|PutTogetherBaoZiScoopThree|BaoZiThree1")]
    [InlineData("tb_jiaozi", 2, 4, "PutTogetherJiaoZiBowlTwo|PutTogetherJiaoZiScoopTwo|JiaoZiTwo1")]
    [InlineData("tb_jiaozi", 2, -1, "")]
    [InlineData("tb_jiaozi", 4, 1, "")]
    public void AStepBecomesTheTemplatesToCreateInOrder(string table, int order, int stage, string names)
    {
        // Splitting an empty string would give one empty name, not none, so the empty case is
        // handled apart.
        var expected = names.Length == 0 ? Array.Empty<string>() : names.Split('|');
        if (table == "tb_springroll")
        {
            GameData.InitSpringRollCookingInfoList();
            GameData.InitCookingObjectList(order, stage);
            Assert.Equal(expected, GameData.CookingObjectList.Select(o => o.ObjectName));
            // The other class's list must still be null, which shows that the two do not share
            // one.
            Assert.Null(GameData2.CookingObjectList);
        }
        else
        {
            if (table == "tb_baozi") GameData2.InitBaoZiCookingInfoList(); else GameData2.InitJiaoZiCookingInfoList();
            GameData2.InitCookingObjectList(order, stage);
            Assert.Equal(expected, GameData2.CookingObjectList.Select(o => o.ObjectName));
            Assert.Null(GameData.CookingObjectList);
        }
    }

    /// <summary>
    /// The word counts wherever it stands, even inside "Undone", and it empties the whole step:
    /// "DONE|Scallion" yields no Scallion. Step 1 of the same row is unaffected and still gives its
    /// three names.
    /// </summary>
    [Theory]
    [InlineData("done")]
    [InlineData("BlenderBowlScallion|DoNe")]
    [InlineData("DONE|Scallion")]
    [InlineData("Undone")]
    public void AStepContainingDoneInAnyCaseEndsTheRecipe(string step)
    {
        DbFile.Execute(Db, $"update tb_baozi set Step2='{step}' where ID=1");
        GameData2.InitBaoZiCookingInfoList();
        GameData2.InitCookingObjectList(1, 2);
        Assert.Empty(GameData2.CookingObjectList);
        GameData2.InitCookingObjectList(1, 1);
        Assert.Equal(3, GameData2.CookingObjectList.Count);
    }

    /// <summary>
    /// Empty pieces are kept, including the one after the last bar, so three bars always make four
    /// names.
    /// </summary>
    [Fact]
    public void AnEmptyPieceOfAStepIsAnEmptyName()
    {
        DbFile.Execute(Db, "update tb_springroll set Step1='Bowl||Scoop|' where ID=3");
        GameData.InitSpringRollCookingInfoList();
        GameData.InitCookingObjectList(3, 1);
        Assert.Equal(new[] { "Bowl", "", "Scoop", "" }, GameData.CookingObjectList.Select(o => o.ObjectName));
    }

    /// <summary>
    /// The first call comes before any menu was read, the second asks for an order the menu lacks.
    /// Each leaves an empty list and one log line, hence the count of 2.
    /// </summary>
    [Fact]
    public void AnOrderThatWasNotReadGivesNoObjectsAndALogLine()
    {
        GameData2.InitCookingObjectList(1, 1);
        Assert.Empty(GameData2.CookingObjectList);
        GameData.InitSpringRollCookingInfoList();
        GameData.InitCookingObjectList(9, 1);
        Assert.Empty(GameData.CookingObjectList);
        Assert.Equal(2, Log.Count("is not among the dishes read"));
    }

    /// <summary>
    /// The insert leaves the text columns unset, so they are NULL like Stars; they read as empty
    /// text and 0. A wholly empty step gives no names, unlike an empty piece between bars.
    /// </summary>
    [Fact]
    public void NullTextColumnsReadAsEmptyText()
    {
        DbFile.Execute(Db, "insert into tb_springroll (ID, IsLock, Stars) values (4, 1, NULL)");
        GameData.InitSpringRollCookingInfoList();
        var row = GameData.CookingInfoList.Single(r => r.OrderID == 4);
        Assert.Equal(("", "", "", "", "", "", "", "", 0), (row.OrderName, row.Step1, row.Step2, row.Step3, row.Step4, row.Step5, row.Material, row.FinalSprite, row.Stars));
        GameData.InitCookingObjectList(4, 1);
        Assert.Empty(GameData.CookingObjectList);
    }

    /// <summary>
    /// One row that cannot be read empties the whole list, although rows 1 and 2 are fine. The file
    /// is sound as a database, so it must not be kept aside.
    /// </summary>
    [Fact]
    public void ARowThatDoesNotFitTheRecordLeavesAnEmptyListAndALogLine()
    {
        DbFile.Execute(Db, "update tb_baozi set Stars=100000 where ID=3");
        GameData2.InitBaoZiCookingInfoList();
        Assert.Empty(GameData2.CookingInfoList);
        Assert.True(Log.Contains("Game.db: reading tb_baozi failed"));
        Assert.False(File.Exists(Db + ".bad"));
    }

    // which menu read the dish, the order being played, the order passed -> the row opened in each recipe table (0 none)
    [Theory]
    [InlineData("tb_baozi", 1, 1, 2, 0)]
    [InlineData("tb_baozi", 2, 2, 3, 0)]
    [InlineData("tb_jiaozi", 1, 1, 0, 2)]
    [InlineData("tb_jiaozi", 2, 2, 0, 3)]
    [InlineData("tb_baozi", 3, 3, 0, 0)]
    [InlineData("tb_jiaozi", 3, 3, 0, 0)]
    [InlineData("tb_jiaozi", 4, 1, 0, 0)]
    [InlineData(null, 1, 1, 2, 0)]
    public void FinishingAMealOpensTheNextOrderOfTheDishCooked(string menu, int current, int order, int bunOpened, int dumplingOpened)
    {
        // The menu read last decides which table the unlock writes. With null neither is read, and
        // the bun table is used.
        if (menu == "tb_baozi") GameData2.InitBaoZiCookingInfoList();
        if (menu == "tb_jiaozi") GameData2.InitJiaoZiCookingInfoList();
        var springBefore = Locks("tb_springroll");
        GameData2.CurrentOrderID = current;
        // Order 3 opens nothing because there is no row 4. With 4 as the current order and 1
        // passed, nothing opens either, so the passed order does not decide alone.
        GameData2.UnlockJiaoZiNextLevel(order, 0);

        Assert.Equal(LocksWithOpen(bunOpened), Locks("tb_baozi"));
        Assert.Equal(LocksWithOpen(dumplingOpened), Locks("tb_jiaozi"));
        Assert.Equal(springBefore, Locks("tb_springroll"));
    }

    /// <summary>
    /// Gives the rows expected after an unlock without stars. Order 1 is open from the start, so 0
    /// means no change, and 2 gives "1#0#0", "2#0#0", "3#1#0".
    /// </summary>
    static List<string> LocksWithOpen(int id)
        => Enumerable.Range(1, 3).Select(i => $"{i}#{(i == 1 || i == id ? 0 : 1)}#0").ToList();

    /// <summary>
    /// Restaurant 0 writes the spring roll table, while 1 and 2 both write the bun table. The last
    /// row finishes order 3, which has no successor, so no table may change.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 3, "tb_springroll", 2)]
    [InlineData(0, 2, 2, 2, "tb_springroll", 3)]
    [InlineData(2, 1, 1, 2, "tb_baozi", 2)]
    [InlineData(1, 2, 2, 1, "tb_baozi", 3)]
    [InlineData(0, 3, 3, 3, null, 0)]
    public void TheSpringRollBoardOpensTheNextOrderWithItsStars(int restaurant, int current, int order, int stars, string table, int opened)
    {
        var before = DishTables.All.ToDictionary(t => t, t => DbFile.Dump(Db, t));
        GameData.CurrentOrderID = current;
        GameData.UnlockNextLevel(restaurant, order, stars);
        foreach (var t in DishTables.All)
        {
            var after = DbFile.Dump(Db, t);
            // Tables other than the expected one must be identical to their earlier dump; when
            // table is null, that goes for all of them.
            if (t != table) { Assert.Equal(before[t], after); continue; }
            var changed = Enumerable.Range(0, after.Count).Where(i => after[i] != before[t][i]).ToList();
            // Rows are dumped in ID order, so order 2 sits at index 1. Exactly one row may differ,
            // and it must end in lock 0, the stars given and the final sprite.
            Assert.Equal(new[] { opened - 1 }, changed);
            Assert.EndsWith($"#0#{stars}#'SpringRollWrapper4'", after[opened - 1]);
        }
    }

    /// <summary>
    /// No menu is read first, so RestaurantIndex still has its starting value, and that leads to
    /// the bun table: row 2 opens with two stars and the spring rolls stay as they were.
    /// </summary>
    [Fact]
    public void WithoutTheSpringRollMenuTheBoardWritesTheBunTable()
    {
        GameData.UpdateData(GameData.RestaurantIndex, 1, 2);
        Assert.Equal(new[] { "1#0#0", "2#0#2", "3#1#0" }, Locks("tb_baozi"));
        Assert.Equal(new[] { "1#0#0", "2#1#0", "3#1#0" }, Locks("tb_springroll"));
    }

    /// <summary>
    /// The next run seeds again before it reads, as a loading scene would, and this must not lock
    /// order 2 again. Order 3 stays locked, so the unlock carried over is exactly the one made.
    /// </summary>
    [Fact]
    public void AnOpenedOrderStaysOpenInTheNextRun()
    {
        GameData2.InitJiaoZiCookingInfoList();
        GameData2.CurrentOrderID = 1;
        GameData2.UnlockJiaoZiNextLevel(1, 0);
        Restart();
        GameDb.Seed(DishTables.JiaoZi);
        GameData2.InitJiaoZiCookingInfoList();
        Assert.False(GameData2.CheckLock(2));
        Assert.True(GameData2.CheckLock(3));
    }
}
