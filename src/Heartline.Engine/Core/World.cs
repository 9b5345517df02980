using Heartline.Engine.Audio;
using Heartline.Engine.Inputs;
using Heartline.Engine.Platform;
using Heartline.Engine.Scenes;
using Heartline.Engine.Tasks;

namespace Heartline.Engine.Core;

/// <summary>All objects of a running game and the frame loop that steps them. One world runs per thread;
/// <see cref="Current"/> is the world of the calling thread, which the static services (Time, Input, ...) use.
///
/// One frame, in order (<see cref="Step"/> then <see cref="EndFrame"/>):
///  1. frame time and frame count advance; the local clock is read;
///  2. input is read for the frame (touch phases, mouse, back key);
///  3. a scene load requested in the previous frame happens (non-surviving objects destroyed, the new scene built);
///  4. Start of components that have not started;
///  5. early systems (canvas pointer events: down, up, click);
///  6. Update of every active, enabled component, in creation order;
///  7. frame tasks whose wait is over (next frame, seconds, conditions; finished tasks resume their waiters);
///  8. LateUpdate of components, then late systems (animation, audio positions, trails);
///  9. objects whose destruction was requested are destroyed (OnDestroy, their tasks stopped);
/// 10. the host draws the frame;
/// 11. <see cref="EndFrame"/>: tasks waiting for the end of the frame resume (the picture is complete).
/// </summary>
public sealed class World
{
    [ThreadStatic] private static World? s_current;

    private readonly List<GameObject> m_roots = new();
    private readonly List<Component> m_components = new();
    private readonly List<Component> m_toStart = new();
    private readonly List<GameObject> m_toDestroy = new();
    private readonly List<IFrameSystem> m_systems = new();
    private bool m_componentsDirty;
    private string? m_pendingScene;

    public World(WorldServices services)
    {
        Services = services;
        Tasks = new FrameScheduler(this);
        Input = new InputState();
        // Built in rather than added by hosts: sources may start playing from inside any other system.
        m_systems.Add(new AudioSystem());
    }

    /// <summary>The world running on this thread, or null.</summary>
    public static World? Current => s_current;

    public WorldServices Services { get; }

    public FrameScheduler Tasks { get; }

    public InputState Input { get; }

    public SceneRegistry Scenes => Services.Scenes;

    /// <summary>Number of the frame being stepped; 0 before the first.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Frame time of the current frame in seconds.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Frame time summed over all frames so far.</summary>
    public double TimeSinceStart { get; private set; }

    /// <summary>Local date and time the game sees during this frame.</summary>
    public DateTime LocalNow { get; private set; }

    /// <summary>Name of the scene loaded last, or null.</summary>
    public string? ActiveScene { get; private set; }

    /// <summary>True once <see cref="Quit"/> ran.</summary>
    public bool HasQuit { get; private set; }

    /// <summary>True when the game asked to quit (the host closes the window).</summary>
    public bool QuitRequested { get; private set; }

    public IReadOnlyList<GameObject> Roots => m_roots;

    /// <summary>Makes this world the current one of the calling thread.</summary>
    public void MakeCurrent() => s_current = this;

    public void AddSystem(IFrameSystem system) => m_systems.Add(system);

    public T? GetSystem<T>() where T : class, IFrameSystem
    {
        foreach (var system in m_systems)
        {
            if (system is T match)
            {
                return match;
            }
        }
        return null;
    }

    /// <summary>Asks for the scene <paramref name="name"/> to replace the current one at the start of the next frame.
    /// Returns false (and logs) when no scene of that name is registered.</summary>
    public bool LoadScene(string name)
    {
        if (!Services.Scenes.Contains(name))
        {
            Log.Error($"scene '{name}' is not registered");
            return false;
        }
        m_pendingScene = name;
        return true;
    }

