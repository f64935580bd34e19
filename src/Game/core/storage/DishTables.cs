/*
 * Holds the schema and seed data of the dish database as static data, and checks an existing table
 * against them. Each table is described by its create statement, a column list and rows built by
 * small helper methods; position i of a row belongs to position i of the column list, and both the
 * insert text and the check rely on that. The check reads through a DbAccess the caller has opened
 * and returns its finding as text, changing nothing. Fixed values must match the stored ones,
 * while locks and stars may differ within their range.
 */
using System.Globalization;

namespace Game.Core.Storage;

/// <summary>
/// The four tables of Game.db: how each is created and the fixed rows the loading scenes insert where absent,
/// so that an order unlocked since stays unlocked.
/// </summary>
public static class DishTables
{
    /// <summary>
    /// These names are constants because the switches below match on them. The hot pot's create
    /// statement spells its table name out, so a rename here has to be made there too.
    /// </summary>
    public const string BaoZi = "tb_baozi";
    public const string JiaoZi = "tb_jiaozi";
    public const string SpringRoll = "tb_springroll";
    public const string HotPot = "tb_hotpot";

    /// <summary>
    /// A table added here also needs a case in CreateStatement, Columns and Rows, which throw
    /// ArgumentException for a name they don't know.
    /// </summary>
    public static readonly string[] All = { BaoZi, JiaoZi, SpringRoll, HotPot };

    /// <summary>The most stars an order keeps.</summary>
    public const int MaxStars = 3;

    /// <summary>
    /// Must stay above SpringRollColumns: static fields are initialised in textual order, and that
    /// one filters this array.
    /// </summary>
    static readonly string[] RecipeColumns = { "ID", "OrderName", "Step1", "Step2", "Step3", "Step4", "Step5", "Step6", "Material", "IsLock", "Stars", "FinalSprite" };
    // Spring rolls never got a sixth step, so their rows leave it NULL.
    static readonly string[] SpringRollColumns = RecipeColumns.Where(c => c != "Step6").ToArray();
    /// <summary>
    /// Kept in step by hand with the hot pot's create statement; a column present in only one of
    /// them makes ShapeProblem report the table.
    /// </summary>
    static readonly string[] HotPotColumns = { "ID", "OrderName", "KeyWord", "FoodOnPlate", "MaterialSheng", "MaterialShu", "FoodEatable", "IsSpicy", "Stars" };

    /// <summary>
    /// "if not exists" leaves a table that is already there untouched, whatever its columns, so a
    /// changed statement does not reshape existing files.
    /// </summary>
    public static string CreateStatement(string table) => table switch
    {
        BaoZi or JiaoZi or SpringRoll => "create table if not exists " + table + " (ID INTEGER PRIMARY KEY, OrderName TEXT,Step1 TEXT,Step2 TEXT,Step3 TEXT,Step4 TEXT,Step5 TEXT,Step6 TEXT,Material TEXT,IsLock INTEGER,Stars INTEGER,FinalSprite TEXT)",
        HotPot => "create table if not exists tb_hotpot (ID INTEGER PRIMARY KEY, OrderName TEXT,KeyWord,FoodOnPlate TEXT,MaterialSheng TEXT,MaterialShu TEXT,FoodEatable TEXT,IsSpicy INTEGER,Stars INTEGER)",
        _ => throw new ArgumentException($"Game.db has no table {table}", nameof(table)),
    };

    /// <summary>
    /// These are the columns that are inserted and read back. For spring rolls they are one fewer
    /// than the table has, because Step6 is left out.
    /// </summary>
    public static IReadOnlyList<string> Columns(string table) => table switch
    {
        BaoZi or JiaoZi => RecipeColumns,
        SpringRoll => SpringRollColumns,
        HotPot => HotPotColumns,
        _ => throw new ArgumentException($"Game.db has no table {table}", nameof(table)),
    };

