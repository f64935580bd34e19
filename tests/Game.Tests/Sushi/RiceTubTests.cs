/*
 * Taps the rice tub and counts the rolls that appear in the world. A tap gives one roll and then
 * blocks the tub until PutTogetherBowl_ResetIsExist is posted; the first roll is a RiceRollFirst
 * and later ones are RiceRoll. The click tip is shown on opening and at each freeing, unless
 * GameData.IsTips is off.
 */
using System.Numerics;
using Game.Core;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.Sushi;

/// <summary>The rice tub of the fixture kitchen, tapped as a child would.</summary>
public class RiceTubTests
{
    static Vector2 Tub(SushiKitchen k) => k.Pos("SushiRiceTub").XY();

    /// <summary>
    /// Names are compared whole, so "RiceRoll" does not count a RiceRollFirst.
    /// </summary>
    static int Count(SushiKitchen k, string name) => k.Game.World.Objects.Count(o => o.Name == name);

    [Fact]
    public void ATapGivesTheFirstRoll_MoreTapsNothing_UntilTheTubIsFreed_ThenTheLaterRoll()
    {
        using var k = new SushiKitchen(SushiKitchen.Ranked);
        var tip = new Vector3(Tub(k), -8f);
        Assert.Equal(tip, Assert.Single(BusRecorder.Of("ClickTips_ShowTips")).Data);

        // A tap off the centre, by 0.8 and -0.3, still hits the tub.
        k.Game.Tap(Tub(k) + new Vector2(0.8f, -0.3f));
        Assert.Equal(1, Count(k, "RiceRollFirst"));
        Assert.Equal(k.Must("RiceRollFirst").Transform.Position, Resources.Load<GameObject>("Sushi/RiceRollFirst").Transform.Position);
        Assert.Equal(1, k.Played("Sound/Tap"));
        k.Game.Tap(Tub(k));
        k.Game.Tap(Tub(k));
        Assert.Equal(1, Count(k, "RiceRollFirst"));
        Assert.Equal(0, Count(k, "RiceRoll"));
        Assert.Equal(1, k.Played("Sound/Tap"));

        k.Post("PutTogetherBowl_ResetIsExist");
        Assert.Equal(2, BusRecorder.Of("ClickTips_ShowTips").Count);
        Assert.Equal(tip, BusRecorder.Of("ClickTips_ShowTips")[1].Data);
        k.Game.Tap(Tub(k));
        Assert.Equal(1, Count(k, "RiceRoll"));
        k.Post("PutTogetherBowl_ResetIsExist");
        k.Game.Tap(Tub(k));
        Assert.Equal(2, Count(k, "RiceRoll"));
        Assert.Equal(1, Count(k, "RiceRollFirst"));
        Assert.DoesNotContain(k.Game.World.Objects, o => o.Name.EndsWith("(Clone)", StringComparison.Ordinal));
    }

    [Fact]
    public void WithoutTipsTheTubShowsNone_AndATapBesideItGivesNothing()
    {
        // The setting is made after the state is reset but before the scene loads, early enough to
        // stop the tip shown on opening.
        using var k = new SushiKitchen(SushiKitchen.Ranked, () => GameData.IsTips = false);
        k.Game.Tap(Tub(k) + new Vector2(0, 2f));
        Assert.Equal(0, Count(k, "RiceRollFirst"));
        k.Game.Tap(Tub(k));
        Assert.Equal(1, Count(k, "RiceRollFirst"));
        k.Post("PutTogetherBowl_ResetIsExist");
        Assert.Empty(BusRecorder.Of("ClickTips_ShowTips"));
    }
}
