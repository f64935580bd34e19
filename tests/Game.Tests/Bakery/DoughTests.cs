/*
 * Drives the dough scene from its own scene file with a simulated finger and bus posts, and checks
 * what a player would see and hear. A test opens a fresh scene through Dough, and those about a
 * later tool then call SkipTo to reach it. The tools come in the order egg, flour bag, baking
 * powder, blender, with the manager's stage running from 1 to 4 beside them and 5 once the mixing
 * is over. Results are read back from transforms, counters, played clips and the recorded scene
 * loads. The using on each scene matters, because the game state and the load event it resets are
 * shared between tests.
 */
using System.Numerics;
using Game.Core.Scenes;
using Game.Kitchens.Bakery;
using Platform;

namespace Game.Tests.Bakery;

/// <summary>The dough scene: the stage walk of its tools, the egg's drop and glide, the shaker's passes and the mixer.</summary>
public class DoughTests
{
    static DonutScene Dough()
    {
        var s = new DonutScene(SceneNames.DonutDough);
        s.Game.Frames(2);
        return s;
    }

    /// <summary>Moves the scene on to a tool, as the earlier tools' work would.</summary>
    static void SkipTo(DonutScene s, string tool)
    {
        while (!s.Exists(tool)) s.Post(BakeryNames.Donut1ManagerLoadStage);
        // No frame runs inside the loop, so it relies on a post bringing its tool on at once. Pass
        // only the name of a tool that a later stage brings on.
        s.Game.Frames(2);
    }

    /// <summary>
    /// The upright box around the polygon in world space, so its Min and Max can be compared
    /// between egg and bowl.
    /// </summary>
    static Bounds2D BoundsOf(DonutScene s, string name) => s.Get<PolygonCollider2D>(name).Bounds;

    /// <summary>
    /// Three posts bring the three later tools and take the stage from 1 to 4. The fourth has no
    /// tool to bring: it sets stage 5, shows the sparkles and starts the wait for the next scene.
    /// </summary>
    [Fact]
    public void TheToolsComeOneAfterAnotherAndTheFryingSceneTwoSecondsAfterTheLast()
    {
        using var s = Dough();
        var manager = s.Get<Donut1Manager>("Donut1Manager");
        Assert.Equal(1, manager.CurrentStage);
        Assert.True(s.Exists("Egg"));
        Assert.DoesNotContain(s.Game.World.Objects, o => o.Name.EndsWith("(Clone)"));
        foreach (var tool in new[] { "FlourBag", "BakingPowder", "Blender" })
        {
            Assert.False(s.Exists(tool));
            s.Post(BakeryNames.Donut1ManagerLoadStage);
            s.Game.Frames(1);
            Assert.True(s.Exists(tool), tool);
        }
        s.Post(BakeryNames.Donut1ManagerLoadStage);
        s.Game.Frames(1);
        Assert.Equal(5, manager.CurrentStage);
        Assert.Contains(s.Game.World.Objects, o => o.Name.StartsWith("Sparkle"));
        // 1.9 and then 0.2 more seconds bracket the two-second wait: nothing has loaded at 1.9,
        // and exactly one load is there at 2.1.
        s.Game.Seconds(1.9f);
        Assert.Empty(s.Loads);
        s.Game.Seconds(0.2f);
        Assert.Equal(new[] { SceneNames.Donut2 }, s.Loads);
    }

