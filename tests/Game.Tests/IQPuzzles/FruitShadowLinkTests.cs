/*
 * Plays the board of scene TestA41 by dragging fruits from the left panel onto shadows in the
 * right one, once plainly and once after the answer item. Both tests read Wins, which counts the
 * notices reaching the watch that Open creates, so Open comes first. Reveal has to come before the
 * links, because a finished board pays out only while the answer is unseen.
 */
using Game.Core.Scenes;
using Game.IQTest.Matching;
using Platform;

namespace Game.Tests.IQPuzzles;

/// <summary>The fruit-and-shadow board: the matching kit finishes it and the puzzle base decides the win.</summary>
public class FruitShadowLinkTests : PuzzleSceneTest
{
    static readonly string[] Fruits = { "Apple", "Pear", "Grape", "Strawberry" };

    [Fact]
    public void EveryFruitLinkedToItsShadowWinsOnceAtTheLastLink()
    {
        Open(SceneNames.TestA41);
        DragUi("Board/PanelLeft/Apple", "Board/PanelRight/PearShadow");
        Assert.False(Component<Shape>("Board/PanelLeft/Apple").connected);
        for (int i = 0; i < Fruits.Length; i++)
        {
            DragUi("Board/PanelLeft/" + Fruits[i], $"Board/PanelRight/{Fruits[i]}Shadow");
            // Only the last index, 3, may show a win; the mismatched drag before the loop must not
            // have counted towards it.
            Assert.Equal(i == Fruits.Length - 1 ? 1 : 0, Wins);
        }
        Assert.Equal(Color.White, Component<Image>("Board/PanelRight/GrapeShadow/Image").Color);
        Game.Seconds(3f);
        Assert.Equal(1, Wins);
    }

    [Fact]
    public void TheAnswerItemShowsTheShadowsInColourAndTheFinishedBoardThenWinsNothing()
    {
        Open(SceneNames.TestA41);
        Assert.Equal(Color.Hex("#000000"), Component<Image>("Board/PanelRight/AppleShadow/Image").Color);
        Reveal();
        Assert.Equal(Color.White, Component<Image>("Board/PanelRight/AppleShadow/Image").Color);
        foreach (var fruit in Fruits) DragUi("Board/PanelLeft/" + fruit, $"Board/PanelRight/{fruit}Shadow");
        Assert.True(Component<Shape>("Board/PanelLeft/Strawberry").connected);
        Assert.Equal(0, Wins);
    }
}
