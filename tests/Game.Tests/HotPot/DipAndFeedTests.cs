/*
 * Checks what the cooked piece does once it is out of the pot: held over a dish it takes that
 * sauce, its coat fades in, and then the customer will eat it. Each test starts with CookAPiece,
 * which fills the two fields the test goes on to use. The tests then steer the pointer frame by
 * frame, at 60 frames to the second, so their frame counts stand for lengths of time. Results are
 * read from the piece's sauce and phase, the objects left in the scene and the recorded bus
 * messages.
 */
using System.Numerics;
using Game.Core;
using Game.Kitchens.Recipe;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.HotPot;

/// <summary>The cooked piece: choosing a sauce by holding the piece over its dish, the dip, and the feed.</summary>
public class DipAndFeedTests : HotPotTest
{
    static readonly string[] Sauces = { "ChilliSauce", "SoySaurce", "SeasomeSauce" };

    /// <summary>
    /// Null until CookAPiece has run; the test framework builds a new instance for each test, so no
    /// piece carries over.
    /// </summary>
    GameObject piece;
    BaiCaiEatable eatable;

    /// <summary>A round up to the cooked piece with the sauces on their stand: the boil stopped at once.</summary>
    void CookAPiece()
    {
        OpenAndWaitForThePlates();
        IntoPot(MatchingSide);
        TapBoilButton();
        piece = WaitForThePiece();
        eatable = piece.GetComponent<BaiCaiEatable>();
        // The tests aim at the dishes' positions, so these are read only after the dishes have
        // stopped sliding.
        WaitForTheSauces();
    }

    /// <summary>Picks the piece up and holds it at a point where no dish is within reach.</summary>
    void PickUpAwayFromTheDishes() => Game.Drag(piece.Transform.Position.XY(), new Vector2(-5.5f, 1.2f), release: false);

    /// <summary>With the piece held, puts it over a point at once and keeps it there for some frames in all.</summary>
    void HoldAt(Vector2 at, int frames) => Game.MoveTo(at, frames);

    static SpriteRenderer Coat(GameObject piece, string name) => piece.Transform.Find(name).GetComponent<SpriteRenderer>();

    [Fact]
    public void HeldOverADishATenthOfASecondChoosesNothing_AFifthChoosesThatSauceAndTheOtherTwoDishesVanishInAPuff()
    {
        CookAPiece();
        PickUpAwayFromTheDishes();
        var soy = Pos("SoySaurce").XY();
        HoldAt(soy, 6);
        Assert.Equal("", eatable.Sauce);
        HoldAt(new Vector2(-5.5f, 1.2f), 2);
        // The 2 frames away must reset the wait: added up, the two holds of 6 would make 12
        // frames, a fifth of a second, yet no sauce is chosen. Going on for 7 more makes 13 frames
        // without a break, which is just enough.
        HoldAt(soy, 6);
        Assert.Equal("", eatable.Sauce);
        HoldAt(soy, 7);
        Assert.Equal("SoySaurce", eatable.Sauce);
        Game.Frames(1);
        Assert.NotNull(GameObject.Find("SoySaurce"));
        Assert.Null(GameObject.Find("ChilliSauce"));
        Assert.Null(GameObject.Find("SeasomeSauce"));
        // One puff for each of the two dishes not chosen.
        Assert.Equal(2, EngineObject.FindObjectsOfType<ParticleSystem>().Count(p => p.Name == "WalledSmallParticles(Clone)"));
        Assert.Contains(AudioOutput.Played, p => p.Clip == "Sound/Pour");
    }

    [Fact]
    public void TheChosenSaucesCoatShowsAsThePieceIsDipped_FullAfterAFifthOfASecondAndThePieceIsReadyToEat()
    {
        CookAPiece();
        PickUpAwayFromTheDishes();
        HoldAt(Pos("ChilliSauce").XY(), 13);
        Assert.Equal("ChilliSauce", eatable.Sauce);
        Assert.Equal(BaiCaiEatable.AddSauce, eatable.Phase);
        // 6 frames are about half of the fifth of a second the coat takes, so its alpha should be
        // near 0.5; the wide range allows for a few frames either way. The 7 after them make 13,
        // past the end of the fade, so the alpha must be exactly 1.
        Game.Frames(6);
        float half = Coat(piece, "ChilliCoat").Color.A;
        Assert.InRange(half, 0.3f, 0.8f);
        Game.Frames(7);
        Assert.Equal(1f, Coat(piece, "ChilliCoat").Color.A);
        Assert.Equal(0f, Coat(piece, "SoyCoat").Color.A);
        Assert.Equal(0f, Coat(piece, "SesameCoat").Color.A);
        Assert.Equal(BaiCaiEatable.ReadyToEat, eatable.Phase);
    }

