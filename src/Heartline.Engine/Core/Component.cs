using System.Collections;
using Heartline.Engine.Tasks;

namespace Heartline.Engine.Core;

/// <summary>Behaviour attached to a <see cref="GameObject"/>. The world calls, in this order over its life:
/// <see cref="Awake"/> when created (or when its object is first active), <see cref="OnEnable"/>,
/// <see cref="Start"/> before its first update, <see cref="Update"/> and <see cref="LateUpdate"/> every frame
/// while active and enabled, <see cref="OnDisable"/>, <see cref="OnDestroy"/>; and <see cref="OnApplicationQuit"/>
/// once when the application quits.</summary>
public abstract class Component : EngineObject
{
    private bool m_enabled = true;

    internal bool m_awoken;
    internal bool m_started;
    internal bool m_enabledCalled;

    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public World World => GameObject.World;

    /// <summary>Disabled components get no updates; their frame tasks keep running (only deactivating the object stops those).</summary>
    public bool Enabled
    {
        get => m_enabled;
        set
        {
            if (m_enabled == value)
            {
                return;
            }
            m_enabled = value;
            GameObject.World.RefreshEnabled(this);
        }
    }

    /// <summary>True when the component gets updates: enabled and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => m_enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Starts a frame task owned by this component. It runs at once up to its first wait.
    /// It ends when it returns, when stopped, or when this component's object is destroyed or deactivated.</summary>
    public FrameTask StartTask(IEnumerator routine) => GameObject.World.Tasks.Start(this, routine);

    public void StopTask(FrameTask? task) => task?.Stop();

    public void StopAllTasks() => GameObject.World.Tasks.StopOwnedBy(this);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T AddComponent<T>() where T : Component => GameObject.AddComponent<T>();
}
