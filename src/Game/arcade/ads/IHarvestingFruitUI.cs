namespace Game.Arcade.Ads;

/// <summary>What the continue offer asks of the archery game's screen controller, found on the object named "Canvas".</summary>
public interface IHarvestingFruitUI
{
    /// <summary>Sets its `_watchVideoContinue` to false: later failures skip the prompt.</summary>
    void SwitchOffVideoContinue();
}
