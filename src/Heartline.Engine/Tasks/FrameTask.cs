using System.Collections;
using Heartline.Engine.Core;

namespace Heartline.Engine.Tasks;

/// <summary>A routine run across frames, owned by a component. It ends when the routine returns, when
/// <see cref="Stop"/> is called, or when the owner's object is destroyed or deactivated. A task stopped from
/// inside its own step (it deactivated or destroyed its own object, or stopped itself) finishes that step first:
/// the stop takes effect when the step reaches its next wait. Tasks waiting on a task resume when it ends,
/// whether it returned or was stopped.</summary>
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

    // One waiter is the common case (a task waiting on the nested routine it yielded); more go in the list.
    internal FrameTask? m_waiter;
    internal List<FrameTask>? m_moreWaiters;
    internal bool m_running;
    internal bool m_stopRequested;

    /// <summary>Made by the scheduler for a yielded iterator; nobody else holds it, so it is reused once over.</summary>
    internal bool m_isNested;

    internal FrameTask(Component owner, IEnumerator routine, FrameScheduler scheduler)
    {
        Owner = owner;
        m_routine = routine;
        Scheduler = scheduler;
    }

    public Component Owner { get; internal set; }

    internal FrameScheduler Scheduler { get; }

    /// <summary>True once the routine has returned or the task was stopped.</summary>
    public bool IsDone => m_routine is null;

    public void Stop() => Scheduler.Finish(this);

    internal void AddWaiter(FrameTask waiter)
    {
        if (m_waiter is null)
        {
            m_waiter = waiter;
        }
        else
        {
            (m_moreWaiters ??= new List<FrameTask>()).Add(waiter);
        }
    }

    internal void RemoveWaiter(FrameTask waiter)
    {
        if (m_waiter == waiter)
        {
            m_waiter = null;
        }
        else
        {
            m_moreWaiters?.Remove(waiter);
        }
    }
}
