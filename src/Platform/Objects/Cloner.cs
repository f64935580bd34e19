using System.Collections;
using System.Numerics;
using System.Reflection;

namespace Platform;

/// <summary>Maps originals to copies while an object tree is copied, so references inside the tree point into the copy.</summary>
public sealed class CloneMap
{
    internal readonly Dictionary<EngineObject, EngineObject> Map = new(ReferenceEqualityComparer.Instance);

    /// <summary>The copy of an object or component of the copied tree, or the value itself when it lies outside.</summary>
    public T Remap<T>(T value) where T : class
    {
        if (value is EngineObject eo && Map.TryGetValue(eo, out var copy)) return copy as T;
        return value;
    }
}

/// <summary>
/// Copies object trees for Instantiate: names (the root gets "(Clone)"), tags, layers, active flags, transforms,
/// and every component with its settings (public fields and [SerializeField] fields; lists, arrays and
/// [Serializable] records are copied, references into the tree are redirected to the copy).
/// The copy wakes inside the call, parent before children.
/// </summary>
internal static class Cloner
{
    public static GameObject Instantiate(GameObject original, Transform parent, Vector3? position, Quaternion? rotation, bool worldPositionStays)
    {
        if (original is null || original.IsDestroyed) throw new ArgumentException("Instantiate: the original is missing or destroyed");
        var world = World.Current;
        var created = new List<GameObject>();
        var map = new CloneMap();
        GameObject root;
        using (world.SuspendWake())
        {
            root = CopyTree(original, null, created, map, asset: false);
            root.Name = original.Name + "(Clone)";
            foreach (var (orig, copy) in map.Map.ToArray())
                if (orig is Component oc && copy is Component cc && oc is not Transform) CopySettings(oc, cc, map);
            if (parent != null)
            {
                root.Transform.SetParent(parent, false);
                if (worldPositionStays && position == null)
                {
                    // keep the original's world pose under the new parent
                    root.Transform.Position = original.Transform.Position;
                    root.Transform.Rotation = original.Transform.Rotation;
                }
            }
            if (position.HasValue) root.Transform.Position = position.Value;
            if (rotation.HasValue) root.Transform.Rotation = rotation.Value;
        }
        world.RefreshActiveSilently(root);
        world.WakeObjects(created);
        return root;
    }

    /// <summary>Builds a detached copy (a template asset) of a tree; used by the template loader.</summary>
    internal static GameObject CopyAsAsset(GameObject original)
    {
        var map = new CloneMap();
        var created = new List<GameObject>();
        var root = CopyTree(original, null, created, map, asset: true);
        foreach (var (orig, copy) in map.Map.ToArray())
            if (orig is Component oc && copy is Component cc && oc is not Transform) CopySettings(oc, cc, map);
        return root;
    }

    /// <summary>
    /// Copies a template (its root objects, one or several) into a file being loaded, detached like the rest of the
    /// file (the loader puts them in the world); references between the template's objects point into the copy.
    /// </summary>
    internal static List<GameObject> CopyForLoader(IReadOnlyList<GameObject> originals, List<GameObject> created)
    {
        var map = new CloneMap();
        var roots = new List<GameObject>(originals.Count);
        foreach (var original in originals) roots.Add(CopyTree(original, null, created, map, asset: true));
        foreach (var (orig, copy) in map.Map.ToArray())
            if (orig is Component oc && copy is Component cc && oc is not Transform) CopySettings(oc, cc, map);
        return roots;
    }

