namespace Heartline.Engine.Core;

/// <summary>A named object in the scene: a node of the hierarchy carrying components.
/// Created in the world of the current thread (<see cref="World.Current"/>), at the scene root.</summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> m_components = new();
    private bool m_activeSelf = true;

    internal bool m_pendingDestroy;
    internal bool m_dontDestroyOnLoad;

    /// <summary>Creates an object with a plain <see cref="Core.Transform"/>.</summary>
    public GameObject(string name) : this(name, typeof(Transform)) { }

    /// <summary>Creates an object whose transform is of <paramref name="transformType"/> (a rect transform for UI).</summary>
    public GameObject(string name, Type transformType, Transform? parent = null)
    {
        Name = name;
        World = World.Current ?? throw new InvalidOperationException("no world is running on this thread");
        if (!typeof(Transform).IsAssignableFrom(transformType))
        {
            throw new ArgumentException("not a transform type", nameof(transformType));
        }
        Transform = (Transform)Activator.CreateInstance(transformType, nonPublic: true)!;
        Transform.GameObject = this;
        m_components.Add(Transform);
        World.Register(this);
        if (parent is not null)
        {
            Transform.SetParent(parent);
        }
    }

    public string Name { get; set; }

    public World World { get; }

    public Transform Transform { get; }

    public bool ActiveSelf => m_activeSelf;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                if (!t.GameObject.m_activeSelf)
                {
                    return false;
                }
            }
            return !IsDestroyed;
        }
    }

    /// <summary>True once destruction was requested (it happens at the end of the frame).</summary>
    public bool IsDestroying => m_pendingDestroy || IsDestroyed;

    public IReadOnlyList<Component> Components => m_components;

    public void SetActive(bool active)
    {
        if (m_activeSelf == active)
        {
            return;
        }
        var wasActive = ActiveInHierarchy;
        m_activeSelf = active;
        HierarchyActiveChanged(wasActive);
    }

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"'{Name}' is destroyed");
        }
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        component.GameObject = this;
        m_components.Add(component);
        World.RegisterComponent(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in m_components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }
        return null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in m_components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>First component of type T on this object or a descendant, depth first in child order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        GetComponents(results);
        foreach (var child in Transform.Children)
        {
            child.GameObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>Finds an active object by name anywhere in the world (first in hierarchy order).</summary>
    public static GameObject? Find(string name) => World.Current?.FindObject(name);

    /// <summary>Destroys the object, its components and its children at the end of the frame.</summary>
    public static void Destroy(GameObject? obj) => obj?.World.RequestDestroy(obj);

    /// <summary>Keeps a root object (and its children) alive when another scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj)
    {
        obj.Transform.Root.GameObject.m_dontDestroyOnLoad = true;
    }

    public override string ToString() => Name;

    internal void HierarchyActiveChanged(bool wasActive)
    {
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive)
        {
            World.HierarchyActiveChanged(this, isActive);
        }
    }
}
