namespace Game.Arcade.Ads;

/// <summary>What the continue offer asks of the basketball game's manager (its static instance).</summary>
public interface IShotGameManager
{
    void SetAgainBtn(bool isShow);

    /// <summary>Sets its `_watchVideoContinue` to false: later failures skip the prompt.</summary>
    void SwitchOffVideoContinue();
}
