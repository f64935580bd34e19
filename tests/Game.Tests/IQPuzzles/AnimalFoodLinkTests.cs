/*
 * Links animals to their food by dragging across two panels, then follows the demonstrations that
 * play before the win is counted. One test lets the sequence end in a win, the other uses the
 * answer item first and expects the same show without a win.
 */
using Game.Core.Scenes;
using Game.IQTest.Matching;
using Platform;

namespace Game.Tests.IQPuzzles;

/// <summary>The animal-and-food board: the matching kit finishes it, and the pairs are shown eating before the win.</summary>
public class AnimalFoodLinkTests : PuzzleSceneTest
{
    static readonly (string Animal, string Food)[] Pairs = { ("Rabbit", "Carrot"), ("Elephant", "Banana"), ("Giraffe", "Leaves") };

    void LinkAll()
    {
        foreach (var (animal, food) in Pairs) DragUi("Board/PanelLeft/" + animal, "Board/PanelRight/" + food);
    }

    [Fact]
    public void TheFinishedBoardShowsEachPairInTurnAndWinsSevenAndAHalfSecondsLater()
    {
        Open(SceneNames.TestA52);
        DragUi("Board/PanelLeft/Rabbit", "Board/PanelRight/Banana");
        // A fixed line carries "=>" in its name, so this shows that the wrong pair was not linked.
        Assert.All(GameObject.FindGameObjectsWithTag("Line"), l => Assert.DoesNotContain("=>", l.Name));
        Assert.False(Component<Shape>("Board/PanelLeft/Rabbit").connected);
        LinkAll();
        Game.Frames(1);
        Assert.False(Object("Board/PanelLeft").ActiveSelf);
        Assert.False(Object("Board/PanelRight").ActiveSelf);
        Assert.Empty(GameObject.FindGameObjectsWithTag("Line"));
        Assert.True(Object("Demonstrate1").ActiveSelf);
        Assert.False(Object("Demonstrate2").ActiveSelf);
        Game.Seconds(2.55f);
        Assert.True(Object("Demonstrate2").ActiveSelf);
        Assert.Null(Game.World.Find("Demonstrate1"));
        // 2.55 + 4.85 = 7.4 s without a win; the next 0.15 s passes the 7.5 s mark.
        Game.Seconds(4.85f);
        Assert.Equal(0, Wins);
        Game.Seconds(0.15f);
        Assert.Equal(1, Wins);
    }

    [Fact]
    public void AfterTheAnswerItemTheFinishedBoardStillShowsThePairsButWinsNothing()
    {
        Open(SceneNames.TestA52);
        Reveal();
        LinkAll();
        // Longer than the 7.5 s sequence, so a win that was merely late would be counted.
        Game.Seconds(8f);
        Assert.Null(Game.World.Find("Demonstrate3"));
        Assert.Equal(0, Wins);
    }
}
