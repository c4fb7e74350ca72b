using System.Numerics;
using Stickbow.Engine.Collections;

namespace Stickbow.Engine.Core;

/// <summary>
/// Position, z rotation (degrees) and scale of an object relative to its parent.
/// World values are composed down the parent chain. A negative scale mirrors the
/// subtree: a mirrored parent reverses the sense of its children's rotations, so
/// world rotation = parent rotation + sign(parent handedness) × local rotation.
/// <see cref="Right"/> and <see cref="Up"/> follow the world rotation and ignore scale.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector2 _localPosition;
    private float _localRotation;
    private Vector2 _localScale = Vector2.One;
    private float _localZ;

    private bool _dirty = true;
    private Matrix3x2 _world;
    private float _worldRotation;
    private Vector2 _lossyScale;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public int ChildCount => _children.Count;
    public Transform GetChild(int index) => _children[index];
    public IReadOnlyList<Transform> Children => _children;

    /// <summary>Depth value kept for scene data that carries a z; it does not affect drawing.</summary>
    public float LocalZ { get => _localZ; set => _localZ = value; }

    public Vector2 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    /// <summary>Local z rotation in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set { _localRotation = value; MarkDirty(); }
    }

    public Vector2 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    private int _poseVersion;

    public Matrix3x2 LocalToWorld { get { Refresh(); return _world; } }

    public Vector2 Position
    {
        get { Refresh(); return _world.Translation; }
        set
        {
            if (Parent is null) { LocalPosition = value; return; }
            Matrix3x2.Invert(Parent.LocalToWorld, out var inv);
            LocalPosition = Vector2.Transform(value, inv);
        }
    }

    /// <summary>World z rotation in degrees.</summary>
    public float Rotation
    {
        get { Refresh(); return _worldRotation; }
        set
        {
            if (Parent is null) { LocalRotation = value; return; }
            LocalRotation = (value - Parent.Rotation) * Parent.Handedness;
        }
    }

    public Vector2 LossyScale { get { Refresh(); return _lossyScale; } }

    /// <summary>+1 for a normal frame, −1 where the frame is mirrored.</summary>
    public float Handedness { get { var s = LossyScale; return s.X * s.Y < 0 ? -1f : 1f; } }

    public Vector2 Right
    {
        get { var r = Rotation * MathF.PI / 180f; return new Vector2(MathF.Cos(r), MathF.Sin(r)); }
    }

    public Vector2 Up
    {
        get { var r = Rotation * MathF.PI / 180f; return new Vector2(-MathF.Sin(r), MathF.Cos(r)); }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        Matrix3x2.Invert(LocalToWorld, out var inv);
        return Vector2.Transform(world, inv);
    }

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{GameObject.Name}' cannot be parented under its own child");

        Vector2 pos = default, scale = default;
        float rot = 0;
        if (worldPositionStays) { pos = Position; rot = Rotation; scale = LossyScale; }

        var wasActive = GameObject.ActiveInHierarchy;
        var scene = GameObject.Scene;
        TouchHierarchy();
        if (Parent == null) scene.RemoveRoot(GameObject);
        Parent?._children.RemoveLatest(this);
        Parent = parent;
        if (parent != null)
        {
            parent._children.Add(this);
            GameObject.SetSceneRecursive(parent.GameObject.Scene);
        }
        else
        {
            scene.AddRoot(GameObject);
        }

        if (worldPositionStays)
        {
            var ps = parent?.LossyScale ?? Vector2.One;
            _localScale = new Vector2(ps.X == 0 ? 0 : scale.X / ps.X, ps.Y == 0 ? 0 : scale.Y / ps.Y);
            MarkDirty();
            Rotation = rot;
            Position = pos;
        }
        else
        {
            MarkDirty();
        }
        GameObject.OnHierarchyActiveMaybeChanged(wasActive);
    }

    public Transform? Find(string name)
    {
        foreach (var c in _children)
            if (c.GameObject.Name == name) return c;
        return null;
    }

    /// <summary>Depth-first search of the whole subtree for a child by name.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var c in _children)
        {
            if (c.GameObject.Name == name) return c;
            var d = c.FindDeep(name);
            if (d != null) return d;
        }
        return null;
    }

    public int GetSiblingIndex() => Parent?._children.IndexOf(this) ?? 0;

    /// <summary>Moves this transform to place <paramref name="index"/> among its parent's children (clamped); the others keep their order.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        var siblings = Parent._children;
        var from = siblings.IndexOf(this);
        index = Math.Clamp(index, 0, siblings.Count - 1);
        if (from == index) return;
        siblings.RemoveAt(from);
        siblings.Insert(index, this);
        TouchHierarchy();
    }

    internal void DetachFromParentForDestroy()
    {
        Parent?._children.RemoveLatest(this);
        Parent = null;
    }

    /// <summary>
    /// Changes each time the world pose may have changed since it was last read: a cache keyed on it
    /// (the physics sync) knows a transform has not moved without comparing matrices.
    /// </summary>
    internal int PoseVersion
    {
        get
        {
            Refresh();
            return _poseVersion;
        }
    }

    /// <summary>Changes when this transform or one above it is re-parented, or <see cref="TouchHierarchy"/> is called on one of them.</summary>
    internal int HierarchyVersion { get; private set; }

    /// <summary>Tells everything below that what it belongs to may have changed (a rigidbody came or went here).</summary>
    internal void TouchHierarchy()
    {
        HierarchyVersion++;
        foreach (var c in _children) c.TouchHierarchy();
    }

    // A dirty transform always has dirty children: a child refreshes its parent before itself,
    // so a clean child can only sit under a clean parent. The version moves on the step from clean to
    // dirty; a version is read only after a refresh, so any later change moves it.
    private void MarkDirty()
    {
        if (_dirty) return;
        _dirty = true;
        _poseVersion++;
        foreach (var c in _children) c.MarkDirty();
    }

    private void Refresh()
    {
        if (!_dirty) return;
        var r = _localRotation * MathF.PI / 180f;
        var local = Matrix3x2.CreateScale(_localScale) * Matrix3x2.CreateRotation(r) * Matrix3x2.CreateTranslation(_localPosition);
        if (Parent is null)
        {
            _world = local;
            _worldRotation = _localRotation;
            _lossyScale = _localScale;
        }
        else
        {
            _world = local * Parent.LocalToWorld;
            _worldRotation = Parent.Rotation + Parent.Handedness * _localRotation;
            _lossyScale = Parent.LossyScale * _localScale;
        }
        _dirty = false;
    }
}
