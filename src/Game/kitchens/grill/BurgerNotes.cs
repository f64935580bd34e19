namespace Game.Kitchens.Grill;

/// <summary>
/// The notification and scene names of the burger and sandwich kitchens: the tomato knife, the two assembly
/// kitchens it opens and the burger's eating scene (the sandwich's is in <see cref="SteakNotes"/>).
/// </summary>
public static class BurgerNotes
{
    /// <summary>Posted by the tomato when it lies on the board: the knife comes to its first place.</summary>
    public const string Knife_FirstTimeMove = "Knife_FirstTimeMove";
    /// <summary>Posted by the knife at each cut, with the cut's index from 0.</summary>
    public const string TomatoCut_Cut = "TomatoCut_Cut";
}
