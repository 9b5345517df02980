using Heartline.Engine.Content;
using Heartline.Engine.Core;

namespace Heartline.Engine;

/// <summary>Resources of the current world by path relative to the content root, without extension.</summary>
public static class Resources
{
    public static T? Load<T>(string path) where T : class => Time.Current.Services.Resources.Load<T>(path);

    public static ObjectTemplate? LoadTemplate(string path) => Time.Current.Services.Resources.LoadTemplate(path);

    /// <summary>Builds the template at <paramref name="path"/> under <paramref name="parent"/>; null (and one log line) if there is none.</summary>
    public static GameObject? Instantiate(string path, Transform? parent = null) => LoadTemplate(path)?.Instantiate(parent);
}
