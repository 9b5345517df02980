using Heartline.Engine.Core;
using Heartline.Engine.Platform;

namespace Heartline.Engine.Animation;

/// <summary>
/// Plays named clips on its object and the object's children. Playing one clip stops the others. The clip
/// time advances by frame time × the state's speed and the curves are written once per frame, after the
/// updates and frame tasks (so values set by a clip are seen by the next frame's code).
/// </summary>
public sealed class Animation : Component
{
    private readonly List<AnimationState> m_states = new();

    /// <summary>The clip that <see cref="Play()"/> and <see cref="PlayAutomatically"/> use.</summary>
    public AnimationClip? Clip { get; set; }

    /// <summary>Plays <see cref="Clip"/> on the first frame.</summary>
    public bool PlayAutomatically { get; set; }

    /// <summary>True while any clip plays.</summary>
    public bool IsPlaying
    {
        get
        {
            foreach (var state in m_states)
            {
                if (state.IsPlaying)
                {
                    return true;
                }
            }
            return false;
        }
    }

    public int ClipCount => m_states.Count;

    /// <summary>The state of the clip added under <paramref name="name"/>, or null.</summary>
    public AnimationState? this[string name] => GetState(name);

    public AnimationState? GetState(string name)
    {
        foreach (var state in m_states)
        {
            if (state.Name == name)
            {
                return state;
            }
        }
        return null;
    }

    public void AddClip(AnimationClip clip) => AddClip(clip, clip.Name);

    /// <summary>Adds (or replaces) the clip under <paramref name="name"/>. The first clip added becomes
    /// <see cref="Clip"/> when none is set.</summary>
    public void AddClip(AnimationClip clip, string name)
    {
        m_states.RemoveAll(s => s.Name == name);
        m_states.Add(new AnimationState(name, clip));
        Clip ??= clip;
    }

    public bool IsClipPlaying(string name) => GetState(name)?.IsPlaying ?? false;

    /// <summary>Plays <see cref="Clip"/>.</summary>
    public bool Play() => Clip is not null && Play(Clip.Name);

    /// <summary>Plays the named clip from where its time stands (the start, unless it is playing or its time was
    /// set) and stops every other. False, with one log line, when there is no such clip.</summary>
    public bool Play(string name)
    {
        var target = GetState(name);
        if (target is null)
        {
            Log.Warning($"'{GameObject.Name}' has no animation clip '{name}'");
            return false;
        }
        foreach (var state in m_states)
        {
            if (state != target && state.IsPlaying)
            {
                state.IsPlaying = false;
                state.Rewind();
            }
        }
        if (!target.IsPlaying)
        {
            target.IsPlaying = true;
            target.HoldThisFrame = true;
        }
        return true;
    }

    /// <summary>Stops every clip and rewinds it; values keep what was last written.</summary>
    public void Stop()
    {
        foreach (var state in m_states)
        {
            state.IsPlaying = false;
            state.Rewind();
        }
    }

    public void Stop(string name)
    {
        if (GetState(name) is { } state)
        {
            state.IsPlaying = false;
            state.Rewind();
        }
    }

    /// <summary>Writes the playing clips at their current times now.</summary>
    public void Sample()
    {
        foreach (var state in m_states)
        {
            if (state.IsPlaying)
            {
                state.Sample(GameObject);
            }
        }
    }

    protected internal override void Start()
    {
        if (PlayAutomatically)
        {
            Play();
        }
    }

    protected internal override void LateUpdate()
    {
        var deltaTime = World.DeltaTime;
        foreach (var state in m_states)
        {
            if (state.IsPlaying)
            {
                state.Step(GameObject, deltaTime);
            }
        }
    }
}
