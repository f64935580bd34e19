/*
 * Covers the ninja from pure position rules up to play in the scene. The two tables feed
 * DragTarget and ReleaseTarget directly, with no level running, and the fling test then sends the
 * same kind of movement through the pointer. The touch tests use a robot whose own movement is
 * disabled, placed on the ninja and taken off again. The shooter tests run on level 3 and judge a
 * shot by its target, its line and its sounds.
 */
using System.Numerics;
using Game.Arcade.Dodge;
using Platform;

namespace Game.Tests.Dodge;

/// <summary>The ninja: where a drag step and a release send it, what an enemy's touch costs, and the shooter's beam.</summary>
public class DodgePlayerTests : DodgeArena
{
    /// <summary>
    /// The height that mode 1 keeps the ninja on, whatever the pointer's vertical movement.
    /// </summary>
    const float Row = -3.3f;

    /// <summary>
    /// With a speed of 10, a movement of 0.1 sends the ninja 1 unit. The limit is tested on the
    /// present position, not the result: from 4.4 a step may reach 4.9, but from 4.6 the ninja is
    /// pulled back to 4.4. Mode 2 treats height the same way, so 1.7 may go to 2.7 while 1.9
    /// returns to 1.7.
    /// </summary>
    public static TheoryData<int, Vector3, Vector3, Vector3> DragSteps => new()
    {
        // mode, where the ninja is, the pointer's movement, where it is sent
        { 1, new(0f, Row, 0f), new(0.1f, 0.3f, 0f), new(1f, Row, 0f) },
        { 1, new(4.4f, Row, 0f), new(0.05f, 0f, 0f), new(4.9f, Row, 0f) },
        { 1, new(4.6f, Row, 0f), new(0.05f, 0f, 0f), new(4.4f, Row, 0f) },
        { 1, new(-4.7f, Row, 0f), new(-0.05f, 0.2f, 0f), new(-4.4f, Row, 0f) },
        { 2, new(0f, 0f, 0f), new(0.1f, 0.1f, 0f), new(1f, 1f, 0f) },
        { 2, new(0f, -2.6f, 0f), new(0f, -0.1f, 0f), new(0f, -2.4f, 0f) },
        { 2, new(1f, 1.9f, 0f), new(0f, 0.1f, 0f), new(1f, 1.7f, 0f) },
        { 2, new(4.6f, 1.9f, 0f), new(0.1f, 0.1f, 0f), new(4.4f, 1.7f, 0f) },
        { 2, new(0f, 1.7f, 0f), new(0f, 0.1f, 0f), new(0f, 2.7f, 0f) },
    };

    [Theory]
    [MemberData(nameof(DragSteps))]
    public void ADragStepIsJudgedOnWhereTheNinjaIsNow(int mode, Vector3 at, Vector3 delta, Vector3 sent)
    {
        var target = DodgeGamePlayer.DragTarget(mode, at, delta, 10f, Row);
        Assert.Equal(sent.X, target.X, 3);
        Assert.Equal(sent.Y, target.Y, 3);
    }

    /// <summary>
    /// Letting go corrects the overshoot a drag step allows: 4.9 settles at 4.4 and 2.7 at 1.7. A
    /// target of (4.5, 1.8) is left alone, so the settling point lies slightly inside the limit
    /// that triggers it.
    /// </summary>
    public static TheoryData<int, Vector3, Vector3> Releases => new()
    {
        { 1, new(3f, Row, 0f), new(3f, Row, 0f) },
        { 1, new(4.9f, Row, 0f), new(4.4f, Row, 0f) },
        { 1, new(-6f, Row, 0f), new(-4.4f, Row, 0f) },
        { 2, new(0f, 2.7f, 0f), new(0f, 1.7f, 0f) },
        { 2, new(-5f, -3f, 0f), new(-4.4f, -2.4f, 0f) },
        { 2, new(4.5f, 1.8f, 0f), new(4.5f, 1.8f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Releases))]
    public void ALetGoBringsTheLastTargetInsideTheArena(int mode, Vector3 target, Vector3 settled)
    {
        var at = DodgeGamePlayer.ReleaseTarget(mode, target, Row);
        Assert.Equal(settled.X, at.X, 3);
        Assert.Equal(settled.Y, at.Y, 3);
    }

    [Fact]
    public void AFlingToTheRightEndsJustInsideTheArenaOnTheNinjasRow()
    {
        StartLevel(1);
        var from = new Vector2(0f, -4.6f);
        Game.Pointer.Down(Game.ToScreen(from)); Frames(1);
        // Six moves add up to 3.6 units to the right, with a constant rise of 0.5 that mode 1 has
        // to ignore.
        for (int i = 1; i <= 6; i++) { Game.Pointer.Move(Game.ToScreen(from + new Vector2(0.6f * i, 0.5f))); Frames(1); }
        Game.Pointer.Up(); Frames(40);
        Assert.Equal(4.4f, Ninja.Transform.LocalPosition.X, 2);
        Assert.Equal(Row, Ninja.Transform.LocalPosition.Y, 2);
        Assert.Equal(-1f, Ninja.Transform.LocalScale.X, 2);
    }

    /// <summary>Holds the robot still on the ninja for a few steps, then takes it away.</summary>
    void RobotTouches(Transform robot, Vector3 where)
    {
        robot.Position = where;
        Frames(4);
        robot.Position = new Vector3(-20f, 3f, 0f);
        Frames(4);
    }

