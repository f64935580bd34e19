/*
 * Checks what LineRenderer and TrailRenderer hand to the drawing code. Each test builds or finds a
 * renderer in a small scene, draws a frame and looks at the draw items that name it as their
 * source, with world points turned into pixels by Px. Lines can be changed and drawn again at
 * once, while trails gather and drop points only as frames run.
 */
using System.Numerics;

namespace Platform.Tests.Lines;

public class LineRendererTests : IDisposable
{
    /// <summary>
    /// The rope stands at (1, 0), away from the origin, so its points land in different places
    /// depending on whether they are read as world or local ones.
    /// </summary>
    const string Scene = """
        scene: Lines
        camera: { size: 5 }
        objects:
          - name: Rope
            position: [1, 0]
            components:
              - LineRenderer:
                  Positions: [[0, 0, 1], [2, 1, 1]]
                  StartWidth: 0.22
                  EndWidth: 0.22
                  StartColor: "#FF0000"
                  EndColor: "#0000FF80"
                  SortingOrder: 3
        """;

    readonly TestWorld _w;

    public LineRendererTests()
    {
        _w = new TestWorld(("Lines", Scene));
        Assert.True(_w.Host.LoadScene("Lines"));
    }

    public void Dispose() => _w.Dispose();

    // Camera of size 5 on 720 pixels: 72 pixels to a unit, the world origin at the screen centre.
    static Vector2 Px(float x, float y) => new(640 + 72 * x, 360 + 72 * y);

    /// <summary>
    /// Draws afresh on each call, so a change to the renderer shows without running a frame.
    /// </summary>
    List<DrawItem> LinesOf(Component c) => _w.Host.Draw().Items.Where(i => i.Source == c).ToList();

    [Fact]
    public void ATwoPointLineIsOneLineItemAtTheScreenPointsWithItsWidthInPixels()
    {
        var line = GameObject.Find("Rope").GetComponent<LineRenderer>();
        var item = Assert.Single(LinesOf(line));
        Assert.Equal(DrawKind.Line, item.Kind);
        // The object's offset of 1 is not added, so a line is in world space unless told
        // otherwise.
        Assert.Equal(new[] { Px(0, 0), Px(2, 1) }, item.Points);
        Assert.Equal(0.22f * 72f, item.Width, 3);
        Assert.Equal(Color.Red, item.Color);
        // The alpha 80 is hexadecimal: 128 / 255 is 0.502, equal to 0.5 at two decimals.
        Assert.Equal(0.5f, item.ColorEnd.A, 2);
        Assert.Equal(3, line.SortingOrder);

        line.SetPosition(1, new Vector3(-1, -2, 0));
        Assert.Equal(Px(-1, -2), LinesOf(line).Single().Points[1]);
    }

    [Fact]
    public void InItsOwnSpaceTheLineFollowsItsObject()
    {
        var line = GameObject.Find("Rope").GetComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.Transform.LocalScale = new Vector3(2, 2, 1);
        var item = LinesOf(line).Single();
        // Each point is doubled and then moved by the object's (1, 0): (2, 1) becomes (4, 2) and
        // then (5, 2).
        Assert.Equal(new[] { Px(1, 0), Px(5, 2) }, item.Points);
        Assert.Equal(0.22f * 72f, item.Width, 3); // the width is not scaled
    }

    [Fact]
    public void AWidthThatChangesAlongTheLineIsDrawnSegmentBySegment()
    {
        var line = new GameObject("Taper").AddComponent<LineRenderer>();
        line.SetPositions(new[] { new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(3, 0, 0) });
        line.StartWidth = 0.3f;
        line.EndWidth = 0f;
        line.StartColor = Color.White;
        line.EndColor = Color.Black;
        var items = LinesOf(line);
        Assert.Equal(2, items.Count);
        Assert.Equal(new[] { Px(0, 0), Px(1, 0) }, items[0].Points);
        Assert.Equal(new[] { Px(1, 0), Px(3, 0) }, items[1].Points);
        // The first point lies at 0, the second a third of the way along, the last at the end.
        Assert.Equal((0.3f + 0.2f) / 2f * 72f, items[0].Width, 3);
        // Each segment has one width, the mean of its ends. A third of the way from 0.3 to 0 is
        // 0.2, so the segments get 0.25 and 0.1 units.
        Assert.Equal((0.2f + 0f) / 2f * 72f, items[1].Width, 3);
        // Colour runs by distance too: white to black is down to 2/3 after a third of the length.
        // The next segment starts with that same colour, so no seam shows.
        Assert.Equal(2f / 3f, items[0].ColorEnd.R, 3);
        Assert.Equal(items[0].ColorEnd, items[1].Color);
    }