    /// <summary>
    /// A gap of 0 puts the two boxes edge to edge, which must count as a hit. A gap of 0.01 leaves
    /// them just apart, and the egg must go home with its animator still off.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.01f, false)]
    public void AnEggLetGoWithItsBoxJustTouchingTheBowlsGlidesIntoTheBowlAndCracks(float gap, bool cracks)
    {
        using var s = Dough();
        var egg = s.Find("Egg");
        var home = egg.Transform.Position;
        s.Down(s.PointOf("Egg"));
        var bowl = BoundsOf(s, "LargeBowl");
        // Distance from the egg's position to its right edge, so that x plus halfWidth lands on
        // the bowl's left edge less the gap.
        float halfWidth = BoundsOf(s, "Egg").Max.X - egg.Transform.Position.X;
        float x = bowl.Min.X - halfWidth - gap;
        // The egg is placed by hand while it is held. No frame runs before Up, so the drag cannot
        // pull it back to the finger.
        egg.Transform.Position = new Vector3(x, -2.6f, 0f);
        // to the last bit: the egg's right edge on the bowl's left edge
        for (int i = 0; i < 200 && gap == 0f && BoundsOf(s, "Egg").Max.X != bowl.Min.X; i++)
        {
            // Rounding in the sum above can miss the edge by a few bits, so x is nudged one float
            // at a time towards it. The limit of 200 steps keeps a failure from hanging, and the
            // assert after the loop then reports it.
            x = BoundsOf(s, "Egg").Max.X < bowl.Min.X ? MathF.BitIncrement(x) : MathF.BitDecrement(x);
            egg.Transform.Position = new Vector3(x, -2.6f, 0f);
        }
        if (gap == 0f) Assert.Equal(bowl.Min.X, BoundsOf(s, "Egg").Max.X);
        s.Up();
        // Long enough for either glide to end, so the position can be compared exactly with the
        // target or with home.
        s.Game.Seconds(0.4f);
        var target = s.Get<Egg>("Egg").TargetPos;
        Assert.Equal(cracks ? target : home, egg.Transform.Position);
        Assert.Equal(cracks, egg.GetComponent<Animator>().Enabled);
        if (!cracks) return;
        Assert.Equal(1, s.Played("Sound/BreakEgg"));
        Assert.True(s.Until(() => s.Exists("FlourBag"), 2f), "the crack never handed on to the flour");
        s.Game.Frames(1);
        Assert.False(s.Exists("Egg"));
    }

    [Fact]
    public void APressDuringTheEggsGlideHomeIsIgnoredAndAfterItTheEggCanBeCarriedAgain()
    {
        using var s = Dough();
        var egg = s.Find("Egg");
        var home = egg.Transform.Position;
        s.Down(s.PointOf("Egg"));
        s.Move(home + new Vector3(0f, 3f, 0f), 60);
        Assert.True(egg.Transform.Position.Y > home.Y + 1f, "the egg did not follow the finger");
        s.Up();
        // Four frames in, the egg is still on its way. The second press is made at the spot it has
        // reached, so it does land on the egg.
        s.Game.Frames(4);
        var gliding = egg.Transform.Position;
        s.Down(gliding);
        s.Move(gliding + new Vector3(3f, 0f, 0f), 5);
        s.Up();
        s.Game.Frames(20);
        // Exact equality with home shows that the drag of 3 units to the side neither stopped nor
        // diverted the glide.
        Assert.Equal(home, egg.Transform.Position);

        s.Down(s.PointOf("Egg"));
        s.Move(home + new Vector3(0f, 3f, 0f), 30);
        Assert.True(egg.Transform.Position.Y > home.Y + 0.5f);
    }

    /// <summary>
    /// The first spray needs an upward pass, and after that only a change of direction counts. So
    /// "d" gives 0, while "udd" gives 1 for the u, 2 for the first d and nothing for the second.
    /// The sixth spray finishes the tool.
    /// </summary>
    [Theory]
    [InlineData("u", 1)]
    [InlineData("uu", 1)]
    [InlineData("d", 0)]
    [InlineData("udd", 2)]
    [InlineData("ududu", 5)]
    [InlineData("uudududd", 6)]
    public void TheShakerCountsASprayAtEachAlternatePassOfTheFinger(string passes, int sprays)
    {
        using var s = Dough();
        SkipTo(s, "BakingPowder");
        var shaker = s.Get<BakingPowder>("BakingPowder");
        var start = shaker.Transform.Position;
        s.Down(s.PointOf("BakingPowder"));
        s.Game.Frames(1);
        foreach (char pass in passes)
        {
            // 0.85 goes past the shaker's reach of 0.8 up or down, and the 0.5 to the side shows
            // that its X stays locked.
            s.Move(start + new Vector3(0.5f, pass == 'u' ? 0.85f : -0.85f, 0f), 6);
            // After the sixth spray the shaker is on its way out, so its position is no longer
            // checked.
            if (!shaker.IsDestroyRequested)
            {
                Assert.Equal(start.X, shaker.Transform.Position.X);
                Assert.InRange(shaker.Transform.Position.Y, start.Y - 0.8f - 1e-4f, start.Y + 0.8f + 1e-4f);
            }
            s.Move(start, 4);
        }
        if (sprays < 6)
        {
            Assert.Equal(sprays, shaker.sprayCount);
            Assert.Equal(3, s.Get<Donut1Manager>("Donut1Manager").CurrentStage);
        }
        else
        {
            Assert.False(s.Exists("BakingPowder"));
            Assert.True(s.Exists("Blender"));
        }
        Assert.Equal(sprays, s.Played("Sound/Powder"));
    }

