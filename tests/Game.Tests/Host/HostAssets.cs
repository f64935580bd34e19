using Game.Tests.Support;
using Platform;

namespace Game.Tests.Host;

/// <summary>
/// An assets folder of quiet scenes (nothing in them moves on by itself) that carries the game's own host overlay
/// templates and sprites, so the desktop stand-in draws what it draws in the game.
/// </summary>
public static class HostAssets
{
    public static readonly (string Name, string Yaml) Quiet = ("Quiet", "scene: Quiet\nobjects: []\n");
    public static readonly (string Name, string Yaml) Other = ("Other", "scene: Other\nobjects: []\n");

    public static TempAssets Make(params (string Name, string Yaml)[] scenes)
    {
        var assets = new TempAssets(scenes.Length == 0 ? new[] { Quiet, Other } : scenes);
        string game = AssetsLocator.Find();
        // the host's cards and the text tables their words are read from
        foreach (var folder in new[] { "Host", "LanguageLocalization" })
        {
            string from = Path.Combine(game, "Resources", folder);
            string to = Path.Combine(assets.Root, "Resources", folder);
            Directory.CreateDirectory(to);
            foreach (var f in Directory.GetFiles(from)) File.Copy(f, Path.Combine(to, Path.GetFileName(f)));
        }
        File.Copy(Path.Combine(game, "Sprites", "host.yaml"), Path.Combine(assets.Root, "Sprites", "host.yaml"));
        return assets;
    }
}
