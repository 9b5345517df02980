using System.Collections;
using Heartline.Engine.Core;

namespace Heartline.Engine.Tasks;

/// <summary>A routine run across frames, owned by a component. It ends when the routine returns, when
/// <see cref="Stop"/> is called, or when the owner's object is destroyed or deactivated.</summary>
public sealed class FrameTask
{
    internal enum WaitKind
    {
        None,
        Frame,
        Seconds,
        Until,
        Task,
        EndOfFrame,
    }

    internal IEnumerator? m_routine;
    internal WaitKind m_wait;
    internal long m_waitFrame;
    internal double m_secondsLeft;
    internal Func<bool>? m_until;
    internal FrameTask? m_waitingOn;
    internal List<FrameTask>? m_waiters;
    internal bool m_running;

    internal FrameTask(Component owner, IEnumerator routine, FrameScheduler scheduler)
    {
        Owner = owner;
        m_routine = routine;
        Scheduler = scheduler;
    }

    public Component Owner { get; }

    internal FrameScheduler Scheduler { get; }

    /// <summary>True once the routine has returned or the task was stopped.</summary>
    public bool IsDone => m_routine is null;

    public void Stop() => Scheduler.Finish(this);
}
