/*
 * Compares the behaviour classes compiled into the game with what its yaml and C# source say, and
 * keeps a reason for each class that nothing places. Unplaced gathers the names once: reflection
 * gives the candidates, and two text searches strike out those named in the data or in code that
 * makes them. The two tests compare the result with PlacedNowhere in opposite directions, so the
 * list has to match it exactly. Both only read the shared result and can run in either order.
 */
using System.Text.RegularExpressions;
using Game.Core;
using Platform;

namespace Game.Tests.Assets;

/// <summary>
/// Every behaviour of the game is placed somewhere, in a scene or template file or by the code that makes it, but for
/// the short list below, each with why the game keeps it unplaced; a new behaviour that nothing places is then a
/// decision, not an oversight.
/// </summary>
public class UnplacedBehavioursTests
{
    /// <summary>
    /// Keys are short class names, matched by exact case. The tests look only at the keys; the
    /// reasons are for the reader. A name entered twice raises no error here, the later reason
    /// simply replaces the earlier.
    /// </summary>
    static readonly Dictionary<string, string> PlacedNowhere = new(StringComparer.Ordinal)
    {
        ["AddScore"] = "the digit-picture score popup, ready for a scene that wants one; no scene of the game shows it",
        ["CameraDrag"] = "moves its object against a dragging finger; no scene of the game carries it",
        ["DeleteAllKeys"] = "a developer's tool that wipes the stored preferences; no scene that ships carries it",
        ["DestroyAndScatter"] = "a break-up effect; no scene of the game carries it",
        ["DestroyMethod"] = "removes its object when an animation event or a button calls it; no scene binds it",
        ["Expression"] = "a face switched by a score, bound by a scene's buttons; no scene of the game binds it",
        ["GameData"] = "the spring-roll family's round state: all static, read by its class, never an object's",
        ["JuiceRestaurantManager"] = "the quieter restaurant manager; the game has no scene that uses it",
        ["MoveToRight"] = "sends its object flying off to the right; no scene of the game carries it",
        ["NewBehaviourScript"] = "keeps a line drawn between two objects; no scene draws one",
        ["OppooInterstitial"] = "asks the pacer for an interstitial as its scene starts; no scene of the game carries it",
        ["PEDestoryTimed"] = "carried by particle objects in the phone game; it does nothing",
        ["PowderBottle"] = "a marker of a powder bottle; it does nothing, and no scene carries it",
        ["RoastSause"] = "a sauce dip for a brush; no scene of the game carries one",
        ["SpriteController"] = "shows the current order's sprite; no scene of the game carries it",
        ["TakeOrder"] = "kept for eating scenes that carry it; it has no effect",
        ["TestA42ShelfBlock"] = "a trigger zone of the toy shelf that only logs; the shelf scene does without it",
        ["TestAShopItemShow"] = "a marker on the item shop's objects; it does nothing",
        ["UIP_Heart"] = "writes a number carried by a notification; no notification name leads to it",
        ["UI_Controller"] = "a two-position camera stepper; no scene of the game carries it",
        ["UI_UmengEndLevel"] = "marks a level's end for the event log, which keeps nothing on the desktop",
        ["UI_UmentStartLevel"] = "marks a level's start for the event log, which keeps nothing on the desktop",
        ["UnlockShop"] = "the roast-duck front that opens itself; no scene of the game carries it",
        ["VoiceManager"] = "plays spoken sequences from Audio/Voices; nothing in the game starts one",
        ["WinArea"] = "the matching board's win banner; no scene of the game carries one",
        ["WrapperOneTimeWithRank"] = "the one-filling wrapper on GameData; no kitchen of the game uses it",
        ["charactorEnterToShop"] = "a walker that goes in at a tapped door; no scene of the game carries it",
        ["restaurantCharactorCreator"] = "asks the waiting animal for a table; no scene of the game carries it",
    };

    static string Assets => AssetsLocator.Find();
    static string GameSource => Path.Combine(Path.GetDirectoryName(Assets)!, "src", "Game");

    /// <summary>
    /// Runs when a test first asks for the value and is then kept, because it reads all the yaml
    /// and source and searches both for each candidate.
    /// </summary>
    static readonly Lazy<List<string>> Unplaced = new(() =>
    {
        // The newline between files keeps the last word of one from running into the first word of
        // the next, which would hide a name from the whole-word search.
        string data = string.Join("\n", Directory.GetFiles(Assets, "*.yaml", SearchOption.AllDirectories).Select(File.ReadAllText));
        // Files under obj are build products, so a name found there says nothing about what the
        // written code places.
        string code = string.Join("\n", Directory.GetFiles(GameSource, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")).Select(File.ReadAllText));
        // Abstract classes cannot be put on an object, and generic and nested ones are left out of
        // the check. In yaml a name counts as a whole word, so WinAreaBig would not place WinArea.
        // In code a bare mention is not enough: it has to be the type argument of AddComponent or
        // one of the singleton forms, or be passed to AddComponent through typeof. Classes that
        // share a short name are judged as one.
        return typeof(Logo).Assembly.GetTypes()
            .Where(t => typeof(Behaviour).IsAssignableFrom(t) && !t.IsAbstract && !t.IsGenericType && !t.IsNested)
            .Select(t => t.Name).Distinct()
            .Where(n => !Regex.IsMatch(data, $@"\b{n}\b")
                && !Regex.IsMatch(code, $@"(?:AddComponent|SingletonMono|Singleton|SingletonNormal)<{n}>|AddComponent\(typeof\({n}\)\)"))
            .Order(StringComparer.Ordinal).ToList();
    });

    [Fact]
    public void EveryBehaviourIsPlaced_ButThoseKeptUnplacedWithTheirReason()
    {
        // Catches a new behaviour that is neither placed nor listed, and also one whose last
        // placement was just removed from a scene.
        var undecided = Unplaced.Value.Where(n => !PlacedNowhere.ContainsKey(n)).ToList();
        Assert.True(undecided.Count == 0, "behaviours no scene, template or code places (place them, or list them here with the reason):\n"
            + string.Join("\n", undecided));
    }

    [Fact]
    public void TheListOfUnplacedBehavioursHoldsOnlySuch()
    {
        // A listed name is missing from Unplaced either because something now places it or because
        // the class was renamed or deleted. If a scene file starts to name WinArea, this fails
        // until its entry is removed.
        var placed = PlacedNowhere.Keys.Where(n => !Unplaced.Value.Contains(n)).ToList();
        Assert.True(placed.Count == 0, "placed now, or gone: take them off the list:\n" + string.Join("\n", placed));
    }
}
