/*
 * Plays the animal-and-shadow board with a simulated finger and checks both the matching kit and
 * the puzzle waiting for it. Draw presses a card, moves in steps and lets go; the kit then fixes a
 * line between partners or lets the dragged line glide back. When the last pair is linked the kit
 * posts GameManagerA21_Win, and the puzzle turns that into a win half a second later, unless the
 * answer was revealed. The helpers look objects up at each use, so they reflect the board after
 * the latest frame.
 */
using System.Numerics;
using Game.Core;
using Game.IQTest.Matching;
using Game.IQTest;
using Platform;

namespace Game.Tests.IQPuzzles;

/// <summary>The animal board of "Test_A_2_1": the matching kit driven by the finger, and the puzzle that it finishes.</summary>
public class AnimalLinkTests : PuzzleSceneTest
{
    /// <summary>
    /// The partner of a card is found by adding "Shadow" to its name, so these names must match the
    /// objects on the board.
    /// </summary>
    static readonly string[] Animals = { "Rabbit", "Elephant", "Giraffe", "Duck" };
    static readonly Color Idle = Color.Hex("#B0BEC5");
    /// <summary>
    /// A screen point with no card under it; Draw goes here when its target is null.
    /// </summary>
    static readonly Vector2 EmptySpace = new(640, 360);

    /// <summary>
    /// xUnit creates a new instance for each test, so no links or pencil choice carry over from one
    /// test to another.
    /// </summary>
    public AnimalLinkTests() => Open("Test_A_2_1");

    GameManager Kit => Component<GameManager>("GameManager");
    Shape ShapeOf(string name) => Component<Shape>("Board/" + name);
    Color Tint(string name, string child) => Component<Image>($"Board/{name}/{child}").Color;
    /// <summary>
    /// Lines fixed between two cards. The tag search passes over inactive lines and the dragged
    /// line is not among them, so this is empty after the win has hidden the lines and also during
    /// a drag.
    /// </summary>
    GameObject[] FixedLines => GameObject.FindGameObjectsWithTag("Line");
    Line Dragged => Component<Line>("DraggingLine");
    /// <summary>
    /// The arrow stays active while a released line glides back, so it tells whether the drag has
    /// fully ended.
    /// </summary>
    bool ArrowShown => Object("DraggingLine/Arrow").ActiveSelf;

    /// <summary>Presses a card, draws the line across the board to another card (or to a screen point) and lets go there.</summary>
    void Draw(string from, string to, int frames = 12) => Draw(from, to == null ? EmptySpace : ScreenCentre("Board/" + to), frames);

    /// <summary>
    /// Moves in equal steps with a frame after each, so that the kit sees the finger pass over the
    /// board. With 12 frames the first step covers 1/12 of the way and the last lands exactly on
    /// the target. At least one step is needed: with none the finger would be released where it was
    /// pressed.
    /// </summary>
    void Draw(string from, Vector2 to, int frames = 12)
    {
        var a = ScreenCentre("Board/" + from);
        Game.Pointer.Down(a);
        Game.Frames(1);
        for (int i = 1; i <= frames; i++)
        {
            Game.Pointer.Move(Vector2.Lerp(a, to, i / (float)frames));
            Game.Frames(1);
        }
        Game.Pointer.Up();
        Game.Frames(1);
    }

