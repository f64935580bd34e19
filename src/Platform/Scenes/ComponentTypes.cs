using System.Reflection;

namespace Platform;

/// <summary>Finds component classes by the name a scene file gives (the simple class name, or the full name when two share one).</summary>
public static class ComponentTypes
{
    static Dictionary<string, List<Type>> _bySimple;
    static Dictionary<string, Type> _byFull;
    static int _assemblyCount;
    static readonly HashSet<Assembly> _extra = new();

    /// <summary>Makes an assembly's components known even before anything else loads it.</summary>
    public static void Register(Assembly a) { lock (_extra) _extra.Add(a); _bySimple = null; }

    public static Type Resolve(string name, out string error)
    {
        error = null;
        Build();
        if (_byFull.TryGetValue(name, out var t)) return t;
        if (_bySimple.TryGetValue(name, out var list))
        {
            if (list.Count == 1) return list[0];
            error = $"component '{name}' is ambiguous: {string.Join(", ", list.Select(x => x.FullName))}";
            return null;
        }
        error = $"unknown component class '{name}'";
        return null;
    }

    static void Build()
    {
        var assemblies = AppDomain.CurrentDomain.GetAssemblies().ToList();
        lock (_extra) assemblies.AddRange(_extra);
        assemblies = assemblies.Distinct().ToList();
        if (_bySimple != null && assemblies.Count == _assemblyCount) return;
        _assemblyCount = assemblies.Count;
        var simple = new Dictionary<string, List<Type>>(StringComparer.Ordinal);
        var full = new Dictionary<string, Type>(StringComparer.Ordinal);
        var platform = typeof(Component).Assembly;
        foreach (var a in assemblies)
        {
            if (a != platform && !a.GetReferencedAssemblies().Any(r => r.Name == platform.GetName().Name)) continue;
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
