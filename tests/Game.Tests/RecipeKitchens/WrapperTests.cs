/*
 * Checks what a wrapper does while a filled scoop is held near it and when the scoop is let go:
 * the ring of hearts, the landing of the filling, the result kept and the hand-over to
 * SpringRollHit. Tests place the scoop's centre at a chosen distance with Hold, then release the
 * button. The wrapper acts when FillIndex says the scoop is full, which is 2, or 4 for the sheet's
 * second filling. WrapperOneTimeWithRank2 uses GameData2 and scores points through a popup, while
 * WrapperWithRank and WrapperOneTimeWithRank store distances and places in GameData.
 */
using System.Numerics;
using Game.Core;
using Game.Kitchens.Recipe;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.RecipeKitchens;

public class WrapperTests
{
    /// <summary>
    /// The reach of a wrapper, split into thirds for the hearts: three below about 0.567, two up to
    /// about 1.133, one up to 1.7. The sheet is given this number as distanceDemanded; the bun
    /// relies on its component's own default, so a change there must be matched here.
    /// </summary>
    const float A = 1.7f;
    static readonly Vector3 ScoopStart = new(-6, -3, 0);
    /// <summary>
    /// Must equal the position of the scoopCenter child in the scene, or the distances the tests
    /// set up would be wrong.
    /// </summary>
    static readonly Vector3 CentreOffset = new(0, 0.5f, 0);

    /// <summary>
    /// The scoop's bowl is one that does not exist here, so tests set FillIndex themselves to fill
    /// it. SpringRollHit starts disabled so that a finished wrapper can be seen to switch it on.
    /// Each filling lies 0.1 off the wrapper's middle on both axes, which shows up in the expected
    /// places below.
    /// </summary>
    static string Scene(string wrapper) => $$"""
        scene: Kitchen
        camera: { size: 5.4 }
        objects:
          - name: Ear
            components: [ BusRecorder ]
          - name: tip_CircleBig
            position: [0, 0, -1]
            components: [ SpriteRenderer: { Sprite: t/gray, enabled: false } ]
          - name: tip_Anchor
            position: [0, 0, -2]
            components: [ SpriteRenderer: { Sprite: t/gray, enabled: false } ]
          - name: PutTogetherTestScoopOne
            tag: Ingrediant
            position: [{{ScoopStart.X}}, {{ScoopStart.Y}}, 0]
            components:
              - SpriteRenderer: { Sprite: t/blue, SortingOrder: 5 }
              - BoxCollider2D: { Size: [1, 1] }
              - Rigidbody2D: { BodyType: Kinematic }
              - PutTogetherOneTimeScoop: { FirstBowlName: Nowhere, interactPreName: TestWrap }
            children:
              - name: scoopCenter
                position: [0, 0.5, 0]
              - name: Ingrediant1OnScoop
                components: [ SpriteRenderer: { Sprite: t/red, enabled: false } ]
              - name: Ingrediant2OnScoop
                components: [ SpriteRenderer: { Sprite: t/green, enabled: false } ]
          - name: TestWrap1
            tag: Ingrediant
            components:
              - SpriteRenderer: { Sprite: t/gray }
              - BoxCollider2D: { Size: [2, 2] }
              - Rigidbody2D: { BodyType: Kinematic }
              - {{wrapper}}
              - SpringRollHit:
                  enabled: false
                  Wrapper: TestWrap1
                  Ingrediant1OnWrapper: TestWrap1/Filling1
                  Ingrediant2OnWrapper: TestWrap1/Filling2
                  SpriteSpringRoll: [t/gray, t/roll1, t/roll2, t/roll3]
                  MethodName: PutTogetherScoop_CreateSecond
            children:
              - name: Filling1
                position: [0.1, 0.1, 0]
                components: [ SpriteRenderer: { Sprite: t/red, enabled: false } ]
              - name: Filling2
                position: [-0.1, -0.1, 0]
                components: [ SpriteRenderer: { Sprite: t/green, enabled: false } ]
        """;

    const string Bun = "WrapperOneTimeWithRank2: { strScoop: PutTogetherTestScoopOne, ingrediant1: TestWrap1/Filling1, clipTouch: k/touch }";
    /// <summary>
    /// The raw string leaves out its indentation and the last line break, so the value is a single
    /// line that fits after the dash in the scene.
    /// </summary>
    const string Sheet = """
        WrapperWithRank: { strScoopCenter: scoopCenter, strScoop: PutTogetherTestScoopOne, strTips: tip_CircleBig, strAnchor: tip_Anchor, strIngrediant1OnScoop: Ingrediant1OnScoop, strIngrediant2OnScoop: Ingrediant2OnScoop, distanceDemanded: 1.7, ingrediant1: TestWrap1/Filling1, ingrediant2: TestWrap1/Filling2 }
        """;

