using Game.Core.Scenes;
using Game.Core.Storage;
using Game.Core;
using Game.IQTest.Coloring;
using Game.IQTest.UiKit;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The IQ practice page played from the logo on an empty data folder (iq-practice.txt for the window): the home
/// screen's IQ door, the practice page from the level list, the flower frames solved through their three stages
/// under the second HUD and back to the practice page from its clear report, each other puzzle of the page solved
/// by hand to its clear and back, then the colouring page with both drawings coloured and on to the level list. Nothing of it is stored. The window's run also takes a picture of the
/// clear report, of the flower board in play and of a coloured page.
/// </summary>
public class IQPracticeReplayTests
{
    const string Practice = "IQTest Practice";

    /// <summary>The practice page's other puzzles and their buttons, in the order the road plays them.</summary>
    static readonly (string Button, string Scene)[] Puzzles =
    {
        ("Practice_A22", SceneNames.TestA22), ("Practice_A31", SceneNames.TestA31), ("Practice_A52", SceneNames.TestA52),
        ("Practice_A41", SceneNames.TestA41), ("Practice_A51", SceneNames.TestA51), ("Practice_A32", SceneNames.TestA32),
        ("Practice_A43", SceneNames.TestA43), ("Practice_A53", SceneNames.TestA53),
    };

    static readonly RecordedRoad Road = new("iq-practice", nameof(IQPracticeReplayTests), BunLoopReplayTests.BunLoop.Seed,
        new[] { "Logo", "Entry", IQSeriesSteps.LevelSelect, Practice, SceneNames.TestA113, Practice }
            .Concat(Puzzles.SelectMany(p => new[] { p.Scene, Practice }))
            .Concat(new[] { SceneNames.ColoringPage, IQSeriesSteps.LevelSelect }).ToArray());

    readonly Dictionary<string, int> _shots = new();

    [Fact]
    public void ThePracticeRoadRecordsAScriptThatPlaysTheSameRoadBlind()
    {
        var script = Road.Record(
            "The IQ practice page from the logo on an empty data folder: the home screen's IQ door, the practice page,\n"
            + "the flower frames solved to their clear report and back, the colouring page with both drawings coloured.",
            PlayThePracticeRoad,
            () => string.Join(" ", _shots.Select(s => $"--screenshot {s.Value}:out/iq-practice/{s.Key}.png")));
        Road.PlayBlind(script, CheckNothingStored);
    }

    [Fact]
    public void TheWindowsPracticeScriptStillPlaysTheRoad() => Road.PlayBlind(Road.Saved(), CheckNothingStored);

    void PlayThePracticeRoad(Playthrough play)
    {
        play.WaitForScene("Entry", maxSeconds: 6f);
        play.Frames(30);
        play.Tap("EntryCanvas/IQ");
        play.WaitForScene(IQSeriesSteps.LevelSelect, maxSeconds: 1f);
        play.Frames(3);
        var chart = play.Game.World.Find("ChartCanvas")?.GetComponent<Canvas>();
        if (chart != null && chart.Enabled) play.Tap("CloseChart");
        play.WaitUntil(() => play.Game.World.Find("TitleCanvas")?.GetComponent<Canvas>().Enabled == true, 3f, "the title bar");
        play.Seconds(0.5f);
        play.Tap("PracticeButton");
        play.WaitForScene(Practice, maxSeconds: 1f);
        play.Frames(20);

        play.Tap("Practice_A113");
        play.WaitForScene(SceneNames.TestA113, maxSeconds: 1f);
        play.SolveTheFlowerFrames(() => _shots["flower-frames"] = Time.FrameCount);
        play.WaitUntil(() => play.ClearPanelIsUp(), 4f, "the clear report");
        play.Seconds(2f);
        _shots["clear-report"] = Time.FrameCount;
        play.Seconds(0.5f);
        Assert.True(play.Object("ReportStar1").GetComponent<UIAnimElement>().IsIn, "the first star of the report");
        play.Tap("Button_Play");
        play.WaitForScene(Practice, maxSeconds: 2f);
        play.Frames(20);

        foreach (var (button, scene) in Puzzles)
        {
            play.Tap(button);
            play.WaitForScene(scene, maxSeconds: 1f);
            play.Frames(2);
            play.SolveThePuzzle();
            play.Seconds(3f);
            play.Tap("Button_Replay");
            play.WaitForScene(Practice, maxSeconds: 2f);
            play.Frames(20);
        }

        play.Tap("Practice_Coloring");
        play.WaitForScene(SceneNames.ColoringPage, maxSeconds: 1f);
        play.Frames(20);
        var page = play.Object("ColoringCanvas").GetComponent<ColoringController>();
        foreach (var (crayon, x, y) in new[] { (1, 235, 250), (5, 235, 110), (3, 405, 295), (4, 20, 30), (2, 170, 100) })
        {
            play.Tap("Crayon" + crayon);
            play.TapOnTheDrawing(x, y);
        }
        Assert.Equal(Color.Hex("#1E88E5"), page.imageContainer.GetPixel(235, 110));
        play.Frames(30);
        _shots["coloured-house"] = Time.FrameCount;
        play.Frames(10);
        play.Tap("NextPage");
        Assert.Equal("fish", page.imageContainer.Texture.Name);
        foreach (var (crayon, x, y) in new[] { (2, 200, 185), (6, 400, 185), (5, 150, 100) })
        {
            play.Tap("Crayon" + crayon);
            play.TapOnTheDrawing(x, y);
        }
        play.Frames(30);
        _shots["coloured-fish"] = Time.FrameCount;
        play.Frames(10);
        play.Tap("NextPage");
        play.WaitForScene(IQSeriesSteps.LevelSelect, maxSeconds: 1f);
        play.Seconds(1f);
        CheckNothingStored(play.Game);
    }

    static void CheckNothingStored(HeadlessGame game)
    {
        Assert.Equal(1, GameData2.GetIQIndex());
        Assert.Equal(0, GameData2.GetCoins());
        Assert.Equal(0, GameData2.GetBestScore());
        HelperXML2.LoadXMLData();
        Assert.All(GameData2.ListIQ, r => Assert.Equal(0, r.Star));
    }
}
