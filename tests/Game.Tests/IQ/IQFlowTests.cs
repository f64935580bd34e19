using Game.Core;
using Platform;

namespace Game.Tests.IQ;

/// <summary>The series as a child plays it: list, question, puzzle, clear, and back to the list.</summary>
public class IQFlowTests : IQGame
{
    [Fact]
    public void ClearingTheFirstPuzzleStarsItOnTheListAndOpensTheSecond()
    {
        Open(LevelSelect, () => GameData2.SetFirstTimeEnter("n"));
        Game.Seconds(0.7f);
        TapUi("Level5");
        Game.Seconds(1.6f);
        Assert.Equal(Question, Game.ActiveScene);
        Assert.Equal("题目1", TextOf("TestID"));
        TapUi("Next");
        Game.Frames(1);
        Assert.Equal("Test_A_6_1", Game.ActiveScene);

        // the first puzzle is the garden's spot-the-difference: one half of each of the four differences
        Game.Seconds(2f);
        foreach (var difference in new[] { "Apple_Left", "ToyCar_Right", "Flower_Left", "Bell_Right" }) TapWorld(difference);
        Assert.Equal(2, GameData2.GetIQIndex());
        Game.Seconds(3f);
        TapUi("Replay");
        Game.Frames(1);
        Assert.Equal(LevelSelect, Game.ActiveScene);
        Game.Seconds(0.7f);
        var level1 = Find("Level1").Transform;
        Assert.True(level1.Find("Cleared").GameObject.ActiveSelf);
        Assert.Equal("iq/star_gold", level1.Find("Stars/Star_03").GameObject.GetComponent<Image>().Sprite.Name);
        Assert.True(Find("Level2").Transform.Find("GoUnlocked").GameObject.ActiveSelf);

        TapUi("Level1");
        Game.Seconds(1.6f);
        Assert.Equal("题目2", TextOf("TestID"));
        TapUi("Next");
        Game.Frames(2);
        Assert.Equal("Test_A_1_2", Game.ActiveScene);
        Assert.Equal(60f, Hud.TimeMax);
    }
}