    [Fact]
    public void APieceNearTwoDishesAtOnceTakesTheFirstInTheOrderSoyChilliSesame()
    {
        CookAPiece();
        // two dishes put side by side, both within reach of one point
        var sesame = GameObject.Find("SeasomeSauce");
        var chilli = GameObject.Find("ChilliSauce");
        sesame.Transform.Position = chilli.Transform.Position + new Vector3(0.6f, 0f, 0f);
        PickUpAwayFromTheDishes();
        // The point lies 0.3 from each of the two dishes, so distance cannot decide between them
        // and the order does.
        HoldAt(chilli.Transform.Position.XY() + new Vector2(0.3f, 0f), 14);
        Assert.Equal("ChilliSauce", eatable.Sauce);
        Game.Frames(1);
        Assert.Null(GameObject.Find("SeasomeSauce"));
        Assert.Null(GameObject.Find("SoySaurce"));
    }

    [Fact]
    public void TheDippedPieceOpensTheMouthWhenCarriedNearItAndClosesItWhenCarriedAway_LetGoThereItIsEaten()
    {
        CookAPiece();
        DipInto(piece, "SeasomeSauce");
        var mouth = Pos("mouth").XY();
        // The distances to the mouth run 2, 0.9, about 0.67, 1.5 and 2.5. The mouth opens between
        // the first two and closes between the third and fourth; the other moves show that each
        // message is posted on crossing the limit, not on every frame spent on one side of it.
        Game.MoveTo(mouth + new Vector2(0f, -2f), 3);
        Assert.Equal(0, BusRecorder.Count("charactorEat_OpenMouth"));
        Game.MoveTo(mouth + new Vector2(0f, -0.9f), 3);
        Assert.Equal(1, BusRecorder.Count("charactorEat_OpenMouth"));
        Game.MoveTo(mouth + new Vector2(0.3f, -0.6f), 3);
        Assert.Equal(1, BusRecorder.Count("charactorEat_OpenMouth"));
        Game.MoveTo(mouth + new Vector2(1.5f, 0f), 3);
        Assert.Equal(1, BusRecorder.Count("charactorEat_Normal"));
        Game.MoveTo(mouth + new Vector2(2.5f, 0f), 3);
        Assert.Equal(1, BusRecorder.Count("charactorEat_Normal"));

        // let go away from the mouth, the piece stays where it is and can be picked up again
        Game.Release();
        Game.Frames(10);
        Assert.Equal(0, BusRecorder.Count("charactorEat_Eat2"));
        Assert.NotNull(GameObject.Find(Order.FoodEatable));

        Game.Drag(piece.Transform.Position.XY(), mouth + new Vector2(0.2f, 0.2f));
        Assert.Equal(2, BusRecorder.Count("charactorEat_OpenMouth"));
        Assert.Equal(Order.FoodEatable, BusRecorder.Of("charactorEat_Eat2").Single().Data);
        Game.Frames(1);
        Assert.Null(GameObject.Find(Order.FoodEatable));
        Assert.Null(GameObject.Find("SeasomeSauce"));
        Game.Frames(30);
        Assert.Single(BusRecorder.Of("charactorEat_Eat2"));
    }

    [Fact]
    public void ServingThePieceStopsTheRoundClock_AChildSlowToTapTheCoinIsNotSentHome()
    {
        CookAPiece();
        DipInto(piece, "SoySaurce");
        FeedHeldPiece();
        Assert.Single(BusRecorder.Of("charactorEat_Eat2"));
        float atServing = GameData2.SecondsPassed;
        // The clock must have been running, and must have at least ten seconds left, or the long
        // wait below would prove nothing.
        Assert.InRange(atServing, 1f, GameData2.SecondsThisRound - 10f);

        Assert.True(StepUntil(() => GameObject.Find("RewardCoin1(Clone)") != null, 15), "no reward coin");
        // Longer than a whole round, so a clock still running would pass its limit here.
        Game.Seconds(GameData2.SecondsThisRound + 5f);
        Assert.Equal(atServing, GameData2.SecondsPassed, 3);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(GameObject.Find("UI_WinTimesUp").GetComponentInChildren<Canvas>(true).Enabled);
        Assert.NotNull(GameObject.Find("RewardCoin1(Clone)"));
        Assert.Equal(Scene, Game.ActiveScene);
    }

    [Fact]
    public void AnUndippedPieceIsNotEaten_EvenLetGoOnTheMouth()
    {
        CookAPiece();
        Game.Drag(piece.Transform.Position.XY(), Pos("mouth").XY());
        Game.Frames(10);
        Assert.Equal(0, BusRecorder.Count("charactorEat_OpenMouth"));
        Assert.Equal(0, BusRecorder.Count("charactorEat_Eat2"));
        // All three dishes still standing shows that the piece took no sauce on its way to the
        // mouth.
        Assert.True(Sauces.All(s => GameObject.Find(s) != null));
    }
}
