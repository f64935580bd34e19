using System.Globalization;
using System.Numerics;
using System.Text;
using Game.Kitchens.Recipe;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// A quick press-and-drag: the press and the first move reach the game in the same frame, so by the time the game
/// looks the finger has already left what it pressed. The pick is made where the finger went down, and the thing
/// picked follows the finger from there. Each case plays a replay script that presses and moves in one frame.
/// </summary>
public class QuickDragTests
{
    [Fact]
    public void AHotPotPieceFlickedOffTheSpotInThePressFrameIsCarriedToItsSauce()
    {
        using var play = new Playthrough();
        var piece = ReachTheCookedPiece(play);
        var eatable = piece.GetComponent<BaiCaiEatable>();
        var from = piece.Transform.Position.XY();
        var dish = play.Object("SoySaurce").Transform.Position.XY();

        string failure = PlayQuickDrag(play, from, dish, holdFrames: 40);
        Assert.Null(failure);
        Assert.Equal("SoySaurce", eatable.Sauce);
        Assert.True(Vector2.Distance(piece.Transform.Position.XY(), dish) < 0.3f, $"the piece stayed at {piece.Transform.Position} instead of following the finger to {dish}");
        play.AssertNoErrors();
    }

    [Fact]
    public void ASeasoningBottleFlickedOffTheSpotInThePressFrameStillPours()
    {
        using var play = new Playthrough();
        play.ReachTheStreet();
        play.OrderTheFirst("BaoZi", "BaoZi");
        play.PutOnto("Scallion", "BlenderScallion", comesWithin: 3f, workTakes: 8f);
        play.Appears("SaltBottle", 6f);
        play.Frames(30);

        var from = play.Object("SaltBottle").Transform.Position.XY();
        var to = play.Object("PorkAddIngrediant").Transform.Position.XY() + Playthrough.DropOffset;
        Assert.Null(PlayQuickDrag(play, from, to, holdFrames: 5, release: true));
        play.Gone("SaltBottle", 5f);
        play.AssertNoErrors();
    }

    [Fact]
    public void AShopSignPressedWithAFlickStillSendsAWalkerIn()
    {
        using var play = new Playthrough();
        play.ReachTheStreet();
        var sign = play.Object("SignSpringRoll").Transform.Position.XY() + new Vector2(0f, 0.78f);
        var away = sign + new Vector2(0f, -2.5f);
        Assert.Null(PlayQuickDrag(play, sign, away, holdFrames: 5, release: true));
        Assert.Contains(GameObject.FindGameObjectsWithTag("Player"), w => w.GetComponent<Game.Street.walkingCharactor>().IsWalkingIn);
    }

    [Fact]
    public void AFlickOntoAShopInThePressFrameIsADragOfTheStreetNotATapOnTheShop()
    {
        using var play = new Playthrough();
        play.ReachTheStreet();
        var shop = play.Object("BaoZi").Transform.Position.XY();
        var game = play.Game;
        // Down on nothing beside the shop, in the same frame already on it, and let go there: the finger travelled, so no tap.
        // (the street tells a tap from a drag by the finger's sideways travel)
        var beside = new[] { new Vector2(-3.5f, 4.6f), new Vector2(3.5f, 4.6f), new Vector2(-3.5f, -4.8f), new Vector2(3.5f, -4.8f) }
            .Select(d => shop + d).First(p => Physics2D.OverlapPoint(p) == null);
        game.Pointer.Down(game.ToScreen(beside));
        game.Pointer.Move(game.ToScreen(shop));
        play.Frames(1);
        game.Pointer.Up();
        play.Frames(30);
        Assert.DoesNotContain(GameObject.FindGameObjectsWithTag("Player"), w => w.GetComponent<Game.Street.walkingCharactor>().IsWalkingIn);
        Assert.Equal("Home", play.Scene);
    }

    /// <summary>
    /// Down on <paramref name="from"/> and, in the same frame, already 1.5 units on towards <paramref name="to"/>;
    /// then on to it over 20 frames, resting there; as a replay script in world units.
    /// </summary>
    static string PlayQuickDrag(Playthrough play, Vector2 from, Vector2 to, int holdFrames, bool release = false)
    {
        var dir = Vector2.Normalize(to - from);
        var off = from + dir * 1.5f;
        var pressed = Physics2D.OverlapPoint(from)?.GameObject;
        Assert.NotNull(pressed);
        Assert.NotEqual(pressed, Physics2D.OverlapPoint(off)?.GameObject);
        var script = new StringBuilder();
        void Line(int frame, string verb, Vector2 p) =>
            script.AppendLine(string.Create(CultureInfo.InvariantCulture, $"{frame} {verb} {p.X:0.###} {p.Y:0.###}"));
        Line(1, "wdown", from);
        Line(1, "wmove", off);
        for (int i = 1; i <= 20; i++) Line(1 + i, "wmove", Vector2.Lerp(off, to, i / 20f));
        if (release) Line(21 + holdFrames, "wup", to);
        else script.AppendLine($"{21 + holdFrames} expect {play.Scene}");
        var driver = new ReplayDriver(ReplayScript.Parse(script.ToString(), "quick drag"), play.Game.Pointer);
        return driver.PlayAll(() => play.Frames(1), () => play.Scene);
    }

    static GameObject ReachTheCookedPiece(Playthrough play)
    {
        play.ReachTheStreet();
        play.Tap("SignHotPot");
        play.WaitForScene("HotPotRestaurant", maxSeconds: 10f);
        return play.CookTheOrderedHotPotPiece().Piece;
    }
}
