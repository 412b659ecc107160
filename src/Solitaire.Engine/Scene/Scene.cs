namespace Solitaire.Engine;

/// <summary>A loaded scene: its name, build index and root objects in drawing order.</summary>
public sealed class Scene
{
    internal readonly List<SceneObject> RootList = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    public int BuildIndex { get; }

    /// <summary>The runtime once the scene is loaded; null while its builder runs.</summary>
    public Runtime? Runtime { get; internal set; }

    public IReadOnlyList<SceneObject> Roots => RootList;

    /// <summary>Adds a root object; in a loaded scene it wakes at once.</summary>
    public SceneObject Add(SceneObject root)
    {
        if (root.Parent != null)
            root.SetParent(null, worldPositionStays: false);
        root.Scene?.RemoveRoot(root);
        RootList.Add(root);
        root.Attach(Runtime, this);
        if (Runtime != null)
            root.RefreshSubtree();
        Runtime?.MarkTreeChanged();
        return root;
    }

    /// <summary>The first object with the given name anywhere in the scene.</summary>
    public SceneObject? Find(string name) => SceneObject.FindAmong(RootList, name);

    internal void RemoveRoot(SceneObject root) => RootList.Remove(root);

    internal int IndexOfRoot(SceneObject root) => RootList.IndexOf(root);
}
