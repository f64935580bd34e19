using Platform;

namespace Game.Core;

/// <summary>
/// The holder rule of both round states: the first holder that wakes is kept, a later copy removes its own object,
/// and the holder's object survives scene loads.
/// </summary>
internal static class RoundStateHolder
{
    public static void Keep<T>(ref T instance, T waking) where T : Behaviour
    {
        Log.Info("GameData初始化了一次");
        if (instance == null) instance = waking;
        else if (instance != waking) EngineObject.Destroy(waking.GameObject);
        EngineObject.DontDestroyOnLoad(waking.GameObject);
    }
}