    [Fact]
    public void EveryAnimalLinkedToItsShadowSolvesThePuzzleOnce()
    {
        Assert.All(Animals, a => Assert.Equal(Color.Black, Tint(a + "Shadow", "Image")));
        for (int k = 0; k < Animals.Length; k++)
        {
            string a = Animals[k];
            // Read before drawing, because linking a pair may change the current pencil and the
            // line keeps the colour it was drawn with.
            var colour = Kit.currentPencil.color;
            // either way round: from the animal to its shadow or back
            if (k % 2 == 0) Draw(a, a + "Shadow"); else Draw(a + "Shadow", a);
            Assert.True(ShapeOf(a).connected && ShapeOf(a + "Shadow").connected, a);
            Assert.Equal(Color.White, Tint(a + "Shadow", "Image"));
            Assert.Equal(colour, Tint(a, "BG"));

            string name = k % 2 == 0 ? $"Line {a} => {a}Shadow" : $"Line {a}Shadow => {a}";
            var line = Object(name).GetComponent<LineRenderer>();
            Assert.Equal(colour, line.StartColor);
            var ends = new[] { ShapeOf(a).WorldPosition, ShapeOf(a + "Shadow").WorldPosition };
            // Either end may lie on either card, since the pairs are drawn in alternating
            // directions. Only X and Y are compared; depth is left out.
            Assert.Contains(ends, e => Vector2.Distance(new(e.X, e.Y), new(line.GetPosition(0).X, line.GetPosition(0).Y)) < 1e-3f);
            Assert.Contains(ends, e => Vector2.Distance(new(e.X, e.Y), new(line.GetPosition(1).X, line.GetPosition(1).Y)) < 1e-3f);
            Assert.Equal(k + 1, FixedLines.Length);
            // The finish is posted with the fourth pair only, at k = 3.
            Assert.Equal(k < 3 ? 0 : 1, Watch.Count("GameManagerA21_Win"));
        }
        Assert.True(Kit.MatchingCompleted());
        // Four pairs give three "Right" sounds and one "Win": the last pair plays the win sound in
        // place of the other.
        Assert.Equal(3, PlayedCount("Sound/Right"));
        Assert.Equal(1, PlayedCount("Sound/Win"));
        Assert.True(Log.Contains("Matching Game has been completed"));

        // 0.4 s is before the half-second delay and 0.55 s is after it; until then the four lines
        // stay visible.
        Game.Seconds(0.4f);
        Assert.Equal(0, Wins);
        Assert.Equal(4, FixedLines.Length);
        Game.Seconds(0.15f);
        Assert.Equal(1, Wins);
        Assert.Empty(FixedLines);
        // The lines can still be found by name though no longer by tag: the win hides them and
        // does not destroy them.
        Assert.Equal(4, Animals.Count(a => Game.Find($"Line {a} => {a}Shadow") != null || Game.Find($"Line {a}Shadow => {a}") != null));

        // the board carries the second puzzle HUD: its clear report comes after the 2 s solved message
        Game.Seconds(2.2f);
        Assert.Equal(1, Wins);
        Assert.True(Component<LevelClearReport>("LevelClear").IsShown);
        Assert.Equal(2, GameData2.GetIQIndex());
    }

    public static TheoryData<string, string> Misses => new()
    {
        { "Rabbit", "Rabbit" },        // a shape is not its own partner
        { "Rabbit", "DuckShadow" },    // another animal's shadow
        { "Rabbit", "Elephant" },      // another animal
        { "RabbitShadow", null },      // empty board
    };

    [Theory]
    [MemberData(nameof(Misses))]
    public void ALineLetGoAnywhereButOnThePartnerGlidesBack(string from, string to)
    {
        // A press and release on the card itself comes first, to see the arrow and the pencil
        // colour appear. Draw then presses the same card again at once, which must work even if
        // the first line is still gliding back.
        var start = ScreenCentre("Board/" + from);
        Game.Pointer.Down(start);
        Game.Frames(1);
        Assert.True(ArrowShown);
        Assert.Equal(Kit.currentPencil.color, Tint(from, "BG"));
        Game.Pointer.Up();
        Game.Frames(1);

        Draw(from, to);
        Assert.Empty(FixedLines);
        Assert.DoesNotContain(Animals, a => ShapeOf(a).connected || ShapeOf(a + "Shadow").connected);
        Assert.Equal(Idle, Tint(from, "BG"));
        if (to != null) Assert.Equal(Idle, Tint(to, "BG"));
        Assert.Null(Kit.currentShape);
        Assert.Null(Kit.previousShape);

        // The cards are freed on release, but the line needs further frames to return, at most 120
        // here. It ends with both points in one place.
        Assert.True(Game.StepUntil(() => !ArrowShown, 120));
        Assert.False(Dragged.isLerping);
        Assert.Equal(Dragged.firstPoint, Dragged.secondPoint);
        Assert.Equal(0, Watch.Count("GameManagerA21_Win"));
    }

