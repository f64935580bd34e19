/*
 * Checks what becomes of Game.db when it is absent, packaged with the game, damaged or impossible
 * to open. Each test puts a file in place, goes through GameDb, GameData, GameData2 or a seeder
 * behaviour, and then looks at the file directly with DbFile. A file that is not usable as a
 * database is kept as ".bad", then ".bad1", and a new one is built, whereas a table that is merely
 * missing does not count as damage. The assets folder is shared by the whole class, so the
 * constructor removes the packaged file before each test.
 */
using Game.Core.Storage;
using Game.Core;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.Database;

/// <summary>
/// A class fixture: xUnit makes it once for all tests of the class and disposes it after the last
/// one.
/// </summary>
public sealed class PackagedAssets : IDisposable
{
    public readonly TempAssets Assets = new();
    public void Dispose() => Assets.Dispose();
}

public class GameDbFileTests : GameTest, IClassFixture<PackagedAssets>
{
    readonly TempAssets _assets;
    string Db => DataFile("Game.db");
    string Packaged => _assets.StreamingAsset("Game.db");

    public GameDbFileTests(PackagedAssets fixture) : base(fixture.Assets.Root)
    {
        _assets = fixture.Assets;
        // Deleting a file that is not there is no error, so this also works for the first test.
        File.Delete(Packaged);
    }

    /// <summary>
    /// Starts from a fresh file, since creating the bun table again in an existing one would clash.
    /// The other dish tables are left out of the package.
    /// </summary>
    void Package(string sql)
    {
        File.Delete(Packaged);
        DbFile.Execute(Packaged, DishTables.CreateStatement(DishTables.BaoZi) + ";" + sql, create: true);
    }

    /// <summary>
    /// The listener is registered before the seeder exists, so the seeder's announcement cannot be
    /// missed. One frame is enough for the seeder to start, do its work and post; callers count the
    /// posts in Received.
    /// </summary>
    LoadingListener RunSeeder<T>() where T : Behaviour
    {
        var listener = new GameObject("UI_Loading").AddComponent<LoadingListener>();
        NotificationCenter.DefaultCenter.AddObserver(listener, "UI_Loading_LoadFinish");
        new GameObject(typeof(T).Name).AddComponent<T>();
        Game.Frames(1);
        return listener;
    }

    /// <summary>
    /// The package holds rows 2 and 4. Seeding adds the absent rows 1 and 3 and leaves the name and
    /// lock of row 2 as packaged. The copy must leave no ".tmp" behind and must not alter the
    /// packaged file.
    /// </summary>
    [Fact]
    public void TheFirstUseCopiesThePackagedFileOnceAndSeedsAroundItsRows()
    {
        Package("insert into tb_baozi (ID, OrderName, IsLock, Stars) values (2, 'Packaged', 0, 3), (4, 'Extra', 1, 0)");
        byte[] packaged = File.ReadAllBytes(Packaged);

        RunSeeder<DataBaseBaoZi>();
        Assert.Equal(new[] { "1#PorkScallion#0", "2#Packaged#0", "3#BeefMaize#1", "4#Extra#1" }, DbFile.Query(Db, "select ID, OrderName, IsLock from tb_baozi order by ID"));
        Assert.False(File.Exists(Db + ".tmp"));
        Assert.Equal(packaged, File.ReadAllBytes(Packaged));

        // Later uses keep the copied file, whatever the package holds now.
        Package("insert into tb_baozi (ID, OrderName, IsLock, Stars) values (5, 'Newer', 0, 0)");
        Restart();
        GameData2.InitBaoZiCookingInfoList();
        Assert.Equal(new[] { 1, 2, 3, 4 }, GameData2.CookingInfoList.Select(r => r.OrderID));
    }

