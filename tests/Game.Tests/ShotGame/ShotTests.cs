/*
 * Plays shots through the physics, from a placed ball and a single tap to the score, log line and
 * sound that result. Most tests first wait for the basket to stand still, because the ball is
 * placed relative to the newest hoop at the moment of shooting. A score brings in the next basket
 * on the other side, so a test that needs the old hoop has to keep its own reference. The last
 * test skips the shot and checks only how the ball wraps at the sides.
 */
using System.Numerics;
using Platform;

namespace Game.Tests.ShotGame;

/// <summary>Shots with the real ball, rim, board and net: what goes in, how it counts, and what bounces out.</summary>
public class ShotTests : ShotGameCourt
{
    /// <summary>
    /// Each row holds a label for failures, the spot, the line logged and the points. Swish and
    /// board give 2 as the first bonus of a run; the rim shot is plain and gives 1.
    /// </summary>
    public static IEnumerable<object[]> Shots() => new[]
    {
        new object[] { "swish", SwishSpot, "空心球", 2 },
        new object[] { "off the rim", RimSpot, "进球了", 1 },
        new object[] { "off the board", BoardSpot, "擦板球", 2 },
    };

    [Theory, MemberData(nameof(Shots))]
    public void OneTapWithTheScenesForceScoresItsKindOfBasket(string shot, Vector2 spot, string kind, int points)
    {
        BasketIn();
        ShootAt(spot);
        Frames(100);
        Assert.True(Manager.Mark == points, $"{shot}: scored {Manager.Mark}");
        Assert.Equal(points.ToString(), Score.Value);
        Assert.Equal(1, Count(kind));
        Assert.Equal(1, Played("篮网"));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.4f)]
    public void AWeakerTapFromTheSwishSpotFallsShortAndMisses(float share)
    {
        BasketIn();
        // Scaled before the shot, as the tap uses whatever force the ball holds at that moment.
        Ball._ballYForce *= share;
        var hoop = HoopPosition;
        ShootAt(SwishSpot);
        Frames(150);
        Assert.Equal(0, Manager.Mark);
        Assert.Equal("0", Score.Value);
        Assert.True(BallPosition.Y < hoop.Y - 1f, $"the ball is at {BallPosition}, the hoop at {hoop}");
        // Scoring switches the hoop's collider off, so one still enabled means the hoop counted
        // nothing.
        Assert.True(Hoop.GetComponent<Collider2D>().Enabled);
    }

    [Fact]
    public void TheNextBasketComesInOnTheLeftMirroredAndTheBallNowFliesLeft()
    {
        ScoreFirstBasket(SwishSpot);
        Frames(1);
        Assert.Equal(-1, Manager.X);
        Assert.True(Ball._ballXForce < 0f);
        BasketIn();
        var hoop = HoopPosition;
        Assert.Equal(-3.72f, hoop.X, 2);
        Assert.Equal(-5f, Hoop.Transform.Root.Position.X, 3);
        Assert.Equal(-1f, Hoop.Transform.Root.LocalScale.X);
        ShootAt(SwishSpot);
        Frames(100);
        // The second swish in a row is worth 3, one more than the first.
        Assert.Equal(2 + 3, Manager.Mark);
        Assert.Equal(2, Count("空心球"));
    }

    [Fact]
    public void AHoopScoresOnceAndIsGoneSoonAfter()
    {
        BasketIn();
        // Kept here because `Hoop` gives the newest basket, which is another one after the score.
        var first = Hoop;
        ShootAt(SwishSpot);
        Assert.True(Game.StepUntil(() => Manager.Mark > 0, 120));
        Assert.False(first.GetComponent<Collider2D>().Enabled);
        // Drops the ball from just above the used hoop to offer it a second score.
        BallBody.Position = first.Transform.Position.XY() + new Vector2(0f, 1f);
        BallBody.Velocity = Vector2.Zero;
        Frames(20);
        Assert.Equal(2, Manager.Mark);
        Game.Seconds(0.8f);
        Assert.False(EngineObject.IsAlive(first));
        Assert.NotSame(first, Hoop);
    }

    [Fact]
    public void TheBallPunchesTheRimItHits()
    {
        BasketIn();
        ShootAt(RimSpot);
        float turned = 0f;
        for (int i = 0; i < 60; i++)
        {
            Frames(1);
            var hoop = Game.Find("Basket(Clone)/篮板 2/篮筐");
            // The turn springs back, so the largest angle over the 60 frames is kept. The hoop is
            // looked up each frame and may be absent while baskets change over.
            if (hoop != null) turned = MathF.Max(turned, MathF.Abs(Signed(hoop.Transform.LocalEulerAngles.Z)));
        }
        Assert.True(turned > 0.5f, $"the hoop turned {turned} degrees");
        Game.Seconds(1.2f);
        var still = Game.Find("Basket(Clone)/篮板 2/篮筐");
        Assert.Equal(0f, Signed(still.Transform.LocalEulerAngles.Z), 2);
    }

    /// <summary>
    /// Brings an angle into the range from -180 to 180, so a small turn backwards reads as small:
    /// 350 becomes -10.
    /// </summary>
    static float Signed(float degrees)
    {
        float d = degrees % 360f;
        return d > 180f ? d - 360f : d < -180f ? d + 360f : d;
    }

    /// <summary>
    /// Both edges are tried in both directions: at 5.15 moving right the ball reappears at -5,
    /// while at 5.1 moving left it stays.
    /// </summary>
    [Theory]
    [InlineData(5.15f, 2f, -5f)]
    [InlineData(-5.0f, -2f, 5f)]
    [InlineData(-5.0f, 2f, -5f)]
    [InlineData(5.1f, -2f, 5.1f)]
    public void TheBallGoesRoundAtTheSidesOnlyWhileHeadingOut(float x, float vx, float expected)
    {
        BallBody.Position = new Vector2(x, 2f);
        BallBody.Velocity = new Vector2(vx, 0f);
        // held still, the ball is seen where it was put, as on a frame without a physics step
        Time.TimeScale = 0f;
        Frames(1);
        Time.TimeScale = 1f;
        Assert.Equal(expected, BallPosition.X, 3);
        Assert.Equal(2f, BallPosition.Y, 3);
    }
}
