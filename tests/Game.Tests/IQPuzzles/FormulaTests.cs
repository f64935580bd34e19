/*
 * Drags the star to the answer boxes of a formula that appears about two seconds after opening,
 * which OpenAndWaitForTheFormula waits for. Box 1 takes the star and wins, while box 3 refuses it
 * with a voice and the scene starts over. The hint test holds the star with Press and MoveTo and
 * does not drop it, because the light depends on where the star hovers.
 */
using System.Numerics;
using Game.Core.Scenes;
using Game.IQTest.Puzzles;
using Platform;

namespace Game.Tests.IQPuzzles;

/// <summary>The formula to complete with the star, played with the finger.</summary>
public class FormulaTests : PuzzleSceneTest
{
    Vector2 At(string path) { var p = Object(path).Transform.Position; return new Vector2(p.X, p.Y); }

    void OpenAndWaitForTheFormula()
    {
        Open(SceneNames.TestA43);
        Assert.False(Object("Formula").ActiveSelf);
        Game.Seconds(2.1f);
        Assert.True(Object("Formula").ActiveSelf);
    }

    /// <summary>
    /// The offsets lie just either side of 0.25. The star stays pressed throughout, so the light is
    /// checked both when it comes near and when it moves 2 units away.
    /// </summary>
    [Theory]
    [InlineData(0.24f, true)]
    [InlineData(0.26f, false)]
    public void TheBoxsHintLightsWhileTheStarIsWithinAQuarterOfIt(float off, bool lit)
    {
        OpenAndWaitForTheFormula();
        Game.Press(At("Star"));
        Game.MoveTo(At("TestA43Answer3") + new Vector2(0, off), 15);
        Game.Frames(3);
        Assert.Equal(lit, Component<SpriteRenderer>("TestA43Answer3").Enabled);
        Assert.False(Component<SpriteRenderer>("TestA43Answer1").Enabled);
        Game.MoveTo(At("TestA43Answer3") + new Vector2(0, 2f), 10);
        Game.Frames(2);
        Assert.False(Component<SpriteRenderer>("TestA43Answer3").Enabled);
        Game.Release();
    }

    /// <summary>
    /// The star object is gone and the box shows its sprite instead. The box's component is
    /// switched off as well.
    /// </summary>
    [Fact]
    public void TheStarInTheRightBoxWinsAtOnce()
    {
        OpenAndWaitForTheFormula();
        Carry(At("Star"), At("TestA43Answer1"));
        Game.Seconds(0.35f);
        Assert.Equal(1, Wins);
        Assert.Null(Game.World.Find("Star"));
        Assert.Equal("iq-puzzles/star", Component<SpriteRenderer>("TestA43Answer1").Sprite.Name);
        Assert.False(Component<TestA43Answer>("TestA43Answer1").Enabled);
    }

    [Fact]
    public void TheStarInAnotherBoxSaysNoAndThePuzzleStartsOverTwoSecondsLater()
    {
        OpenAndWaitForTheFormula();
        Carry(At("Star"), At("TestA43Answer3"));
        Game.Seconds(0.35f);
        Assert.Equal(1, PlayedCount("Sound/WrongVoice"));
        Assert.Equal(0, Wins);
        // With the 0.35 above this makes 2.15 seconds since the release: the old star is gone and
        // the new scene's has not been found yet. It must be there 0.2 seconds and two frames
        // later.
        Game.Seconds(1.8f);
        Assert.Null(Game.World.Find("Star"));
        Game.Seconds(0.2f);
        Game.Frames(2);
        // A restart keeps the scene's name, so this alone proves little. The star's return and the
        // formula being hidden again, as on a first opening, show that the scene was loaded anew.
        Assert.Equal(SceneNames.TestA43, Game.ActiveScene);
        Assert.NotNull(Game.World.Find("Star"));
        Assert.False(Object("Formula").ActiveSelf);
    }

    [Fact]
    public void APieceOfAnotherTypeIsRefusedByTheBoxAndGlidesHome()
    {
        OpenAndWaitForTheFormula();
        // The type is changed on the live star, so the box that would otherwise win now turns it
        // away. It glides home and is not destroyed.
        Component<TestA43Player>("Star").PlayerType = 2;
        var home = Object("Star").Transform.Position;
        Carry(At("Star"), At("TestA43Answer1"));
        Game.Seconds(0.4f);
        Assert.Equal(home, Object("Star").Transform.Position);
        Assert.Equal(0, Wins);
    }

    /// <summary>
    /// The reveal swaps the question's background for the answered one but leaves the star movable.
    /// Dropping it in the right box, which otherwise wins within 0.35 seconds, must give nothing
    /// after 0.4.
    /// </summary>
    [Fact]
    public void TheAnswerItemShowsTheAnsweredFormulaAndTheStarThenWinsNothing()
    {
        OpenAndWaitForTheFormula();
        Reveal();
        Assert.False(Object("Test43BG").ActiveSelf);
        Assert.True(Object("AnswerBG").ActiveSelf);
        Carry(At("Star"), At("TestA43Answer1"));
        Game.Seconds(0.4f);
        Assert.Equal(0, Wins);
    }
}
