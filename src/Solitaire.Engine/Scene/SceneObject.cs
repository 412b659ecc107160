using System.Numerics;

namespace Solitaire.Engine;

/// <summary>
/// A node of the scene tree: transform, size, active flag, components and children.
/// Sibling order is drawing order; the last child is drawn on top.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = new();
    private readonly List<Component> components = new();
    private Vector3 localPosition;
    private Vector3 localScale = Vector3.One;
    private Vector3 localEulerAngles;
    private Vector2 size;
    private bool activeSelf = true;
    private Matrix3x2 localMatrix;
    private bool localMatrixStale = true;

    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        if (parent != null)
            SetParent(parent, worldPositionStays: false);
    }

    public string Name { get; set; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    // The frame loop walks these directly: enumerating through the interfaces would allocate every frame.
    internal List<SceneObject> ChildList => children;

    internal List<Component> ComponentList => components;

    /// <summary>The runtime this object lives in; null while it is being built or after it was destroyed.</summary>
    public Runtime? Runtime { get; private set; }

    /// <summary>The scene whose tree holds this object.</summary>
    public Scene? Scene { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool PendingDestroy { get; set; }

    /// <summary>Takes pointer hits over its <see cref="Size"/> rectangle.</summary>
    public bool HitTarget { get; set; }

    /// <summary>Width and height in local units, centred on the position; the rectangle views draw in and hits land on.</summary>
    public Vector2 Size
    {
        get => size;
        set { size = value; MarkChanged(); }
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; localMatrixStale = true; MarkChanged(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; localMatrixStale = true; MarkChanged(); }
    }

    /// <summary>Rotation in degrees: z turns in the plane, y turns about the vertical axis (drawn as a horizontal squash).</summary>
    public Vector3 LocalEulerAngles
    {
        get => localEulerAngles;
        set { localEulerAngles = value; localMatrixStale = true; MarkChanged(); }
    }

    /// <summary>Position in world units.</summary>
    public Vector3 Position
    {
        get
        {
            if (Parent == null)
                return localPosition;
            var p = Vector2.Transform(new Vector2(localPosition.X, localPosition.Y), Parent.WorldMatrix);
            return new Vector3(p, localPosition.Z);
        }
        set
        {
            if (Parent == null)
            {
                LocalPosition = value;
                return;
            }
            LocalPosition = Parent.InverseTransformPoint(value);
        }
    }

    /// <summary>A world point in this object's own coordinates, where its children's local positions live.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix3x2.Invert(WorldMatrix, out var inverse);
        var p = Vector2.Transform(new Vector2(world.X, world.Y), inverse);
        return new Vector3(p, world.Z);
    }

    /// <summary>Local-to-world transform in the plane, squash of the y and x turns included.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            var local = LocalMatrix;
            return Parent == null ? local : local * Parent.WorldMatrix;
        }
    }

    // Cached until a local setter runs: each WorldMatrix call reads the local matrix of every ancestor, and most rarely move.
    private Matrix3x2 LocalMatrix
    {
        get
        {
            if (!localMatrixStale)
                return localMatrix;
            const float toRadians = MathF.PI / 180f;
            var squashX = MathF.Cos(localEulerAngles.Y * toRadians);
            var squashY = MathF.Cos(localEulerAngles.X * toRadians);
            localMatrix = Matrix3x2.CreateScale(localScale.X * squashX, localScale.Y * squashY)
                * Matrix3x2.CreateRotation(localEulerAngles.Z * toRadians)
                * Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);
            localMatrixStale = false;
            return localMatrix;
        }
    }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeSelf && (Parent == null || Parent.ActiveInHierarchy);

    public void SetActive(bool value)
    {
        if (activeSelf == value)
            return;
        var wasActive = ActiveInHierarchy;
        activeSelf = value;
        if (wasActive != ActiveInHierarchy)
            RefreshSubtree();
        Runtime?.MarkTreeChanged();
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.Owner != null)
            throw new InvalidOperationException("A component belongs to one object.");
        component.Owner = this;
        components.Add(component);
        if (component is GroupAlpha group)
            Group ??= group;
        RefreshComponent(component);
        return component;
    }

    /// <summary>The object's first group alpha, as GetComponent finds it: each drawn view asks every object above it, every frame.</summary>
    internal GroupAlpha? Group { get; private set; }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t)
                return t;
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
            if (o.GetComponent<T>() is { } found)
                return found;
        return null;
    }

    /// <summary>Every component of type T in this subtree, in tree order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = true) where T : class
    {
        var result = new List<T>();
        CollectComponents(result, includeInactive);
        return result;
    }

    private void CollectComponents<T>(List<T> result, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        foreach (var c in components)
            if (c is T t)
                result.Add(t);
        foreach (var child in children)
            child.CollectComponents(result, includeInactive);
    }

    /// <summary>The first descendant with the given name, depth first.</summary>
    public SceneObject? Find(string name) => FindAmong(children, name);

    /// <summary>The first of the objects or their descendants with the given name, depth first.</summary>
    internal static SceneObject? FindAmong(List<SceneObject> objects, string name)
    {
        foreach (var obj in objects)
        {
            if (obj.Name == name)
                return obj;
            if (obj.Find(name) is { } found)
                return found;
        }
        return null;
    }

    public void SetParent(SceneObject? parent, bool worldPositionStays = true)
    {
        if (parent == this || (parent != null && parent.IsDescendantOf(this)))
            throw new InvalidOperationException("An object cannot be its own ancestor.");
        var world = Position;
        var wasActive = ActiveInHierarchy && Runtime != null;
        // An object taken out of the tree leaves its runtime with a changed tree too.
        var runtimeBefore = Runtime;
        if (Parent != null)
            Parent.children.Remove(this);
        else
            Scene?.RemoveRoot(this);
        Parent = parent;
        parent?.children.Add(this);
        Attach(parent?.Runtime, parent?.Scene);
        if (worldPositionStays)
            Position = world;
        if (wasActive != (ActiveInHierarchy && Runtime != null))
            RefreshSubtree();
        (Runtime ?? runtimeBefore)?.MarkTreeChanged();
    }

    private bool IsDescendantOf(SceneObject other)
    {
        for (var o = Parent; o != null; o = o.Parent)
            if (o == other)
                return true;
        return false;
    }

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? Scene?.IndexOfRoot(this) ?? 0;

    /// <summary>Moves this object last among its siblings, so it draws on top of them.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetSiblingIndex(int index)
    {
        var list = Parent?.children ?? Scene?.RootList;
        if (list == null)
            return;
        var from = list.IndexOf(this);
        var to = Math.Clamp(index, 0, list.Count - 1);
        // Dragged cards are brought to the front every frame: staying put is no change of the tree.
        if (from == to)
            return;
        list.RemoveAt(from);
        list.Insert(to, this);
        Runtime?.MarkTreeChanged();
    }

    internal void Attach(Runtime? runtime, Scene? scene)
    {
        Runtime = runtime;
        Scene = scene;
        foreach (var child in children)
            child.Attach(runtime, scene);
    }

    /// <summary>Brings every component of the subtree in line with its active state: wakes, enables or disables.</summary>
    internal void RefreshSubtree()
    {
        // By index: a waking component may add components or children, which then wake in turn.
        for (var i = 0; i < components.Count; i++)
            RefreshComponent(components[i]);
        for (var i = 0; i < children.Count; i++)
            children[i].RefreshSubtree();
    }

    internal void RefreshComponent(Component c)
    {
        if (Runtime == null || IsDestroyed)
            return;
        var shouldRun = ActiveInHierarchy;
        if (shouldRun && !c.Awoken)
        {
            c.Awoken = true;
            c.Awake();
        }
        var shouldEnable = shouldRun && c.Enabled && !PendingDestroy;
        // A view shows or hides with its component, and the list of components that step changes.
        if (shouldEnable && !c.EnabledCalled)
        {
            c.EnabledCalled = true;
            Runtime?.MarkTreeChanged();
            c.OnEnable();
        }
        else if (!shouldEnable && c.EnabledCalled)
        {
            c.EnabledCalled = false;
            Runtime?.MarkTreeChanged();
            c.OnDisable();
        }
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        foreach (var c in components)
        {
            if (c.EnabledCalled)
            {
                c.EnabledCalled = false;
                c.OnDisable();
            }
        }
        foreach (var c in components)
            if (c.Awoken)
                c.OnDestroy();
        foreach (var child in children.ToArray())
            child.DestroyNow();
        IsDestroyed = true;
        if (Parent != null)
            Parent.children.Remove(this);
        else
            Scene?.RemoveRoot(this);
        Parent = null;
        Runtime?.MarkTreeChanged();
        Attach(null, null);
    }

    private void MarkChanged() => Runtime?.MarkChanged();

    public override string ToString() => Name;
}
