/*
 * Plays the bun kitchen and the spring-roll dinner through a Playthrough and checks how food and
 * tools answer the finger. Each test owns its playthrough, walks the steps in the game's order
 * with a time limit on each wait, and ends by asserting that no errors were logged. The kitchen
 * tests share the road up to the chopped scallion, since the salt, the soy and the meat come after
 * it. Sound checks note the length of the shared list of played clips before a gesture and search
 * only what was added later.
 */
using System.Numerics;
using Game.Core.Motion;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// A tool or food that shows can be taken: the first drag of the meat right after its step appears, the soy bottle
/// while the salt still pours, the second piece fed to the customer, each on the child's first try.
/// </summary>
public class ToolsTakenTests
{
    /// <summary>
    /// Returns with the scallion's work done, so a caller's next wait must be for the salt bottle.
    /// </summary>
    static void ToTheKitchen(Playthrough play)
    {
        play.ReachTheStreet();
        play.ChildOrderTheFirst("BaoZi", "BaoZi");
        play.ChildPutOnto("Scallion", "BlenderScallion", comesWithin: 3f, workTakes: 8f);
    }

    /// <summary>
    /// The number is the frames let pass between the meat's appearance and the press; 0 presses
    /// with no pause at all.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(15)]
    [InlineData(40)]
    [InlineData(80)]
    public void TheMeatDraggedSoonAfterItsStepAppearsGoesIntoTheBlender(int framesAfter)
    {
        using var play = new Playthrough();
        ToTheKitchen(play);
        play.ChildPutOnto("SaltBottle", "PorkAddIngrediant", comesWithin: 6f, workTakes: 5f);
        play.ChildPutOnto("SoySaurceBottle", "PorkAddIngrediant", comesWithin: 2f, workTakes: 5f);
        play.Appears("Pork", 6f);
        play.Frames(framesAfter);
        // The point is read after the frames have passed, so the press aims at where the meat is
        // now.
        play.ChildPressAt(play.ScreenPointOf("Pork"));
        play.ChildCarryTo("BlenderPork");
        play.Release();
        play.Gone("Pork", 8f);
        play.AssertNoErrors();
    }

    [Fact]
    public void TheSoyBottleShowsOnlyWhenItCanBeTakenAndIsTakenAtOnce()
    {
        using var play = new Playthrough();
        ToTheKitchen(play);
        play.Appears("SaltBottle", 6f);
        var soy = play.Object("SoySaurceBottle");
        var look = soy.GetComponent<SpriteRenderer>();
        var drag = soy.GetComponent<MovingObject>();
        play.ChildDrag("SaltBottle", "PorkAddIngrediant");
        // while the salt pours the bottle waits out of sight: nothing is shown that cannot be taken
        play.WaitUntil(() =>
        {
            // This runs at every poll: drag off with the picture on fails at once, both off keeps
            // waiting, and drag on ends the wait.
            Assert.True(drag.Enabled || !look.Enabled, "the soy bottle shows while it cannot be taken");
            return drag.Enabled;
        }, 6f, "the soy bottle's turn");
        // The poll above would also accept a bottle that can be dragged but is still hidden, so
        // picture and collider are checked here.
        Assert.True(look.Enabled && soy.GetComponent<Collider2D>().Enabled);
        play.ChildDrag("SoySaurceBottle", "PorkAddIngrediant");
        play.Gone("SoySaurceBottle", 8f);
        play.AssertNoErrors();
    }

