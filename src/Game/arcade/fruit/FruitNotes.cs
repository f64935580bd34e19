using Game.Core;

namespace Game.Arcade.Fruit;

/// <summary>The notification names of the two fruit learning games; every one is posted and handled inside them.</summary>
public static class FruitNotes
{
    public const string MatchObject_Enter = "MatchObject_Enter";
    public const string MatchObject_Leave = "MatchObject_Leave";
    public const string MatchCard_Complete = "MatchCard_Complete";
    public const string MatchCardManager_Correct = "MatchCardManager_Correct";
    public const string FruitDropping_Enter = "FruitDropping_Enter";
    public const string FruitDropping_Exit = "FruitDropping_Exit";
    public const string CategoryObjectEmiter_Correct = "CategoryObjectEmiter_Correct";
    /// <summary>Handled by the sorting game's spawner; nothing in the game posts it (a scene may name it in a setting).</summary>
    public const string CategoryObjectEmiter_CreateOneByOne = "CategoryObjectEmiter_CreateOneByOne";

    /// <summary>The tag the pictures and falling items carry (the pick accepts any tag containing it).</summary>
    public const string DragTag = GameTags.Food;
    /// <summary>The tag of the cards, which a finished turn clears away.</summary>
    public const string CardTag = "Finish";
}
