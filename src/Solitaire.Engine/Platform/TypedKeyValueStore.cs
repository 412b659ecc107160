namespace Solitaire.Engine;

/// <summary>Keeps a store's values in memory, each with its type, so a read as another type gives the default; subclasses decide what Flush makes durable.</summary>
public abstract class TypedKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, object> values;

    protected TypedKeyValueStore(Dictionary<string, object> initial) => values = initial;

    /// <summary>Every value by key, as int, float or string.</summary>
    protected IReadOnlyDictionary<string, object> Entries => values;

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public void DeleteKey(string key)
    {
        values.Remove(key);
        OnChanged(key, null);
    }

    public abstract void Flush();

    public virtual bool SaveFails => false;

    /// <summary>Called after each write with the new value, or null when the key was deleted.</summary>
    protected virtual void OnChanged(string key, object? value)
    {
    }

    private void Set(string key, object value)
    {
        values[key] = value;
        OnChanged(key, value);
    }
}
