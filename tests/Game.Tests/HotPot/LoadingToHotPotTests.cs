using Game.Core.Storage;
using Game.Tests.Support;

namespace Game.Tests.HotPot;

/// <summary>The way in from the street: the loading scene seeds the hot-pot dishes and opens the restaurant.</summary>
public class LoadingToHotPotTests : GameTest
{
    [Fact]
    public void TheLoadingSceneSeedsTheDishesAndOpensTheRestaurantAfterItsWait()
    {
        Assert.True(Game.Host.LoadScene("LoadingToHotPot"));
        Game.Frames(1);
        Assert.Equal(14, GameDb.ReadHotPots().Count);
        Game.Seconds(2.1f);
        Assert.Equal("LoadingToHotPot", Game.ActiveScene);
        Assert.True(Game.StepUntil(() => Game.ActiveScene == HotPotTest.Scene, 12));
    }
}