    /// <summary>
    /// Parks the robot far outside and runs two frames, so a test begins with no contact under way.
    /// </summary>
    Transform StillRobot()
    {
        var robot = Level.Transform.Find("Enemys").GetChild(0);
        robot.GetComponent<DodgeGameEnemy1>().Enabled = false;
        robot.Position = new Vector3(-20f, 3f, 0f);
        Frames(2);
        return robot;
    }

    [Fact]
    public void WithNoHitPointsOneTouchKillsOnceAndTheLevelFailsWhenTheDeathHasPlayed()
    {
        StartLevel(1);
        var robot = StillRobot();
        // Keeps hold of this ninja, so the later checks read the one that was touched.
        var ninja = Ninja;
        robot.Position = ninja.Transform.Position;
        // a second enemy on the ninja in the same step must not kill it again
        var twin = EngineObject.Instantiate(robot.GameObject, ninja.Transform.Position, Quaternion.Identity, robot.Parent);
        Frames(3);
        Assert.True(ninja.IsDead);
        Assert.Equal(1, Count("失败"));
        Assert.Equal(DodgeAnimations.Die, ninja.Armature.AnimationName);
        Assert.False(ninja.GetComponent<Collider2D>().Enabled);
        Assert.True(Game.StepUntil(() => Prompt.ActiveSelf, 120), "the death never failed the level");
        // Two more seconds give a second failure time to appear; the counter staying at 1 and the
        // absent again panel show there was none.
        Game.Seconds(2f);
        Assert.Equal(1, UI._watchvideocontinue);
        Assert.False(AgainPanel.ActiveSelf);
        Assert.False(UI._isStart);
        EngineObject.Destroy(twin);
    }

    [Fact]
    public void AfterAContinueTheFirstTouchTakesTheShieldAndTheSecondKills()
    {
        StartLevel(1);
        var robot = StillRobot();
        // Grants the continue directly, without a death or a video, and returns the ninja already
        // in the level instead of a new one.
        var ninja = Manager.SetPlayerContinue();
        Assert.Same(Ninja, ninja);
        Assert.True(ninja.Shield.ActiveSelf);
        // The first contact costs the shield and one hit point, leaving 1. RobotTouches ends it by
        // moving the robot away, so the next call counts as a fresh touch.
        RobotTouches(robot, ninja.Transform.Position);
        Assert.False(ninja.IsDead);
        Assert.False(ninja.Shield.ActiveSelf);
        Assert.Equal(1, ninja._hp);
        RobotTouches(robot, ninja.Transform.Position);
        Assert.True(ninja.IsDead);
        Assert.Equal(1, Count("失败"));
    }

    // ---- the shooter ----

    GameObject Beam() => Game.World.FindObjectsOfType<DodgeGameLine>(false).Select(l => l.GameObject).LastOrDefault();

    [Fact]
    public void ATapBelowTheNinjaShootsTheTargetAboveItThroughTheNinjasOwnTrigger()
    {
        StartLevel(3);
        var ninja = Ninja;
        var waves = Level.GetComponent<DodgeGameLevel3>();
        var p = ninja.Transform.Position;
        var target = waves.CreateEnemy3(new Vector3(p.X, p.Y + 4f, 0f));
        Frames(2);
        Game.Tap(new Vector2(p.X, p.Y - 1.5f));
        Assert.False(target._isDes, "the beam did not hit the target straight above");
        // A hit removes the collider at once, while the object stays until its animation has
        // played, about a second at most.
        Assert.Null(target.GetComponent<Collider2D>());
        Assert.Equal(1, Played(DodgeSounds.Explode));
        Assert.Equal(DodgeAnimations.Hit, target.Armature.AnimationName);
        Game.Seconds(1f);
        Assert.True(target.IsDestroyed, "a shot target goes once its hit has played");
    }

    [Fact]
    public void AMissedShotsBeamReachesFarAlongItsRay()
    {
        StartLevel(3);
        var ninja = Ninja;
        var p = ninja.Transform.Position;
        foreach (var t in Level.Transform.Find("Enemys").GetComponentsInChildren<DodgeGameEnemy3>()) EngineObject.Destroy(t.GameObject);
        // Lets the destroyed targets leave the world before the shot, otherwise the beam could
        // still hit one.
        Frames(1);
        // Pressing one unit right and one below sends the beam up and to the left, so its end must
        // lie more than 10 units away on both axes. The end is read before the release.
        Game.Press(new Vector2(p.X + 1f, p.Y - 1f));
        var line = Beam().GetComponent<LineRenderer>();
        var end = line.GetPosition(1);
        Game.Release();
        Assert.Equal(p.X, line.GetPosition(0).X, 2);
        Assert.True(end.X < p.X - 10f && end.Y > p.Y + 10f, $"the beam ends at {end}");
        Assert.Equal(0, Played(DodgeSounds.Explode));
    }

    [Fact]
    public void ATapAboveTheNinjaFiresNothing()
    {
        StartLevel(3);
        var p = Ninja.Transform.Position;
        Game.Tap(new Vector2(p.X, p.Y + 2f));
        Assert.Null(Beam());
        // The sound still plays once although no beam is created, so it cannot serve as proof of a
        // shot.
        Assert.Equal(1, Played(DodgeSounds.Razar));
    }
}
