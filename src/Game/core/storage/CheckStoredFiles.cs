using Game.Arcade.Archery;
using Platform;

namespace Game.Core.Storage;

/// <summary>
/// Once a run, where the run starts: reads every stored file that is there (preferences, Game.db, Xml.xml, the
/// archery star file), so that a damaged one is said, kept aside and recovered now, with whatever of it could still
/// be read, and not in the middle of a road the child is playing. A file that is missing is left to the scene that
/// first needs it, as on a first run.
/// When a file had to be recovered, what one store says of another is made to agree again: the IQ progress follows
/// the puzzles that have stars (puzzles are cleared in order, each with one to three stars, so no cleared puzzle is
/// without its stars and no stars stand behind a padlock), the open archery levels reach past every level won, and
/// a steak that was played means its shop was bought. The copies of Game.db that killed runs left in the temporary
/// folder go too.
/// </summary>
public sealed class CheckStoredFiles : Behaviour
{
    protected override void Awake()
    {
        GameDb.RemoveCopiesOfEndedRuns();
        HelperXML2.Recovered = false;
        HarvestingFruitJsonConfig.Recovered = false;
        GameData2.GetCoins();
        bool prefsRecovered = PlayerPrefs.Recovered;
        if (File.Exists(GameDb.FilePath) || AtomicFile.IsLink(GameDb.FilePath)) GameDb.Check();
        if (File.Exists(HelperXML2.FilePath)) HelperXML2.LoadXMLData();
        HarvestingFruitJsonConfig.CheckFile();
        if (prefsRecovered || HelperXML2.Recovered) AgreeOnTheIQProgress();
        if (prefsRecovered || HarvestingFruitJsonConfig.Recovered) AgreeOnTheArcheryLevels();
        if (prefsRecovered && GameData2.GetPlayedSteak() == "y" && GameData2.GetSteakIsLock() != "n")
        {
            Log.Info("the stored preferences were recovered: the steak was played, so its shop stays bought");
            GameData2.SetSteakIsLock("n");
        }
    }

    /// <summary>The next puzzle is the first one without stars.</summary>
    static void AgreeOnTheIQProgress()
    {
        if (!File.Exists(HelperXML2.FilePath)) return;
        HelperXML2.LoadXMLData();
        var list = GameData2.ListIQ;
        if (list == null || list.Count == 0) return;
        int cleared = list.TakeWhile(p => p.Star > 0).Count();
        int next = cleared + 1;
        int stored = PlayerPrefs.GetInt("IQIndex", 1);
        if (Math.Min(stored, list.Count + 1) == next) return;
        Log.Info($"a stored file was recovered: the IQ progress is set to puzzle {next} (it was {stored}), the first puzzle without stars");
        GameData2.SetIQIndex(next);
    }

    /// <summary>Every level won is open, and so is the one after it.</summary>
    static void AgreeOnTheArcheryLevels()
    {
        var json = HarvestingFruitJsonConfig.CheckFile();
        if (json == null) return;
        int lastWon = json.HarvestingFruitjson.FindLastIndex(l => l.Star > 0);
        if (lastWon < 0) return;
        int open = Math.Min(lastWon + 1, HarvestingFruitJsonConfig.Levels - 1);
        int stored = PlayerPrefs.GetInt(HarvestingFruitUI.LevelIndexKey, 0);
        if (stored >= open) return;
        Log.Info($"a stored file was recovered: archery levels up to {open + 1} are open again, since level {lastWon + 1} was won");
        PlayerPrefs.SetInt(HarvestingFruitUI.LevelIndexKey, open);
    }
}