    /// <summary>
    /// What makes a table of the file other than the shape of its fixed rows, or null when it has that shape (or is
    /// not there yet, which its seeder mends): other columns than its create statement's, an order that is not one
    /// of the fixed rows, a fixed text or flag changed, a lock other than 0 or 1, stars outside 0 to 3.
    /// </summary>
    public static string ShapeProblem(DbAccess db, string table)
    {
        // The created columns are compared here, not those of Columns, or the spring rolls' Step6
        // would count as a surplus column.
        var expected = CreatedColumns(table);
        var r = db.ExecuteQuery("select name from pragma_table_info('" + table + "')");
        // The names are read out in full because the next ExecuteQuery disposes this reader.
        var columns = new List<string>();
        while (r.Read()) columns.Add(r.GetString(0));
        if (columns.Count == 0) return null;
        // Both sides are sorted and case is ignored, so a table with the same columns in another
        // order passes; the select below names its columns and doesn't depend on their order.
        if (!columns.Order(StringComparer.OrdinalIgnoreCase).SequenceEqual(expected.Order(StringComparer.OrdinalIgnoreCase), StringComparer.OrdinalIgnoreCase))
            return $"has the columns {string.Join(",", columns)} instead of {string.Join(",", expected)}";
        var cols = Columns(table);
        // The IDs are boxed ints in the rows but come from SQLite as long, so the keys are
        // converted to long for the lookup. Two rows with the same ID would make ToDictionary
        // throw.
        var fixedRows = Rows(table).ToDictionary(row => Convert.ToInt64(row[0], CultureInfo.InvariantCulture));
        r = db.ExecuteQuery("select " + string.Join(",", cols) + " from " + table);
        // Only rows present in the file are checked. A missing fixed row is no problem here, since
        // the insert statement can add it.
        while (r.Read())
        {
            if (r.GetValue(0) is not long id || !fixedRows.TryGetValue(id, out var row)) return $"has an order {r.GetValue(0)} that is not one of its fixed rows";
            for (int i = 1; i < cols.Count; i++)
            {
                object v = r.GetValue(i);
                switch (cols[i])
                {
                    case "IsLock":
                        // Only integers pass: NULL or the text "1" is reported.
                        if (v is not (0L or 1L)) return $"has the lock {v} on order {id}";
                        break;
                    case "Stars":
                        // "and" binds tighter than "or", so this accepts NULL or an integer from 0
                        // to 3; 4 is reported.
                        if (v is not (DBNull or long and >= 0 and <= MaxStars)) return $"has {v} stars on order {id}";
                        break;
                    default:
                        // Comparing as text lets the int 0 of a fixed row equal the long 0 from
                        // the file, and NULL equal "". A fixed text edited in the rows below is
                        // therefore reported for files seeded with the old one, as "insert or
                        // ignore" does not update them.
                        string want = Convert.ToString(row[i], CultureInfo.InvariantCulture), have = v is DBNull ? "" : Convert.ToString(v, CultureInfo.InvariantCulture);
                        if (want != have) return $"has {cols[i]} '{have}' on order {id} instead of '{want}'";
                        break;
                }
            }
        }
        return null;
    }

    /// <summary>The columns of the table as its create statement makes them.</summary>
    static IReadOnlyList<string> CreatedColumns(string table) => table == HotPot ? HotPotColumns : RecipeColumns;

    /// <summary>"insert or ignore into T (columns) values(parameters)", one parameter a column, named "$" + column.</summary>
    public static string InsertStatement(string table)
    {
        var cols = Columns(table);
        // A row whose ID is already stored is skipped whole, which preserves its lock and stars.
        return "insert or ignore into " + table + " (" + string.Join(",", cols) + ") values(" + string.Join(",", cols.Select(c => "$" + c)) + ")";
    }

    /// <summary>The fixed rows of a table in ID order, each value in the order of <see cref="Columns"/>.</summary>
    public static IReadOnlyList<object[]> Rows(string table) => table switch
    {
        BaoZi => BaoZiRows,
        JiaoZi => JiaoZiRows,
        SpringRoll => SpringRollRows,
        HotPot => HotPotRows,
        _ => throw new ArgumentException($"Game.db has no table {table}", nameof(table)),
    };

    const string SeasonPork = "SoySaurceBottle|SaltBottle|PlateFrom|PorkAddIngrediant|PickleManager";
    const string SeasonBeef = "SoySaurceBottle|SaltBottle|PlateFrom|BeefAddIngrediant|PickleManager";

    /// <summary>
    /// Twelve values in the order of RecipeColumns: the two empty texts are Step5 and Step6, and
    /// the 0 is Stars.
    /// </summary>
    static object[] Recipe(int id, string name, string step1, string step2, string step3, string step4, string material, int isLock, string finalSprite)
        => new object[] { id, name, step1, step2, step3, step4, "", "", material, isLock, 0, finalSprite };

    /// <summary>
    /// Rows hands out this very array, so a caller must not write to it.
    /// </summary>
    static readonly object[][] BaoZiRows =
    {
        Recipe(1, "PorkScallion", "BlenderBowlScallion|BlenderScallion|Scallion", SeasonPork, "BlenderPork|BlenderBowlPork|Pork|PlateFrom",
            "PutTogetherBaoZiBowlOne|PutTogetherBaoZiScoopOne|BaoZiOne1", "ScallionBall|PorkRoll", 0, "SpringRollWrapper4"),
        Recipe(2, "BeefCarot", "BlenderBowlCarot|BlenderCarot|Carot", SeasonBeef, "BlenderBeef|BlenderBowlBeef|BeefDumpling|PlateFrom",
            "PutTogetherBaoZiBowlTwo|PutTogetherBaoZiScoopTwo|BaoZiTwo1", "ScallionBall|PorkRoll", 1, "SpringRollWrapper4"),
        Recipe(3, "BeefMaize", "BlenderBowlMaize|BlenderMaize|Maize", SeasonBeef, "BlenderBeef|BlenderBowlBeef|BeefDumpling|PlateFrom",
            "PutTogetherBaoZiBowlThree|PutTogetherBaoZiScoopThree|BaoZiThree1", "MushroomBall|BeefCubeBall", 1, "SpringRollWrapper4"),
    };

