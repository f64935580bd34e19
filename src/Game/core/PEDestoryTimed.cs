using Platform;

namespace Game.Core;

/// <summary>Carried by some particle objects; it does nothing.</summary>
public class PEDestoryTimed : Behaviour
{
}
