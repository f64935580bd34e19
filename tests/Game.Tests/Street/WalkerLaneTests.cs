using System.Numerics;
using Game.Street;
using Platform;

namespace Game.Tests.Street;

public class WalkerLaneTests : StreetTest, IClassFixture<StreetTestScenes>
{
    public WalkerLaneTests(StreetTestScenes assets) : base(assets) { }

    /// <summary>What was seen of one walker a lane sent: where it first and last stood, which way it faced and went.</summary>
    sealed class Sighting
    {
        public GameObject Walker;
        public Vector3 First, Last;
        public float ScaleX, VelocityX;
        public int Animal;
        public bool FacingLeft, Gone;
    }

    /// <summary>Steps frame by frame, noting every walker from the frame it appears to the frame it is gone.</summary>
    List<Sighting> Watch(int frames, Action<List<Sighting>> eachFrame = null)
    {
        var seen = new List<Sighting>();
        for (int i = 0; i < frames; i++)
        {
            Game.Frames(1);
            foreach (var s in seen.Where(s => !s.Gone))
            {
                if (s.Walker == null) s.Gone = true;
                else s.Last = s.Walker.Transform.Position;
            }
            foreach (var w in GameObject.FindGameObjectsWithTag("Player"))
            {
                if (seen.Any(s => ReferenceEquals(s.Walker, w))) continue;
                seen.Add(new Sighting
                {
                    Walker = w, First = w.Transform.Position, Last = w.Transform.Position, ScaleX = w.Transform.LocalScale.X,
                    VelocityX = w.GetComponent<Rigidbody2D>().Velocity.X, FacingLeft = w.GetComponent<walkingCharactor>().facingLeft, Animal = w.GetComponent<walkingCharactor>().charactorIndex,
                });
            }
            eachFrame?.Invoke(seen);
        }
        return seen;
    }

    /// <summary>
    /// A walker still there after a frame had not passed its end then (the lane looks every frame), and the next
    /// frame's steps carry it at most this far, so one that was taken away had reached its end.
    /// </summary>
    static void AssertLeftAtItsEnd(Sighting s, float leftEnd, float rightEnd, float maxStep)
    {
        if (s.FacingLeft) Assert.InRange(s.Last.X, leftEnd - 0.5f, leftEnd - 0.5f + maxStep);
        else Assert.InRange(s.Last.X, rightEnd + 0.5f - maxStep, rightEnd + 0.5f);
    }

    [Fact]
    public void ALaneSendsOneWalkerAtATimeFromOneEndThatLeavesAtTheOther()
    {
        Open("LaneTest");
        var lane = Game.Find("charactorCreator/Lane").GetComponent<charactorCreator>();
        lane.minSpeed = 6f;
        lane.maxSpeed = 8f;
        var seen = Watch(600, s => Assert.True(s.Count(x => !x.Gone) <= 1, "a lane keeps one walker at a time"));
        var done = seen.Where(s => s.Gone).ToList();
        Assert.True(done.Count >= 8, $"only {done.Count} walkers crossed in ten seconds");
        foreach (var s in done)
        {
            Assert.InRange(s.First.Y, -1f, 1f);
            if (s.FacingLeft)
            {
                Assert.Equal(2f, s.First.X);
                Assert.True(s.ScaleX > 0 && s.VelocityX <= -6f && s.VelocityX >= -8f);
            }
            else
            {
                Assert.Equal(-2f, s.First.X);
                Assert.True(s.ScaleX < 0 && s.VelocityX >= 6f && s.VelocityX <= 8f);
            }
            AssertLeftAtItsEnd(s, -2f, 2f, 8f * 0.04f);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EitherLaneSettingSendsWalkersBothWaysAboutEquallyOften(bool preferLeft)
    {
        Open("LaneTest");
        Game.Find("charactorCreator/Lane").GetComponent<charactorCreator>().preferLeft = preferLeft;
        var seen = Watch(3600);
        int left = seen.Count(s => s.FacingLeft), right = seen.Count - left;
        Assert.True(seen.Count >= 150, $"only {seen.Count} walkers");
        Assert.InRange(left / (float)seen.Count, 0.4f, 0.6f);
        Assert.True(right > 0);
    }

    [Fact]
    public void ALaneWhoseWalkerIsTakenAwayStopsForGood()
    {
        Open("LaneTest");
        Assert.True(Game.StepUntil(() => GameObject.FindGameObjectsWithTag("Player").Length == 1, 60));
        EngineObject.Destroy(GameObject.FindGameObjectWithTag("Player"));
        Game.Frames(1);
        var seen = Watch(300);
        Assert.Empty(seen);
    }

    [Fact]
    public void TheStreetsLanesSendAnimalsAcrossTheWholeStreet()
    {
        Open();
        var seen = Watch(60 * 40);
        var animals = seen.Select(s => s.Animal).Distinct().OrderBy(i => i);
        Assert.Equal(new[] { 0, 1, 2 }, animals);
        foreach (var s in seen)
        {
            Assert.Equal(s.FacingLeft ? 25f : -25f, s.First.X);
            Assert.Equal(s.FacingLeft, s.ScaleX > 0);
            if (s.Gone) AssertLeftAtItsEnd(s, -25f, 25f, 3.2f * 0.04f);
        }
        Assert.Contains(seen, s => s.Gone);
        // the street is never without walkers for long, so a tapped shop nearly always has a customer
        Assert.True(seen.Count(s => !s.Gone) >= 3);
    }
}
