/*
 * Loads small made-up scenes to check what survives between rounds. RoundResetScenes writes a
 * street, a kitchen and an empty scene as temporary assets, and the tests run the game on them.
 * Two tests first fill the static round data through LeaveARoundBehind, then load a scene whose
 * reset component should put part of it back. The third moves between scenes to check that the
 * data holders stay single.
 */
using Game.Core;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.State;

/// <summary>A street with aliens and a reset, a kitchen with the holders and the timer reset, and an empty scene.</summary>
public sealed class RoundResetScenes : IDisposable
{
    /// <summary>
    /// Aliens stand before and after the reset object and beneath an untagged-as-alien parent, so
    /// clearing them may depend neither on load order nor on depth.
    /// </summary>
    public readonly TempAssets Assets = new(
        ("Street", """
            scene: Street
            objects:
              - name: AlienBefore
                tag: Alien
              - name: Reset
                components:
                  - DataReset: {}
              - name: AlienAfter
                tag: Alien
              - name: Walker
                tag: Player
              - name: AlienChild
                parent: Walker
                tag: Alien
            """),
        ("Kitchen", """
            scene: Kitchen
            objects:
              - name: Holder
                components:
                  - GameData2: {}
                  - GameData: {}
              - name: Timers
                components:
                  - SetTimeToZero: {}
            """),
        ("Other", "scene: Other\nobjects: []\n"));

    public void Dispose() => Assets.Dispose();
}

/// <summary>
/// As a class fixture the scenes are created once, shared by the tests here and disposed after the
/// last of them, so a test must not alter the assets.
/// </summary>
public class RoundResetTests : GameTest, IClassFixture<RoundResetScenes>
{
    public RoundResetTests(RoundResetScenes scenes) : base(scenes.Assets.Root) { }

    /// <summary>
    /// Every value differs from the 0 or 1 that a reset writes, so a field that was missed shows
    /// up, and so does one reset by mistake.
    /// </summary>
    static void LeaveARoundBehind()
    {
        GameData2.CurrentStageIndex = 4;
        GameData2.CurrentCharactorIndex = 2;
        GameData2.CurrentProgressIndex = 3;
        GameData2.FillIndex = 3;
        GameData2.FriedTimePass = 6.5f;
        GameData2.SecondsPassed = 42f;
        GameData2.Score = 13;
        (GameData2.Piece1Score, GameData2.Piece2Score, GameData2.Piece3Score) = (5, 4, 4);
        (GameData2.Step1Choice, GameData2.Step2Choice, GameData2.Step3Choice, GameData2.Step4Choice) = (2, 3, 2, 3);
        GameData2.CurrentOrderID = 3;
        GameData2.RestaurantIndex = 2;
        GameData2.PieceNumber = 3;
        GameData2.Coins = 2;
    }

    [Fact]
    public void TheStreetPutsTheRoundBackAndSendsTheAliensAway()
    {
        LeaveARoundBehind();
        SceneManager.LoadScene("Street");
        // The reset component works as the scene runs, so a frame has to pass before the values
        // are read.
        Game.Frames(1);
        Assert.Equal("Street", Game.ActiveScene);

        Assert.Equal(1, GameData2.CurrentStageIndex);
        Assert.Equal(1, GameData2.CurrentCharactorIndex);
        Assert.Equal(0, GameData2.CurrentProgressIndex);
        Assert.Equal(1, GameData2.FillIndex);
        Assert.Equal(0f, GameData2.FriedTimePass);
        Assert.Equal(0f, GameData2.SecondsPassed);
        Assert.Equal(0, GameData2.Score);
        Assert.Equal((0, 0, 0), (GameData2.Piece1Score, GameData2.Piece2Score, GameData2.Piece3Score));
        Assert.Equal((1, 1, 1, 1), (GameData2.Step1Choice, GameData2.Step2Choice, GameData2.Step3Choice, GameData2.Step4Choice));
        // The rest of the round is the menus' and kitchens' to set.
        Assert.Equal(3, GameData2.CurrentOrderID);
        Assert.Equal(2, GameData2.RestaurantIndex);
        Assert.Equal(3, GameData2.PieceNumber);
        Assert.Equal(2, GameData2.Coins);

        // The nested alien is looked up by its full path; it must go while its parent Walker
        // stays.
        foreach (var name in new[] { "AlienBefore", "AlienAfter", "Walker/AlienChild" }) Assert.Null(Game.Find(name));
        Assert.NotNull(Game.Find("Walker"));
        Assert.NotNull(Game.Find("Reset"));
    }

    [Fact]
    public void TheTimerResetZeroesOnlyTheGaugeAndCountdown()
    {
        LeaveARoundBehind();
        SceneManager.LoadScene("Kitchen");
        Game.Frames(1);
        Assert.Equal(0f, GameData2.FriedTimePass);
        Assert.Equal(0f, GameData2.SecondsPassed);
        // The stage and the score stand for the rest of the round, which this narrower reset must
        // leave alone.
        Assert.Equal(4, GameData2.CurrentStageIndex);
        Assert.Equal(13, GameData2.Score);
    }

    [Fact]
    public void TheFirstHolderIsKeptAcrossScenesAndALaterCopyRemovesItself()
    {
        SceneManager.LoadScene("Kitchen");
        Game.Frames(1);
        var first2 = GameData2.instance;
        var first = GameData.instance;
        Assert.NotNull(first2);
        Assert.NotNull(first);
        // Both holder components log the same line, so one load of the kitchen gives two.
        Assert.Equal(2, Log.Count("GameData初始化了一次"));

        SceneManager.LoadScene("Other");
        Game.Frames(1);
        Assert.Same(first2, GameData2.instance);
        Assert.False(first2.IsDestroyed);
        // The scene that made the holder is gone, yet the object lives on in the next one.
        Assert.NotNull(Game.Find("Holder"));

        SceneManager.LoadScene("Kitchen");
        Game.Frames(2);
        // The later copies log as well before they go, which brings the count to four although the
        // instances stay the first ones.
        Assert.Equal(4, Log.Count("GameData初始化了一次"));
        Assert.Same(first2, GameData2.instance);
        Assert.Same(first, GameData.instance);
        // Counting by name shows that the whole duplicate object is gone, not just its components.
        Assert.Single(Game.World.Objects, o => o.Name == "Holder");
        Assert.False(first2.IsDestroyed);
    }
}