    [Fact]
    public void ALoopJoinsTheEndToTheStart_AndTooFewPointsDrawNothing()
    {
        var line = new GameObject("Ring").AddComponent<LineRenderer>();
        // New points start at zero, which is why point 0 is never set here.
        line.PositionCount = 3;
        line.SetPosition(1, new Vector3(1, 0, 0));
        line.SetPosition(2, new Vector3(0, 1, 0));
        line.Loop = true;
        Assert.Equal(new[] { Px(0, 0), Px(1, 0), Px(0, 1), Px(0, 0) }, LinesOf(line).Single().Points);

        line.PositionCount = 1;
        Assert.Empty(LinesOf(line));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(1, Vector3.One));
        // Shrinking to one point forgets the rest: growing again gives zero, not the old (1, 0,
        // 0).
        line.PositionCount = 2;
        Assert.Equal(Vector3.Zero, line.GetPosition(1));
        // A line that is fully transparent at both ends yields no items.
        line.StartColor = line.EndColor = Color.Clear;
        Assert.Empty(LinesOf(line));
    }

    [Fact]
    public void ATrailKeepsOnlyItsRecentPointsAndDrawsFromTheObjectBack()
    {
        var go = new GameObject("Blade");
        var trail = go.AddComponent<TrailRenderer>();
        trail.Time = 0.5f;
        trail.MinVertexDistance = 0.25f;
        trail.StartWidth = 0.2f;
        trail.EndWidth = 0f;
        // The object moves 0.1 units a frame, so a new point is due every third frame, and after
        // 120 frames it stands at 11.9.
        for (int i = 0; i < 120; i++)
        {
            go.Transform.Position = new Vector3(i * 0.1f, 0, 0);
            _w.Frames(1);
        }
        // 0.5 s at 6 units a second: points from the last 3 units, one every 0.3 units (the first step of 0.25 or more).
        float head = 11.9f;
        Assert.InRange(trail.PositionCount, 9, 11);
        for (int i = 0; i < trail.PositionCount; i++) Assert.InRange(trail.GetPosition(i).X, head - 3.05f, head + 1e-3f);
        // The differences are positive, so the stored points run from oldest to newest, while the
        // items below are drawn from the head back.
        for (int i = 1; i < trail.PositionCount; i++) Assert.InRange(trail.GetPosition(i).X - trail.GetPosition(i - 1).X, 0.25f, 0.35f);

        var items = LinesOf(trail);
        Assert.Equal(trail.WorldPoints().Length - 1, items.Count);
        Assert.Equal(Px(go.Transform.Position.X, 0), items[0].Points[0]); // the head is at the object
        Assert.True(items[0].Width > items[^1].Width); // thinning towards the tail

        trail.Emitting = false;
        // At 60 frames a second, 31 frames are about 0.517 s, just over the trail's 0.5 s, so the
        // last point has expired too.
        _w.Frames(31);
        Assert.Equal(0, trail.PositionCount);
        Assert.Empty(LinesOf(trail));

        trail.Emitting = true;
        _w.Frames(1);
        go.Transform.Position = new Vector3(20, 0, 0);
        _w.Frames(1);
        Assert.Equal(2, trail.PositionCount);
        trail.Clear();
        Assert.Equal(0, trail.PositionCount);
    }

    [Fact]
    public void ATrailStopsAgeingWhileTheTimeScaleIsZero()
    {
        var go = new GameObject("Blade");
        var trail = go.AddComponent<TrailRenderer>();
        // The time lies between 12 frames (0.2 s) and 13 (about 0.217 s), so that one frame's
        // difference in age decides which point goes.
        trail.Time = 0.21f;
        _w.Frames(1);
        go.Transform.Position = new Vector3(1, 0, 0);
        _w.Frames(1);
        Time.TimeScale = 0f;
        // A full second of frames would outlast the trail's 0.21 s several times over if age did
        // not follow the scaled time.
        _w.Frames(60);
        Assert.Equal(2, trail.PositionCount);
        Time.TimeScale = 1f;
        _w.Frames(12);
        Assert.Equal(1, trail.PositionCount); // 0.22 s old and gone; the newer one is 0.2 s old
        Assert.Equal(1f, trail.GetPosition(0).X);
    }
}
