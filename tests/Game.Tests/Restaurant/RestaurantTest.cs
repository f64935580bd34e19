using System.Numerics;
using Game.Core;
using Game.Street;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.Restaurant;

/// <summary>
/// The game opened on one of the restaurant's real scenes, with the run's sound player from the logo scene, and
/// the ways a child (or the scene before) reaches into it.
/// </summary>
public abstract class RestaurantTest : GameTest
{
    protected Overheard Ears { get; private set; }

    /// <summary>Opens a scene of the game and runs its first frame, so everything in it has started.</summary>
    protected void Open(string scene)
    {
        Load(scene);
        Game.Frames(1);
    }

    /// <summary>Opens a scene of the game: everything in it is awake, nothing has started yet.</summary>
    protected void Load(string scene)
    {
        Assert.True(Game.Host.LoadScene(scene), string.Join("\n", Log.Recent.Select(l => l.Text)));
        Ears = Overheard.Listen();
        AudioOutput.ClearPlayed();
    }

    protected static void Scores(int piece1, int piece2, int piece3)
    {
        GameData2.Piece1Score = piece1;
        GameData2.Piece2Score = piece2;
        GameData2.Piece3Score = piece3;
    }

    protected static GameObject Customer => GameObject.FindWithTag("Charactor");

    /// <summary>The look the seated customer shows (its face picture), e.g. "restaurant/cat_good".</summary>
    protected static string Look => Customer?.GetComponent<SpriteRenderer>().Sprite?.Name;

    protected static charactorEat Eater => Customer.GetComponent<charactorEat>();

    /// <summary>
    /// Carries a served piece from where it lies to the customer's mouth and lets go there, as a child would.
    /// Picked up, the piece is held for a moment before it moves, so the customer has opened its mouth.
    /// </summary>
    protected void DragToMouth(string piece)
    {
        var from = GameObject.Find(piece).Transform.Position;
        var mouth = GameObject.Find("mouth").Transform.Position;
        var start = new Vector2(from.X, from.Y);
        var end = new Vector2(mouth.X, mouth.Y);
        Game.Press(start);
        Game.Frames(5);
        for (int i = 1; i <= 20; i++) Game.MoveTo(Vector2.Lerp(start, end, i / 20f));
        Game.Frames(3);
        Game.Release();
    }

    /// <summary>What the feeding drag posts when a piece is let go on the mouth.</summary>
    protected static void Feed(string piece) => NotificationCenter.DefaultCenter.PostNotification(null, "charactorEat_Eat", piece);

    protected bool StepUntil(Func<bool> condition, float seconds) => Game.StepUntil(condition, (int)(seconds * 60) + 1);

    /// <summary>Clips that began on a channel of the sound player since the scene opened.</summary>
    protected static List<string> Heard(string channel) => AudioOutput.Played.Where(p => p.Source == channel).Select(p => p.Clip).ToList();

    /// <summary>
    /// True once the scene was asked for: it is open, or (while that scene is not part of the game yet) the load
    /// was refused for that name.
    /// </summary>
    protected bool AskedToLoad(string scene) => Game.ActiveScene == scene || Log.Contains($"scene '{scene}' is not in the scene list");

    /// <summary>A press and a release on a UI element, one frame each, as a finger would.</summary>
    protected void TapUI(GameObject element)
    {
        var rt = element.GetComponent<RectTransform>();
        Game.Pointer.Down(rt.ScreenRect.Center);
        Game.Frames(1);
        Game.Pointer.Up();
        Game.Frames(1);
    }

    protected void TapWorld(Vector3 world) => Game.Tap(new Vector2(world.X, world.Y));
}
