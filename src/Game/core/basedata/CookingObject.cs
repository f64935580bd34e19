using System.Numerics;

namespace Game.Core.BaseData;

/// <summary>One template to create for the current recipe step, by its name at the resource root.</summary>
public sealed class CookingObject
{
    public string ObjectName { get; set; } = "";
    public Vector3 StartPosition { get; set; }
}