    /// <summary>Loads a scene at once (used by hosts for the first scene, before the first frame).</summary>
    public void LoadSceneNow(string name)
    {
        MakeCurrent();
        m_pendingScene = null;
        foreach (var root in m_roots.ToArray())
        {
            if (!root.m_dontDestroyOnLoad)
            {
                DestroyNow(root);
            }
        }
        ActiveScene = name;
        Services.Scenes.Build(name, this);
    }

    /// <summary>Runs steps 1 to 9 of a frame (see the class summary).</summary>
    public void Step(float deltaTime, RawInput input)
    {
        MakeCurrent();
        FrameCount++;
        DeltaTime = deltaTime;
        TimeSinceStart += deltaTime;
        LocalNow = Services.Clock.Now;
        Input.BeginFrame(input);

        if (m_pendingScene is { } scene)
        {
            LoadSceneNow(scene);
        }

        RunStarts();
        foreach (var system in m_systems)
        {
            system.EarlyUpdate(this);
        }
        CompactComponents();
        var count = m_components.Count;
        for (var i = 0; i < count; i++)
        {
            var component = m_components[i];
            if (component.m_started && component.IsActiveAndEnabled)
            {
                Guard(component, static c => c.Update());
            }
        }
        Tasks.RunFrame(FrameCount, deltaTime);
        count = m_components.Count;
        for (var i = 0; i < count; i++)
        {
            var component = m_components[i];
            if (component.m_started && component.IsActiveAndEnabled)
            {
                Guard(component, static c => c.LateUpdate());
            }
        }
        foreach (var system in m_systems)
        {
            system.LateUpdate(this);
        }
        RunDestroys();
    }

    /// <summary>Step 11: after the frame was drawn.</summary>
    public void EndFrame()
    {
        MakeCurrent();
        Tasks.RunEndOfFrame();
    }

    /// <summary>Tells every component the application is quitting (once).</summary>
    public void Quit()
    {
        if (HasQuit)
        {
            return;
        }
        MakeCurrent();
        HasQuit = true;
        foreach (var component in m_components.ToArray())
        {
            if (!component.IsDestroyed)
            {
                Guard(component, static c => c.OnApplicationQuit());
            }
        }
    }

