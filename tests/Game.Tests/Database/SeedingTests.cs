/*
 * Seeds Game.db through the loading-scene components and compares the resulting file, schema and
 * rows with literals held here. Three dictionaries keyed by table name drive the theories: one
 * holds the rows, one the CREATE text and one the component type to place. Seed puts a
 * LoadingListener in the scene first, then the seeder, and runs one frame, after which the tests
 * read the file through DbFile and the posts through the listener. The cases cover an empty
 * folder, seeding over an existing file, several seeders at once, and a seeder that writes no
 * file.
 */
using Game.Core.Storage;
using Game.Core;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.Database;

public class SeedingTests : GameTest
{
    /// <summary>
    /// Resolved on each read through DataFile, so it is a path only; reading it does not create the
    /// database.
    /// </summary>
    string Db => DataFile("Game.db");

    /// <summary>
    /// Fills the Step2 column of the pork rows; SeasonBeef differs only in its fourth part,
    /// BeefAddIngrediant. The spelling is part of the stored data, so correcting it here would
    /// break the comparison.
    /// </summary>
    const string Season = "SoySaurceBottle|SaltBottle|PlateFrom|PorkAddIngrediant|PickleManager";
    const string SeasonBeef = "SoySaurceBottle|SaltBottle|PlateFrom|BeefAddIngrediant|PickleManager";

    /// <summary>
    /// Each string is one row in column order, joined by #, while | belongs to the stored text.
    /// Text stands in quotes and numbers bare, which keeps an empty string ('') apart from NULL:
    /// the spring roll rows hold '' in Step5 but NULL in Step6. A new table needs an entry here, in
    /// ExpectedSchema and in Seeders.
    /// </summary>
    public static readonly Dictionary<string, string[]> Expected = new()
    {
        ["tb_baozi"] = new[]
        {
            $"1#'PorkScallion'#'BlenderBowlScallion|BlenderScallion|Scallion'#'{Season}'#'BlenderPork|BlenderBowlPork|Pork|PlateFrom'#'PutTogetherBaoZiBowlOne|PutTogetherBaoZiScoopOne|BaoZiOne1'#''#''#'ScallionBall|PorkRoll'#0#0#'SpringRollWrapper4'",
            $"2#'BeefCarot'#'BlenderBowlCarot|BlenderCarot|Carot'#'{SeasonBeef}'#'BlenderBeef|BlenderBowlBeef|BeefDumpling|PlateFrom'#'PutTogetherBaoZiBowlTwo|PutTogetherBaoZiScoopTwo|BaoZiTwo1'#''#''#'ScallionBall|PorkRoll'#1#0#'SpringRollWrapper4'",
            $"3#'BeefMaize'#'BlenderBowlMaize|BlenderMaize|Maize'#'{SeasonBeef}'#'BlenderBeef|BlenderBowlBeef|BeefDumpling|PlateFrom'#'PutTogetherBaoZiBowlThree|PutTogetherBaoZiScoopThree|BaoZiThree1'#''#''#'MushroomBall|BeefCubeBall'#1#0#'SpringRollWrapper4'",
        },
        ["tb_jiaozi"] = new[]
        {
            $"1#'PorkScallion'#'BlenderBowlScallion|BlenderScallion|Scallion'#'{Season}'#'BlenderPork|BlenderBowlPork|Pork|PlateFrom'#'PutTogetherJiaoZiBowlOne|PutTogetherJiaoZiScoopOne|JiaoZiOne1'#''#''#'ScallionBall|PorkRoll'#0#0#'JiaoZiPi4'",
            $"2#'BeefCarot'#'BlenderBowlCarot|BlenderCarot|Carot'#'{SeasonBeef}'#'BlenderBeef|BlenderBowlBeef|BeefDumpling|PlateFrom'#'PutTogetherJiaoZiBowlTwo|PutTogetherJiaoZiScoopTwo|JiaoZiTwo1'#''#''#'ScallionBall|PorkRoll'#1#0#'JiaoZiPi5'",
            $"3#'BeefMaize'#'BlenderBowlMaize|BlenderMaize|Maize'#'{SeasonBeef}'#'BlenderBeef|BlenderBowlBeef|BeefDumpling|PlateFrom'#'PutTogetherJiaoZiBowlThree|PutTogetherJiaoZiScoopThree|JiaoZiThree1'#''#''#'MushroomBall|BeefCubeBall'#1#0#'JiaoZiPi5'",
        },
        ["tb_springroll"] = new[]
        {
            $"1#'PorkScallion'#'BlenderBowlScallion|BlenderScallion|Scallion'#'{Season}'#'BlenderPork|BlenderBowlPork|Pork|PlateFrom'#'PutTogetherBowlPorkOne|PutTogetherBowlScallionOne|PutTogetherScoopOne|SpringRollOne1'#''#NULL#'ScallionBall|PorkRoll'#0#0#'SpringRollWrapper4'",
            "2#'ShrimpCelery'#'BlenderBowlCelery|BlenderCelery|Celery'#'PutTogetherBowlShrimpTwo|PutTogetherBowlCeleryTwo|PutTogetherScoopTwo|SpringRollTwo1'#''#''#''#NULL#'CeleryBall|BeefCubeBall'#1#0#'SpringRollWrapper4'",
            $"3#'BeefMushroom'#'BlenderBowlMushroom|BlenderMushroom|Mushroom'#'{SeasonBeef}'#'BlenderBeef|BlenderBowlBeef|Beef|PlateFrom'#'PutTogetherBowlBeefThree|PutTogetherBowlMushroomThree|PutTogetherScoopThree|SpringRollThree1'#''#NULL#'MushroomBall|BeefCubeBall'#1#0#'SpringRollWrapper4'",
        },
        ["tb_hotpot"] = new[]
        {
            "1#'BaiCaiSpicy'#'BaiCai'#'BaiCai'#'BaiCaiSheng'#'BaiCaiShu'#'BaiCaiEatable'#0#0",
            "2#'BaiCaiNormal'#'BaiCai'#'BaiCai'#'BaiCaiSheng'#'BaiCaiShu'#'BaiCaiEatable'#1#0",
            "3#'MeetBallSpicy'#'MeetBall'#'MeetBall'#'MeetBallSheng'#'MeetBallShu'#'MeetBallEatable'#0#0",
            "4#'MeetBallNormal'#'MeetBall'#'MeetBall'#'MeetBallSheng'#'MeetBallShu'#'MeetBallEatable'#1#0",
            "5#'BeefSpicy'#'Beef'#'Beef'#'NiuRouSheng'#'NiuRouShu'#'BeefEatable'#0#0",
            "6#'BeefNormal'#'Beef'#'Beef'#'NiuRouSheng'#'NiuRouShu'#'BeefEatable'#1#0",
            "7#'ChickenSpicy'#'Chicken'#'Chicken'#'JiRou'#'JiRou'#'ChickenEatable'#0#0",
            "8#'ChickenNormal'#'Chicken'#'Chicken'#'JiRou'#'JiRou'#'ChickenEatable'#1#0",
            "9#'BambooShootsSpicy'#'BambooShoots'#'BambooShoots'#'ZhuSun1Sheng'#'ZhuSun1Shu'#'BambooShootsEatable'#0#0",
            "10#'BambooShootsNormal'#'BambooShoots'#'BambooShoots'#'ZhuSun1Sheng'#'ZhuSun1Shu'#'BambooShootsEatable'#1#0",
            "11#'FishSpicy'#'Fish'#'Fish'#'YuPianSheng'#'YuPianShu'#'FishEatable'#0#0",
            "12#'FishNormal'#'Fish'#'Fish'#'YuPianSheng'#'YuPianShu'#'FishEatable'#1#0",
            "13#'TofuSpicy'#'Tofu'#'Tofu'#'DouFuSheng'#'DouFuSheng'#'TofuEatable'#0#0",
            "14#'TofuNormal'#'Tofu'#'Tofu'#'DouFuSheng'#'DouFuSheng'#'TofuEatable'#1#0",
        },
    };