    [Fact]
    public void MixingTimeAddsUpOverTwoDragsAndAMixerLetGoWhileMixingStandsStraightAgain()
    {
        using var s = Dough();
        SkipTo(s, "Blender");
        var blender = s.Get<Blender>("Blender");
        var bowl = s.Find("LargeBowl").Transform.Position;

        s.Down(s.PointOf("Blender"));
        s.Move(bowl, 1);
        Assert.True(s.Until(() => blender.Blending, 1f));
        // Three of the five seconds are mixed here. The count must survive letting go, so the
        // second drag needs only about two more.
        s.Game.Seconds(3f);
        s.Up();
        Assert.False(blender.Blending);
        Assert.Equal(0f, blender.Transform.LocalEulerAngles.Z, 3);
        Assert.Equal("Normal", blender.GetComponent<Animator>().GetCurrentStateName());
        float mixed = blender.blendTimeCount;
        Assert.InRange(mixed, 2.9f, 3.1f);

        s.Down(s.PointOf("Blender"));
        s.Move(bowl, 1);
        Assert.True(s.Until(() => s.Loads.Count > 0 || !s.Exists("Blender"), 2.2f + 0.1f), "the mixer never finished");
        Assert.True(blender.blendTimeCount > 5f);
        Assert.InRange(blender.blendTimeCount - mixed, 1.9f, 2.2f);
        s.Up();
        s.Game.Seconds(2.1f);
        Assert.Equal(new[] { SceneNames.Donut2 }, s.Loads);
    }

    [Fact]
    public void TheMixerStaysInsideTheCountersReachAndLetGoAwayFromTheBowlStaysWhereItIsStillTurned()
    {
        using var s = Dough();
        SkipTo(s, "Blender");
        var blender = s.Get<Blender>("Blender");
        // lifted straight up and away, it never comes over the bowl
        s.Down(s.PointOf("Blender"));
        // The finger goes beyond MaxX but not beyond the height limit, so X is clamped while Y
        // follows to 5.
        s.Move(new Vector3(9f, 5f, 0f), 30);
        var lifted = blender.Transform.Position;
        Assert.Equal(Blender.MaxX, lifted.X);
        Assert.Equal(5f, lifted.Y, 3);
        Assert.False(blender.Blending);
        s.Up();
        s.Game.Frames(30);
        Assert.Equal(lifted, blender.Transform.Position);
        Assert.Equal(90f, blender.Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(0f, blender.blendTimeCount);

        s.Down(blender.Transform.Position);
        s.Move(new Vector3(-9f, -5f, 0f), 30);
        Assert.Equal(new Vector3(Blender.MinX, Blender.MinY, 0f), blender.Transform.Position);
    }

    [Fact]
    public void TheBowlKeepsWhatEachToolLeftInItUntilTheDoughIsMixed()
    {
        using var s = Dough();
        var contents = s.Find("LargeBowl/Contents").GetComponent<SpriteRenderer>();
        string shown() => contents.Enabled ? contents.Sprite.Name : "empty";
        var seen = new List<string> { shown() };
        // Only posts are sent and no tool is used, so the picture in the bowl has to follow the
        // stage posts. Four posts after the starting look give five entries.
        for (int tool = 0; tool < 4; tool++)
        {
            s.Post(BakeryNames.Donut1ManagerLoadStage);
            s.Game.Frames(1);
            seen.Add(shown());
        }
        Assert.Equal(new[] { "empty", "donut/bowl_yolk", "donut/bowl_flour", "donut/bowl_powder", "donut/bowl_dough" }, seen);
    }
}
