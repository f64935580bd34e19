using Game.IQTest.Coloring;
using Game.IQTest.Puzzles;
using Game.IQTest;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The IQ series as a child plays it from the level list: the current level's button, the question (its start
/// button), the puzzle solved by hand, and back to the list from the clear panel. Each puzzle of the list has its
/// way of being solved here, found by its scene.
/// </summary>
public static class IQSeriesSteps
{
    public const string LevelSelect = "IQTest Level Select";
    public const string Question = "Test_A_ReadQuestion";

    /// <summary>The puzzle scenes of the list, in its order.</summary>
    public static readonly string[] Series = { "Test_A_6_1", "Test_A_1_2", "Test_A_6_3", "Test_A_4_2", "Test_A_2_3", "Test_A_6_2", "Test_A_1_1", "Test_A_2_1", "Test_A_3_3" };

    /// <summary>
    /// On the level list: waits for its buttons, presses the current level and goes through its question into the
    /// puzzle. Should the list send the child back to the street once (as it may at the third puzzle), the child
    /// comes back through the IQ room; true when that happened.
    /// </summary>
    public static bool OpenTheCurrentPuzzle(this Playthrough play, int level)
    {
        play.WaitForScene(LevelSelect, maxSeconds: 2f);
        play.Frames(3);
        bool sentHome = play.Scene == "Home";
        if (sentHome)
        {
            play.ReachTheStreet();
            play.Tap("IQRoom");
            play.WaitForScene(LevelSelect, maxSeconds: 2f);
        }
        var chart = play.Game.World.Find("ChartCanvas")?.GetComponent<Canvas>();
        if (chart != null && chart.Enabled) play.Tap("CloseChart");
        play.WaitUntil(() => play.Game.World.Find("LevelsCanvas")?.GetComponent<Canvas>().Enabled == true, 2f, "the level buttons");
        play.Tap("Level" + level);
        play.WaitForScene(Question, maxSeconds: 2f);
        play.Frames(2);
        play.Tap("Next");
        play.WaitForScene(Series[level - 1], maxSeconds: 1f);
        return sentHome;
    }

    /// <summary>The scenes the series passes through from the level list, level by level, with a trip to the street where the list sent the child there.</summary>
    public static IEnumerable<string> Road(int levels, ISet<int> sentHomeAt)
    {
        for (int level = 1; level <= levels; level++)
        {
            yield return LevelSelect;
            if (sentHomeAt.Contains(level)) { yield return "Home"; yield return LevelSelect; }
            yield return Question;
            yield return Series[level - 1];
        }
        yield return LevelSelect;
    }

