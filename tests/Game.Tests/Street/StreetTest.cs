using System.Numerics;
using Game.Core;
using Game.Street;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.Street;

/// <summary>
/// A headless game on the street's assets: the stored state is set first, then the street opens. Scene loads are
/// recorded by name. Helpers press the pointer in screen pixels or at world points as a child would.
/// </summary>
public abstract class StreetTest : GameTest
{
    protected List<string> Loads { get; } = new();
    Platform.Host _listening;

    protected StreetTest(StreetAssets assets) : base(assets.Root) { }

    /// <summary>Opens a scene at once with the stored flags of a child who has been here before (unless told otherwise).</summary>
    protected void Open(string scene = "Home", bool firstVisit = false, bool firstParade = false, int coins = 0)
    {
        GameData2.SetFirstTimeEnter(firstVisit ? "y" : "n");
        GameData2.SetFirstTimeParade(firstParade ? "y" : "n");
        GameData2.SetCoins(coins);
        if (_listening != Game.Host)
        {
            SceneManager.SceneLoaded += Loads.Add;
            _listening = Game.Host;
        }
        Assert.True(Game.Host.LoadScene(scene), $"scene {scene} did not load");
        Loads.Clear();
    }

    protected Transform CameraTransform => Game.Find("Main Camera").Transform;
    protected float CameraX => CameraTransform.Position.X;
    protected HomeDrag Drag => Game.Find("Main Camera").GetComponent<HomeDrag>();

    /// <summary>Removes the lanes and every walker, so that a test places its own walkers.</summary>
    protected void ClearWalkers()
    {
        var lanes = Game.Find("charactorCreator");
        if (lanes != null) EngineObject.DestroyImmediate(lanes);
        foreach (var w in GameObject.FindGameObjectsWithTag("Player")) EngineObject.DestroyImmediate(w);
    }

    /// <summary>A walker from its template standing at a point (facing left unless told otherwise, as a lane would set it).</summary>
    protected walkingCharactor PlaceWalker(string template, float x, float y = -3f, bool facingLeft = true)
    {
        var copy = EngineObject.Instantiate(Resources.Load<GameObject>("Street/" + template), new Vector3(x, y, 0), Quaternion.Identity);
        var walker = copy.GetComponent<walkingCharactor>();
        walker.facingLeft = facingLeft;
        if (!facingLeft)
        {
            var s = copy.Transform.LocalScale;
            copy.Transform.LocalScale = new Vector3(-s.X, s.Y, s.Z);
        }
        return walker;
    }

    /// <summary>Presses and releases at a world point, the release this many pixels to the right of the press.</summary>
    protected void TapAt(Vector2 world, float slidePixels = 0f)
    {
        var at = Game.ToScreen(world);
        Game.Pointer.Down(at); Game.Frames(1);
        Game.Pointer.Move(at + new Vector2(slidePixels, 0)); Game.Frames(1);
        Game.Pointer.Up(); Game.Frames(1);
    }

    /// <summary>The world point of a shop's door, below its sign and windows and clear of the walkers' heads.</summary>
    protected Vector2 ShopPoint(string shop) => Game.Find(shop).Transform.Position.XY() + new Vector2(0f, 1.2f);

    protected int Played(string clip) => AudioOutput.Played.Count(p => p.Clip == clip);
}
