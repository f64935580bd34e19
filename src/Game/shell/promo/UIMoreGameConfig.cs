using Game.Core;

namespace Game.Shell.Promo;

/// <summary>
/// The promotion list of this build's store: which store is a build setting (<see cref="CurrentConfig"/>, Oppo unless
/// set). The list is read on first use and kept for the run.
/// </summary>
public sealed class UIMoreGameConfig : Singleton<UIMoreGameConfig>
{
    public enum Config { Oppo = 0, Vivo = 1, XiaoMi = 2 }

    public Config CurrentConfig = Config.Oppo;

    List<SpreadUINode> _list;

    // the list is the run's: it stays through every scene that shows it
    protected override void Awake() => DontDestroyOnLoad(GameObject);

    public static string PathOf(Config config) => config switch
    {
        Config.Vivo => "Config/Vivo/SpreadUIConfig",
        Config.XiaoMi => "Config/XiaoMi/SpreadUIConfig",
        _ => "Config/Oppo/SpreadUIConfig",
    };

    public List<SpreadUINode> SpreadUIList
    {
        get => _list ??= SpreadUIEntries.Read(PathOf(CurrentConfig));
        set => _list = value;
    }
}
