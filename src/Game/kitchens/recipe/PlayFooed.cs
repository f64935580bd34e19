using Game.Core;
using Platform;

namespace Game.Kitchens.Recipe;

/// <summary>Stores that a food kitchen was played, which opens the street's IQ room.</summary>
public class PlayFooed : Behaviour
{
    protected override void Start() => GameData2.SetPlayedFood("y");
}