    /// <summary>Solves the puzzle on screen by hand and waits for its clear panel.</summary>
    public static void SolveThePuzzle(this Playthrough play)
    {
        switch (play.Scene)
        {
            case "Test_A_6_1":
            case "Test_A_6_2":
                play.Seconds(2.1f);
                foreach (var half in new[] { "Apple_Left", "ToyCar_Right", "Flower_Left", "Bell_Right" }) play.Tap(half);
                break;
            case "Test_A_2_3":
                play.Tap("Tool_Hammer");
                break;
            case "Test_A_2_1":
                foreach (var animal in new[] { "Rabbit", "Elephant", "Giraffe", "Duck" }) play.Drag("Board/" + animal, "Board/" + animal + "Shadow", frames: 12);
                break;
            case "Test_A_1_1":
                play.WaitUntil(() => play.Object("Choice_Apple").GetComponent<AnswerObject>().Enabled, 23f, "the answer board");
                play.Seconds(0.8f);
                foreach (var thing in new[] { "Apple", "Teddy", "Car", "Ball", "Duck" }) play.Tap("Choice_" + thing);
                play.Tap("ButtonOk");
                break;
            case "Test_A_1_2":
                play.WaitUntil(() => play.Object("Good_Apple").GetComponent<TestA12Item>().originalPosition != System.Numerics.Vector3.Zero, 12f, "the shelf of goods");
                foreach (var good in new[] { "Apple", "Milk", "Bread", "Carrot" }) play.Drag("Good_" + good, "Basket");
                break;
            case "Test_A_4_2":
                play.WaitUntil(() => play.Object("Toy_Rabbit").GetComponent<SpriteRenderer>().Enabled, 35f, "the loose toys");
                play.Seconds(0.2f);
                string[] toys = { "Teddy", "Car", "Duck", "Rabbit", "Ball", "Elephant" };
                for (int i = 0; i < toys.Length; i++)
                {
                    play.Drag("Toy_" + toys[i], "Slot" + (i + 1));
                    play.Seconds(0.4f);
                }
                break;
            case "Test_A_3_3":
                play.WaitUntil(() => play.Game.World.Find("Orange1")?.ActiveInHierarchy == true, 10f, "the oranges");
                for (int i = 1; i <= TestA33GameManager.Balanced; i++) play.Drag("Orange" + i, "Balance");
                play.Tap("ConfirmButton");
                break;
            case "Test_A_6_3":
                play.SortTheFallingThings();
                break;
            case "Test_A_2_2":
                play.Seconds(3.1f);
                play.Tap("CvsPhase1/Apple");
                play.Seconds(3.1f);
                play.Tap("CvsPhase2/Duck");
                play.Seconds(3.1f);
                break;
            case "Test_A_3_1":
                play.Tap("CvsChoices/Choice5");
                play.Seconds(5.1f);
                break;
            case "Test_A_5_2":
                foreach (var (animal, food) in new[] { ("Rabbit", "Carrot"), ("Elephant", "Banana"), ("Giraffe", "Leaves") })
                    play.Drag("Board/PanelLeft/" + animal, "Board/PanelRight/" + food, frames: 12);
                play.Seconds(7.6f);
                break;
            case "Test_A_4_1":
                foreach (var fruit in new[] { "Apple", "Pear", "Grape", "Strawberry" })
                    play.Drag("Board/PanelLeft/" + fruit, $"Board/PanelRight/{fruit}Shadow", frames: 12);
                break;
            case "Test_A_5_1":
                play.Seconds(2.1f);
                play.Drag("OptionBall", "Circle/DropArea");
                play.Seconds(8.4f);
                break;
            case "Test_A_3_2":
                foreach (var fruit in new[] { "Apple", "Banana", "Orange", "Grape", "Strawberry", "Watermelon", "Pear", "Pineapple" })
                    play.Drag("Pieces/" + fruit, "Pad/Slot_" + fruit);
                play.Seconds(3.3f);
                break;
            case "Test_A_5_3":
                string[] points = { "Red", "Orange", "Yellow", "Green", "Blue", "Purple" };
                foreach (var colour in points) { play.Drag("Pieces/Point" + colour, "Pad/Slot" + colour); play.Seconds(0.4f); }
                // each point is turned half round by its first double tap and into place by the second
                foreach (var colour in points)
                    for (int turn = 0; turn < 2; turn++)
                    {
                        play.Tap("Pieces/Point" + colour);
                        play.Tap("Pieces/Point" + colour);
                        play.Seconds(0.6f);
                    }
                break;
            case "Test_A_4_3":
                play.Seconds(2.1f);
                play.Drag("Star", "TestA43Answer1");
                play.Seconds(0.4f);
                break;
            default:
                Assert.Fail($"no way to solve '{play.Scene}' is known here");
                break;
        }
        play.WaitUntil(() => play.ClearPanelIsUp(), 4f, "the clear panel");
    }

    /// <summary>The clear panel of the scene's HUD is up: the first HUD's is active, the second's has been shown.</summary>
    public static bool ClearPanelIsUp(this Playthrough play)
        => play.Game.World.Find("LevelClear") is { } report ? report.GetComponent<LevelClearReport>().IsShown : play.Game.World.Find("Replay") != null;

