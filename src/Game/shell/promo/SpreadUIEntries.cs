using Game.Core.Lang;
using Game.Core.Storage;
using Game.Core;
using Game.Host;
using Platform;

namespace Game.Shell.Promo;

/// <summary>
/// What the promotion views share: reading a list resource, the entries' icons and texts, and opening the store
/// page of a clicked entry.
/// </summary>
public static class SpreadUIEntries
{
    public const string IconFolder = "Sprite/";
    public const string OddRowBackground = "Sprite/车厢2";

    /// <summary>
    /// The list in the resource at path. A resource that is missing or does not map leaves the view that asked
    /// for it empty: the reader has logged why, and the game goes on.
    /// </summary>
    public static List<SpreadUINode> Read(string path)
    {
        try
        {
            var data = ConfigManagerByJson.AnalysisJson<SpreadUIData>(path);
            return (data?.SpreadUIList ?? new List<SpreadUINode>()).Where(n => n != null).ToList();
        }
        catch (InvalidDataException)
        {
            Log.Warning($"the promotion list {path} could not be read; its view stays empty");
            return new List<SpreadUINode>();
        }
    }

    /// <summary>
    /// The icon of an entry. Its name comes from the list file, so a name that is rooted or climbs out of the icon
    /// folder is refused with a log; a missing icon shows no picture.
    /// </summary>
    public static Sprite Icon(SpreadUINode node)
    {
        string name = node?.Sprite;
        if (string.IsNullOrEmpty(name)) return null;
        if (!IsPlainIconName(name))
        {
            Log.Once("promo-icon:" + name, LogLevel.Warning, $"promotion icon '{LinkTargets.ForLog(name)}' refused: an icon is named inside {IconFolder}");
            return null;
        }
        return Resources.Load<Sprite>(IconFolder + name);
    }

    public static bool IsPlainIconName(string name)
        => !string.IsNullOrEmpty(name) && !Path.IsPathRooted(name) && name[0] != '/' && name[0] != '\\'
           && !name.Split('/', '\\').Any(part => part == ".." || part == ".") && !name.Contains(':')
           && !name.Any(char.IsControl);

    /// <summary>The name a child reads: Chinese in a Chinese run, English otherwise (never both on one screen).</summary>
    public static string ShownName(SpreadUINode node) => LanguageLocalization.IsChinese ? node.Name : node.GlobalName;

    /// <summary>
    /// Opens the store page of every entry named like the clicked object (two entries of one name both open, as
    /// the list has always behaved).
    /// </summary>
    public static void Open(IEnumerable<SpreadUINode> list, string clickedName, UI_More more)
    {
        foreach (var node in list ?? Enumerable.Empty<SpreadUINode>())
        {
            if (node.Name != clickedName) continue;
            Log.Info("name=====" + node.Name);
            Log.Info("packageName=====" + node.Packname);
            if (EngineObject.IsAlive(more)) more.GoToApp(node.Packname);
            else Log.Warning($"promotion entry {node.Name}: no store-page opener to open it with");
        }
    }

    /// <summary>Makes the object answer a click by opening the entries named like it.</summary>
    public static void AnswerClicks(GameObject go, Func<IEnumerable<SpreadUINode>> list, Func<UI_More> more, Action<GameObject> also = null)
    {
        var listener = EventTriggerListener.Get(go);
        listener.onClick = clicked =>
        {
            also?.Invoke(clicked);
            Open(list(), clicked.Name, more());
        };
    }
}