    /// <summary>
    /// Gives the score popup's template a ScoreProbe, so the points handed to it and its position
    /// can be read back.
    /// </summary>
    static readonly (string, string)[] Popup =
    {
        ("AddScore2.yaml", "objects:\n  - name: AddScore2\n    components: [ ScoreProbe ]\n"),
    };

    static KitchenFixture Kitchen(string wrapper = Bun, int fill = 2, bool sheet = false)
    {
        // The list is static and would otherwise carry scores over from an earlier test.
        ScoreProbe.Scores.Clear();
        var k = new KitchenFixture(Scene(wrapper), Popup);
        // The sheet flag picks which class's counter is set, since the wrappers read different
        // ones. The default of 2 means the first filling is on the scoop, and 1 means it is empty.
        if (sheet) GameData.FillIndex = fill;
        else GameData2.FillIndex = fill;
        k.Frames(2);
        return k;
    }

    /// <summary>
    /// Allows a tiny error for positions that come out of float additions and subtractions.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, was {actual}");

    static bool Shown(KitchenFixture k, string name) => k.Must(name).GetComponent<SpriteRenderer>().Enabled;

    /// <summary>
    /// A hidden ring still has a sprite, so the renderer's flag is checked before the name is read.
    /// </summary>
    static string Ring(KitchenFixture k) => Shown(k, "tip_CircleBig") ? k.Get<SpriteRenderer>("tip_CircleBig").Sprite.Name : "none";

    /// <summary>Picks the scoop up, holds its centre at a point (the wrapper's filling spot plus an offset) and keeps holding.</summary>
    static void Hold(KitchenFixture k, Vector3 centre)
    {
        // Presses just once, so that several Hold calls in a row form one carry without a release
        // between them.
        if (!Input.GetMouseButton(0)) k.Game.Press(k.Pos("PutTogetherTestScoopOne").XY());
        // The wrapper measures from the scoopCenter child, so the offset is taken off first. To
        // put the centre at (0.4, 0.1) the scoop itself goes to (0.4, -0.4).
        k.Must("PutTogetherTestScoopOne").Transform.Position = centre - CentreOffset;
        k.Frames(1);
    }

    /// <summary>
    /// Must be read before the release, because landing moves the filling object and so the spot
    /// itself.
    /// </summary>
    static Vector3 Spot(KitchenFixture k, string filling = "Filling1") => k.Pos("TestWrap1/" + filling);

    [Fact]
    public void CarriedWithItsFilling_TheScoopShowsMoreHeartsTheCloserItsCentreIs()
    {
        using var k = Kitchen();
        var spot = Spot(k);
        // At 2.5 the scoop is out of reach, so no ring shows, yet the anchor already marks the
        // spot because the scoop is full.
        Hold(k, spot + new Vector3(2.5f, 0, 0));
        Assert.Equal("none", Ring(k));
        Assert.True(Shown(k, "PutTogetherTestScoopOne"));
        Assert.True(Shown(k, "tip_Anchor"));
        // The anchor takes the spot's x and y but keeps its own depth of -2, whereas the ring
        // further down takes the spot's whole position.
        Assert.Equal(new Vector3(spot.X, spot.Y, -2), k.Pos("tip_Anchor"));

        Hold(k, spot + new Vector3(0.3f, 0, 0));
        Assert.Equal("circle3Heart", Ring(k));
        Assert.Equal(spot, k.Pos("tip_CircleBig"));
        // While hearts are shown the scoop's own sprite is hidden and its filling stays visible;
        // moving out of reach brings the sprite back.
        Assert.False(Shown(k, "PutTogetherTestScoopOne"));
        Assert.True(Shown(k, "Ingrediant1OnScoop"));
        Hold(k, spot + new Vector3(0, 0.9f, 0));
        Assert.Equal("circle2Heart", Ring(k));
        Hold(k, spot + new Vector3(-1.5f, 0, 0));
        Assert.Equal("circle1Heart", Ring(k));
        Hold(k, spot + new Vector3(1.8f, 0, 0));
        Assert.Equal("none", Ring(k));
        Assert.True(Shown(k, "PutTogetherTestScoopOne"));
        Assert.Equal(2, GameData2.FillIndex);
    }

