/*
 * Checks the two language tables against each other and against what the game asks for, by
 * scanning files as text. Table reads a table through the game's own parser, while AskedFor runs
 * one pattern over scene and template yaml and another over C# source, giving each key with the
 * place that names it. The tests compare these sets, then look at the script each text is written
 * in and at source lines that branch on IsChinese. Offenders are collected in a list before the
 * assert, so a single failure names them all.
 */
using System.Text.RegularExpressions;
using Game.Core.Lang;
using Platform;

namespace Game.Tests.Assets;

/// <summary>
/// Texts are shown by key (<see cref="LanguageText"/>): the two tables hold the same keys, every key a scene, a
/// template or the code asks for is in both, and the code picks no text by the language itself.
/// </summary>
public class TextTablesTests
{
    static string Assets => AssetsLocator.Find();
    /// <summary>
    /// The sources are looked up beside the asset folder: assets in /repo/assets give
    /// /repo/src/Game. A trailing separator on the asset path would break this, since
    /// GetDirectoryName would then return the asset folder itself.
    /// </summary>
    static string GameSource => Path.Combine(Path.GetDirectoryName(Assets)!, "src", "Game");

    static Dictionary<string, string> Table(string name) =>
        LanguageLocalization.ParseTable(File.ReadAllText(Path.Combine(Assets, "Resources", "LanguageLocalization", name + ".txt")), name);

    // The puzzle list holds each puzzle's kind and question in Chinese; only the English table has them.
    static bool PuzzleRecordText(string key) => Regex.IsMatch(key, @"^IQ(Type|Question)\d+$");

    [Fact]
    public void BothTablesHoldTheSameKeys_ButThePuzzleRecordsOwnTexts()
    {
        var zh = Table("Chinese");
        var en = Table("English");
        var onlyZh = zh.Keys.Except(en.Keys).ToList();
        // The exemption runs one way: a key such as IQType12 may stand in the English table alone,
        // but a key only in the Chinese one fails whatever its name.
        var onlyEn = en.Keys.Except(zh.Keys).Where(k => !PuzzleRecordText(k)).ToList();
        Assert.True(onlyZh.Count == 0 && onlyEn.Count == 0,
            $"keys in one table only:\nChinese: {string.Join(", ", onlyZh)}\nEnglish: {string.Join(", ", onlyEn)}");
    }

    /// <summary>
    /// Reads a setting written on one line in braces: LanguageText: { Size: 3, Key: Logo/Title }
    /// gives Logo/Title. The search for Key stops at the closing brace, so a Key of a later setting
    /// on the line is not taken.
    /// </summary>
    static readonly Regex DataKey = new(@"LanguageText:\s*\{[^}]*\bKey:\s*(""(?:[^""\\]|\\.)*""|[^,}\s]+)");
    /// <summary>
    /// Only a literal key directly after the bracket is caught; a key passed as a variable or
    /// member has to be added by hand in AskedFor.
    /// </summary>
    static readonly Regex CodeKey = new(@"LanguageText\s*\.\s*(?:Of|Format)\(\s*""([^""]+)""");

    /// <summary>
    /// Yields a key once for each place that names it, so repeats are normal, and reads the files
    /// anew on each enumeration.
    /// </summary>
    public static IEnumerable<(string Key, string Where)> AskedFor()
    {
        var files = Directory.GetFiles(Path.Combine(Assets, "Scenes"), "*.yaml")
            .Concat(Directory.GetFiles(Path.Combine(Assets, "Resources"), "*.yaml", SearchOption.AllDirectories));
        foreach (var file in files)
        {
            var lines = File.ReadAllLines(file);
            // The quoted form is captured with its quotes, so they are trimmed to make
            // "Logo/Title" and Logo/Title the same key.
            for (int i = 0; i < lines.Length; i++)
                foreach (Match m in DataKey.Matches(lines[i]))
                    yield return (m.Groups[1].Value.Trim('"'), $"{Path.GetRelativePath(Assets, file)}:{i + 1}");
        }
        foreach (var file in Directory.GetFiles(GameSource, "*.cs", SearchOption.AllDirectories))
        {
            var lines = File.ReadAllLines(file);
            for (int i = 0; i < lines.Length; i++)
                foreach (Match m in CodeKey.Matches(lines[i]))
                    yield return (m.Groups[1].Value, $"{Path.GetRelativePath(GameSource, file)}:{i + 1}");
        }
        yield return (Game.Core.Storage.ProgressNotKept.Key, nameof(Game.Core.Storage.ProgressNotKept));
    }