    /// <summary>
    /// Shared by the three recipe tables and appended to "CREATE TABLE name", hence the leading
    /// space. The comparison is on exact text, so the uneven spacing after the commas matters too.
    /// </summary>
    const string RecipeSchema = " (ID INTEGER PRIMARY KEY, OrderName TEXT,Step1 TEXT,Step2 TEXT,Step3 TEXT,Step4 TEXT,Step5 TEXT,Step6 TEXT,Material TEXT,IsLock INTEGER,Stars INTEGER,FinalSprite TEXT)";

    /// <summary>
    /// Hot pot has columns of its own: no steps and no IsLock, and KeyWord is declared without a
    /// type.
    /// </summary>
    static readonly Dictionary<string, string> ExpectedSchema = new()
    {
        ["tb_baozi"] = "CREATE TABLE tb_baozi" + RecipeSchema,
        ["tb_jiaozi"] = "CREATE TABLE tb_jiaozi" + RecipeSchema,
        ["tb_springroll"] = "CREATE TABLE tb_springroll" + RecipeSchema,
        ["tb_hotpot"] = "CREATE TABLE tb_hotpot (ID INTEGER PRIMARY KEY, OrderName TEXT,KeyWord,FoodOnPlate TEXT,MaterialSheng TEXT,MaterialShu TEXT,FoodEatable TEXT,IsSpicy INTEGER,Stars INTEGER)",
    };

    /// <summary>
    /// Looked up with names taken from Expected, so a table present there but missing here throws
    /// KeyNotFoundException instead of being skipped. DataBaseKaoYa is left out because it creates
    /// no table and has a test of its own.
    /// </summary>
    static readonly Dictionary<string, Type> Seeders = new()
    {
        ["tb_baozi"] = typeof(DataBaseBaoZi),
        ["tb_jiaozi"] = typeof(DataBaseJiaoZi),
        ["tb_springroll"] = typeof(DataBaseSpringRoll),
        ["tb_hotpot"] = typeof(DataBaseHotPot),
    };

