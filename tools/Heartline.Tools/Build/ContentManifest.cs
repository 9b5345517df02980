using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Heartline.Tools.Build;

/// <summary>Map from each generated file (path relative to the content root) to the hash of the inputs it was
/// made from, stored as "content/.build-manifest.json" so a rebuild regenerates only what changed.</summary>
public sealed class ContentManifest
{
    public const string FILE_NAME = ".build-manifest.json";

    private readonly SortedDictionary<string, string> m_entries = new(StringComparer.Ordinal);
    private readonly object m_lock = new();

    public static ContentManifest Load(string contentRoot)
    {
        var manifest = new ContentManifest();
        var path = Path.Combine(contentRoot, FILE_NAME);
        if (File.Exists(path))
        {
            try
            {
                var entries = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path));
                if (entries != null)
                {
                    foreach (var pair in entries)
                    {
                        manifest.m_entries[pair.Key] = pair.Value;
                    }
                }
            }
            catch (JsonException)
            {
                // An unreadable manifest only means a full rebuild.
            }
        }
        return manifest;
    }

    public string? Get(string output)
    {
        lock (m_lock)
        {
            return m_entries.TryGetValue(output, out var hash) ? hash : null;
        }
    }

    public void Set(string output, string inputHash)
    {
        lock (m_lock)
        {
            m_entries[output] = inputHash;
        }
    }

    public void Save(string contentRoot)
    {
        string json;
        lock (m_lock)
        {
            json = JsonSerializer.Serialize(m_entries, new JsonSerializerOptions { WriteIndented = true });
        }
        File.WriteAllText(Path.Combine(contentRoot, FILE_NAME), json + "\n");
    }

    /// <summary>Stable hash of any number of input parts (texts, settings, generator versions).</summary>
    public static string Hash(params string[] parts)
    {
        var builder = new StringBuilder();
        foreach (var part in parts)
        {
            builder.Append(part.Length).Append(':').Append(part).Append('\n');
        }
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(builder.ToString())))[..16].ToLowerInvariant();
    }
}
