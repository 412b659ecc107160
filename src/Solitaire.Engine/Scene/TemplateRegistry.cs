namespace Solitaire.Engine;

/// <summary>Named templates: each copy is a fresh tree built by the template's factory.</summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, Func<SceneObject>> factories = new();

    public void Register(string name, Func<SceneObject> factory) => factories[name] = factory;

    public bool Contains(string name) => factories.ContainsKey(name);

    /// <summary>Builds a copy of the template under the given parent (awake at once when the parent is live).</summary>
    public SceneObject Instantiate(string name, SceneObject parent)
    {
        if (!factories.TryGetValue(name, out var factory))
            throw new ArgumentException($"No template named {name}.");
        var copy = factory();
        copy.SetParent(parent, worldPositionStays: false);
        return copy;
    }
}
