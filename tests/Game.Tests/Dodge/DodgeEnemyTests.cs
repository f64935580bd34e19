/*
 * Drives enemies by stepping game time and reading their position, collider and animation. Bombs
 * and chargers are the same prefab told apart by SetSpecies and can be placed straight into the
 * scene, while waves, robots and targets need a started level. Where a level has to run on for
 * seconds, the ninja's collider is switched off first so that a hit cannot end it. The last test
 * checks the random index helpers on their own.
 */
using System.Numerics;
using Game.Arcade.Dodge;
using Platform;

namespace Game.Tests.Dodge;

/// <summary>The enemies on their own clocks: the bouncing bomb's harmful seconds, the charger's rush, the robot's walk in, the targets' warning.</summary>
public class DodgeEnemyTests : DodgeArena
{
    /// <summary>
    /// Species 0 gives the bouncing bomb and 1 the charger. The collider is set before any frame
    /// runs, so the enemy starts with the state the caller chose.
    /// </summary>
    DodgeGameEnemy2 Bomb(Vector3 at, int species, bool colliderOn = true)
    {
        var bomb = EngineObject.Instantiate(Resources.Load<GameObject>("Dodge/Bomb"), at, Quaternion.Identity);
        bomb.GetComponent<Collider2D>().Enabled = colliderOn;
        var enemy = bomb.GetComponent<DodgeGameEnemy2>();
        enemy.SetSpecies(species);
        return enemy;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBouncingBombHurtsFromSecondFiveToEightOfEveryFifteen(bool template)
    {
        // The collider's starting state is varied because it lasts until second five; from then on
        // the clock alone decides.
        var bomb = Bomb(new Vector3(-1f, 0f, 0f), 0, template);
        var collider = bomb.GetComponent<Collider2D>();
        var seen = new List<bool>();
        foreach (float t in new[] { 4.9f, 5.5f, 8.5f, 20.5f })
        {
            // The clock wraps at 15, so 20.5 is looked for as 5.5 in the second round. The window
            // of 0.05 is about three frames wide, and 25 seconds of steps are enough for the wait
            // of some 12 seconds from 8.5 round to 5.5.
            Assert.True(Game.StepUntil(() => bomb._colltime >= t % 15f && bomb._colltime < t % 15f + 0.05f, 60 * 25));
            seen.Add(collider.Enabled);
        }
        // At 4.9 the collider still has its starting state, at 5.5 it is on, at 8.5 off, and at
        // 5.5 of the next round on again.
        Assert.Equal(new[] { template, true, false, true }, seen);
        var p = bomb.Transform.Position;
        Assert.InRange(p.X, -4.1f, 4.1f);
        Assert.InRange(p.Y, -2.6f, 2.1f);
    }

    [Fact]
    public void AChargerWaitsThreeSecondsThenRushesAtEightUnitsASecond()
    {
        var charger = Bomb(new Vector3(-5.5f, 0f, 0f), 1);
        Game.Seconds(2.9f);
        Assert.Equal(-5.5f, charger.Transform.Position.X, 3);
        Assert.False(charger.Charging);
        Game.Seconds(0.2f);
        Assert.True(charger.Charging);
        Assert.Equal(DodgeAnimations.Hit2, charger.Armature.AnimationName);
        float x = charger.Transform.Position.X;
        Game.Seconds(0.5f);
        // Half a second at 8 units a second is 4 units, compared to one decimal so that a frame's
        // rounding does not matter.
        Assert.Equal(4f, charger.Transform.Position.X - x, 1);
        // Three more seconds add 24 units to a position near -1, well past the limit of 15.
        Game.Seconds(3f);
        Assert.True(charger.IsDestroyed, "a charger beyond |x| 15 is gone");
    }

    [Fact]
    public void AWaveOfThreeChargersFillsEveryRowAndSoundsItsChargeOnce()
    {
        StartLevel(2);
        var container = Level.Transform.Find("Enemys");
        Assert.True(Game.StepUntil(() => container.ChildCount == 3, 60 * 3));
        var rows = Enumerable.Range(0, 3).Select(i => MathF.Round(container.GetChild(i).Position.Y, 1)).OrderBy(y => y).ToArray();
        Assert.Equal(new[] { -2.2f, -0.1f, 2.0f }, rows);
        // Two of the three come from the left and the other does not, whichever rows they were
        // given.
        Assert.Equal(2, Enumerable.Range(0, 3).Count(i => container.GetChild(i).Position.X < 0f));
        Ninja.GetComponent<Collider2D>().Enabled = false;
        // Just past the three-second wait, so all three have begun their rush, yet the sound may
        // have played only once.
        Game.Seconds(3.2f);
        Assert.Equal(1, Played(DodgeSounds.Move));
    }

    [Fact]
    public void ARobotThatStartsOutsideWalksInAndThenTurnsAtTheEdges()
    {
        StartLevel(1);
        Ninja.GetComponent<Collider2D>().Enabled = false;
        var robot = Level.Transform.Find("Enemys").GetChild(0);
        Assert.True(robot.LocalPosition.X < -5f, "the robot starts inside");
        float least = 0f, most = 0f;
        bool inside = false;
        for (int i = 0; i < 60 * 8; i++)
        {
            Frames(1);
            inside |= MathF.Abs(robot.LocalPosition.X) < 5f;
            // Extremes count only once the robot has been inside; otherwise its starting place
            // beyond -5 would be taken for a missed turn.
            if (!inside) continue;
            least = MathF.Min(least, robot.LocalPosition.X);
            most = MathF.Max(most, robot.LocalPosition.X);
            Assert.InRange(robot.LocalPosition.Y, -0.3f, 2.1f);
        }
        // The robot turns after crossing the edge, so up to 0.1 beyond 5 is allowed.
        Assert.InRange(most, 5f, 5.1f);
        Assert.InRange(least, -5.1f, -4.9f);
        Assert.InRange(Played(DodgeSounds.Land), 8, 12);
    }

    [Fact]
    public void ATargetWhoseWarningComesWhilePausedNeverFightsBack()
    {
        StartLevel(3);
        var waves = Level.GetComponent<DodgeGameLevel3>();
        var target = waves.CreateEnemy3(new Vector3(0f, 2f, 0f));
        Frames(1);
        foreach (var other in Level.Transform.Find("Enemys").GetComponentsInChildren<DodgeGameEnemy3>()) if (other != target) other.Shoot();
        // its one moment to warn comes while the game stands still
        target.CancelInvoke();
        // Set after the pending calls are cancelled, so the warning made by hand below is the only
        // one and falls inside the pause.
        Time.TimeScale = 0f;
        target.Warning();
        Frames(30);
        Time.TimeScale = 1f;
        Game.Seconds(6f);
        Assert.True(target._isDes);
        Assert.NotEqual(DodgeAnimations.FightBack, target.Armature.AnimationName);
    }

    [Fact]
    public void TheRandomPicksAreDistinctAndRefuseSizesTheyCouldNeverFill()
    {
        for (int i = 0; i < 50; i++)
        {
            var three = IndexRandomNum.GetRandom(3);
            Assert.Equal(5, three.Length);
            // Only the first three of the five values are pinned down: sorted, they must be 0, 1
            // and 2, so none repeats.
            Assert.Equal(new[] { 0, 1, 2 }, three.Take(3).OrderBy(v => v));
            Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, IndexRandomNum.GetRandom5(6).OrderBy(v => v));
            Assert.Equal(new[] { 2, 3, 4, 5 }, IndexRandomNum.GetIndexRandomNum(2, 6).OrderBy(v => v));
        }
        Assert.Throws<ArgumentOutOfRangeException>(() => IndexRandomNum.GetRandom(2));
        Assert.Throws<ArgumentOutOfRangeException>(() => IndexRandomNum.GetRandom5(5));
        // The upper bound is excluded, as 2 to 6 giving 2, 3, 4, 5 shows, so equal bounds give an
        // empty result and no exception.
        Assert.Empty(IndexRandomNum.GetIndexRandomNum(3, 3));
    }
}
