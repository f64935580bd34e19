namespace Game.Arcade.Ads;

/// <summary>What the continue offer asks of the dodge game's screen controller, found on the object named "Canvas".</summary>
public interface IDodgeGameUI
{
    void SetStart(bool isStart);
    void SetHp();
    void SetAgainUI();

    /// <summary>Sets its `_watchVideoContinue` to false: later failures skip the prompt.</summary>
    void SwitchOffVideoContinue();
}
