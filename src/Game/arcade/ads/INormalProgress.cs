namespace Game.Arcade.Ads;

/// <summary>What the continue offer asks of the basketball game's time bar (its static instance).</summary>
public interface INormalProgress
{
    void SetProgress();
}