    [Fact]
    public void ExactlyOnAThirdsBoundary_TheRingKeepsTheHeartsItHad()
    {
        // The wrapper itself, at the origin, serves as the spot here. Measured from 0.1 a distance
        // could round to either side of a boundary, while from zero it equals the boundary
        // exactly.
        using var k = new KitchenFixture(Scene(Bun.Replace("ingrediant1: TestWrap1/Filling1", "ingrediant1: TestWrap1")), Popup);
        GameData2.FillIndex = 2;
        k.Frames(2);
        var spot = k.Pos("TestWrap1");
        Assert.Equal(Vector3.Zero, spot);
        Hold(k, new Vector3(0.3f, 0, 0));
        Assert.Equal("circle3Heart", Ring(k));
        // Neither band includes the boundary, so the ring keeps what it had: three hearts here,
        // coming from 0.3, and one heart at two thirds, coming from 1.5.
        Hold(k, new Vector3(A / 3, 0, 0));
        Assert.Equal("circle3Heart", Ring(k));
        Hold(k, new Vector3(1.5f, 0, 0));
        Assert.Equal("circle1Heart", Ring(k));
        Hold(k, new Vector3(2 * A / 3, 0, 0));
        Assert.Equal("circle1Heart", Ring(k));
    }

    /// <summary>
    /// One distance for each score. At 1.6 the scoop is still within reach, so the filling lands
    /// but earns no points.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 3)]
    [InlineData(0.75f, 2)]
    [InlineData(1.2f, 1)]
    [InlineData(1.6f, 0)]
    public void LetGoWithinTheDistance_TheBunFillingLandsWhereTheScoopWas_AndScoresByTheDistance(float d, int points)
    {
        using var k = Kitchen();
        // Starting from 1 tells adding the points apart from overwriting the score: a three-point
        // landing must give 4.
        GameData2.Score = 1;
        var spot = Spot(k);
        var centre = spot + new Vector3(0, d, 0);
        Hold(k, centre);
        k.Game.Release();

        // The filling goes to the scoop's centre, not back to its marked spot, and its depth
        // becomes -0.6.
        Near(new Vector3(centre.X, centre.Y, -0.6f), k.Pos("TestWrap1/Filling1"));
        Assert.True(Shown(k, "Filling1"));
        Assert.Equal(ScoopStart, k.Pos("PutTogetherTestScoopOne"));
        Assert.False(Shown(k, "PutTogetherTestScoopOne"));
        Assert.False(Shown(k, "Ingrediant1OnScoop"));
        Assert.False(Shown(k, "tip_CircleBig"));
        Assert.False(Shown(k, "tip_Anchor"));
        Assert.Equal((points, new Vector3(0, 0, -9)), Assert.Single(ScoreProbe.Scores));
        Assert.Equal((1 + points, points, 0), (GameData2.Score, GameData2.Piece1Score, GameData2.Piece2Score));
        // The scoop counts as empty again and the piece counter moves on to 2, ready for the next
        // wrapper.
        Assert.Equal((1, 2), (GameData2.FillIndex, GameData2.CurrnetSushiPiece));
        Assert.Contains(AudioOutput.Played, s => s.Clip == "k/touch");

        // The wrapper switches itself off and SpringRollHit on, so a second filling cannot land
        // and the rolling can start.
        Assert.False(k.Get<WrapperOneTimeWithRank2>("TestWrap1").Enabled);
        var roll = k.Get<SpringRollHit>("TestWrap1");
        Assert.True(roll.Enabled && roll.CanHit);
        Assert.Single(BusRecorder.Of("UI_GameProgress_UpdateLevel"));
        Assert.Equal(new Vector3(0, 0, -8), Assert.Single(BusRecorder.Of("ClickTips_ShowTips")).Data);
    }

    [Fact]
    public void LetGoAtTheDistanceOrFarther_NothingLands_AndTheScoopStaysWhereItWasLetGo()
    {
        using var k = Kitchen();
        // The limit itself already counts as too far. Unlike a landing, a miss does not send the
        // scoop back to its start.
        var centre = Spot(k) + new Vector3(A, 0, 0);
        Hold(k, centre);
        k.Game.Release();
        k.Frames(10);
        Assert.Equal(centre - CentreOffset, k.Pos("PutTogetherTestScoopOne"));
        Assert.Equal(2, GameData2.FillIndex);
        Assert.False(Shown(k, "Filling1"));
        Assert.Empty(ScoreProbe.Scores);
        Assert.True(k.Get<WrapperOneTimeWithRank2>("TestWrap1").Enabled);
    }

    [Fact]
    public void AnEmptyScoopOverTheWrapper_ShowsNoHeartsAndLeavesNothing()
    {
        // At 0.2 a full scoop would show three hearts, so their absence comes from FillIndex being
        // 1.
        using var k = Kitchen(fill: 1);
        Hold(k, Spot(k) + new Vector3(0.2f, 0, 0));
        Assert.Equal("none", Ring(k));
        Assert.True(Shown(k, "PutTogetherTestScoopOne"));
        k.Game.Release();
        k.Frames(3);
        Assert.False(Shown(k, "Filling1"));
        Assert.Equal(1, GameData2.FillIndex);
        Assert.Empty(BusRecorder.Of("UI_GameProgress_UpdateLevel"));
    }

