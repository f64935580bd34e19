using Game.Arcade.Archery;
using Game.Arcade.Basketball;
using Game.Arcade.Dodge;
using Game.Core;
using Game.Core.Storage;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// Nothing a child did is ever lost. Each row of the table prepares the data folder of a child who has played a
/// while (<see cref="DamagedFiles.Played"/>) with one fault in it or under it, starts the real game on it from the
/// logo, and reads what the child has, through the game: coins, open shops, open orders, puzzle stars and
/// progress, archery stars and open levels, dodge levels, best scores, sound switches. It must be what was stored
/// before the fault (with the changes made during the run, where a row makes some), both in that run and in the
/// next start on the same folder, and nothing outside the folder is written.
/// </summary>
public class FaultTableTests
{
    static readonly string[] Stores = { PlayerPrefs.FileName, GameDb.FileName, HelperXML2.FileName, HarvestingFruitJsonConfig.FileName };

    /// <summary>What the child has, as the game reads it.</summary>
    sealed record Had(int Coins, string Shops, string Orders, string Puzzles, int IQIndex, int BestScore, string Archery, int ArcheryOpen, int Dodge, int Basket, string Sound)
    {
        public static Had Now()
        {
            HelperXML2.LoadXMLData();
            string Orders(string table) => string.Join(",", GameDb.ReadCookingInfos(table).Select(r => $"{r.OrderID}{(r.IsLock ? "L" : "o")}{r.Stars}"));
            var archery = HarvestingFruitJsonConfig.CheckFile();
            return new Had(
                GameData2.GetCoins(),
                $"steak {GameData2.GetSteakIsLock()} duck {GameData2.GetKaoYaIsLock()} played {GameData2.GetPlayedFood()}{GameData2.GetPlayedIQ()}",
                $"bun {Orders(DishTables.BaoZi)} roll {Orders(DishTables.SpringRoll)}",
                string.Join(",", GameData2.ListIQ.Select(p => p.Star)),
                GameData2.GetIQIndex(),
                GameData2.GetBestScore(),
                archery == null ? "none" : string.Join(",", archery.HarvestingFruitjson.Select(l => l.Star)),
                PlayerPrefs.GetInt(HarvestingFruitUI.LevelIndexKey, 0),
                PlayerPrefs.GetInt(DodgeNames.IndexKey, 0),
                PlayerPrefs.GetInt(ShotGameManager.HighestRecordKey, 0),
                FormattableString.Invariant($"music {PlayerPrefs.GetFloat("BGMVolume", 0.4f)} effects {PlayerPrefs.GetFloat("EffectVolume", 1f)} voices {PlayerPrefs.GetFloat("VoiceVolume", 1f)}"));
        }
    }

    /// <summary>
    /// One fault: how the folder is prepared, what the child does during the first run (while a fault may still
    /// hold), when the disk refuses writes (never, until the child's play is done, or for the whole first run), and
    /// what the child must have compared with what was stored before.
    /// </summary>
    sealed record Fault(Action<string> Prepare, Action During = null, Refuse Refuse = Refuse.Never, Func<Had, Had> Expect = null, bool ReadOnly = false);

    enum Refuse { Never, WhilePlaying, WholeRun }

    static readonly Dictionary<string, Fault> Table = BuildTable();

