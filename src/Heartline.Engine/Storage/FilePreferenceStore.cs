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
    private bool m_isLoaded;
    private bool m_isWriteFailureReported;

    /// <summary>The file is read at the first use, so that what reading it reports reaches the running world's log.</summary>
    public FilePreferenceStore(string folder)
    {
        m_path = Path.Combine(folder, FILE_NAME);
    }

    public string FilePath => m_path;

    public bool HasKey(string key) => Values.ContainsKey(key);

    public string? GetString(string key) => Values.GetValueOrDefault(key);

    public void SetString(string key, string value) => Values[key] = value;

    public void DeleteKey(string key) => Values.Remove(key);

    /// <summary>Writes the store. A store that cannot be written (full disk, read-only folder) says so once per run
    /// as an error, later failures only at debug level, and the game goes on with what it holds in memory.</summary>
    public bool Flush()
    {
        var values = Values;
        var temporary = m_path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(m_path)!);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, values);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, m_path, overwrite: true);
            if (m_isWriteFailureReported)
            {
                m_isWriteFailureReported = false;
                Log.Info($"preferences are saved to {m_path} again");
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            if (m_isWriteFailureReported)
            {
                Log.Debug($"preferences still not saved to {m_path}: {e.Message}");
            }
            else
            {
                m_isWriteFailureReported = true;
                Log.Error($"preferences not saved to {m_path}: {e.Message}; the game goes on, but settings and progress of this run may be lost");
            }
            return false;
        }
    }

    private Dictionary<string, string> Values
    {
        get
        {
            if (!m_isLoaded)
            {
                m_isLoaded = true;
                Load();
            }
            return m_values;
        }
    }

    private void Load()
    {
        string text;
        try
        {
            if (!File.Exists(m_path))
            {
                return;
            }
            text = File.ReadAllText(m_path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"preferences in {m_path} cannot be read ({e.Message}); starting empty");
            return;
        }
        try
        {
            var values = JsonSerializer.Deserialize<Dictionary<string, string>>(text);
            if (values is not null)
            {
                foreach (var pair in values)
                {
                    m_values[pair.Key] = pair.Value;
                }
                return;
            }
        }
        catch (JsonException e)
        {
            KeepUnreadable(e.Message);
            return;
        }
        KeepUnreadable("null");
    }

    /// <summary>Keeps the unreadable file for the player (or support) instead of overwriting it at the next flush.
    /// The log says where it is only when the copy was made.</summary>
    private void KeepUnreadable(string reason)
    {
        var stem = m_path + "." + DateTime.Now.ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var kept = stem + ".unreadable";
        for (var n = 2; File.Exists(kept); n++)
        {
            kept = stem + "-" + n.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".unreadable";
        }
        try
        {
            File.Copy(m_path, kept, overwrite: false);
            Log.Error($"preferences in {m_path} are unreadable ({reason}); kept as {kept}, starting empty");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"preferences in {m_path} are unreadable ({reason}) and could not be kept ({e.Message}); starting empty");
        }
    }
}