    [Fact]
    public void AThirdPieceOfTheBun_CountsForTheRoundOnly()
    {
        // Slips a PieceIndex into the component's settings by rewriting the text in front of
        // strScoop.
        using var k = Kitchen(Bun.Replace("strScoop:", "PieceIndex: 3, strScoop:"));
        Hold(k, Spot(k) + new Vector3(0.2f, 0, 0));
        k.Game.Release();
        // The three points reach the round's total, but none of the piece scores, the third
        // included.
        Assert.Equal((3, 0, 0, 0), (GameData2.Score, GameData2.Piece1Score, GameData2.Piece2Score, GameData2.Piece3Score));
    }

    [Fact]
    public void TheSpringRollSheetTakesTwoFillingsInTurn_AndKeepsTheirMeanDistanceAndPlaces()
    {
        using var k = Kitchen(Sheet, sheet: true);
        var spot1 = Spot(k);
        Hold(k, spot1 + new Vector3(0.4f, 0, 0));
        k.Game.Release();
        // After the first filling the counter is 3, so the sheet stays enabled and the rolling
        // stays off until the second one lands.
        Assert.Equal(3, GameData.FillIndex);
        Assert.True(Shown(k, "Filling1"));
        Assert.False(Shown(k, "tip_Anchor"));
        Assert.True(k.Get<WrapperWithRank>("TestWrap1").Enabled);
        Assert.False(k.Get<SpringRollHit>("TestWrap1").Enabled);
        Assert.Empty(BusRecorder.Of("UI_GameProgress_UpdateLevel"));

        // between the two fillings the scoop holds nothing the sheet wants
        Hold(k, Spot(k, "Filling2") + new Vector3(0.2f, 0, 0));
        Assert.Equal("none", Ring(k));
        k.Game.Release();
        Assert.Equal(3, GameData.FillIndex);

        GameData.FillIndex = 4;   // the scoop dipped into the second bowl
        var spot2 = Spot(k, "Filling2");
        // A distance of 0.8 lies between 0.567 and 1.133, hence two hearts, now measured from the
        // second filling's spot.
        Hold(k, spot2 + new Vector3(0, -0.8f, 0));
        Assert.Equal("circle2Heart", Ring(k));
        Assert.True(Shown(k, "Ingrediant2OnScoop"));
        k.Game.Release();

        Near(new Vector3(spot2.X, spot2.Y - 0.8f, -0.7f), k.Pos("TestWrap1/Filling2"));
        Assert.Equal((1, 1), (GameData.FillIndex, GameData2.FillIndex));
        Assert.Equal(2, GameData.CurrnetSushiPiece);
        // The mean of the two landings: 0.4 and 0.8 give 0.6.
        Assert.Equal(0.6f, GameData.Piece1Distance, 4);
        // The stored place is the filling's position after landing: the spot's 0.1 plus the 0.4
        // miss gives x = 0.5.
        Near(new Vector3(0.5f, 0.1f, -0.6f), GameData.Piece1Pos1);
        Assert.Equal(k.Must("TestWrap1/Filling2").Transform.LocalPosition, GameData.Piece1Pos2);
        // The sheet stores its distance and leaves scoring alone, so no popup appears and
        // GameData2's score stays at zero.
        Assert.Empty(ScoreProbe.Scores);
        Assert.Equal(0, GameData2.Score);
        Assert.True(k.Get<SpringRollHit>("TestWrap1").CanHit);
        Assert.Single(BusRecorder.Of("UI_GameProgress_UpdateLevel"));
    }

    [Fact]
    public void TheOneFillingWrapperOnGameData_KeepsTheDistanceAndPlaceForItsPiece()
    {
        using var k = Kitchen("WrapperOneTimeWithRank: { PieceIndex: 2, strScoop: PutTogetherTestScoopOne, ingrediant1: TestWrap1/Filling1 }", sheet: true);
        Hold(k, Spot(k) + new Vector3(0.5f, 0, 0));
        k.Game.Release();
        Assert.Equal(0.5f, GameData.Piece2Distance, 4);
        // The spot's x of 0.1 plus the 0.5 miss gives 0.6.
        Near(new Vector3(0.6f, 0.1f, -0.6f), GameData.Piece2Pos1);
        // With a single filling the same place is written to both slots of the piece, so a reader
        // of the second slot finds a valid position.
        Assert.Equal(GameData.Piece2Pos1, GameData.Piece2Pos2);
        // PieceIndex 2 selects the second piece's fields, and those of the first stay at zero.
        Assert.Equal(0f, GameData.Piece1Distance);
        Assert.Empty(ScoreProbe.Scores);
    }
}
