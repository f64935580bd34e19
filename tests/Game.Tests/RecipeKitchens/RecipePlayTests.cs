/*
 * Sets the static round state, loads a real kitchen and then loops over the round's current object
 * list until it is empty. Each pass picks Blend, Season or PutTogether from the objects present,
 * then waits for one SM_LoadNextStage and for the stage index to move on. The spring flag decides
 * which static class Round reads, so it has to be set before Round is used. Press and
 * CarryCentreTo share the finger field, which holds where the pressed finger is; DropOnZone makes
 * a complete drag without it.
 */
using System.Numerics;
using Game.Core;
using Game.Kitchens.Recipe;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.RecipeKitchens;

/// <summary>
/// Every order of the three recipe tables played in its real kitchen as a child would, from the first step to the
/// empty one: the food dragged into the blender, the bottles onto the meat, the scoop into the bowl and over the
/// wrapper with the hearts showing, four taps a wrapper.
/// </summary>
public class RecipePlayTests : GameTest
{
    /// <summary>
    /// Crosses three kitchens with three orders, giving nine cases.
    /// </summary>
    public static IEnumerable<object[]> Orders() =>
        from kitchen in new[] { "BaoZiKitchen", "JiaoZiKitchen", "SpringRollKitchen" }
        from order in new[] { 1, 2, 3 }
        select new object[] { kitchen, order };

    /// <summary>
    /// Spring rolls keep their round in GameData, the other two kitchens in GameData2.
    /// </summary>
    bool spring;
    RecipeRound Round => spring ? RecipeRound.OfGameData : RecipeRound.OfGameData2;