    /// <summary>The score the scene's HUD gave the solved puzzle, and the coins a clear pays on it.</summary>
    public static (int Score, int Coins) ClearedScore(this Playthrough play)
        => play.Game.World.Find("LevelHud") is { } second
            ? (second.GetComponent<GameplayAndLevelClear>().GetScore(), GameplayAndLevelClear.CoinsPerClear)
            : (play.Object("PuzzleHud").GetComponent<UICommon>().GetScore(), UICommon.CoinsPerClear);

    /// <summary>Catches every falling thing as it comes below the HUD and carries it into the basket of its kind, until the third stage is over.</summary>
    public static void SortTheFallingThings(this Playthrough play)
    {
        var hud = play.Object("PuzzleHud").GetComponent<UICommon>();
        int frames = 0;
        while (!hud.IsCleared)
        {
            Assert.True(++frames < 60 * 120, "the sorting game did not end within two minutes");
            var next = play.Game.World.FindObjectsOfType<TestA63Item>(false)
                .Where(i => !i.dontTouchMe && i.Transform.Position.Y < 2.4f && i.Transform.Position.Y > -2.5f)
                .OrderBy(i => i.Transform.Position.Y).FirstOrDefault();
            if (next == null) { play.Frames(1); continue; }
            play.Press(next.Name);
            // the thing under the finger is the one carried, whichever was on top there
            var held = play.Game.World.FindObjectsOfType<TestA63Item>(false).FirstOrDefault(i => i.isMouseDown && i.whowasclicked == i.Name) ?? next;
            play.CarryTo("Basket_" + held.ItemType, frames: 12);
            play.Release();
        }
    }

    /// <summary>From the clear panel back to the level list.</summary>
    public static void BackToTheList(this Playthrough play)
    {
        play.Seconds(3f);
        bool second = play.Game.World.Find("LevelHud") != null;
        play.Tap(second ? "Button_Replay" : "Replay");
        play.WaitForScene(LevelSelect, maxSeconds: second ? 2f : 1f);
    }

    /// <summary>
    /// The flower frames from their opening: each stage's flowers dragged onto their right frames, two rows and then
    /// three and three, waiting for the board to change between stages; <paramref name="inPlay"/> is told when the
    /// second stage is under way.
    /// </summary>
    public static void SolveTheFlowerFrames(this Playthrough play, Action inPlay = null)
    {
        play.WaitUntil(() => play.Game.World.Find("PieceS1A")?.GetComponent<TestA113OptionObject>().Enabled == true, 3f, "the first stage's flowers");
        string[][] stages =
        {
            new[] { "S1A", "TestA131FlowerS1A2", "S1B", "TestA131HeartS1B3" },
            new[] { "S2A", "TestA131FlowerS2A2", "S2B", "TestA131FlowerS2B1", "S2C", "TestA131FlowerS2C3" },
            new[] { "S3A", "TestA131FlowerS3A2", "S3B", "TestA131FlowerS3B3", "S3C", "TestA131FlowerS3C3" },
        };
        for (int s = 0; s < stages.Length; s++)
        {
            if (s > 0) play.WaitUntil(() => play.Game.World.Find("Piece" + stages[s][0])?.GetComponent<TestA113OptionObject>().Enabled == true, 4f, "stage " + (s + 1));
            for (int i = 0; i < stages[s].Length; i += 2)
            {
                play.Drag("Piece" + stages[s][i], stages[s][i + 1], frames: 15);
                play.Seconds(0.3f);
                if (s == 1 && i == 2) inPlay?.Invoke();
            }
        }
    }

    /// <summary>A tap on the colouring page's drawing at its pixel (x, y).</summary>
    public static void TapOnTheDrawing(this Playthrough play, int x, int y)
    {
        var rect = play.Object("Drawing").GetComponent<RectTransform>().ScreenRect;
        var page = play.Object("ColoringCanvas").GetComponent<ColoringController>().imageContainer;
        var at = new System.Numerics.Vector2(rect.X + (x + 0.5f) / page.Width * rect.Width, rect.Y + (y + 0.5f) / page.Height * rect.Height);
        play.Game.Pointer.Down(at);
        play.Frames(1);
        play.Game.Pointer.Up();
        play.Frames(1);
    }
}