    [Fact]
    public void EveryKeyTheGameAsksForIsInBothTables()
    {
        var asked = AskedFor().ToList();
        // Two known keys guard the gathering itself: if a pattern stopped matching, the list would
        // shrink and the check below could pass with little to look at.
        Assert.Contains(asked, a => a.Key == "Logo/Title");
        Assert.Contains(asked, a => a.Key == "Result/Complete");
        var tables = new[] { ("Chinese", Table("Chinese")), ("English", Table("English")) };
        var missing = asked.SelectMany(a => tables.Where(t => !t.Item2.ContainsKey(a.Key)).Select(t => $"'{a.Key}' ({a.Where}) is not in the {t.Item1} table")).ToList();
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    [Fact]
    public void EveryTextOfTheTablesIsInItsOwnLanguage()
    {
        // Covers ideographs as well as Chinese punctuation and full-width forms, so a full-width
        // comma is enough to fail an English text.
        var chinese = new Regex(@"[\u3000-\u303F\u3400-\u9FFF\uFF00-\uFFEF]");
        // Three Latin letters in a row count as English, so IQ may stand in a Chinese text but Win
        // may not.
        var english = new Regex(@"[A-Za-z]{3,}");
        // A line break stands in the text as a backslash and an n. Left in, that n would join the
        // letters after it, and OK on a new line would read as the three letters nOK.
        var wrong = Table("Chinese").Where(kv => english.IsMatch(kv.Value.Replace("\\n", " ", StringComparison.Ordinal)))
            .Select(kv => $"Chinese {kv.Key}={kv.Value}")
            .Concat(Table("English").Where(kv => chinese.IsMatch(kv.Value)).Select(kv => $"English {kv.Key}={kv.Value}")).ToList();
        Assert.True(wrong.Count == 0, "texts in the other language:\n" + string.Join("\n", wrong));
    }

    /// <summary>Where the code reads the language for something that is not a text of the tables, and why.</summary>
    static readonly Dictionary<string, string> LanguageReadForOtherThings = new()
    {
        [Path.Combine("core", "lang", "LanguageLocalization.cs")] = "the table and the picture folder of the language",
        [Path.Combine("core", "lang", "UI_LanguageMgr.cs")] = "which language toggle is on",
        [Path.Combine("core", "lang", "EntranceItemLangMgr.cs")] = "the pictures made for each language",
        [Path.Combine("shell", "promo", "SpreadUIEntries.cs")] = "a promoted app's name, read in both languages from its config file",
    };

    [Fact]
    public void NoCodePicksATextByTheLanguage_ButWhereItReadsTheLanguageForOtherThings()
    {
        var pick = new Regex(@"IsChinese\s*\?");
        // An exemption covers a whole file and is matched by its path relative to the game source;
        // building the keys with Path.Combine gives them the same separator as the paths found
        // here.
        var found = Directory.GetFiles(GameSource, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .SelectMany(f => File.ReadLines(f).Select((l, i) => (File: Path.GetRelativePath(GameSource, f), Line: i + 1, Text: l)))
            .Where(l => pick.IsMatch(l.Text) && !LanguageReadForOtherThings.ContainsKey(l.File))
            .Select(l => $"{l.File}:{l.Line}: {l.Text.Trim()}").ToList();
        Assert.True(found.Count == 0, "texts picked by the language in code (give them a key in both tables):\n" + string.Join("\n", found));
    }
}
