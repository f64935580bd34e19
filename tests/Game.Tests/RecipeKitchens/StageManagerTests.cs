/*
 * Checks how a stage manager lays out a recipe step and moves on to the next. Each test supplies a
 * table row of five step strings, in which a bar separates template names, and sets
 * CurrentStageIndex before the first frame because the manager reads it when it starts. A post of
 * SM_LoadNextStage sweeps the old pieces away after one second and, after two, raises the index
 * and builds the new step or ends the recipe. BaoZiStageManager keeps its index in GameData2 and
 * SpringRollStageManager in GameData.
 */
using System.Numerics;
using Game.Core;
using Game.Kitchens.Recipe;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.RecipeKitchens;

public class StageManagerTests
{
    /// <summary>
    /// The counter has a body like the pieces but no Ingrediant tag, so it shows what a sweep must
    /// leave alone. The manager's name is a parameter so that one scene serves both managers.
    /// </summary>
    static string Scene(string manager = "BaoZiStageManager") => $$"""
        scene: Kitchen
        camera: { size: 5.4 }
        objects:
          - name: Ear
            components: [ BusRecorder ]
          - name: StageManager
            components:
              - {{manager}}: { clipWhip: k/whip }
          - name: Counter
            position: [0, -4, 0]
            components:
              - BoxCollider2D: { Size: [1, 1] }
              - Rigidbody2D: { BodyType: Kinematic }
        """;

    /// <summary>
    /// The file name and the object name must match, since recipe steps refer to templates by that
    /// name. The tag and the Rigidbody2D are what the sweep works on.
    /// </summary>
    static (string, string) Piece(string name, float x, float y, float turn = 0) => (name + ".yaml", $$"""
        objects:
          - name: {{name}}
            tag: Ingrediant
            position: [{{x}}, {{y}}, 0]
            rotation: {{turn}}
            components:
              - SpriteRenderer: { Sprite: t/red }
              - BoxCollider2D: { Size: [1, 1] }
              - Rigidbody2D: { BodyType: Kinematic }
        """);

    /// <summary>
    /// The positions all differ, and A is turned by 30 degrees, so a copy that lost its template's
    /// place or rotation would show.
    /// </summary>
    static readonly (string, string)[] Pieces =
        { Piece("A", -2, 1, 30), Piece("B", 2, -1), Piece("C", 0, 2), Piece("D", 3, 3) };

    /// <summary>
    /// Builds one row for order 1: step 1 makes A and B together, steps 2 and 3 can be chosen by
    /// the test, and the last two are empty.
    /// </summary>
    static KitchenFixture Kitchen(string step2 = "C", string step3 = "D", string manager = "BaoZiStageManager", string table = "tb_baozi") =>
        new(Scene(manager), Pieces, new[] { (table, 1, new[] { "A|B", step2, step3, "", "" }) });

    [Fact]
    public void AtStart_TheCurrentStepsTemplatesAreCopiedWhereTheyStand_UnderTheirOwnNames()
    {
        using var k = Kitchen();
        GameData2.CurrentStageIndex = 1;
        k.Frames(2);
        var a = k.Must("A");
        Assert.Equal(new Vector3(-2, 1, 0), a.Transform.Position);
        Assert.Equal(30f, a.Transform.EulerAngles.Z, 3);
        Assert.Equal(new Vector3(2, -1, 0), k.Pos("B"));
        // Copies carry the template's plain name, because other code finds pieces by it.
        Assert.Null(k.Find("A(Clone)"));
        Assert.Null(k.Find("C"));
        Assert.Equal(new[] { "A", "B" }, GameData2.CookingObjectList.Select(o => o.ObjectName));
        Assert.DoesNotContain(BusRecorder.Posts, p => p.Name is "UI_CountDown_Hide" or "UI_Next_Show");
    }

