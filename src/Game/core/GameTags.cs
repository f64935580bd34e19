namespace Game.Core;

/// <summary>The object tags the game's rules read, spelt as the scene files carry them.</summary>
public static class GameTags
{
    /// <summary>The draggable food. A pick accepts any tag containing it; the bowls and plates take exactly this one.</summary>
    public const string Food = "Ingrediant";

    /// <summary>The pieces of a tap puzzle that answer a press.</summary>
    public const string InteractObject = "InteractObject";
}
