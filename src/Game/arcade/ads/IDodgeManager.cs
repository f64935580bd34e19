namespace Game.Arcade.Ads;

/// <summary>What the continue offer asks of the dodge game's level manager (its static instance).</summary>
public interface IDodgeManager
{
    void CreateLevels(int index);
    void SetPlayerContinue();
}
