namespace Game.Core.Storage;

/// <summary>Kept for its name only: nothing reads JSON through it.</summary>
public class JsonAnalysis
{
}
