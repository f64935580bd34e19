namespace Game.Core;

/// <summary>Base of a plain object made on first use and kept for the whole run; creation is guarded by <c>locker</c>.</summary>
public abstract class SingletonNormal<T> where T : class, new()
{
    static T _instance;
    static readonly object locker = new();

    public static T Instance
    {
        get
        {
            if (_instance == null)
            {
                lock (locker)
                {
                    _instance ??= new T();
                }
            }
            return _instance;
        }
    }
}
