using System.Reflection;

namespace Platform;

/// <summary>
/// Finds component classes by the name a scene file gives (the simple class name, or the full name when two share
/// one). The map is made once and made again only when an assembly built against the engine is loaded or registered.
/// </summary>
public static class ComponentTypes
{
    static readonly object _lock = new();
    static Dictionary<string, List<Type>> _bySimple;
    static Dictionary<string, Type> _byFull;
    static readonly HashSet<Assembly> _extra = new();
    static bool _watching, _stale;

    /// <summary>Makes an assembly's components known even before anything else loads it.</summary>
    public static void Register(Assembly a)
    {
        lock (_lock) { if (_extra.Add(a)) _stale = true; }
    }

    public static Type Resolve(string name, out string error)
    {
        error = null;
        Dictionary<string, List<Type>> simple;
        Dictionary<string, Type> full;
        lock (_lock)
        {
            if (_bySimple == null || _stale) Build();
            simple = _bySimple;
            full = _byFull;
        }
        if (full.TryGetValue(name, out var t)) return t;
        if (simple.TryGetValue(name, out var list))
        {
            if (list.Count == 1) return list[0];
            error = $"component '{name}' is ambiguous: {string.Join(", ", list.Select(x => x.FullName))}";
            return null;
        }
        error = $"unknown component class '{name}'";
        return null;
    }

    static void OnAssemblyLoad(object sender, AssemblyLoadEventArgs e)
    {
        if (!BuiltAgainstEngine(e.LoadedAssembly)) return;
        lock (_lock) _stale = true;
    }

    static bool BuiltAgainstEngine(Assembly a)
    {
        var platform = typeof(Component).Assembly;
        if (a == platform) return true;
        string name = platform.GetName().Name;
        return a.GetReferencedAssemblies().Any(r => r.Name == name);
    }

    static void Build()
    {
        if (!_watching)
        {
            // Watched before the assemblies are listed, so one loaded in between is not missed.
            AppDomain.CurrentDomain.AssemblyLoad += OnAssemblyLoad;
            _watching = true;
        }
        // An assembly loaded while this map is made (a type's dependencies) marks it stale again, to be made anew.
        _stale = false;
        var assemblies = AppDomain.CurrentDomain.GetAssemblies().Concat(_extra).Distinct().ToList();
        var simple = new Dictionary<string, List<Type>>(StringComparer.Ordinal);
        var full = new Dictionary<string, Type>(StringComparer.Ordinal);
        foreach (var a in assemblies)
        {
            if (!BuiltAgainstEngine(a)) continue;
            Type[] types;
            try { types = a.GetTypes(); }
            catch (ReflectionTypeLoadException e) { types = e.Types.Where(x => x != null).ToArray(); }
            foreach (var t in types)
            {
                if (t.IsAbstract || !typeof(Component).IsAssignableFrom(t) || t.IsGenericTypeDefinition) continue;
                full[t.FullName!] = t;
                if (!simple.TryGetValue(t.Name, out var l)) simple[t.Name] = l = new List<Type>();
                if (!l.Contains(t)) l.Add(t);
            }
        }
        _bySimple = simple;
        _byFull = full;
    }
}
