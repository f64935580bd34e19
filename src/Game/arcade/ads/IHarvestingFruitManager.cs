namespace Game.Arcade.Ads;

/// <summary>What the continue offer asks of the archery game's manager (its static instance).</summary>
public interface IHarvestingFruitManager
{
    void SetTime(bool isRun);
    void WatchVideoAddArrow();
    void SetTime();
    void SetAgainUI();
}