    static Dictionary<string, Fault> BuildTable()
    {
        var t = new Dictionary<string, Fault>();
        for (int tenth = 1; tenth <= 9; tenth++)
        {
            double keep = tenth / 10.0;
            t[$"every store cut at {tenth}/10"] = new(dir => EachStore(dir, path => DamagedFiles.Cut(path, keep)));
        }
        t["every store garbage"] = new(dir => EachStore(dir, path => File.WriteAllBytes(path, DamagedFiles.Garbage(new FileInfo(path).Length, 7))));
        t["every store zero bytes"] = new(dir => EachStore(dir, path => File.WriteAllBytes(path, Array.Empty<byte>())));
        t["a value out of its range in every store"] = new(dir =>
        {
            Replace(dir, PlayerPrefs.FileName, "\"value\": 0.4", "\"value\": 1e39");
            Replace(dir, PlayerPrefs.FileName, "\"value\": 80", "\"value\": 99999999999");
            Replace(dir, HelperXML2.FileName, "<Star>3</Star>", "<Star>99</Star>");
            Replace(dir, HarvestingFruitJsonConfig.FileName, "\"Star\":5", "\"Star\":99");
            DbFile.Execute(Path.Combine(dir, GameDb.FileName), "update tb_baozi set Stars=99999 where ID=2");
        });
        t["Xml.xml with a harmless DOCTYPE"] = new(dir => Replace(dir, HelperXML2.FileName, "<Groupsss>", "<!DOCTYPE Groupsss [<!ENTITY three \"3\">]>\n<Groupsss>"));
        t["Xml.xml with an external entity"] = new(dir =>
            Replace(dir, HelperXML2.FileName, "<Groupsss>", "<!DOCTYPE Groupsss [<!ENTITY ext SYSTEM \"file:///etc/hostname\">]>\n<Groupsss><Outside>&ext;</Outside>"));
        t["an older game's Xml.xml with a DOCTYPE, cut inside puzzle 2"] = new(dir =>
        {
            File.Delete(Path.Combine(dir, HelperXML2.FileName + StoredFile.GoodSuffix));
            Replace(dir, HelperXML2.FileName, "<Groupsss>", "<!DOCTYPE Groupsss>\n<Groupsss>");
            string path = Path.Combine(dir, HelperXML2.FileName);
            string text = File.ReadAllText(path);
            File.WriteAllText(path, text[..(text.IndexOf("<ID>2</ID>", StringComparison.Ordinal) + 10)]);
        }, Expect: had => had with { Puzzles = "3,0,0,0,0,0,0,0,0", IQIndex = 2 });
        t["Game.db of another shape"] = new(dir =>
        {
            string db = Path.Combine(dir, GameDb.FileName);
            DbFile.Execute(db, "alter table tb_baozi rename to old; create table tb_baozi (ID INTEGER PRIMARY KEY, Name TEXT, IsLock INTEGER, Stars INTEGER);"
                + " insert into tb_baozi select ID, OrderName, IsLock, Stars from old; drop table old; update tb_jiaozi set Stars=99999 where ID=1");
        });
        t["links planted where every store's temporary file goes"] = new(dir =>
        {
            foreach (var store in Stores.Where(s => s != GameDb.FileName))
                File.CreateSymbolicLink(Path.Combine(dir, store + ".tmp"), Outside(dir, store));
        }, During: PlayOn, Expect: AfterPlay);
        t["Game.db a link to a file outside"] = new(dir =>
        {
            string db = Path.Combine(dir, GameDb.FileName);
            File.Copy(db, Outside(dir, GameDb.FileName), overwrite: true);
            File.Delete(db);
            File.CreateSymbolicLink(db, Outside(dir, GameDb.FileName));
        }, During: PlayOn, Expect: AfterPlay);
        t["a full disk while the child plays, free again before quitting"] = new(_ => { }, During: PlayOn, Refuse: Refuse.WhilePlaying, Expect: AfterPlay);
        t["a damaged prefs.json on a disk full until the game is killed"] = new(dir => File.WriteAllBytes(Path.Combine(dir, PlayerPrefs.FileName), DamagedFiles.Garbage(400, 3)), Refuse: Refuse.WholeRun);
        t["a read-only folder"] = new(_ => { }, During: WriteEveryStoreAgain, ReadOnly: true);
        return t;
    }

    public static IEnumerable<object[]> Rows() => Table.Keys.Select(k => new object[] { k });

    static readonly Lazy<Had> Before = new(() => HadOn(DamagedFiles.CopyOf(DamagedFiles.Played), delete: true));

