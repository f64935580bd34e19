namespace Game.Core;

/// <summary>Marks the game's assembly so hosts can make its behaviours known to the scene loader.</summary>
public static class GameAssembly
{
    public static System.Reflection.Assembly Assembly => typeof(GameAssembly).Assembly;
}
