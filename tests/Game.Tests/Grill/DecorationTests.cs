/*
 * Tests the decoration choices and the three boards that turn their results into scores. The
 * choice tests build a bare Stage, rest a choice at some distance from the mark, step a frame or
 * drag with the pointer, then read the outcome from GameData2, the choice itself and the posts
 * BusRecorder heard. The board tests write stars and step choices into GameData2 themselves, post
 * DecorationBoard_UpdateStep by hand and step game time through the finish. GameData2, Log and
 * BusRecorder are static and shared between tests, so each Stage starts by resetting them.
 */
using Game.Core.Hud;
using System.Numerics;
using Game.Core;
using Game.Kitchens.Grill;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.Grill;

/// <summary>
/// The decoration boards and their choices: stars by how near a choice is let go to its mark, in the plane for the
/// steak and in space for the sandwich; what a placed choice records and switches off; the boards' finish.
/// </summary>
public class DecorationTests
{
    /// <summary>A choice resting at its place on a bare stage, its mark at the origin, as if just let go by the finger.</summary>
    sealed class Stage : IDisposable
    {
        public HeadlessGame Game { get; }
        public GameObject Dish { get; }
        public GameObject Target { get; }

        /// <summary>
        /// The order counts: the state is reset before the game is made, and the bus is cleared
        /// after it, so posts from the scene's own start do not enter the counts.
        /// </summary>
        public Stage()
        {
            GameState.Reset();
            Log.Clear();
            Game = new HeadlessGame("Smoke");
            BusRecorder.Clear();
            BusRecorder.Listen(SteakScene.Heard);
            Dish = new GameObject("Dish");
            Target = new GameObject("Target");
            // The mark's picture starts switched off, so a test can see a carried choice switch it
            // on and the release switch it off again.
            Target.AddComponent<SpriteRenderer>().Enabled = false;
        }

        /// <summary>
        /// OriginalPosition is put at x = 6, away from the given place, so a return to the board
        /// shows as a move. The default choice 2 differs from the 1 that Step1Choice holds while
        /// nothing is placed, so a recorded choice can be told from an untouched one.
        /// </summary>
        public T Choice<T>(string name, Vector3 at, int step = 1, int choice = 2) where T : ChoiceDrag
        {
            var go = new GameObject(name) { Tag = GameTags.Food };
            go.Transform.Position = at;
            go.AddComponent<SpriteRenderer>();
            go.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 1f);
            var drag = go.AddComponent<T>();
            drag.OriginalPosition = new Vector3(6f, 0f, at.Z);
            drag.TargetPoint = Target;
            drag.BurgerDecorating = Dish;
            drag.StepType = step;
            drag.Choise = choice;
            return drag;
        }

        /// <summary>The choice's frame as the one last pressed and now let go.</summary>
        public void LetGo(ChoiceDrag drag)
        {
            // Stands in for the press without any pointer event; the single frame after it is
            // where the choice finds itself let go and is either placed or sent back.
            drag.whowasclicked = drag.Name;
            Game.Frames(1);
        }