    /// <summary>
    /// Yields one theory case per key of Expected, so a table added there is tested without
    /// touching the theories.
    /// </summary>
    public static TheoryData<string> Tables() => new(Expected.Keys);

    /// <summary>Places a seeder as its loading scene would and lets the scene start.</summary>
    LoadingListener Seed(Type seeder)
    {
        // The listener has to exist and be registered before the seeder is added, or a post made
        // while the seeder starts would go unheard.
        var listener = new GameObject("UI_Loading").AddComponent<LoadingListener>();
        // The notification name is also the name of the LoadingListener method that records it, so
        // the two must be renamed together.
        NotificationCenter.DefaultCenter.AddObserver(listener, "UI_Loading_LoadFinish");
        new GameObject(seeder.Name).AddComponent(seeder);
        // One frame is all a seeder gets: the table, its rows and the finish notification must be
        // there when it ends.
        Game.Frames(1);
        return listener;
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void ALoadingSceneOnAnEmptyFolderCreatesItsTableWithExactlyTheFixedRows(string table)
    {
        // Guards the premise: with a file left from elsewhere, the checks below could pass without
        // the seeder having created anything.
        Assert.False(File.Exists(Db));
        var listener = Seed(Seeders[table]);

        Assert.Equal(ExpectedSchema[table], DbFile.Schema(Db, table));
        Assert.Equal(Expected[table], DbFile.Dump(Db, table));
        // Lists the tables of the whole file, so a seeder that also created another dish's table
        // would fail here even with its own rows right.
        Assert.Equal(new[] { table }, DbFile.Query(Db, "select name from sqlite_master where type='table'"));
        // Assert.Single fails on no post as well as on two, and returns the one post for the
        // checks on its sender and data.
        var post = Assert.Single(listener.Received);
        Assert.Equal(Seeders[table], post.sender.GetType());
        Assert.Null(post.data);
        Assert.True(Log.Contains("Connected to db"));
        Assert.True(Log.Contains("Disconnected from db."));

        // The same file as the sqlite3 tool reads it, where the tool is installed.
        var cli = DbFile.Sqlite3(Db, DbFile.DumpSql(Db, table));
        // A null result means there is no tool output to compare, and the check is skipped so the
        // test still passes on such a machine.
        if (cli != null) Assert.Equal(Expected[table], cli);
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void SeedingAgainChangesNothingAndKeepsWhatWasUnlocked(string table)
    {
        Seed(Seeders[table]);
        // Row 2 is changed as play would change it. For tb_baozi the statement reads "set
        // IsLock=0, Stars=3", turning the seeded lock of 1 into 0; tb_hotpot has no IsLock column,
        // so it only gets "set Stars=3".
        DbFile.Execute(Db, $"update {table} set {(table == "tb_hotpot" ? "" : "IsLock=0, ")}Stars=3 where ID=2");
        // Taken after the update, so a seeder that wrote its fixed rows again would put row 2 back
        // and differ from this dump.
        var before = DbFile.Dump(Db, table);
        Restart();
        Seed(Seeders[table]);
        // The first seeding follows a restart; this one repeats it within the same run, so both
        // ways of coming back to the scene are covered.
        Seed(Seeders[table]);
        Assert.Equal(before, DbFile.Dump(Db, table));
        // Without this, two equally short or empty dumps would pass as unchanged.
        Assert.Equal(Expected[table].Length, before.Count);
    }

    [Fact]
    public void TheRoastDuckLoadingSceneOnlyReportsThatLoadingIsDone()
    {
        // Goes through the same Seed path as the dish tables, so the notification is still
        // required although no file may appear.
        var listener = Seed(typeof(DataBaseKaoYa));
        Assert.Single(listener.Received);
        Assert.IsType<DataBaseKaoYa>(listener.Received[0].sender);
        Assert.False(File.Exists(Db));
    }

    [Fact]
    public void SeveralSeedersInOneSceneShareTheFile()
    {
        // All the seeders are added before the single frame runs, so they start together against
        // one file that does not exist yet.
        foreach (var seeder in Seeders.Values) new GameObject(seeder.Name).AddComponent(seeder);
        Game.Frames(1);
        foreach (var table in Expected.Keys) Assert.Equal(Expected[table], DbFile.Dump(Db, table));
    }
}

/// <summary>Stands in for the loading behaviour and keeps what reached it.</summary>
public class LoadingListener : Behaviour
{
    /// <summary>
    /// Kept in order of arrival and never cleared, so a duplicate post shows up as a second entry.
    /// </summary>
    public readonly List<Notification> Received = new();
    void UI_Loading_LoadFinish(Notification n) => Received.Add(n);
}