    static readonly object[][] JiaoZiRows =
    {
        Recipe(1, "PorkScallion", "BlenderBowlScallion|BlenderScallion|Scallion", SeasonPork, "BlenderPork|BlenderBowlPork|Pork|PlateFrom",
            "PutTogetherJiaoZiBowlOne|PutTogetherJiaoZiScoopOne|JiaoZiOne1", "ScallionBall|PorkRoll", 0, "JiaoZiPi4"),
        Recipe(2, "BeefCarot", "BlenderBowlCarot|BlenderCarot|Carot", SeasonBeef, "BlenderBeef|BlenderBowlBeef|BeefDumpling|PlateFrom",
            "PutTogetherJiaoZiBowlTwo|PutTogetherJiaoZiScoopTwo|JiaoZiTwo1", "ScallionBall|PorkRoll", 1, "JiaoZiPi5"),
        Recipe(3, "BeefMaize", "BlenderBowlMaize|BlenderMaize|Maize", SeasonBeef, "BlenderBeef|BlenderBowlBeef|BeefDumpling|PlateFrom",
            "PutTogetherJiaoZiBowlThree|PutTogetherJiaoZiScoopThree|JiaoZiThree1", "MushroomBall|BeefCubeBall", 1, "JiaoZiPi5"),
    };

    /// <summary>
    /// Eleven values, matching SpringRollColumns: one empty text for Step5, none for Step6.
    /// </summary>
    static object[] Roll(int id, string name, string step1, string step2, string step3, string step4, string material, int isLock)
        => new object[] { id, name, step1, step2, step3, step4, "", material, isLock, 0, "SpringRollWrapper4" };

    static readonly object[][] SpringRollRows =
    {
        Roll(1, "PorkScallion", "BlenderBowlScallion|BlenderScallion|Scallion", SeasonPork, "BlenderPork|BlenderBowlPork|Pork|PlateFrom",
            "PutTogetherBowlPorkOne|PutTogetherBowlScallionOne|PutTogetherScoopOne|SpringRollOne1", "ScallionBall|PorkRoll", 0),
        // The shrimp roll has two steps only: blend, then fill and wrap.
        Roll(2, "ShrimpCelery", "BlenderBowlCelery|BlenderCelery|Celery",
            "PutTogetherBowlShrimpTwo|PutTogetherBowlCeleryTwo|PutTogetherScoopTwo|SpringRollTwo1", "", "", "CeleryBall|BeefCubeBall", 1),
        Roll(3, "BeefMushroom", "BlenderBowlMushroom|BlenderMushroom|Mushroom", SeasonBeef, "BlenderBeef|BlenderBowlBeef|Beef|PlateFrom",
            "PutTogetherBowlBeefThree|PutTogetherBowlMushroomThree|PutTogetherScoopThree|SpringRollThree1", "MushroomBall|BeefCubeBall", 1),
    };

    /// <summary>
    /// The key word fills both KeyWord and FoodOnPlate, and FoodEatable is derived from it: "Beef"
    /// gives "BeefEatable". The raw and cooked names can't be derived, as Beef uses "NiuRouSheng".
    /// </summary>
    static object[] Pot(int id, string name, string keyWord, string sheng, string shu, int isSpicy)
        => new object[] { id, name, keyWord, keyWord, sheng, shu, keyWord + "Eatable", isSpicy, 0 };

    // The "...Spicy" rows store 0 and the "...Normal" rows 1; the readers take the stored flag as it is.
    static readonly object[][] HotPotRows =
    {
        Pot(1, "BaiCaiSpicy", "BaiCai", "BaiCaiSheng", "BaiCaiShu", 0),
        Pot(2, "BaiCaiNormal", "BaiCai", "BaiCaiSheng", "BaiCaiShu", 1),
        Pot(3, "MeetBallSpicy", "MeetBall", "MeetBallSheng", "MeetBallShu", 0),
        Pot(4, "MeetBallNormal", "MeetBall", "MeetBallSheng", "MeetBallShu", 1),
        Pot(5, "BeefSpicy", "Beef", "NiuRouSheng", "NiuRouShu", 0),
        Pot(6, "BeefNormal", "Beef", "NiuRouSheng", "NiuRouShu", 1),
        Pot(7, "ChickenSpicy", "Chicken", "JiRou", "JiRou", 0),
        Pot(8, "ChickenNormal", "Chicken", "JiRou", "JiRou", 1),
        Pot(9, "BambooShootsSpicy", "BambooShoots", "ZhuSun1Sheng", "ZhuSun1Shu", 0),
        Pot(10, "BambooShootsNormal", "BambooShoots", "ZhuSun1Sheng", "ZhuSun1Shu", 1),
        Pot(11, "FishSpicy", "Fish", "YuPianSheng", "YuPianShu", 0),
        Pot(12, "FishNormal", "Fish", "YuPianSheng", "YuPianShu", 1),
        Pot(13, "TofuSpicy", "Tofu", "DouFuSheng", "DouFuSheng", 0),
        Pot(14, "TofuNormal", "Tofu", "DouFuSheng", "DouFuSheng", 1),
    };
}
