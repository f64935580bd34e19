/*
 * Turns the command line into one options object and then hands its choices to the rest of the
 * program. Parse walks the arguments once, filling the instance fields, and gives up at the first
 * wrong one with a message and no object. Publish is the second step: it copies the language and
 * collider choices into statics, installs the link handling and applies the --set entries.
 * Language and ShowColliders hold null and false until it has run, so it must come before code
 * that reads them. The other options are only stored here for the caller to act on.
 */
using System.Globalization;

namespace Desktop;

/// <summary>
/// The command line of the desktop host. The two statics are read by code that must not depend on how the game
/// was started (the language and the collider overlay), so they hold the values of this run.
/// </summary>
public sealed class LaunchOptions
{
    /// <summary>"zh" or "en" when asked for on the command line, otherwise null (the first scene decides).</summary>
    public static string Language { get; private set; }

    /// <summary>Set by --colliders: draw the physics shapes over the picture.</summary>
    public static bool ShowColliders { get; private set; }

    /// <summary>
    /// A single-valued option left out stays null here; one given twice keeps the last value, while
    /// the list fields gather each value in turn.
    /// </summary>
    public string Scene;
    public string DataDir;
    public string Lang;
    /// <summary>
    /// Null means no limit was asked for; Parse stores only numbers from 1 up, so zero never has to
    /// serve as "not given".
    /// </summary>
    public int? Frames;
    public string Script;
    public string SceneShots;
    /// <summary>
    /// Kept in command-line order, not sorted by frame, and the same frame may appear more than
    /// once.
    /// </summary>
    public readonly List<(int Frame, string File)> Screenshots = new();
    public readonly List<(int Frame, string File)> WindowScreenshots = new();
    public bool Colliders;
    public bool Mute;
    public bool OpenLinks;
    public readonly List<string> Settings = new();
    public readonly List<string> Prefs = new();
    /// <summary>
    /// Unlike the frame numbers, zero and negative values are accepted, so only null can mean that
    /// no seed was given.
    /// </summary>
    public int? Seed;
    public bool Help;
    public bool FailOnBlank;
    public string CheckScreenshot;
    public int? CheckDirect;
    public string HeldTextures;
    /// <summary>The largest window side asked for that is taken; a larger window than the screen is made the screen's size.</summary>
    public const int MaxWindowSide = 16384;

    public int WindowWidth = 1280;
    public int WindowHeight = 720;

    /// <summary>True when the run must repeat exactly: one game step per drawn frame, whatever the drawing rate.</summary>
    public bool Lockstep => Frames.HasValue || Script != null || Screenshots.Count > 0 || WindowScreenshots.Count > 0 || CheckDirect.HasValue;

    /// <summary>
    /// Written by hand beside the switch in Parse and not built from it, so a new option has to be
    /// added in both places.
    /// </summary>
    public const string Usage =
        """
        usage: dotnet run --project src/Desktop -- [options]

          --scene NAME              start in this scene (default: the first scene of the scene list)
          --data-dir DIR            keep stored state and game.log in DIR (default: the user's data folder)
          --lang zh|en              play in Chinese or English (default: the logo's, Chinese; English with --scene)
          --frames N                quit after N drawn frames (exit code 0)
          --script FILE             replay pointer and key events at given frames (see README); a scene the
                                    script expects and does not find ends the run with exit code 5, a
                                    stored value it expects (expect-stored) and does not find with code 7
          --scene-shots DIR         with --script: a screenshot into DIR of each scene the script expects
          --screenshot FRAME:FILE   write the 1280x720 picture after frame FRAME to FILE (PNG; repeatable)
          --window-screenshot FRAME:FILE
                                    write the whole window, letterbox included, after frame FRAME (repeatable)
          --fail-on-blank           fail (exit code 3) when a screenshot written has one colour only
          --check-screenshot FILE   open no window: check that FILE is not one colour (exit code 3 if it is)
          --check-direct FRAME      after frame FRAME, draw it both straight into the window and through the
                                    1280x720 picture that screenshots save; exit code 6 if the two differ
          --held-textures FILE      at the end, write the size of every texture held at once at the most to
                                    FILE (the memory benchmark's bare program holds the same)
          --window WxH              open the window at this size (default 1280x720; at most the screen's)
          --set CLASS.FIELD=VALUE   before the first scene, set a static field of the game (repeatable), e.g.
                                    --set GameData2.CurrentStageIndex=1 opens a recipe kitchen at its first step
          --pref KEY=VALUE          before the first scene, store a preference in the data folder (repeatable), e.g.
                                    --pref Coins=5 starts with the coins the steak shop costs
          --open-links              let store pages and contact links open the system browser or mail client
                                    (otherwise they are only shown as a note in the game)
          --colliders               draw the physics shapes over the picture
          --mute                    do not open the audio device
          --seed N                  seed of the game's random numbers
          --help                    show this text
        """;

