using Heartline.Engine.Storage;

namespace Heartline.FaultInjection.Tests.Support;

/// <summary>An in-memory preference store that can list and forget its keys, so one host serves many inputs.</summary>
public sealed class ListingStore : IPreferenceStore
{
    private readonly Dictionary<string, string> m_values = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, string> Values => m_values;

    public bool HasKey(string key) => m_values.ContainsKey(key);

    public string? GetString(string key) => m_values.GetValueOrDefault(key);

    public void SetString(string key, string value) => m_values[key] = value;

    public void DeleteKey(string key) => m_values.Remove(key);

    public bool Flush() => true;

    public void Clear() => m_values.Clear();
}
