namespace Game.Tests.Assets;

/// <summary>
/// The scenes the game already leads to that are not written yet. Each is being built; whoever adds one takes its
/// name off this list (the asset tests fail while a name here has a scene file, and while the game leads to a scene
/// that is neither written nor here). A load of any other scene that is refused is a fault.
/// </summary>
public static class ScenesStillToCome
{
    public static readonly IReadOnlyList<string> Names = Array.Empty<string>();
}