    static GameObject CopyTree(GameObject src, Transform parent, List<GameObject> created, CloneMap map, bool asset)
    {
        var go = new GameObject(src.Name, asset) { Tag = src.Tag, Layer = src.Layer };
        go.SetActiveSilently(src.ActiveSelf);
        created.Add(go);
        map.Map[src] = go;
        map.Map[src.Transform] = go.Transform;
        go.Transform.CopyLocalFrom(src.Transform);
        if (parent != null) parent.AttachChildSilently(go.Transform);
        foreach (var c in src.Components)
        {
            if (c is Transform || c.IsDestroyed) continue;
            var copy = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true);
            copy.GameObject = go;
            copy.SetEnabledSilently(c.Enabled);
            go.Components.Add(copy);
            map.Map[c] = copy;
        }
        foreach (var child in src.Transform.Children)
            if (!child.IsDestroyed) CopyTree(child.GameObject, go.Transform, created, map, asset);
        return go;
    }

    static void CopySettings(Component from, Component to, CloneMap map)
    {
        foreach (var f in SettingFields(from.GetType()))
            f.SetValue(to, CopyValue(f.GetValue(from), map, 0));
        to.OnCloned(from, map);
    }

    static readonly Dictionary<Type, FieldInfo[]> _fields = new();

    /// <summary>The settings of a component type: public fields and [SerializeField] fields, base classes included.</summary>
    internal static FieldInfo[] SettingFields(Type type)
    {
        lock (_fields)
        {
            if (_fields.TryGetValue(type, out var fs)) return fs;
            var list = new List<FieldInfo>();
            for (var t = type; t != null && t != typeof(Component) && t != typeof(EngineObject); t = t.BaseType)
            {
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (f.IsInitOnly || f.IsLiteral || f.IsDefined(typeof(NonSerializedAttribute), false)) continue;
                    if (f.IsPublic || f.GetCustomAttribute<SerializeFieldAttribute>() != null) list.Add(f);
                }
            }
            fs = list.ToArray();
            _fields[type] = fs;
            return fs;
        }
    }

    static readonly Dictionary<(Type, string), FieldInfo> _fieldByName = new();
    static readonly Dictionary<(Type, string), PropertyInfo> _propertyByName = new();

    /// <summary>The setting of a component type by field name (the first one found from the type down to its bases), or null.</summary>
    internal static FieldInfo SettingField(Type type, string name)
    {
        var fields = SettingFields(type);
        lock (_fieldByName)
        {
            if (_fieldByName.TryGetValue((type, name), out var f)) return f;
            f = Array.Find(fields, x => x.Name == name);
            _fieldByName[(type, name)] = f;
            return f;
        }
    }

    /// <summary>A public instance property of a component type that a scene file may set, or null.</summary>
    internal static PropertyInfo SettingProperty(Type type, string name)
    {
        lock (_propertyByName)
        {
            if (_propertyByName.TryGetValue((type, name), out var p)) return p;
            p = type.GetProperty(name, BindingFlags.Instance | BindingFlags.Public);
            if (p != null && !(p.CanWrite && p.GetSetMethod() != null)) p = null;
            _propertyByName[(type, name)] = p;
            return p;
        }
    }

    static object CopyValue(object v, CloneMap map, int depth)
    {
        if (v == null || depth > 16) return v;
        if (v is EngineObject eo) return map.Map.TryGetValue(eo, out var c) ? c : v;
        var t = v.GetType();
        if (t.IsPrimitive || t.IsEnum || v is string || v is decimal) return v;
        if (t.IsArray)
        {
            var a = (Array)v;
            var copy = Array.CreateInstance(t.GetElementType()!, a.Length);
            for (int i = 0; i < a.Length; i++) copy.SetValue(CopyValue(a.GetValue(i), map, depth + 1), i);
            return copy;
        }
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(t)!;
            foreach (var e in (IList)v) list.Add(CopyValue(e, map, depth + 1));
            return list;
        }
        if (t.IsValueType) return v;
        if (t.IsDefined(typeof(SerializableAttribute), false) && !typeof(Delegate).IsAssignableFrom(t))
        {
            object copy;
            try { copy = Activator.CreateInstance(t, nonPublic: true); }
            catch (MissingMethodException) { return v; }
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            {
                if (f.IsLiteral) continue;
                f.SetValue(copy, CopyValue(f.GetValue(v), map, depth + 1));
            }
            return copy;
        }
        return v;
    }
}
