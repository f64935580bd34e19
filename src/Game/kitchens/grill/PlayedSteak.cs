using Game.Core;
using Platform;

namespace Game.Kitchens.Grill;

/// <summary>Remembers that a steak was served.</summary>
public class PlayedSteak : Behaviour
{
    protected override void Start() => GameData2.SetPlaySteak("y");
}
