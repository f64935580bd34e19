using Platform;

namespace Game.Core;

/// <summary>
/// Base of a behaviour reached through <see cref="Instance"/>: the first active T of the loaded scenes, or else a new
/// object named after T carrying a new T. It does not survive scene loads by itself; a class that must survive marks
/// its object when it wakes, and after a scene change the next <see cref="Instance"/> finds or creates another.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Behaviour
{
    static T instance;

    public static T Instance
    {
        get
        {
            if (!IsAlive(instance)) instance = FindObjectOfType<T>();
            if (!IsAlive(instance)) instance = new GameObject(typeof(T).Name).AddComponent<T>();
            return instance;
        }
    }

    /// <summary>True while the stored instance is alive; setting it changes nothing.</summary>
    public static bool exists
    {
        get => IsAlive(instance);
        set { }
    }

    public static void RemoveInstance()
    {
        if (IsAlive(instance)) Destroy(instance);
        instance = null;
    }
}