    static Had HadOn(string folder, bool delete)
    {
        try
        {
            using var play = new Playthrough(dataDir: folder);
            play.Seconds(0.5f);
            return Had.Now();
        }
        finally { if (delete) DamagedFiles.Delete(folder); }
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void TheChildKeepsWhatItHadThroughTheFault(string name)
    {
        var fault = Table[name];
        var expected = (fault.Expect ?? (h => h))(Before.Value);
        string folder = DamagedFiles.CopyOf(DamagedFiles.Played);
        var runCopiesBefore = RunCopies();
        bool full = fault.Refuse != Refuse.Never;
        StoredFile.Fault = path => full ? new IOException("No space left on device") : null;
        bool readOnly = false;
        try
        {
            fault.Prepare(folder);
            var outsideBefore = OutsideFiles(folder);
            if (fault.ReadOnly && !(readOnly = DamagedFiles.MakeReadOnly(folder, true))) return;
            Had first;
            using (var play = new Playthrough(dataDir: folder))
            {
                play.Seconds(0.5f);
                fault.During?.Invoke();
                play.Seconds(0.5f);
                first = Had.Now();
                if (fault.Refuse == Refuse.WhilePlaying) full = false;
            }
            Assert.True(expected == first, $"{name}: in the run with the fault the child has\n{first}\ninstead of\n{expected}");
            full = false;
            if (readOnly) DamagedFiles.MakeReadOnly(folder, false);
            Assert.Equal(runCopiesBefore, RunCopies());

            var again = HadOn(folder, delete: false);
            Assert.True(expected == again, $"{name}: at the next start the child has\n{again}\ninstead of\n{expected}");
            StoredFile.Fault = null;
            StoredFiles.AssertReadable(folder, name);
            Assert.DoesNotContain(Directory.GetFiles(folder, "*.tmp"), f => !AtomicFile.IsLink(f));
            foreach (var (file, text) in outsideBefore) Assert.True(text == ReadOutside(file), $"{name}: {file}, outside the data folder, was written");
        }
        finally
        {
            StoredFile.Fault = null;
            if (readOnly) DamagedFiles.MakeReadOnly(folder, false);
            DamagedFiles.Delete(folder);
            DamagedFiles.Delete(folder + "-outside");
        }
    }

    static void EachStore(string dir, Action<string> damage)
    {
        foreach (var store in Stores) damage(Path.Combine(dir, store));
    }

    static void Replace(string dir, string store, string what, string with)
    {
        string path = Path.Combine(dir, store);
        string text = File.ReadAllText(path);
        Assert.Contains(what, text);
        File.WriteAllText(path, text.Replace(what, with, StringComparison.Ordinal));
    }

    /// <summary>A file beside the data folder, not in it, that the game must never write.</summary>
    static string Outside(string dir, string store)
    {
        string outside = dir + "-outside";
        Directory.CreateDirectory(outside);
        string path = Path.Combine(outside, store);
        if (!File.Exists(path)) File.WriteAllText(path, "someone else's " + store);
        return path;
    }

    static Dictionary<string, string> OutsideFiles(string dir) =>
        Directory.Exists(dir + "-outside") ? Directory.GetFiles(dir + "-outside").ToDictionary(f => f, ReadOutside) : new();

    static string ReadOutside(string path) => Convert.ToBase64String(File.ReadAllBytes(path));

    static string[] RunCopies() => Directory.GetDirectories(Path.GetTempPath(), "FoodStreet-run-*").Order().ToArray();

    /// <summary>The same values written into every store again: each store's writer runs.</summary>
    static void WriteEveryStoreAgain()
    {
        GameData2.SetCoins(GameData2.GetCoins());
        HelperXML2.VCUpdate(1, 3);
        var stars = new GameObject("Stars").AddComponent<HarvestingFruitJsonConfig>();
        stars.SetJson(0, 5);
        Assert.True(GameDb.UnlockNextRow(DishTables.BaoZi, 1, 3) || StoredFile.IsPending(GameDb.FilePath));
    }

    /// <summary>What the child earns in <see cref="PlayOn"/>: two coins, the third bun, the third puzzle, the third archery level.</summary>
    static void PlayOn()
    {
        GameData2.SetCoins(GameData2.GetCoins() + 2);
        GameDb.UnlockNextRow(DishTables.BaoZi, 2, 2);
        HelperXML2.VCUpdate(3, 2);
        GameData2.SetIQIndex(4);
        new GameObject("Stars").AddComponent<HarvestingFruitJsonConfig>().SetJson(2, 4);
    }

    static Had AfterPlay(Had had) => had with
    {
        Coins = had.Coins + 2,
        Orders = had.Orders.Replace("3L0 roll", "3o2 roll", StringComparison.Ordinal),
        Puzzles = "3,2,2,0,0,0,0,0,0",
        IQIndex = 4,
        Archery = "5,3,4,0,0,0,0,0,0,0,0,0,0,0,0",
    };
}
