using Heartline.Engine.Core;

namespace Heartline.Engine.Content;

/// <summary>An object template: a routine, registered in code under a resource path, that builds a fresh object
/// hierarchy. <see cref="Instantiate"/> builds one under a parent or at the scene root.</summary>
public sealed class ObjectTemplate(string path, Func<Transform?, GameObject> build)
{
    public string Path { get; } = path;

    public GameObject Instantiate(Transform? parent = null) => build(parent);
}
