namespace Game.IQTest;

/// <summary>
/// The second puzzle HUD's record of the player in this puzzle, set on the scene object. Only the score and the
/// items are read in play; the other fields are kept as the record has them.
/// </summary>
[Serializable]
public sealed class PlayerInfo
{
    public bool m_Alive = true;
    public int m_Score;
    public int m_Coin;
    public int m_HP = 50;
    public int m_MaxHP = 50;
    public int m_EXP;
    public int m_NextLevelEXP = 100;
    public int m_Level = 1;
    public ItemInfo m_Item0 = new();
    public ItemInfo m_Item1 = new();
    public ItemInfo m_Item2 = new();
}

/// <summary>
/// One item of the second puzzle HUD. <see cref="m_ItemCount"/> is the scene's gate on the item (not the stored
/// count): at 0 the item never cools down and its button stays off. The cool-down runs from 0 up to
/// <see cref="m_RequiredCoolDownTime"/>.
/// </summary>
[Serializable]
public sealed class ItemInfo
{
    public int m_ItemCount;
    public float m_CoolDownTime;
    public float m_RequiredCoolDownTime;

    /// <summary>The cool-down's share for its fill image; a cool-down of no length shows empty.</summary>
    public float Fill => m_ItemCount >= 1 && m_RequiredCoolDownTime > 0f ? m_CoolDownTime / m_RequiredCoolDownTime : 0f;
}
