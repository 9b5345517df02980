using System.Text.Json;
using Heartline.Engine.Platform;

namespace Heartline.Engine.Storage;

/// <summary>The preference store as one JSON object of string values in a file ("prefs.json" in the data folder).
/// A flush writes a temporary file beside it, flushes it to disk and renames it over the old one, so a crash at
/// any moment leaves either the previous or the new file, never a half-written one.</summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    public const string FILE_NAME = "prefs.json";

    private readonly Dictionary<string, string> m_values = new(StringComparer.Ordinal);
    private readonly string m_path;

    public FilePreferenceStore(string folder)
    {
        m_path = Path.Combine(folder, FILE_NAME);
        Load();
    }

    public string FilePath => m_path;

    public bool HasKey(string key) => m_values.ContainsKey(key);

    public string? GetString(string key) => m_values.GetValueOrDefault(key);

    public void SetString(string key, string value) => m_values[key] = value;

    public void DeleteKey(string key) => m_values.Remove(key);

    public bool Flush()
    {
        var temporary = m_path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(m_path)!);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, m_values);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, m_path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"preferences not saved to {m_path}: {e.Message}");
            return false;
        }
    }

    private void Load()
    {
        if (!File.Exists(m_path))
        {
            return;
        }
        try
        {
            var values = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(m_path));
            if (values is null)
            {
                return;
            }
            foreach (var pair in values)
            {
                m_values[pair.Key] = pair.Value;
            }
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            // Keep the unreadable file for the player (or support) instead of overwriting it at the next flush.
            var kept = m_path + "." + DateTime.Now.ToString("yyyyMMddHHmmss") + ".unreadable";
            try
            {
                File.Copy(m_path, kept, overwrite: true);
            }
            catch (IOException)
            {
            }
            Log.Error($"preferences in {m_path} are unreadable ({e.Message}); kept as {kept}, starting empty");
        }
    }
}
