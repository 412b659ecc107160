namespace Solitaire.Engine;

/// <summary>Persistent store of integers, floats and strings by key; a missing key reads as the given default.</summary>
public interface IKeyValueStore
{
    bool HasKey(string key);
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    void DeleteKey(string key);

    /// <summary>Makes every write so far durable; the runtime calls it at the end of each frame that wrote.</summary>
    void Flush();

    /// <summary>True while writes cannot be made durable: the store could not be opened for writing, or its last flush failed.</summary>
    bool SaveFails { get; }
}
