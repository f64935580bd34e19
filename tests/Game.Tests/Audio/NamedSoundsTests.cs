/*
 * Plays sounds by name through AudioManager in a headless scene and fails when a name finds no
 * clip. The names come from a written list, from string literals in the game's source and from the
 * clip catalog. The first two show that what the code asks for exists; the last shows that each
 * clip in the three folders is reached by its short name and that no short name occurs twice. Play
 * turns a method name held as text into the real call.
 */
using System.Text.RegularExpressions;
using Game.Core.Audio;
using Platform;

namespace Game.Tests.Audio;

/// <summary>Every sound the game asks AudioManager for by name is in the clip catalog, so none is silent by accident.</summary>
public class NamedSoundsTests : IDisposable
{
    readonly HeadlessGame _game = new("Smoke");

    public NamedSoundsTests() => Log.Clear();

    public void Dispose() => _game.Dispose();

    static readonly (string Call, string Folder)[] Calls = { ("PlayBGM", "Audio/BGM"), ("PlayEffect", "Audio/Effect"), ("PlayVoice", "Audio/Voice") };

    /// <summary>
    /// The last arm takes any text but the first two, so a misspelt method name in a test row would
    /// be played as a voice.
    /// </summary>
    static AudioSource Play(string call, string name) => call switch
    {
        "PlayBGM" => AudioManager.Instance.PlayBGM(name),
        "PlayEffect" => AudioManager.Instance.PlayEffect(name, false),
        _ => AudioManager.Instance.PlayVoice(name),
    };

    [Theory]
    [InlineData("PlayBGM", "BGM_2")]
    [InlineData("PlayEffect", "按钮")]
    [InlineData("PlayEffect", "Level1Button")]
    [InlineData("PlayEffect", "error")]
    [InlineData("PlayEffect", "openChest")]
    [InlineData("PlayEffect", "ready")]
    [InlineData("PlayEffect", "door")]
    [InlineData("PlayEffect", "razar")]
    [InlineData("PlayEffect", "win")]
    [InlineData("PlayEffect", "explode")]
    [InlineData("PlayEffect", "land")]
    [InlineData("PlayEffect", "move")]
    [InlineData("PlayEffect", "点击屏幕")]
    [InlineData("PlayEffect", "篮网")]
    [InlineData("PlayEffect", "时间到")]
    [InlineData("PlayEffect", "历史新纪录")]
    [InlineData("PlayEffect", "点击关卡")]
    [InlineData("PlayEffect", "点击音效1")]
    [InlineData("PlayEffect", "失败")]
    [InlineData("PlayEffect", "拉弓")]
    [InlineData("PlayEffect", "箭")]
    [InlineData("PlayEffect", "射中1")]
    [InlineData("PlayEffect", "泡泡")]
    [InlineData("PlayEffect", "割开")]
    [InlineData("PlayEffect", "爆炸")]
    public void EverySoundTheGamesAndPanelsNamePlays(string call, string name)
    {
        var source = Play(call, name);
        Assert.NotNull(source);
        Assert.True(source.IsPlaying);
        Assert.False(Log.Contains("找不到音频文件"));
    }

    [Fact]
    public void EveryNameWrittenInTheGamesCodePlays()
    {
        string src = Path.Combine(Path.GetDirectoryName(AssetsLocator.Find())!, "src", "Game");
        Assert.True(Directory.Exists(src), src);
        var missing = new List<string>();
        // Only a string literal as the first argument matches: .PlayEffect("win" gives the groups
        // PlayEffect and win. A name passed in a variable is not seen here.
        var call = new Regex("\\.(PlayBGM|PlayEffect|PlayVoice)\\(\\s*\"([^\"]*)\"");
        foreach (var file in Directory.GetFiles(src, "*.cs", SearchOption.AllDirectories))
            foreach (Match m in call.Matches(File.ReadAllText(file)))
                if (Play(m.Groups[1].Value, m.Groups[2].Value) == null) missing.Add($"{Path.GetFileName(file)}: {m.Value}");
        Assert.Empty(missing);
    }

    [Fact]
    public void EveryCatalogSoundOfTheThreeFoldersPlaysByItsNameAndNoNameIsInTwoFolders()
    {
        var seen = new Dictionary<string, string>();
        foreach (var (callName, folder) in Calls)
        {
            foreach (var clip in Resources.LoadAll<AudioClip>(folder))
            {
                // Cuts the folder and its slash: Audio/BGM is 9 characters, so Audio/BGM/BGM_2 is
                // cut at 10 and leaves BGM_2.
                string name = clip.Name[(folder.Length + 1)..];
                Assert.False(seen.TryGetValue(name, out var other), $"'{name}' is in both {other} and {folder}: the service would play one for the other");
                seen[name] = folder;
                var source = Play(callName, name);
                Assert.NotNull(source);
                Assert.Same(clip, source.Clip);
            }
        }
        // If LoadAll found nothing, the loops would pass without a check; a known name proves that
        // they ran.
        Assert.Contains("按钮", seen.Keys);
    }
}