    /// <summary>Reads the arguments; null with a message when they are wrong.</summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args, out string error)
    {
        var o = new LaunchOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // Shares the loop's index and moves it on, so that the value is not read again as an
            // option. With "--frames 10 --mute", i goes from 0 to 1 here and the loop's own step
            // then reaches --mute at 2. Whatever comes next is taken, even if it starts with
            // dashes: "--scene --mute" asks for a scene called "--mute".
            string Value()
            {
                if (i + 1 >= args.Count) throw new FormatException($"{a} needs a value");
                return args[++i];
            }
            // The helpers and cases below report bad input by throwing FormatException, which the
            // catch turns into the error message; an exception of another type would pass through
            // to the caller.
            try
            {
                switch (a)
                {
                    case "--scene": o.Scene = Value(); break;
                    case "--data-dir": o.DataDir = Value(); break;
                    case "--lang":
                        o.Lang = Value();
                        if (o.Lang is not ("zh" or "en")) throw new FormatException($"--lang is zh or en, not '{o.Lang}'");
                        break;
                    case "--frames": o.Frames = Positive(a, Value()); break;
                    case "--script": o.Script = Value(); break;
                    case "--scene-shots": o.SceneShots = Value(); break;
                    case "--screenshot": o.Screenshots.Add(FrameAndFile(a, Value())); break;
                    case "--window-screenshot": o.WindowScreenshots.Add(FrameAndFile(a, Value())); break;
                    case "--fail-on-blank": o.FailOnBlank = true; break;
                    case "--check-screenshot": o.CheckScreenshot = Value(); break;
                    case "--check-direct": o.CheckDirect = Positive(a, Value()); break;
                    case "--held-textures": o.HeldTextures = Value(); break;
                    case "--window":
                        {
                            string v = Value();
                            // "1280x" also splits into two parts, the second one empty; it passes
                            // the length test and is refused by Positive instead.
                            var parts = v.Split('x', 'X');
                            if (parts.Length != 2) throw new FormatException($"--window is WIDTHxHEIGHT, not '{v}'");
                            o.WindowWidth = Positive(a, parts[0]);
                            o.WindowHeight = Positive(a, parts[1]);
                            // A window side is a 16-bit number to X; the window is fitted to the screen once open.
                            if (o.WindowWidth > MaxWindowSide || o.WindowHeight > MaxWindowSide)
                                throw new FormatException($"--window is at most {MaxWindowSide}x{MaxWindowSide}, not '{v}'");
                            break;
                        }
                    case "--colliders": o.Colliders = true; break;
                    case "--mute": o.Mute = true; break;
                    case "--open-links": o.OpenLinks = true; break;
                    case "--set": o.Settings.Add(Value()); break;
                    case "--pref":
                        {
                            // Refused here, before a window opens, as any other wrong command line is.
                            string v = Value();
                            try { Platform.PreferenceSeed.Check(v); }
                            catch (FormatException e) { throw new FormatException($"--pref {v}: {e.Message}", e); }
                            o.Prefs.Add(v);
                            break;
                        }
                    case "--seed":
                        {
                            string v = Value();
                            // A sign is allowed, so -5 is a valid seed; 1.5 and 3000000000, which
                            // overflows an int, are refused.
                            if (!int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed)) throw new FormatException($"--seed needs a whole number, not '{v}'");
                            o.Seed = seed;
                            break;
                        }
                    // Reading goes on after this, so a wrong argument later in the line still
                    // gives an error and no options object.
                    case "--help" or "-h": o.Help = true; break;
                    // Names must match exactly, case included, and a value is a separate argument:
                    // "--frames=10" ends up here.
                    default: throw new FormatException($"unknown option '{a}'");
                }
            }
            catch (FormatException e)
            {
                error = e.Message;
                return null;
            }
        }
        // Checked after the loop so that the two options may come in either order.
        if (o.SceneShots != null && o.Script == null)
        {
            error = "--scene-shots needs --script: the scenes to take are the ones the script expects";
            return null;
        }
        return o;
    }

    /// <summary>Makes this run's choices visible to the game; a --set the game cannot take is an error message.</summary>
    public string Publish()
    {
        Language = Lang;
        ShowColliders = Colliders;
        Platform.PhysicsDebug.Enabled = Colliders;
        Game.Host.HostActivity.Install(new Game.Host.DesktopHostActivity(new Game.Host.DesktopHostSettings { OpenExternal = OpenLinks }));
        // Without --lang, the environment variable and LaunchLanguage are left as they were.
        if (Lang != null)
        {
            Environment.SetEnvironmentVariable("FOODSTREET_LANG", Lang);
            Game.Core.Lang.LanguageLocalization.LaunchLanguage = Lang == "en" ? Game.Core.Lang.Language.English : Game.Core.Lang.Language.Chinese;
        }
        // the game's classes are loaded by now: the lines above reach into them
        foreach (var setting in Settings)
        {
            // Entries are applied in command-line order and the first failure stops the loop;
            // those before it stay applied.
            try { Platform.StaticSettings.Apply(setting); }
            catch (FormatException e) { return $"--set {setting}: {e.Message}"; }
        }
        // Null means success, as with the error of Parse.
        return null;
    }

    static int Positive(string option, string v)
    {
        // Text, an empty string and numbers too large for an int fail the parse; 0 and -3 parse
        // but fail the second test. The option name serves only the message.
        if (!int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) || n <= 0)
            throw new FormatException($"{option} needs a whole number above 0, not '{v}'");
        return n;
    }

    static (int, string) FrameAndFile(string option, string v)
    {
        int colon = v.IndexOf(':');
        // No colon gives -1 and an empty frame gives 0, so one test refuses both; the other
        // refuses an empty file name.
        if (colon <= 0 || colon == v.Length - 1) throw new FormatException($"{option} is FRAME:FILE, not '{v}'");
        // Only the first colon divides, so the file name may hold more of them: "60:C:\a.png"
        // gives frame 60 and "C:\a.png".
        return (Positive(option, v[..colon]), v[(colon + 1)..]);
    }
}