    // where each filling is let go, from its mark: piece 1 and piece 2, first and second filling
    static readonly Vector3[,] DropOffsets =
    {
        { new(0.3f, 0, 0), new(0, -0.8f, 0) },
        { new(0, 0.8f, 0), new(-0.6f, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void TheOrderIsCookedFromItsFirstStepToItsEnd(string kitchen, int order)
    {
        spring = kitchen == "SpringRollKitchen";
        // as the order menu and the street's round reset leave the round
        if (spring)
        {
            GameData.CurrentOrderID = order;
            GameData.CurrentStageIndex = 1;
            GameData.FillIndex = 1;
            GameData.RestaurantIndex = 0;
        }
        else GameData2.CurrentOrderID = order;
        // The else above governs only its own line. These three are set for every kitchen, since
        // the progress checked at the end is read from GameData2 even for spring rolls.
        GameData2.CurrentStageIndex = 1;
        GameData2.FillIndex = 1;
        GameData2.CurrentProgressIndex = 0;
        Assert.True(Game.Host.LoadScene(kitchen), string.Join("\n", Log.Recent.Select(l => l.Text)));
        // Cleared after the load, so the counts below start with this kitchen's play.
        BusRecorder.Clear();
        new GameObject("Ear").AddComponent<BusRecorder>();
        Settle();

        int stage = 1;
        while (Round.CookingObjectList.Count > 0)
        {
            // Copied into a list of its own, so the names remain those of this stage when the
            // round moves on.
            var names = Round.CookingObjectList.Select(o => o.ObjectName).ToList();
            Assert.All(names, n => Assert.True(Game.Find(n) != null, $"stage {stage}: {n} was not made"));
            // The count before the step is the baseline: afterwards it must be exactly one higher,
            // which catches a step that ends twice as well as one that never ends.
            int advances = BusRecorder.Of("SM_LoadNextStage").Count;
            if (names.Any(n => Game.Find(n).GetComponent<Vegetable>() != null)) Blend(names);
            else if (names.Contains("SaltBottle")) Season(names);
            else PutTogether(names);
            Until(() => BusRecorder.Of("SM_LoadNextStage").Count > advances, 10, $"the end of stage {stage}");
            Assert.Equal(advances + 1, BusRecorder.Of("SM_LoadNextStage").Count);
            // The stage index may change later than the message, so it gets its own wait.
            Until(() => Round.CurrentStageIndex == stage + 1, 2.5f, $"stage {stage + 1}");
            stage++;
            Settle();
            if (Round.CookingObjectList.Count > 0) Assert.Empty(BusRecorder.Of("UI_Next_Show"));
        }

        // Stage starts at 1 and grows by one a step, so it ends at 5 after four steps and at 3
        // after the two steps of the second spring roll order.
        int steps = spring && order == 2 ? 2 : 4;
        Assert.Equal(steps + 1, stage);
        Assert.Equal(new[] { "UI_CountDown_Hide", "UI_Next_Show" }, BusRecorder.Sequence("UI_CountDown_Hide", "UI_Next_Show"));
        Assert.False(Game.Find("CountDownCanvas").GetComponent<Canvas>().Enabled);
        Assert.True(Game.Find("NextCanvas").GetComponent<Canvas>().Enabled);
        // Progress reaches 4 in the two-step order just as in the four-step ones.
        Assert.Equal(4, BusRecorder.Of("UI_GameProgress_UpdateLevel").Count);
        Assert.Equal(4, GameData2.CurrentProgressIndex);
        Until(() => Game.Find("ProgressBar").GetComponent<Image>().FillAmount >= 1f, 2, "the full progress bar");

        if (spring)
        {
            // Each distance is the mean of that piece's two drop offsets: (0.3 + 0.8) / 2 = 0.55
            // for piece 1 and (0.8 + 0.6) / 2 = 0.7 for piece 2. Changing DropOffsets changes
            // these numbers and the scores below.
            Assert.Equal(0.55f, GameData.Piece1Distance, 3);
            Assert.Equal(0.7f, GameData.Piece2Distance, 3);
            Assert.Equal((0, 0, 0), (GameData2.Score, GameData2.Piece1Score, GameData2.Piece2Score));
        }
        else Assert.Equal((5, 3, 2), (GameData2.Score, GameData2.Piece1Score, GameData2.Piece2Score));
        Assert.DoesNotContain(Log.Recent, l => l.Level == LogLevel.Error);
    }

    // ---- the steps ----

    void Blend(List<string> names)
    {
        // Roles are found by component, since the names differ from order to order. Single also
        // fails the test if a stage holds two objects of one role.
        var food = names.Select(Game.Find).Single(o => o.GetComponent<Vegetable>() != null);
        var blender = names.Select(Game.Find).Single(o => o.GetComponent<BlenderVegetable>() != null);
        var bowl = names.Select(Game.Find).Single(o => o.GetComponent<BlenderBowl>() != null);
        DropOnZone(food, blender);
        Until(() => food.IsDestroyed, 6, $"{food.Name} blended");
        Assert.True(bowl.Transform.Find("InBowl3").GameObject.GetComponent<SpriteRenderer>().Enabled, "the bowl is full");
    }

    void Season(List<string> names)
    {
        var meat = names.Select(Game.Find).Single(o => o.GetComponent<MeetAddIngrediant>() != null);
        var salt = Game.Find("SaltBottle");
        var sauce = Game.Find("SoySaurceBottle");
        // Taken before the salt is poured, to prove below that pouring the salt leaves the sauce
        // bottle exactly where it stood.
        var sauceAt = sauce.Transform.Position;
        DropOnZone(salt, meat);
        Until(() => salt.IsDestroyed, 4, "the salt poured");
        Assert.Equal(1f, meat.Transform.Find("PowderOnMeet").GameObject.GetComponent<SpriteRenderer>().Color.A);
        Settle(30);
        Assert.Equal(sauceAt, sauce.Transform.Position);
        DropOnZone(sauce, meat);
        Until(() => sauce.IsDestroyed, 4, "the sauce poured");
        Assert.Equal(1f, meat.Transform.Find("SauseOnMeet").GameObject.GetComponent<SpriteRenderer>().Color.A);
    }

    void PutTogether(List<string> names)
    {
        var scoop = names.Select(Game.Find).Single(o => o.GetComponent<RecipeScoop>() != null);
        var drag = scoop.GetComponent<RecipeScoop>();
        var bowls = new List<string> { drag.FirstBowlName };
        // Only a PutTogetherScoop has a second bowl; with any other scoop the filling loop runs
        // once for each wrapper.
        if (drag is PutTogetherScoop two) bowls.Add(two.SecondBowlName);
        string pre = drag.interactPreName;
        for (int piece = 1; piece <= 2; piece++)
        {
            // The second wrapper is brought in only after the first is rolled up, so each one is
            // waited for by name.
            Until(() => Game.Find(pre + piece) != null, 1, $"wrapper {piece}");
            Settle();
            var wrapper = Game.Find(pre + piece);
            var rank = wrapper.GetComponent<RankedWrapper>();
            int expectedScore = GameData2.Score;
            for (int filling = 0; filling < bowls.Count; filling++)
            {
                // Must be read before the release, because the same transform gives the placed
                // position afterwards.
                var mark = (filling == 0 ? rank.ingrediant1 : ((WrapperWithRank)rank).ingrediant2).Transform.Position;
                Press(scoop.Transform.Position);
                CarryCentreTo(Game.Find(bowls[filling]).Transform.Position + new Vector3(0, 0.1f, 0));
                Settle(3);
                // Expects 2 once the first filling is scooped up and 4 once the second is.
                Assert.Equal(2 * filling + 2, Round.FillIndex);
                var offset = DropOffsets[piece - 1, filling];
                CarryCentreTo(mark + offset);
                // The three-heart limit is 1.7 / 3, about 0.57: the offset of 0.3 earns three
                // hearts, those of 0.6 and 0.8 earn two.
                int hearts = offset.Length() < 1.7f / 3 ? 3 : 2;
                var ring = Game.Find("tip_CircleBig").GetComponent<SpriteRenderer>();
                Assert.True(ring.Enabled, "the heart ring shows over the wrapper");
                Assert.Equal($"circle{hearts}Heart", ring.Sprite.Name);
                Game.Release();
                var placed = (filling == 0 ? rank.ingrediant1 : ((WrapperWithRank)rank).ingrediant2).Transform.Position;
                // Compares only x and y, so the filling's depth may differ from the mark's.
                Assert.True(Vector2.Distance((mark + offset).XY(), placed.XY()) < 0.01f, $"filling at {placed}, meant for {mark + offset}");
                if (!spring) expectedScore += GameData2.CalculateScoreByDistance(offset.Length(), piece);
            }
            Assert.Equal(expectedScore, GameData2.Score);
            for (int tap = 1; tap <= 4; tap++)
            {
                Game.Tap(wrapper.Transform.Position.XY());
                // Twenty frames are a third of a second, longer than the squash that follows a
                // tap; a tap made during the squash would be ignored.
                Settle(20);
            }
            Assert.True(wrapper.IsDestroyed, $"{wrapper.Name} rolled up and gone");
        }
    }

    // ---- the child's hands ----

    Vector2 finger;

    void Press(Vector3 at)
    {
        finger = at.XY();
        Game.Press(finger);
    }

    /// <summary>Moves the held finger so that the scoop's centre reaches a point (the scoop keeps its grip offset).</summary>
    void CarryCentreTo(Vector3 point)
    {
        // Moves the finger by the gap between the scoop's centre and the target, not to the target
        // itself. With the centre at (1, 1) and the target at (3, 1), the finger shifts by (2, 0)
        // wherever it grips. Twelve small steps make it a drag and not a jump.
        var centre = Game.Find("scoopCenter");
        var from = finger;
        finger += (point - centre.Transform.Position).XY();
        for (int i = 1; i <= 12; i++) Game.MoveTo(Vector2.Lerp(from, finger, i / 12f));
        Game.MoveTo(finger, 3);
    }

    void DropOnZone(GameObject piece, GameObject zone)
    {
        // Aims at the centre of the collider, which need not be the object's position.
        var to = zone.GetComponent<Collider2D>().Bounds.Center.XY();
        Game.Drag(piece.Transform.Position.XY(), to, frames: 15, release: false);
        Game.MoveTo(to, 4);
        Game.Release();
    }

    void Settle(int frames = 2) => Game.Frames(frames);

    void Until(Func<bool> condition, float seconds, string what)
    {
        // Converts seconds to frames at 60 a second, rounding up, so 2.5 seconds allow 150 frames.
        // A timeout reports the last 30 log lines.
        if (!Game.StepUntil(condition, (int)MathF.Ceiling(seconds * 60f)))
            throw new Xunit.Sdk.XunitException($"{what} did not happen within {seconds} s; log:\n" + string.Join("\n", Log.Recent.TakeLast(30).Select(l => l.Text)));
    }
}