    [Fact]
    public void AnAdvanceSweepsAfterASecondAndBuildsTheNextStepAfterTwo()
    {
        using var k = Kitchen();
        GameData2.CurrentStageIndex = 1;
        k.Frames(2);
        // Set to a value other than zero so that the reset made by the sweep can be seen.
        GameData2.CurrnetSushiPiece = 2;
        AudioOutput.ClearPlayed();
        float posted = KitchenFixture.Now;
        k.Post("SM_LoadNextStage");

        // Just short of a second nothing has moved and the piece counter is untouched, so the
        // sweep is proved to wait.
        k.Until(() => KitchenFixture.Now - posted >= 0.95f, 2, "0.95 s");
        Assert.Equal(Vector2.Zero, k.Get<Rigidbody2D>("A").Velocity);
        Assert.Equal(2, GameData2.CurrnetSushiPiece);

        k.Until(() => k.Get<Rigidbody2D>("A").Velocity != Vector2.Zero, 0.2f, "the sweep");
        Assert.InRange(KitchenFixture.Now - posted, 0.99f, 1.02f);
        Assert.Equal(new Vector2(100, 0), k.Get<Rigidbody2D>("A").Velocity);
        Assert.Equal(new Vector2(100, 0), k.Get<Rigidbody2D>("B").Velocity);
        Assert.Equal(Vector2.Zero, k.Get<Rigidbody2D>("Counter").Velocity);
        Assert.Equal(0, GameData2.CurrnetSushiPiece);
        Assert.Contains(AudioOutput.Played, s => s.Clip == "k/whip");
        // The sweep does not move the index; that happens a second later, together with the build.
        Assert.Equal(1, GameData2.CurrentStageIndex);

        k.Until(() => k.Find("C") != null, 1.1f, "step 2");
        Assert.InRange(KitchenFixture.Now - posted, 1.99f, 2.02f);
        Assert.Equal(2, GameData2.CurrentStageIndex);
        Assert.Equal(new Vector3(0, 2, 0), k.Pos("C"));
        // At 100 units a second A, starting from x = -2, would be near x = 98 by now, far out of
        // view. The check wants it removed, not merely off screen.
        Assert.True(k.Find("A") == null, "the swept piece, flown off to the right, is still in the kitchen");
        Assert.Equal(new Vector3(0, -4, 0), k.Pos("Counter"));
    }

    /// <summary>
    /// An empty step ends the recipe, and so does one that contains "done" in any letter case, even
    /// inside a longer word.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Done")]
    [InlineData("xDONEx")]
    public void AStepWithNothingToMake_EndsTheRecipe_TimerHiddenBeforeTheNextButtonShows(string step3)
    {
        using var k = Kitchen(step3: step3);
        // Starting on step 2 makes a single advance reach the step under test.
        GameData2.CurrentStageIndex = 2;
        k.Frames(2);
        Assert.NotNull(k.Find("C"));
        k.Post("SM_LoadNextStage");
        k.Seconds(2.1f);
        Assert.Equal(new[] { "UI_CountDown_Hide", "UI_Next_Show" }, BusRecorder.Sequence("UI_CountDown_Hide", "UI_Next_Show"));
        Assert.All(BusRecorder.Posts.Where(p => p.Name.StartsWith("UI_", StringComparison.Ordinal)), p => Assert.IsType<BaoZiStageManager>(p.Sender));
        Assert.Equal(3, GameData2.CurrentStageIndex);
        Assert.Empty(GameData2.CookingObjectList);
        Assert.Null(k.Find("D"));
    }

    [Fact]
    public void TheFourthAdvanceOfAFourStepRecipeEndsIt()
    {
        // The shared helper leaves its fourth step empty, so this recipe needs a row of its own.
        using var k = new KitchenFixture(Scene(), Pieces, new[] { ("tb_baozi", 1, new[] { "A", "B", "C", "D", "" }) });
        GameData2.CurrentStageIndex = 1;
        k.Frames(2);
        // Advances to 2, 3 and 4 build B, C and D; the one to 5 meets the empty fifth string and
        // ends the recipe. The check at the top of the loop proves that the end did not come
        // earlier.
        for (int step = 2; step <= 5; step++)
        {
            Assert.Empty(BusRecorder.Of("UI_Next_Show"));
            k.Post("SM_LoadNextStage");
            k.Seconds(2.1f);
            Assert.Equal(step, GameData2.CurrentStageIndex);
        }
        Assert.Single(BusRecorder.Of("UI_CountDown_Hide"));
        Assert.Single(BusRecorder.Of("UI_Next_Show"));
    }

