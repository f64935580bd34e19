using Platform;

namespace Game.Core;

/// <summary>
/// Base of a behaviour created on first use on its own object, named after T, that survives scene loads.
/// The scenes are never searched: an instance placed in a scene is not the one <see cref="Instance"/> gives.
/// Once that object is destroyed, the next <see cref="Instance"/> creates a new one.
/// </summary>
public abstract class SingletonMono<T> : Behaviour where T : Behaviour
{
    static T _instance;

    public static T Instance
    {
        get
        {
            if (!IsAlive(_instance))
            {
                var go = new GameObject(typeof(T).Name);
                DontDestroyOnLoad(go);
                _instance = go.AddComponent<T>();
            }
            return _instance;
        }
    }
}
