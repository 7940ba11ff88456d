using System.Numerics;

namespace Engine;

/// <summary>
/// Position, rotation (degrees about the screen's normal) and scale of a scene object, relative to its parent.
/// Children are kept in order; the order is the draw order among siblings.
/// </summary>
public class Transform
{
    readonly List<Transform> _children = new();
    Vector3 _localPosition;
    float _localRotation;
    Vector3 _localScale = Vector3.One;
    Matrix3x2 _world = Matrix3x2.Identity;
    bool _worldDirty = true;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => _children;
    public int ChildCount => _children.Count;
    public Transform GetChild(int index) => _children[index];

    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set { if (_localPosition != value) { _localPosition = value; MarkDirty(); } }
    }

    /// <summary>Rotation in degrees, counter-clockwise; values past 360 are kept as they are.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set { if (_localRotation != value) { _localRotation = value; MarkDirty(); } }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { if (_localScale != value) { _localScale = value; MarkDirty(); } }
    }

    /// <summary>The same as <see cref="LocalRotation"/>, as Euler angles (only z turns a 2D object).</summary>
    public Vector3 LocalEulerAngles
    {
        get => new(0, 0, _localRotation);
        set => LocalRotation = value.Z;
    }

    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(_localScale.X, _localScale.Y) *
        Matrix3x2.CreateRotation(_localRotation * Mathf.Deg2Rad) *
        Matrix3x2.CreateTranslation(LocalPosition.X, LocalPosition.Y);

    /// <summary>Local space to world space.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                _world = Parent == null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
                _worldDirty = false;
            }
            return _world;
        }
    }

    public Vector3 Position
    {
        get
        {
            var p = Vector2.Transform(Vector2.Zero, WorldMatrix);
            return new Vector3(p.X, p.Y, LocalPosition.Z + (Parent?.Position.Z ?? 0));
        }
        set
        {
            if (Parent == null) { LocalPosition = value; return; }
            Matrix3x2.Invert(Parent.WorldMatrix, out var inv);
            var p = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            LocalPosition = new Vector3(p.X, p.Y, value.Z - Parent.Position.Z);
        }
    }

    /// <summary>World rotation in degrees.</summary>
    public float Rotation
    {
        get => _localRotation + (Parent?.Rotation ?? 0);
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    /// <summary>The product of the scales up the hierarchy.</summary>
    public Vector3 LossyScale => Parent == null ? _localScale : _localScale * Parent.LossyScale;

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        Matrix3x2.Invert(WorldMatrix, out var inv);
        return Vector2.Transform(world, inv);
    }

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? SceneObject.Scene?.RootIndexOf(SceneObject) ?? 0;
        set
        {
            if (Parent != null)
            {
                SceneObject.Loop.TreeChanged();
                Parent._children.Remove(this);
                Parent._children.Insert(Math.Clamp(value, 0, Parent._children.Count), this);
            }
            else SceneObject.Scene?.MoveRoot(SceneObject, value);
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;
    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>Re-parents this transform; with <paramref name="keepWorldPosition"/> the world position stays put.</summary>
    public void SetParent(Transform? parent, bool keepWorldPosition = false)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("A transform cannot become its own descendant.");
        var world = Position;
        var wasActive = SceneObject.ActiveInHierarchy;
        SceneObject.Loop.TreeChanged();
        if (Parent != null) Parent._children.Remove(this);
        else SceneObject.Scene?.RemoveRoot(SceneObject);
        Parent = parent;
        if (parent != null)
        {
            parent._children.Add(this);
            SceneObject.MoveToScene(parent.SceneObject.Scene);
        }
        else SceneObject.Scene?.AddRoot(SceneObject);
        OnParentChanged();
        MarkDirty();
        if (keepWorldPosition) Position = world;
        SceneObject.HierarchyActivationChanged(wasActive);
    }

    public Transform? Find(string name)
    {
        // A path "a/b" walks down by name.
        var parts = name.Split('/');
        Transform? cur = this;
        foreach (var part in parts)
        {
            cur = cur._children.FirstOrDefault(c => c.SceneObject.Name == part);
            if (cur == null) return null;
        }
        return cur;
    }

    /// <summary>True when this is <paramref name="ancestor"/> or lies anywhere below it.</summary>
    /// <summary>Whether the world matrix waits to be recomputed (for tests).</summary>
    internal bool WorldDirty => _worldDirty;

    internal bool IsSelfOrBelow(Transform ancestor)
    {
        for (var t = this; t != null; t = t.Parent)
            if (t == ancestor) return true;
        return false;
    }

    protected virtual void OnParentChanged() { }

    internal void RemoveChildInternal(Transform child)
    {
        SceneObject.Loop.TreeChanged();
        _children.Remove(child);
    }

    /// <summary>
    /// Called each time the world matrix goes stale (it was read since it last did): what keeps something worked out
    /// from it (a sprite's kept draw) works it out again.
    /// </summary>
    internal Action? WorldChanged;

    internal void MarkDirty()
    {
        // A dirty transform always has dirty descendants: a child is cleaned only through its parent.
        if (_worldDirty) return;
        _worldDirty = true;
        WorldChanged?.Invoke();
        foreach (var c in _children) c.MarkDirty();
    }

    public IEnumerable<Transform> DescendantsAndSelf()
    {
        yield return this;
        foreach (var c in _children.ToArray())
            foreach (var d in c.DescendantsAndSelf()) yield return d;
    }
}
