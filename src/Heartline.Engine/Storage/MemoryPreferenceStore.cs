namespace Heartline.Engine.Storage;

/// <summary>A store that lives only in memory; <see cref="FlushCount"/> tells tests how often it was flushed.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, string> m_values = new(StringComparer.Ordinal);

    public int FlushCount { get; private set; }

    public bool HasKey(string key) => m_values.ContainsKey(key);

    public string? GetString(string key) => m_values.GetValueOrDefault(key);

    public void SetString(string key, string value) => m_values[key] = value;

    public void DeleteKey(string key) => m_values.Remove(key);

    public bool Flush()
    {
        FlushCount++;
        return true;
    }
}