    /// <summary>Asks the host to end the run after this frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>First active object of that name, searching the hierarchy depth first in order.</summary>
    public GameObject? FindObject(string name)
    {
        foreach (var root in m_roots)
        {
            var found = FindIn(root, name);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    internal void Register(GameObject obj) => m_roots.Add(obj);

    internal void RegisterComponent(Component component)
    {
        m_components.Add(component);
        if (component is Transform)
        {
            return;
        }
        if (component.GameObject.ActiveInHierarchy)
        {
            Awaken(component);
            if (component.Enabled)
            {
                Enable(component);
            }
        }
    }

    internal void AddRoot(GameObject obj) => m_roots.Add(obj);

    internal void RemoveRoot(GameObject obj) => m_roots.Remove(obj);

    internal int RootIndexOf(GameObject obj) => m_roots.IndexOf(obj);

    internal void MoveRoot(GameObject obj, int index)
    {
        m_roots.Remove(obj);
        m_roots.Insert(Math.Clamp(index, 0, m_roots.Count), obj);
    }

    internal void RequestDestroy(GameObject obj)
    {
        if (obj.m_pendingDestroy || obj.IsDestroyed)
        {
            return;
        }
        obj.m_pendingDestroy = true;
        m_toDestroy.Add(obj);
    }

    internal void RefreshEnabled(Component component)
    {
        if (!component.GameObject.ActiveInHierarchy || component.IsDestroyed)
        {
            return;
        }
        if (component.Enabled)
        {
            Enable(component);
        }
        else
        {
            Disable(component);
        }
    }

    internal void HierarchyActiveChanged(GameObject obj, bool active)
    {
        // By index: an Awake may add components, which then awaken themselves as they are added.
        var components = obj.Components;
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var component = components[i];
            if (component is Transform || component.IsDestroyed)
            {
                continue;
            }
            if (active)
            {
                Awaken(component);
                if (component.Enabled)
                {
                    Enable(component);
                }
            }
            else
            {
                Disable(component);
            }
        }
        if (!active)
        {
            Tasks.StopOwnedBy(obj);
        }
        // A snapshot, since a callback may re-parent children; rented, so that views a recycling list shows and
        // hides as it scrolls cost no allocation.
        var children = obj.Transform.Children;
        var childCount = children.Count;
        if (childCount == 0)
        {
            return;
        }
        var snapshot = System.Buffers.ArrayPool<Transform>.Shared.Rent(childCount);
        try
        {
            for (var i = 0; i < childCount; i++)
            {
                snapshot[i] = children[i];
            }
            for (var i = 0; i < childCount; i++)
            {
                if (snapshot[i].GameObject.ActiveSelf)
                {
                    HierarchyActiveChanged(snapshot[i].GameObject, active);
                }
            }
        }
        finally
        {
            System.Buffers.ArrayPool<Transform>.Shared.Return(snapshot, clearArray: true);
        }
    }

    private void Awaken(Component component)
    {
        if (component.m_awoken)
        {
            return;
        }
        component.m_awoken = true;
        m_toStart.Add(component);
        Guard(component, static c => c.Awake());
    }

    private static void Enable(Component component)
    {
        if (component.m_enabledCalled)
        {
            return;
        }
        component.m_enabledCalled = true;
        Guard(component, static c => c.OnEnable());
    }

    private static void Disable(Component component)
    {
        if (!component.m_enabledCalled)
        {
            return;
        }
        component.m_enabledCalled = false;
        Guard(component, static c => c.OnDisable());
    }

    private void RunStarts()
    {
        if (m_toStart.Count == 0)
        {
            return;
        }
        // Components created by a Start run their own Start in this same pass.
        for (var i = 0; i < m_toStart.Count; i++)
        {
            var component = m_toStart[i];
            if (component.m_started || component.IsDestroyed)
            {
                continue;
            }
            if (!component.IsActiveAndEnabled)
            {
                continue;
            }
            component.m_started = true;
            Guard(component, static c => c.Start());
        }
        m_toStart.RemoveAll(static c => c.m_started || c.IsDestroyed);
    }

    private void RunDestroys()
    {
        while (m_toDestroy.Count > 0)
        {
            var batch = m_toDestroy.ToArray();
            m_toDestroy.Clear();
            foreach (var obj in batch)
            {
                DestroyNow(obj);
            }
        }
    }

    private void DestroyNow(GameObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }
        foreach (var child in obj.Transform.Children.ToArray())
        {
            DestroyNow(child.GameObject);
        }
        Tasks.StopOwnedBy(obj);
        foreach (var component in obj.Components)
        {
            if (component is Transform || component.IsDestroyed)
            {
                continue;
            }
            Disable(component);
            if (component.m_awoken)
            {
                Guard(component, static c => c.OnDestroy());
            }
        }
        foreach (var component in obj.Components)
        {
            component.IsDestroyed = true;
        }
        obj.IsDestroyed = true;
        obj.m_pendingDestroy = false;
        if (obj.Transform.Parent is null)
        {
            m_roots.Remove(obj);
        }
        else
        {
            obj.Transform.DetachForDestroy();
        }
        m_componentsDirty = true;
    }

    private void CompactComponents()
    {
        if (m_componentsDirty)
        {
            m_components.RemoveAll(static c => c.IsDestroyed);
            m_componentsDirty = false;
        }
    }

    private static GameObject? FindIn(GameObject obj, string name)
    {
        if (!obj.ActiveSelf)
        {
            return null;
        }
        if (obj.Name == name)
        {
            return obj;
        }
        foreach (var child in obj.Transform.Children)
        {
            var found = FindIn(child.GameObject, name);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Nothing a component throws crosses into the frame loop: it is logged and play goes on.</summary>
    private static void Guard(Component component, Action<Component> call)
    {
        try
        {
            call(component);
        }
        catch (Exception e)
        {
            ComponentFailureLog.Report(component, e);
        }
    }
}