    /// <summary>
    /// One spring roll seeder is run, yet every dish table must be back with its fixed rows,
    /// because the rebuild covers the whole file. The finish announcement still has to come exactly
    /// once, or the loading scene would be misled about the work.
    /// </summary>
    [Fact]
    public void AFileThatIsNotADatabaseIsKeptAsideAndRebuiltFromTheFixedRows()
    {
        byte[] garbage = System.Text.Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("this is not a database. ", 200)));
        File.WriteAllBytes(Db, garbage);

        var listener = RunSeeder<DataBaseSpringRoll>();
        Assert.Equal(garbage, File.ReadAllBytes(Db + ".bad"));
        foreach (var table in DishTables.All) Assert.Equal(SeedingTests.Expected[table], DbFile.Dump(Db, table));
        Assert.Single(listener.Received);
        Assert.Equal(LogLevel.Error, Log.Recent.Single(l => l.Text.Contains("kept aside as")).Level);

        // A second bad file does not replace the first one kept aside.
        File.WriteAllBytes(Db, garbage.Reverse().ToArray());
        GameData2.InitHotPotList();
        Assert.Equal(14, GameData2.HotPotList.Count);
        Assert.Equal(garbage, File.ReadAllBytes(Db + ".bad"));
        Assert.Equal(garbage.Reverse().ToArray(), File.ReadAllBytes(Db + ".bad1"));
    }

    /// <summary>
    /// With the first 100 bytes intact the file still looks like a database, so the damage shows
    /// only when its table list is read. Reading the hot pot dishes must then find it and still
    /// deliver all 14.
    /// </summary>
    [Fact]
    public void ADamagedDatabaseIsKeptAsideAndRebuilt()
    {
        GameDb.Seed(DishTables.HotPot);
        byte[] good = File.ReadAllBytes(Db);
        byte[] damaged = (byte[])good.Clone();
        // Keep the header, scribble over the rest of the first page (the table list).
        for (int i = 100; i < Math.Min(damaged.Length, 4096); i++) damaged[i] = 0x5A;
        File.WriteAllBytes(Db, damaged);

        GameData2.PickAFood();
        Assert.Equal(14, GameData2.HotPotList.Count);
        Assert.NotNull(GameData2.CurrentWrong);
        Assert.Equal(damaged, File.ReadAllBytes(Db + ".bad"));
        Assert.True(Log.Contains("kept aside as"));
    }

    [Fact]
    public void ADamagedTableIsFoundByTheCheckAndTheRebuiltFileKeepsTheLocksAndStarsOfTheLastGoodCopyAndOfTheTablesThatStillRead()
    {
        foreach (var table in DishTables.All) GameDb.Seed(table);
        // Each call opens the row after the given one and stores the stars on the opened row: buns
        // 1 with 3 stars gives "2#0#3", and spring rolls 2 with 1 star gives "3#0#1".
        GameDb.UnlockNextRow(DishTables.BaoZi, 1, 3);
        GameDb.UnlockNextRow(DishTables.SpringRoll, 2, 1);
        GameDb.UnlockNextRow(DishTables.JiaoZi, 1);
        DbFile.ScribbleOverTable(Db, DishTables.JiaoZi);
        byte[] damaged = File.ReadAllBytes(Db);
        // The damage is out of the way of the bun rows: a road that reads them alone never meets it.
        Assert.Equal(3, GameDb.ReadCookingInfos(DishTables.BaoZi).Count);
        Assert.False(File.Exists(Db + ".bad"));

        // Check returns true after a rebuild as well as for a sound file. The second call further
        // down must find nothing to do, so no ".bad1" appears.
        Assert.True(GameDb.Check());
        Assert.Equal(damaged, File.ReadAllBytes(Db + ".bad"));
        Assert.Equal(new[] { "ok" }, DbFile.Query(Db, "pragma quick_check"));
        Assert.Equal(new[] { "1#0#0", "2#0#3", "3#1#0" }, DbFile.Query(Db, "select ID, IsLock, Stars from tb_baozi order by ID"));
        Assert.Equal(new[] { "1#0#0", "2#1#0", "3#0#1" }, DbFile.Query(Db, "select ID, IsLock, Stars from tb_springroll order by ID"));
        // What could not be read comes back from the last good copy, written after the dumpling's unlock.
        Assert.Equal(new[] { "1#0", "2#0", "3#1" }, DbFile.Query(Db, "select ID, IsLock from tb_jiaozi order by ID"));
        var said = Assert.Single(Log.Recent, l => l.Level == LogLevel.Error && l.Text.Contains("kept aside", StringComparison.Ordinal));
        Assert.Contains("rebuilt from the fixed rows and its last good copy with the unlocks and stars it still held (3 orders of tb_baozi, 3 orders of tb_jiaozi, 3 orders of tb_springroll, 14 orders of tb_hotpot)", said.Text);
        Assert.True(GameDb.Check());
        Assert.False(File.Exists(Db + ".bad1"));
    }

    /// <summary>
    /// The garbage is copied from the package, kept aside and replaced by a rebuilt file. The
    /// second read has to use that file: copying the package again would leave a ".bad1".
    /// </summary>
    [Fact]
    public void ADamagedPackagedFileIsKeptAsideOnceAndTheGameGoesOn()
    {
        File.WriteAllText(Packaged, new string('x', 3000));
        GameData.InitSpringRollCookingInfoList();
        Assert.Equal(3, GameData.CookingInfoList.Count);
        Assert.True(File.Exists(Db + ".bad"));
        GameData.InitSpringRollCookingInfoList();
        Assert.False(File.Exists(Db + ".bad1"));
    }

    /// <summary>
    /// A Game.db that cannot be opened in the data folder (a read-only folder, or a folder in its place) is left
    /// alone and logged, and the run goes on with a copy of its own: the dishes are there, unlocks last the run.
    /// </summary>
    [Fact]
    public void AFileThatCannotBeOpenedIsLoggedAndLeftAloneAndTheRunGoesOnWithACopy()
    {
        // A folder under the database's name cannot be opened as a file, which brings about the
        // failure without touching any access rights.
        Directory.CreateDirectory(Db);
        var listener = RunSeeder<DataBaseHotPot>();
        Assert.Single(listener.Received);

        GameDb.Seed(DishTables.BaoZi);
        GameData2.InitBaoZiCookingInfoList();
        Assert.NotEmpty(GameData2.CookingInfoList);
        // CheckLock is true while an order is locked. The unlock and the second read both go to
        // the run's copy, so order 2 turns up open although Db itself is still a folder.
        Assert.True(GameData2.CheckLock(2));
        GameData2.UnlockJiaoZiNextLevel(1, 0);
        GameData2.InitBaoZiCookingInfoList();
        Assert.False(GameData2.CheckLock(2));
        GameData2.PickAFood();
        Assert.NotNull(GameData2.CurrentHotPot);
        Assert.True(Directory.Exists(Db));
        Assert.False(File.Exists(Db + ".bad"));
        Assert.NotEqual(Db, GameDb.FilePath);
        Assert.Single(Log.Recent, l => l.Level == LogLevel.Error && l.Text.Contains("this run uses a copy", StringComparison.Ordinal));
    }

    /// <summary>
    /// No menu has been read here, and in that case UnlockJiaoZiNextLevel works on the bun table.
    /// Finishing order 1 seeds the table and opens row 2; finishing order 2 then opens row 3
    /// without putting the other locks back.
    /// </summary>
    [Fact]
    public void OpeningTheNextBunOrderBeforeTheBunTableWasEverSeededMakesTheTableFirst()
    {
        // a fresh install whose first dish is not a bun: only another dish's table exists
        GameDb.Seed(DishTables.SpringRoll);
        Log.Clear();
        GameData2.CurrentOrderID = 1;
        GameData2.UnlockJiaoZiNextLevel(1, 0);
        Assert.DoesNotContain(Log.Recent, l => l.Level == LogLevel.Error);
        Assert.Equal(new[] { "1#0", "2#0", "3#1" }, DbFile.Query(Db, "select ID, IsLock from tb_baozi order by ID"));
        // and a table already played is only opened further, its rows kept
        GameData2.CurrentOrderID = 2;
        GameData2.UnlockJiaoZiNextLevel(2, 0);
        Assert.Equal(new[] { "1#0", "2#0", "3#0" }, DbFile.Query(Db, "select ID, IsLock from tb_baozi order by ID"));
    }

    /// <summary>
    /// Reading does not create a table: the list is empty, the cause is logged, and the file is
    /// neither kept aside nor changed. Unlocking differs, since it seeds the missing table first.
    /// </summary>
    [Fact]
    public void AMissingTableReadsAsNoRows()
    {
        GameDb.Seed(DishTables.BaoZi);
        Log.Clear();
        GameData.InitSpringRollCookingInfoList();
        Assert.Empty(GameData.CookingInfoList);
        Assert.True(Log.Contains("no such table: tb_springroll"));
        Assert.False(File.Exists(Db + ".bad"));
        Assert.Equal(SeedingTests.Expected["tb_baozi"], DbFile.Dump(Db, "tb_baozi"));
    }

    [Fact]
    public void OpeningTheNextOrderOfATableNeverSeededSeedsItFirstAndIsNoError()
    {
        // a counter reached before the dish's loading scene ever ran (the donut and roast-duck counters on a fresh install)
        GameDb.Seed(DishTables.JiaoZi);
        Log.Clear();
        Assert.True(GameDb.UnlockNextRow(DishTables.BaoZi, 1));
        Assert.DoesNotContain(Log.Recent, l => l.Level == LogLevel.Error);
        Assert.Equal(new[] { "1#0", "2#0", "3#1" }, DbFile.Query(Db, "select ID, IsLock from tb_baozi order by ID"));

        // Seeding a table that already has its rows must not lock row 2 again, and repeating the
        // same unlock succeeds without opening row 3.
        GameDb.Seed(DishTables.BaoZi);
        Assert.True(GameDb.UnlockNextRow(DishTables.BaoZi, 1));
        Assert.Equal(new[] { "1#0", "2#0", "3#1" }, DbFile.Query(Db, "select ID, IsLock from tb_baozi order by ID"));
    }
}