        public void Dispose()
        {
            // The game closes first, so whatever it still writes on the way out is wiped by the
            // reset.
            Game.Dispose();
            GameState.Reset();
        }
    }

    /// <summary>
    /// The limit of 0.5 is inclusive: 0.5 still places the choice with one star, 0.51 sends it
    /// back. Nearer earns more, up to five at 0.05, except at exactly 0, where the choice is placed
    /// but earns no star.
    /// </summary>
    [Theory]
    [InlineData(0f, true, 0)]
    [InlineData(0.05f, true, 5)]
    [InlineData(0.15f, true, 4)]
    [InlineData(0.3f, true, 3)]
    [InlineData(0.5f, true, 1)]
    [InlineData(0.51f, false, 0)]
    public void TheStarsOfAChoiceLetGoAtADistanceFromItsMark(float d, bool placed, int stars)
    {
        foreach (bool sandwich in new[] { false, true })
        {
            // A fresh stage for each kind, since the first one's placed choice would otherwise
            // stay in the static scores.
            using var s = new Stage();
            ChoiceDrag drag = sandwich ? s.Choice<DragIngrediant2>("Layer", new Vector3(d, 0f, 0f)) : s.Choice<DragIngrediant>("Side", new Vector3(d, 0f, 0f));
            s.LetGo(drag);
            // The sandwich's layer adds its stars to Piece2Score, the steak's side to Piece3Score.
            Assert.Equal(placed ? stars : 0, sandwich ? GameData2.Piece2Score : GameData2.Piece3Score);
            Assert.Equal(placed ? 2 : 1, GameData2.Step1Choice);
            // A placed choice becomes a child of the dish and is disabled; a missed one gets no
            // such parent and stays enabled.
            Assert.Equal(placed, drag.Transform.Parent?.GameObject == s.Dish);
            Assert.Equal(!placed, drag.Enabled);
            Assert.Equal(placed ? 1 : 0, BusRecorder.Count(SteakNotes.DecorationBoard_UpdateStep));
            if (!placed) Assert.Equal(new Vector3(6f, 0f, 0f), drag.Transform.Position);
            // The bare formula, given the same limit of 0.5, must agree with what the dragged
            // choice earned.
            Assert.Equal(stars, ChoiceDrag.Stars(d, 0.5f));
        }
    }

    [Fact]
    public void TheSandwichMeasuresDepthTooAndTheSteakDoesNot()
    {
        using var s = new Stage();
        // The two choices belong to different steps, so placing the layer does not switch the side
        // off before its own turn.
        var layer = s.Choice<DragIngrediant2>("Layer", new Vector3(0f, 0f, 0.3f), step: 4, choice: 2);
        var side = s.Choice<DragIngrediant>("Side", new Vector3(0f, 0f, 0.3f), step: 2, choice: 3);
        s.LetGo(layer);
        s.LetGo(side);
        // 0.3 away in depth: three stars for the layer; right on the mark in the plane: placed, with none, for the side
        Assert.Equal((3, 0), (GameData2.Piece2Score, GameData2.Piece3Score));
        Assert.Equal((2, 3), (GameData2.Step4Choice, GameData2.Step2Choice));
    }

    [Fact]
    public void APlacedChoiceSwitchesOffTheRestOfItsStepOnlyAndTheCheeseEarnsNothing()
    {
        using var s = new Stage();
        // At 0.05 from the mark an ordinary choice would earn five stars; isCheese brings that to
        // none, while the choice is still recorded and the step still posted.
        var cheese = s.Choice<DragIngrediant>("Cheese", new Vector3(0.05f, 0f, 0f), step: 3, choice: 3);
        cheese.isCheese = true;
        var other = s.Choice<DragIngrediant>("Egg", new Vector3(6f, 0f, 0f), step: 3, choice: 1);
        var later = s.Choice<DragIngrediant>("Carrot", new Vector3(6f, 1f, 0f), step: 1, choice: 2);
        later.OriginalPosition = new Vector3(6f, 1f, 0f);
        s.Game.Frames(1);
        s.LetGo(cheese);
        Assert.Equal((0, 3), (GameData2.Piece3Score, GameData2.Step3Choice));
        Assert.Equal(1, BusRecorder.Count(SteakNotes.DecorationBoard_UpdateStep));
        // The 3 is both the cheese's step and its choice. The egg (step 3, choice 1) going off
        // while the carrot (step 1) stays on shows that the step decides.
        Assert.Contains(SteakNotes.DragIngrediant_DisableMe + "(3)", BusRecorder.Trace());
        Assert.False(other.Enabled);
        Assert.True(later.Enabled);
    }

    [Fact]
    public void AMissedChoiceIsBackOnTheBoardAtOnceWithItsRestingLook_AndSaysSoOnce()
    {
        using var s = new Stage();
        var drag = s.Choice<DragIngrediant2>("Layer", new Vector3(3f, 0f, 0f));
        s.Game.Frames(1);
        // A scale and a tilt such as a carried choice may have; going back must undo both, not
        // only the position.
        drag.Transform.LocalScale = new Vector3(1.4f);
        drag.Transform.LocalEulerAngles = new Vector3(40f, 0f, 0f);
        int before = Log.Count("Notify list not found");
        s.LetGo(drag);
        s.Game.Frames(2);
        Assert.Equal(new Vector3(6f, 0f, 0f), drag.Transform.Position);
        Assert.Equal(Vector3.One, drag.Transform.LocalScale);
        Assert.Equal(Quaternion.Identity, drag.Transform.Rotation);
        // "UI_Stars_HideCanvas" has no listener: posted at each of the three frames, it is only logged, once
        Assert.Equal(before + 1, Log.Count("Notify list not found"));
        Assert.Equal(1, Log.Count("(nothing observes \"UI_Stars_HideCanvas\""));
    }

    [Fact]
    public void ACarriedChoiceTellsItsStarsOnlyWhenTheyChange_AndItsDraggedLookAndMarkShowWhileCarried()
    {
        using var s = new Stage();
        var side = s.Choice<DragIngrediant>("Side", new Vector3(2f, 0f, 0f));
        // Two different pictures, so the sprite's name tells the resting look from the carried
        // one.
        side.GetComponent<SpriteRenderer>().Sprite = SpriteCatalog.Current.Get("steak/side_carrot");
        side.DragingSprite = SpriteCatalog.Current.Get("steak/side_corn");
        side.OriginalSizeFloat = 1.2f;
        s.Game.Frames(1);
        // Reads the trace anew at each call, so the later check sees the whole list, the first
        // post included.
        var stars = () => BusRecorder.Trace().Where(p => p.StartsWith(SteakNotes.UI_Stars_UpdateStar, StringComparison.Ordinal)).ToList();
        s.Game.Press(new Vector2(2f, 0f));
        // carried from 2 away to 0.15 (four stars), then 0.05 (five), and held still there
        s.Game.MoveTo(new Vector2(0.15f, 0f), 2);
        Assert.Equal(new[] { "UI_Stars_UpdateStar(4)" }, stars());
        Assert.Equal("steak/side_corn", side.GetComponent<SpriteRenderer>().Sprite.Name);
        Assert.Equal(new Vector3(1.2f), side.Transform.LocalScale);
        Assert.True(s.Target.GetComponent<SpriteRenderer>().Enabled);
        s.Game.MoveTo(new Vector2(0.05f, 0f), 2);
        // Ten frames without movement must add no post, as the stars remain five.
        s.Game.Frames(10);
        Assert.Equal(new[] { "UI_Stars_UpdateStar(4)", "UI_Stars_UpdateStar(5)" }, stars());
        s.Game.Release();
        // let go there: placed with five stars, keeping its dragged look, its mark hidden again
        Assert.Equal(5, GameData2.Piece3Score);
        Assert.Equal("steak/side_corn", side.GetComponent<SpriteRenderer>().Sprite.Name);
        Assert.False(s.Target.GetComponent<SpriteRenderer>().Enabled);
    }

    /// <summary>
    /// Half of 5 is 2.5 and goes down to 2, half of 7 is 3.5 and goes up to 4, half of 9 is 4.5 and
    /// goes down to 4. Half of 11 would round to 6 and is held at 5.
    /// </summary>
    [Theory]
    [InlineData(5, 2)]
    [InlineData(7, 4)]
    [InlineData(9, 4)]
    [InlineData(10, 5)]
    // three counted steps (the egg or the butter on top) are bounded by a full heart
    [InlineData(11, 5)]
    [InlineData(15, 5)]
    public void TheSteakBoardHalvesTheStarsHalvesToEven(int stars, int score) => Assert.Equal(score, DecorationBoard.Score(stars));

    /// <summary>
    /// Order 1 wants 1, 2, 1, 1 and order 2 wants 2, 1, 2, 2. Choices 2, 1, 1, 1 match order 2 in
    /// two layers, so 1 + 2 = 3. An order without a recipe, such as 3, scores 0 and does not get
    /// the one.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1, 2, 1, 1 }, 5)]
    [InlineData(1, new[] { 2, 1, 2, 2 }, 1)]
    [InlineData(2, new[] { 2, 1, 2, 2 }, 5)]
    [InlineData(2, new[] { 2, 1, 1, 1 }, 3)]
    [InlineData(3, new[] { 1, 2, 1, 1 }, 0)]
    public void TheSandwichScoresOnePlusTheLayersThatMatchTheOrder(int order, int[] choices, int score) =>
        Assert.Equal(score, DecorationBoard2.MatchScore(order, choices));

    [Fact]
    public void TheSteakBoardStartsItsStarsFromNothingStepsThroughItsAnimationAndServesTheSteak()
    {
        // Leaves five stars and piece 2 behind before the scene starts, so the first frame has
        // something to clear.
        using var s = new SteakScene("SteakDecoration", () => (GameData2.Piece3Score, GameData2.PieceNumber) = (5, 2));
        s.Game.Frames(1);
        // stars of an earlier visit are not counted again
        Assert.Equal((0, 3), (GameData2.Piece3Score, GameData2.PieceNumber));
        Assert.False(s.Game.Find("DecorationBoard/Step2").ActiveSelf);
        var board = s.Find("DecorationBoard").GetComponent<DecorationBoard>();
        // Written only after the first frame, because the board's start sets the stars to 0; these
        // ten become the final 5.
        GameData2.Piece3Score = 10;
        foreach (var (step, shown) in new[] { (1, "Step2"), (2, "Step3") })
        {
            NotificationCenter.DefaultCenter.PostNotification(null, SteakNotes.DecorationBoard_UpdateStep);
            s.Seconds(0.5f);
            Assert.True(s.Game.Find("DecorationBoard/" + shown).ActiveSelf, $"step {step + 1} is not offered");
        }
        NotificationCenter.DefaultCenter.PostNotification(null, SteakNotes.DecorationBoard_UpdateStep);
        // further posts are only counted
        NotificationCenter.DefaultCenter.PostNotification(null, SteakNotes.DecorationBoard_UpdateStep);
        // The step starts at 1 and goes up with each of the four posts, even the one after the
        // finish has begun.
        Assert.Equal(5, board.step);
        s.Seconds(0.8f + 3f / 60f);
        Assert.True(s.Find("SteakDish/BurgerTop").GetComponent<SpriteRenderer>().Enabled);
        Assert.Equal(5, GameData2.Piece3Score);
        // The extra post must not start a second finish, so the heart is updated just once.
        Assert.Equal(1, BusRecorder.Count(HudNotes.UI_Heart_UpdateHeart));
        s.Seconds(2.5f);
        Assert.Equal(new[] { "StreakEat" }, s.Loads);
    }

    [Fact]
    public void TheSandwichBoardScoresBothPiecesHeartByHeartAndServesTheSandwich()
    {
        using var s = new Stage();
        var go = new GameObject("Board2");
        var top = new GameObject("Top");
        top.AddComponent<SpriteRenderer>().Enabled = false;
        var board = go.AddComponent<DecorationBoard2>();
        board.BurgerTop = top;
        GameData2.Piece2Score = 9;
        s.Game.Frames(1);
        Assert.Equal(0, GameData2.Piece2Score);
        (GameData2.CurrentOrderID, GameData2.Step1Choice, GameData2.Step2Choice, GameData2.Step3Choice, GameData2.Step4Choice) = (1, 1, 2, 1, 1);
        // Set after the first frame has cleared the old 9. With order 1 all four layers match,
        // which gives the later 5 for piece 3.
        GameData2.Piece2Score = 20;
        for (int i = 0; i < 4; i++) NotificationCenter.DefaultCenter.PostNotification(null, SteakNotes.DecorationBoard_UpdateStep);
        s.Game.Seconds(0.8f + 3f / 60f);
        Assert.True(top.GetComponent<SpriteRenderer>().Enabled);
        // The stars are scored first, as piece 2: a third of 20 is 6.67, which rounds to 7. The
        // match follows as piece 3, with a heart update of its own.
        Assert.Equal((7, 2), (GameData2.Piece2Score, GameData2.PieceNumber));
        s.Game.Seconds(3.5f);
        Assert.Equal((5, 3), (GameData2.Piece3Score, GameData2.PieceNumber));
        Assert.Equal(2, BusRecorder.Count(HudNotes.UI_Heart_UpdateHeart));
        Assert.Equal("Smoke", s.Game.ActiveScene);
        s.Game.Seconds(4f);
        Assert.Equal("EatSandwich", s.Game.ActiveScene);
    }

    /// <summary>
    /// Order 1 wants 1, 1, 2, 1 and order 2 wants 2, 2, 2, 2; the first half is one plus the
    /// matches, or 0 for order 3. In the third row only the third layer matches, giving 2. The
    /// second half is a third of the stars, rounded: 11 gives 3.67 and so 4, 10 gives 3.33 and so
    /// 3.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1, 1, 2, 1 }, 15, 5, 5)]
    [InlineData(2, new[] { 2, 2, 2, 2 }, 11, 5, 4)]
    [InlineData(1, new[] { 2, 2, 2, 2 }, 3, 2, 1)]
    [InlineData(2, new[] { 1, 1, 2, 1 }, 10, 2, 3)]
    [InlineData(3, new[] { 1, 1, 2, 1 }, 15, 0, 5)]
    public void TheBurgerBoardScoresTheMatchIntoTheFirstHalfAndTheStarsIntoTheSecond(int order, int[] choices, int stars, int first, int second)
    {
        using var s = new Stage();
        var go = new GameObject("BurgerBoard");
        var top = new GameObject("Top");
        top.AddComponent<SpriteRenderer>().Enabled = false;
        var board = go.AddComponent<BurgerBoard>();
        board.BurgerTop = top;
        // A leftover in the third piece, which must be 0 by the end although this board gives that
        // piece no score.
        GameData2.Piece3Score = 4;
        s.Game.Frames(1);
        GameData2.CurrentOrderID = order;
        (GameData2.Step1Choice, GameData2.Step2Choice, GameData2.Step3Choice, GameData2.Step4Choice) = (choices[0], choices[1], choices[2], choices[3]);
        GameData2.Piece2Score = stars;
        for (int i = 0; i < 4; i++) NotificationCenter.DefaultCenter.PostNotification(null, SteakNotes.DecorationBoard_UpdateStep);
        s.Game.Seconds(0.8f + 3f / 60f);
        Assert.True(top.GetComponent<SpriteRenderer>().Enabled);
        // The second half is shown first, as piece 2; the first half follows as piece 1, so the
        // checks run in that order.
        Assert.Equal((second, 2), (GameData2.Piece2Score, GameData2.PieceNumber));
        s.Game.Seconds(3.5f);
        // the third piece is nobody's: the two halves alone reach the counter's top band of ten
        Assert.Equal((first, 0, 1), (GameData2.Piece1Score, GameData2.Piece3Score, GameData2.PieceNumber));
        Assert.Equal(2, BusRecorder.Count(HudNotes.UI_Heart_UpdateHeart));
        s.Game.Seconds(4f);
        Assert.Equal("EatBurger", s.Game.ActiveScene);
    }
}
