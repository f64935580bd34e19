using Game.Core;
using Game.Core.Hud;
using Game.Street;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>The results board's Replay goes back through the wash basin and the menu: the kitchen it opens starts as a first round's does.</summary>
public class SpringRollReplayTests
{
    static (int Progress, float Bar, int P1, int P2, int P3, int Score) KitchenAtStart(Playthrough play)
    {
        play.WaitForScene("SpringRollKitchen", maxSeconds: 3f);
        play.Frames(2);
        var bar = EngineObject.FindObjectsOfType<UI_GameProgress>().Single().progressBarTop.GetComponent<Image>().FillAmount;
        return (GameData2.CurrentProgressIndex, bar, GameData2.Piece1Score, GameData2.Piece2Score, GameData2.Piece3Score, GameData2.Score);
    }

    [Fact]
    public void AReplayedRoundOpensTheKitchenAsTheFirstRoundDid()
    {
        using var play = new Playthrough();
        play.ReachTheStreet();
        play.Tap("SignSpringRoll");
        play.WaitForScene("SpringRollMenu", maxSeconds: 9f);
        play.Tap("Canvas/Order_1_");
        var first = KitchenAtStart(play);
        Assert.Equal((0, 0f, 0, 0, 0, 0), first);

        // what a served round leaves behind: the bar full, both rolls fried golden (two points each)
        GameData2.CurrentProgressIndex = 4;
        (GameData2.Piece1Score, GameData2.Piece2Score, GameData2.Score) = (2, 2, 4);
        Assert.True(play.Game.Host.LoadScene("SpringRollRestaurant"));
        play.Frames(1);
        play.Object("ResultBoard").GetComponent<UI_WinOrLose>().Replay();
        play.WaitForScene("WaterBasinAll", maxSeconds: 1f);
        play.WaitForScene("SpringRollMenu", maxSeconds: 3f);
        play.Tap("Canvas/Order_1_");
        Assert.Equal(first, KitchenAtStart(play));
    }
}
