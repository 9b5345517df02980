using Heartline.Engine;
using Heartline.Engine.Core;

namespace Heartline.Game.Framework;

/// <summary>
/// Base of every scene singleton: one instance per concrete class, created bare, made from an object template,
/// or adopted from the scene by name.
/// </summary>
public abstract class BaseSingleton<T> : Component where T : BaseSingleton<T>
{
    // One per thread so that headless worlds on parallel test threads never see each other's singletons.
    [ThreadStatic] private static T? m_instance;

    static BaseSingleton()
    {
        SingletonRegistry.Add(ResetInstance);
    }

    protected BaseSingleton()
    {
    }

    /// <summary>The current instance, possibly one the engine has already destroyed (plain reference).</summary>
    public static T? Instance => m_instance;

    public static T CreateInstance(bool isDontDestroy)
    {
        if (isDontDestroy && m_instance is not null)
        {
            return m_instance;
        }
        var obj = new GameObject(typeof(T).Name);
        var instance = obj.AddComponent<T>();
        if (isDontDestroy)
        {
            GameObject.DontDestroyOnLoad(obj);
        }
        m_instance = instance;
        return instance;
    }

    public static T? CreateTemplateInstance(string path, bool isDontDestroy, GameObject? parent = null)
    {
        if (isDontDestroy && m_instance is not null)
        {
            return m_instance;
        }
        var template = Resources.LoadTemplate(path);
        if (template is null)
        {
            return null;
        }
        var obj = template.Instantiate(parent?.Transform);
        m_instance = obj.GetComponentInChildren<T>(includeInactive: true);
        if (isDontDestroy && m_instance is not null)
        {
            GameObject.DontDestroyOnLoad(m_instance.GameObject);
        }
        return m_instance;
    }

    public static T? LoadHierarchyObject(string name)
    {
        m_instance = GameObject.Find(name)?.GetComponent<T>();
        return m_instance;
    }

    private static void ResetInstance() => m_instance = null;
}
