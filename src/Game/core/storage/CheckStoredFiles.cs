using Game.Arcade.Archery;
using Platform;

namespace Game.Core.Storage;

/// <summary>
/// Once a run, where the run starts: reads every stored file that is there (preferences, Game.db, Xml.xml, the
/// archery star file), so that a damaged one is said, kept aside and rebuilt now, with whatever of it could still be
/// read, and not in the middle of a road the child is playing. A file that is missing is left to the scene that
/// first needs it, as on a first run.
/// </summary>
public sealed class CheckStoredFiles : Behaviour
{
    protected override void Awake()
    {
        GameData2.GetCoins();
        if (File.Exists(GameDb.FilePath)) GameDb.Check();
        if (File.Exists(HelperXML2.FilePath)) HelperXML2.LoadXMLData();
        HarvestingFruitJsonConfig.CheckFile();
    }
}
