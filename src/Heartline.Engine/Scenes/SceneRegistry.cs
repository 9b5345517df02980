using Heartline.Engine.Core;

namespace Heartline.Engine.Scenes;

/// <summary>Scenes by name. A scene is a routine that builds its objects into the world.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, Action<World>> m_builders = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => m_builders.Keys;

    public void Register(string name, Action<World> build) => m_builders[name] = build;

    public bool Contains(string name) => m_builders.ContainsKey(name);

    internal void Build(string name, World world) => m_builders[name](world);
}
