namespace Heartline.Engine.Storage;

/// <summary>Key-value store of strings. Changes are kept in memory until <see cref="Flush"/> writes them to disk.</summary>
public interface IPreferenceStore
{
    bool HasKey(string key);

    string? GetString(string key);

    void SetString(string key, string value);

    void DeleteKey(string key);

    /// <summary>Writes the store to disk now. Returns false (and logs) when the write failed.</summary>
    bool Flush();
}
