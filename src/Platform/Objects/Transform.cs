using System.Numerics;

namespace Platform;

/// <summary>
/// Position, rotation (3D, so a turn about x or y squashes a sprite) and scale of an object, local to its parent.
/// Euler angles are in degrees, applied z, then x, then y; the angles last set are read back as set.
/// </summary>
public sealed class Transform : Component
{
    Vector3 _localPosition;
    Quaternion _localRotation = Quaternion.Identity;
    Vector3 _localScale = Vector3.One;
    Vector3 _localEuler;
    bool _eulerValid = true;
    Transform _parent;
    internal readonly List<Transform> ChildList = new();

    // Physics reads poses only when something changed: every change of the local pose or the parent takes a fresh
    // value of one clock, so the largest stamp along the parent chain changes whenever the world pose may have.
    static long _stampClock;
    internal long Stamp;

    // The local-to-world matrix is kept until the pose of this transform or of an ancestor changes. A transform
    // marked stale has every descendant marked too, so marking stops at the first one already stale.
    Matrix4x4 _world;
    bool _worldStale = true;

    void Touch()
    {
        Stamp = ++_stampClock;
        MarkStale();
    }

    // The drawing order reads every renderer's world z (Position.Z), so a change that may move the world z of this
    // transform or of one below it ticks DrawOrder.Version, and the order is kept while that version holds. The
    // world z of a transform is its local position read through the third column of its parent's world matrix,
    // and that column depends on a parent's local values only through its rotation about x or y, its scale and its
    // z. So a move in x and y, a turn about z and a squash in x and y leave every world z as it was, to the bit,
    // while nothing above the transform is turned about x or y (a flat chain) and every value is finite; anything
    // else ticks the version.

    static bool Flat(Quaternion q) => q.X == 0f && q.Y == 0f;
    static bool Finite(float x, float y) => float.IsFinite(x) && float.IsFinite(y);
    static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    bool AncestorsFlat()
    {
        for (var p = _parent; p != null; p = p._parent)
            if (!Flat(p._localRotation) || !Finite(p._localScale)) return false;
        return true;
    }

    void PositionChanging(Vector3 to)
    {
        var from = _localPosition;
        if (!(to.Z == from.Z && Finite(to.X, to.Y) && Finite(from.X, from.Y) && AncestorsFlat())) DrawOrder.Changed();
    }

    void RotationChanging(Quaternion to)
    {
        if (ChildList.Count == 0) return; // an object's own turn never moves its own position
        if (!(Flat(_localRotation) && Flat(to) && Finite(_localScale) && AncestorsFlat())) DrawOrder.Changed();
    }

    void ScaleChanging(Vector3 to)
    {
        if (ChildList.Count == 0) return;
        var from = _localScale;
        if (!(to.Z == from.Z && Finite(to) && Finite(from) && Flat(_localRotation) && AncestorsFlat())) DrawOrder.Changed();
    }

    void MarkStale()
    {
        if (_worldStale) return;
        _worldStale = true;
        for (int i = 0; i < ChildList.Count; i++) ChildList[i].MarkStale();
    }

    protected override bool CanDisable => false;

    public Transform Parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform Root { get { var t = this; while (t._parent != null) t = t._parent; return t; } }
    public IReadOnlyList<Transform> Children => ChildList;
    public int ChildCount => ChildList.Count;
    public Transform GetChild(int i) => ChildList[i];