    [Theory]
    [InlineData("Scallion")]
    [InlineData("SaltBottle")]
    public void AFoodOrToolDroppedOffItsPlaceIsAnsweredWithASoundAndAShakeAndGoesBack(string what)
    {
        using var play = new Playthrough();
        play.ReachTheStreet();
        play.ChildOrderTheFirst("BaoZi", "BaoZi");
        // The salt's turn comes only after the scallion; the scallion case starts at its own step.
        if (what == "SaltBottle") play.ChildPutOnto("Scallion", "BlenderScallion", comesWithin: 3f, workTakes: 8f);
        play.Appears(what, 6f);
        play.Frames(30);
        var tool = play.Object(what);
        // Taken before the drag and compared exactly at the end, so the tool must return to this
        // very spot.
        var home = tool.Transform.Position;
        int heard = AudioOutput.Played.Count;
        play.ChildDrag(what, "Counter");
        Assert.Contains(AudioOutput.Played.Skip(heard), p => p.Clip == MovingObject.MissClip);
        bool moved = false;
        for (int i = 0; i < 20; i++)
        {
            play.Frames(1);
            // A shake can pass through home on any frame, so one frame beyond 0.02 is remembered.
            moved |= Vector3.Distance(tool.Transform.Position, home) > 0.02f;
        }
        Assert.True(moved, "the dropped tool did not shake");
        play.Seconds(1f);
        Assert.Equal(home, tool.Transform.Position);
        // and it is still taken on the next try
        play.ChildPutOnto(what, what == "Scallion" ? "BlenderScallion" : "PorkAddIngrediant", comesWithin: 1f, workTakes: 8f);
        play.AssertNoErrors();
    }

    [Fact]
    public void TheSeasonedMeatKeepsItsSeasonedLookThroughTheBlender()
    {
        using var play = new Playthrough();
        ToTheKitchen(play);
        play.ChildPutOnto("SaltBottle", "PorkAddIngrediant", comesWithin: 6f, workTakes: 5f);
        play.ChildPutOnto("SoySaurceBottle", "PorkAddIngrediant", comesWithin: 2f, workTakes: 5f);
        play.Appears("Pork", 6f);
        var look = play.Object("Pork").GetComponent<SpriteRenderer>();
        // Without this, meat that was never tinted would pass the comparison below.
        Assert.NotEqual(Color.White, look.Color);
        var seasoned = look.Color;
        play.ChildDrag("Pork", "BlenderPork");
        play.Seconds(2.5f);
        Assert.Equal(seasoned, look.Color);
        play.AssertNoErrors();
    }

    [Fact]
    public void TheSecondRollIsTakenAtTheFirstTryWhileTheCustomerStillEatsTheFirstAndFedWhenItIsDone()
    {
        using var play = new Playthrough(scene: "SpringRollRestaurant");
        Game.Street.charactorEat eater = null;
        // The condition also fills eater, which stays null until a tagged customer carries the
        // component.
        play.WaitUntil(() => (eater = GameObject.FindWithTag("Charactor")?.GetComponent<Game.Street.charactorEat>()) != null, 6f, "the customer seated");
        play.ChildDrag("PlateServed/SpringRoll1", "mouth");
        play.Gone("PlateServed/SpringRoll1", 1f);
        // the child goes on with the second roll at once, while the customer still chews
        var roll = play.Object("PlateServed/SpringRoll2").Transform;
        var home = roll.Position;
        play.ChildPress("PlateServed/SpringRoll2");
        play.ChildCarryTo("mouth");
        // Checked while the finger still holds the roll, because the refused drop sends it home.
        Assert.True(Vector3.Distance(roll.Position, home) > 1f, "the second roll shown on the plate was not taken");
        int heard = AudioOutput.Played.Count;
        play.Release();
        Assert.Contains(AudioOutput.Played.Skip(heard), p => p.Clip == MovingObject.MissClip);
        play.Seconds(1f);
        Assert.Equal(home, roll.Position);
        // Still one: the refused roll was not counted as eaten.
        Assert.Equal(1, eater.SushiCount);
        // once the customer is done with the first, the same drag feeds it
        play.WaitUntil(() => eater.ReadyToEat, 8f, "the customer ready for the next roll");
        play.ChildDrag("PlateServed/SpringRoll2", "mouth");
        play.Gone("PlateServed/SpringRoll2", 1f);
        play.Seconds(4f);
        Assert.Equal(2, eater.SushiCount);
        play.AssertNoErrors();
    }
}
