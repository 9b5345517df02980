using Heartline.Engine.Platform;

namespace Heartline.Engine.Content;

/// <summary>Loads resources by path from the content root. Each resource type has a loader that knows its file
/// extensions; loaded resources are cached by path. A missing or refused resource gives null and one log line.</summary>
public sealed class ResourceLoader
{
    private readonly Dictionary<Type, (string[] Extensions, Func<string, string, object?> Load)> m_loaders = new();
    private readonly Dictionary<(Type, string), object?> m_cache = new();
    private readonly Dictionary<string, ObjectTemplate> m_templates = new(StringComparer.Ordinal);
    private readonly HashSet<string> m_reported = new(StringComparer.Ordinal);
    private readonly Dictionary<(Type, string), Task<object?>> m_prefetched = new();

    public ResourceLoader(string contentRoot)
    {
        ContentRoot = Path.GetFullPath(contentRoot);
        RegisterLoader([".txt", ".json", ".md"], static (full, path) => new TextAsset(path, File.ReadAllText(full)));
        Audio.AudioClipLoader.Register(this);
    }

    public string ContentRoot { get; }

    /// <summary>Adds (or replaces) the loader of resources of type T: the extensions tried in order and the
    /// routine that reads one file (full file path, resource path).</summary>
    public void RegisterLoader<T>(string[] extensions, Func<string, string, T?> load) where T : class =>
        m_loaders[typeof(T)] = (extensions, (full, path) => load(full, path));

    public void RegisterTemplate(string path, Func<Core.Transform?, Core.GameObject> build) =>
        m_templates[path] = new ObjectTemplate(path, build);

    /// <summary>True when a template is registered under the path (asked before optional templates, which are not errors when missing).</summary>
    public bool HasTemplate(string path) => m_templates.ContainsKey(path);

    public ObjectTemplate? LoadTemplate(string path)
    {
        if (m_templates.TryGetValue(path, out var template))
        {
            return template;
        }
        ReportOnce(path, $"object template '{path}' is not registered");
        return null;
    }

    /// <summary>
    /// Starts reading a resource on a worker so that the main thread can do other start-up work meanwhile (the
    /// window opens while the text face decodes). <see cref="Load{T}"/> takes the result; a prefetch that fails
    /// leaves the normal load, with its log line, to happen then. Call from the thread that owns the loader.
    /// </summary>
    public void Prefetch<T>(string path) where T : class
    {
        var key = (typeof(T), path);
        if (m_cache.ContainsKey(key) || m_prefetched.ContainsKey(key) || !ResourcePath.IsSafe(path)
            || !m_loaders.TryGetValue(typeof(T), out var loader) || FindFile(path, loader.Extensions) is not { } full)
        {
            return;
        }
        m_prefetched[key] = Task.Run(() =>
        {
            try
            {
                return loader.Load(full, path);
            }
            catch (Exception)
            {
                return null;
            }
        });
    }

    public T? Load<T>(string path) where T : class
    {
        var key = (typeof(T), path);
        if (m_cache.TryGetValue(key, out var cached))
        {
            return (T?)cached;
        }
        if (m_prefetched.Remove(key, out var prefetch) && prefetch.GetAwaiter().GetResult() is T ready)
        {
            m_cache[key] = ready;
            return ready;
        }
        var loaded = LoadUncached<T>(path);
        if (loaded is not null)
        {
            m_cache[key] = loaded;
        }
        return loaded;
    }

    /// <summary>Full file path of an existing resource file, or null.</summary>
    public string? FindFile(string path, params string[] extensions)
    {
        foreach (var extension in extensions)
        {
            var full = ResourcePath.Resolve(ContentRoot, path, extension);
            if (full is not null && File.Exists(full))
            {
                return full;
            }
        }
        return null;
    }

    /// <summary>Forgets cached resources (after content on disk changed).</summary>
    public void ClearCache() => m_cache.Clear();

    /// <summary>Forgets one cached resource, so the next load reads its file again.</summary>
    public void Forget<T>(string path) where T : class => m_cache.Remove((typeof(T), path));

    private T? LoadUncached<T>(string path) where T : class
    {
        if (!ResourcePath.IsSafe(path))
        {
            ReportOnce(path, $"resource path refused: '{path}'");
            return null;
        }
        if (!m_loaders.TryGetValue(typeof(T), out var loader))
        {
            ReportOnce(path, $"no loader for {typeof(T).Name} ('{path}')");
            return null;
        }
        var full = FindFile(path, loader.Extensions);
        if (full is null)
        {
            ReportOnce(path, $"resource not found: '{path}' ({typeof(T).Name})");
            return null;
        }
        try
        {
            return (T?)loader.Load(full, path);
        }
        catch (Exception e)
        {
            ReportOnce(path, $"resource '{path}' could not be read: {e.Message}");
            return null;
        }
    }

    private void ReportOnce(string path, string message)
    {
        if (m_reported.Add(path))
        {
            Log.Error(message);
        }
    }
}