    public Vector3 LocalPosition { get => _localPosition; set { PositionChanging(value); _localPosition = value; Touch(); } }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            var q = Quaternion.Normalize(value);
            RotationChanging(q);
            _localRotation = q;
            _eulerValid = false;
            Touch();
        }
    }

    public Vector3 LocalScale { get => _localScale; set { ScaleChanging(value); _localScale = value; Touch(); } }

    public Vector3 LocalEulerAngles
    {
        get
        {
            if (!_eulerValid) { _localEuler = VectorMath.ToEuler(_localRotation); _eulerValid = true; }
            return _localEuler;
        }
        set
        {
            var q = VectorMath.Euler(value);
            RotationChanging(q);
            _localRotation = q;
            _localEuler = value;
            _eulerValid = true;
            Touch();
        }
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);

    /// <summary>Local-to-world matrix (row vectors: world = local * matrix).</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (_worldStale)
            {
                _world = _parent == null ? LocalMatrix : LocalMatrix * _parent.LocalToWorldMatrix;
                _worldStale = false;
            }
            return _world;
        }
    }

    public Matrix4x4 WorldToLocalMatrix => Matrix4x4.Invert(LocalToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => _parent == null ? _localPosition : Vector3.Transform(_localPosition, _parent.LocalToWorldMatrix);
        set
        {
            var local = _parent == null ? value : Vector3.Transform(value, _parent.WorldToLocalMatrix);
            PositionChanging(local);
            _localPosition = local;
            Touch();
        }
    }

    public Quaternion Rotation
    {
        get => _parent == null ? _localRotation : Quaternion.Normalize(_parent.Rotation * _localRotation);
        set => LocalRotation = _parent == null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => _parent == null ? LocalEulerAngles : VectorMath.ToEuler(Rotation);
        set { if (_parent == null) LocalEulerAngles = value; else Rotation = VectorMath.Euler(value); }
    }

    /// <summary>World scale, ignoring skew from rotated parents.</summary>
    public Vector3 LossyScale => _parent == null ? _localScale : _localScale * _parent.LossyScale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, Rotation);

    public void Translate(Vector3 d, bool world = false)
    {
        if (world) Position += d;
        else Position += Vector3.Transform(d, Rotation);
    }

    public void Translate(float x, float y, float z, bool world = false) => Translate(new Vector3(x, y, z), world);

    /// <summary>Turns by Euler angles in degrees about the object's own axes (or the world's).</summary>
    public void Rotate(Vector3 euler, bool world = false)
    {
        var q = VectorMath.Euler(euler);
        if (world) Rotation = q * Rotation;
        else
        {
            bool flatZ = euler.X == 0 && euler.Y == 0 && _eulerValid && _localEuler.X == 0 && _localEuler.Y == 0;
            var z = _localEuler.Z;
            LocalRotation = _localRotation * q;
            if (flatZ) { _localEuler = new Vector3(0, 0, VectorMath.Wrap360(z + euler.Z)); _eulerValid = true; }
        }
    }

    public void Rotate(float x, float y, float z, bool world = false) => Rotate(new Vector3(x, y, z), world);

    /// <summary>Puts the object under a new parent; with worldPositionStays it keeps its world pose.</summary>
    public void SetParent(Transform parent, bool worldPositionStays = true)
    {
        if (parent == _parent) return;
        for (var p = parent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"{Name} cannot be its own ancestor");
        Vector3 wp = Position; Quaternion wr = Rotation; Vector3 ws = LossyScale;
        _parent?.ChildList.Remove(this);
        _parent = parent;
        parent?.ChildList.Add(this);
        DrawOrder.Changed();
        Touch();
        if (worldPositionStays)
        {
            Position = wp;
            Rotation = wr;
            var ps = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(Div(ws.X, ps.X), Div(ws.Y, ps.Y), Div(ws.Z, ps.Z));
            Touch();
        }
        if (!GameObject.IsAsset) World.Current.OnParentChanged(GameObject);
    }

    static float Div(float a, float b) => b == 0 ? a : a / b;

    /// <summary>A descendant by name or by a "a/b/c" path, inactive ones included.</summary>
    public Transform Find(string path)
    {
        Transform t = this;
        foreach (var part in path.Split('/'))
        {
            Transform next = null;
            foreach (var c in t.ChildList) if (c.GameObject.Name == part && !c.IsDestroyed) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    public int GetSiblingIndex() => _parent?.ChildList.IndexOf(this) ?? World.Current.RootIndex(GameObject);

    public void SetSiblingIndex(int index)
    {
        if (_parent == null) return;
        _parent.ChildList.Remove(this);
        _parent.ChildList.Insert(Math.Clamp(index, 0, _parent.ChildList.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public bool IsChildOf(Transform t) { for (var p = this; p != null; p = p._parent) if (p == t) return true; return false; }

    /// <summary>The object's path from its root, "Root/Child/Leaf".</summary>
    public string Path => _parent == null ? Name : _parent.Path + "/" + Name;

    internal void AttachChildSilently(Transform child)
    {
        child._parent = this;
        ChildList.Add(child);
        DrawOrder.Changed();
        child.Touch();
    }

    internal void CopyLocalFrom(Transform o)
    {
        _localPosition = o._localPosition; _localRotation = o._localRotation; _localScale = o._localScale;
        _localEuler = o._localEuler; _eulerValid = o._eulerValid;
        DrawOrder.Changed();
        Touch();
    }
}