    [Fact]
    public void TheDraggedLineFollowsTheFingerWithItsHeadPointingAwayFromItsStart()
    {
        var from = ShapeOf("Rabbit").WorldPosition;
        Game.Pointer.Down(ScreenCentre("Board/Rabbit"));
        Game.Frames(1);
        // A world point at the height of the Rabbit card, so the line is level and the expected
        // angle is exact. It has to be turned into a screen point for the pointer.
        var finger = new Vector2(0f, from.Y);
        Game.Pointer.Move(Game.ToScreen(finger));
        Game.Frames(2);
        var arrow = Object("DraggingLine/Arrow").Transform;
        Assert.Equal(finger.X, Dragged.secondPoint.X, 3);
        Assert.Equal(finger.Y, Dragged.secondPoint.Y, 3);
        Assert.Equal(finger, new Vector2(arrow.Position.X, arrow.Position.Y));
        // the board runs left to right here, so the head points right: a turn of -90 degrees
        Assert.Equal(270f, arrow.EulerAngles.Z, 1);
        Assert.Equal(Kit.currentPencil.color, arrow.GetComponent<SpriteRenderer>().Color);
        Game.Pointer.Up();
        Game.Frames(1);
    }

    [Fact]
    public void HoveringAFreeShapeTintsItAndLeavingGivesTheIdleTintBack()
    {
        var colour = Kit.currentPencil.color;
        var a = ScreenCentre("Board/Giraffe");
        Game.Pointer.Down(a);
        Game.Frames(1);
        // DuckShadow is not the partner of Giraffe, yet it is tinted: hovering shows a free card,
        // not a right answer.
        Game.Pointer.Move(ScreenCentre("Board/DuckShadow"));
        Game.Frames(1);
        Assert.Equal(colour, Tint("DuckShadow", "BG"));
        Game.Pointer.Move(EmptySpace);
        Game.Frames(1);
        Assert.Equal(Idle, Tint("DuckShadow", "BG"));
        // The card where the drag began keeps its colour until the finger is released.
        Assert.Equal(colour, Tint("Giraffe", "BG"));
        Game.Pointer.Up();
        Game.Frames(1);
        Assert.Equal(Idle, Tint("Giraffe", "BG"));
    }

    [Fact]
    public void LinkedShapesMakeNoSecondPair()
    {
        // Only this first line counts. The next two start from a card already linked, and the
        // fourth ends on one.
        Draw("Rabbit", "RabbitShadow");
        Draw("RabbitShadow", "Rabbit");
        Draw("Rabbit", "RabbitShadow");
        Draw("Elephant", "RabbitShadow");
        Assert.Single(FixedLines);
        Assert.False(ShapeOf("Elephant").connected);
        // the finger let go over a linked shape: the drag still ends and the line goes back
        Assert.Equal(Idle, Tint("Elephant", "BG"));
        Assert.False(Kit.enableDragging);
        Assert.True(Game.StepUntil(() => !ArrowShown, 120));
    }

    [Fact]
    public void APartnerSetOneWayPairsOnlyWhenDrawnFromThatPartner()
    {
        // The Rabbit card still names its shadow as partner. The line is accepted only when it
        // ends on Rabbit, so the kit checks the partner of the card where the finger lets go, not
        // of the one where it started.
        ShapeOf("RabbitShadow").partner = null;
        Draw("Rabbit", "RabbitShadow");
        Assert.Empty(FixedLines);
        Draw("RabbitShadow", "Rabbit");
        Assert.NotNull(Game.Find("Line RabbitShadow => Rabbit"));
    }

    [Fact]
    public void WithoutAFinishNameTheLastPairPostsNothing()
    {
        Kit.FinishMethodName = "";
        foreach (var a in Animals) Draw(a, a + "Shadow");
        Assert.True(Kit.MatchingCompleted());
        // The lines stay visible because the puzzle, which hides them on a win, is never told; the
        // second that follows outlasts its usual delay.
        Assert.Equal(4, FixedLines.Length);
        Game.Seconds(1f);
        Assert.Equal(0, Watch.Count("GameManagerA21_Win"));
        Assert.Equal(0, Wins);
    }

