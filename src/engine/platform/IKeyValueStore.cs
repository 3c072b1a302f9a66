namespace Varnhold.Engine;

/// <summary>Small settings by key. Changes are sure to outlive the process only after <see cref="Flush"/>.</summary>
public interface IKeyValueStore
{
    bool Has(string key);

    int GetInt(string key, int fallback = 0);

    string GetString(string key, string fallback = "");

    void SetInt(string key, int value);

    void SetString(string key, string value);

    void Delete(string key);

    void Flush();
}

/// <summary>A store that lives as long as the object does.</summary>
public class MemoryKeyValueStore : IKeyValueStore
{
    /// <summary>Each value is an <see cref="int"/> or a <see cref="string"/>.</summary>
    public SortedDictionary<string, object> Values { get; } = new(StringComparer.Ordinal);

    public bool Has(string key) => Values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => Values.GetValueOrDefault(key) as int? ?? fallback;

    public string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key) as string ?? fallback;

    public void SetInt(string key, int value) => Values[key] = value;

    public void SetString(string key, string value) => Values[key] = value;

    public void Delete(string key) => Values.Remove(key);

    public virtual void Flush() { }
}
