using Platform;

namespace Game.Core;

/// <summary>Starts the kitchen's gauges and countdown from zero.</summary>
public class SetTimeToZero : Behaviour
{
    protected override void Start()
    {
        GameData2.FriedTimePass = 0;
        GameData2.SecondsPassed = 0;
    }
}