    [Fact]
    public void TwoPostsHalfASecondApart_BuildTwoStepsHalfASecondApart_AndBothStayOnTheTable()
    {
        using var k = Kitchen();
        GameData2.CurrentStageIndex = 1;
        k.Frames(2);
        float first = KitchenFixture.Now;
        k.Post("SM_LoadNextStage");
        k.Seconds(0.5f);
        // Each post runs on its own clock: sweeps fall at 1.0 and 1.5 seconds, builds at 2.0 and
        // 2.5. Both sweeps are over before C appears, which is why C and D stay on the table.
        k.Post("SM_LoadNextStage");
        k.Until(() => k.Find("C") != null, 2, "step 2");
        Assert.InRange(KitchenFixture.Now - first, 1.99f, 2.02f);
        Assert.Null(k.Find("D"));
        k.Until(() => k.Find("D") != null, 1, "step 3");
        Assert.InRange(KitchenFixture.Now - first, 2.49f, 2.52f);
        k.Frames(10);
        Assert.Equal(new Vector3(0, 2, 0), k.Pos("C"));
        Assert.Equal(new Vector3(3, 3, 0), k.Pos("D"));
        Assert.Equal(3, GameData2.CurrentStageIndex);
    }

    [Fact]
    public void TheSpringRollKitchenCountsItsStepsInItsOwnRoundState()
    {
        using var k = new KitchenFixture(Scene("SpringRollStageManager"), Pieces,
            new[] { ("tb_springroll", 2, new[] { "A", "B|C", "", "", "" }) });
        GameData.CurrentOrderID = 2;
        GameData.CurrentStageIndex = 1;
        k.Frames(2);
        Assert.NotNull(k.Find("A"));
        k.Post("SM_LoadNextStage");
        k.Seconds(2.1f);
        Assert.NotNull(k.Find("B"));
        Assert.NotNull(k.Find("C"));
        Assert.Empty(BusRecorder.Of("UI_Next_Show"));
        k.Post("SM_LoadNextStage");
        k.Seconds(2.1f);
        Assert.Equal(3, GameData.CurrentStageIndex);
        // This test never sets GameData2's index, so finding 4 shows that two advances of the
        // spring roll kitchen left the other counter alone.
        Assert.Equal(4, GameData2.CurrentStageIndex);
        Assert.Equal(new[] { "UI_CountDown_Hide", "UI_Next_Show" }, BusRecorder.Sequence("UI_CountDown_Hide", "UI_Next_Show"));
    }

    [Fact]
    public void AVisitStartedPastTheLastStep_BuildsNothingAndPostsNothing()
    {
        using var k = Kitchen();
        // Starting on an empty step differs from advancing into one: nothing is built, and the
        // timer and next-button posts are not sent either.
        GameData2.CurrentStageIndex = 5;
        k.Frames(3);
        Assert.Null(k.Find("A"));
        Assert.Empty(BusRecorder.Posts);
    }

    [Fact]
    public void AStepNamingAMissingTemplate_MakesTheOthersAndSaysWhichIsMissing()
    {
        // The missing name sits between two good ones, so D proves that the build carries on past
        // the failure.
        using var k = Kitchen(step2: "C|Nowhere|D");
        GameData2.CurrentStageIndex = 2;
        k.Frames(2);
        Assert.NotNull(k.Find("C"));
        Assert.NotNull(k.Find("D"));
        Assert.True(Log.Contains("'Nowhere'"));
    }
}
