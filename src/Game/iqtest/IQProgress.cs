using System.Globalization;
using Game.Core.Storage;
using Game.Core;
using Platform;

namespace Game.IQTest;

/// <summary>
/// The current puzzle of the series: record n − 1 of the puzzle list, n being the stored puzzle number. Once every
/// puzzle is cleared the number lies past the list and there is no current record; nothing reads past the list.
/// </summary>
public static class IQProgress
{

    /// <summary>Loads the puzzle list when it has not been read yet or holds nothing.</summary>
    public static void EnsureList()
    {
        if (GameData2.ListIQ == null || GameData2.ListIQ.Count == 0) HelperXML2.LoadXMLData();
    }

    /// <summary>The record of the current puzzle, or null when the number lies outside the list.</summary>
    public static GameInfoModel CurrentRecord()
    {
        var list = GameData2.ListIQ;
        int i = GameData2.GetIQIndex() - 1;
        return list != null && i >= 0 && i < list.Count ? list[i] : null;
    }

    /// <summary>
    /// The current puzzle's time limit, the list loaded first when it is not; null past the end of the series, where
    /// there is no limit to count and no record to score into (<paramref name="who"/> says so in the log).
    /// </summary>
    public static float? CurrentTimeLimit(string who)
    {
        EnsureList();
        if (CurrentRecord() is { } record) return record.Time;
        LogPastTheList(who);
        return null;
    }

    /// <summary>The clock of the HUD and the clear panel: whole minutes and seconds, two digits each ("01:05").</summary>
    public static string Clock(float seconds)
    {
        int whole = (int)seconds;
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", whole / 60, whole % 60);
    }

    public static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    internal static void LogPastTheList(string who)
        => Log.Info($"{who}: puzzle {GameData2.GetIQIndex()} is past the puzzle list ({GameData2.ListIQ?.Count ?? 0} puzzles); every puzzle is cleared");
}
