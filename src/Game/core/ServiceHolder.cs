using Platform;

namespace Game.Core;

/// <summary>
/// The holder rule of the sound services: the first one that wakes is kept and survives scene loads; a later copy
/// (the same holder placed in another scene, or the same scene loaded again) removes its own object.
/// </summary>
internal static class ServiceHolder
{
    /// <returns>false for a later copy, which is on its way out</returns>
    public static bool Keep<T>(ref T instance, T waking) where T : Behaviour
    {
        if (EngineObject.IsAlive(instance) && instance != waking)
        {
            EngineObject.Destroy(waking.GameObject);
            return false;
        }
        instance = waking;
        EngineObject.DontDestroyOnLoad(waking.GameObject);
        return true;
    }
}