    /// <summary>
    /// An active pencil is enlarged to 1.2 on both axes, within 0.001. One that is still growing or
    /// shrinking is not counted as active.
    /// </summary>
    static bool Active(Pencil p) => MathF.Abs(p.Transform.LocalScale.X - 1.2f) < 1e-3f && MathF.Abs(p.Transform.LocalScale.Y - 1.2f) < 1e-3f;

    static void AtRest(Pencil p)
    {
        Assert.Equal(1f, p.Transform.LocalScale.X, 4);
        Assert.Equal(1f, p.Transform.LocalScale.Y, 4);
    }

    [Fact]
    public void OnePencilIsActiveAtATimeAndItColoursTheNextLine()
    {
        // Gives the pencil scales time to settle; read earlier, they could lie between 1 and 1.2.
        Game.Frames(60);
        var pencils = EngineObject.FindObjectsOfType<Pencil>();
        Assert.Equal(5, pencils.Length);
        Assert.Equal(new[] { Kit.currentPencil }, pencils.Where(Active));

        // Three pairs only, which leaves Duck free for the line drawn with the chosen pencil at
        // the end.
        foreach (var a in Animals.Take(3))
        {
            Draw(a, a + "Shadow");
            Game.Frames(60);
            Assert.Equal(new[] { Kit.currentPencil }, pencils.Where(Active));
            Assert.All(pencils.Where(p => !Active(p)), AtRest);
        }

        var blue = Component<Pencil>("Board/Pencils/Pencil_Blue");
        // The current pencil may already be the blue one; the check below then skips it, as it
        // would be enlarged and not at rest.
        var before = Kit.currentPencil;
        Game.Pointer.Down(ScreenCentre("Board/Pencils/Pencil_Blue"));
        Game.Frames(1);
        Game.Pointer.Up();
        Game.Frames(60);
        Assert.Same(blue, Kit.currentPencil);
        Assert.Same(blue, Kit.previousPencil);
        Assert.Equal(new[] { blue }, pencils.Where(Active));
        if (before != blue) AtRest(before);

        Draw("Duck", "DuckShadow");
        Assert.Equal(blue.color, Object("Line Duck => DuckShadow").GetComponent<LineRenderer>().StartColor);
    }

    [Fact]
    public void TheAnswerShowsTheShadowsAndABoardFinishedAfterwardsWinsNothing()
    {
        Draw("Rabbit", "RabbitShadow");
        Reveal();
        Assert.All(Animals, a => Assert.Equal(Color.White, Tint(a + "Shadow", "Image")));
        Assert.Single(FixedLines);
        Assert.True(FixedLines[0].ActiveSelf);

        // Rabbit is already linked. The kit still reports the finished board once, and it is the
        // puzzle that gives no win after a reveal.
        foreach (var a in Animals.Skip(1)) Draw(a, a + "Shadow");
        Assert.Equal(1, Watch.Count("GameManagerA21_Win"));
        Game.Seconds(1f);
        Assert.Equal(0, Wins);
    }

    [Fact]
    public void CleanScreenTakesTheLinesAwayAndFreesEveryShape()
    {
        Draw("Rabbit", "RabbitShadow");
        Draw("Duck", "DuckShadow");
        Kit.CleanScreen();
        // A frame passes before the lines are counted; the new line at the end shows that the
        // freed cards can be linked again.
        Game.Frames(1);
        Assert.Empty(FixedLines);
        Assert.All(Animals, a => Assert.False(ShapeOf(a).connected));
        Assert.Equal(Idle, Tint("Rabbit", "BG"));
        Draw("Rabbit", "RabbitShadow");
        Assert.Single(FixedLines);
    }

    [Fact]
    public void ASwitchedOffBoardTakesNoLines()
    {
        Kit.DisableGameManager();
        Draw("Rabbit", "RabbitShadow");
        Assert.Empty(FixedLines);
        // A refused link would leave the arrow gliding back at this moment, so a hidden arrow
        // means that no drag was started.
        Assert.False(ArrowShown);
        Kit.EnableGameManager();
        Draw("Rabbit", "RabbitShadow");
        Assert.Single(FixedLines);
    }
}
