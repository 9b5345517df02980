using System.Collections;
using Heartline.Engine.Core;
using Heartline.Engine.Platform;

namespace Heartline.Engine.Tasks;

/// <summary>Runs the frame tasks of one world. A task runs at once when started, up to its first wait; then it
/// resumes in the task phase of the frame its wait allows. A task that ends, by returning or by being stopped,
/// resumes the tasks waiting on it in the same frame, so a chain of one-frame steps takes one frame per step.
/// A stop asked for while the task's own step runs waits until that step reaches its next wait.
/// Steady waits do not allocate: the task records are reused, a yielded iterator's task comes from a pool,
/// and the common wait values are cached (<see cref="Wait"/>).</summary>
public sealed class FrameScheduler
{
    private readonly World m_world;
    private readonly List<FrameTask> m_tasks = new();
    private List<FrameTask> m_endOfFrame = new();
    private List<FrameTask> m_endOfFrameRunning = new();
    private readonly Stack<FrameTask> m_nestedPool = new();
    private readonly HashSet<Type> m_reportedYields = new();
    private bool m_hasFinished;

    internal FrameScheduler(World world)
    {
        m_world = world;
    }

    /// <summary>Number of running tasks (for tests and diagnostics).</summary>
    public int Count => m_tasks.Count - CountFinished();

    internal FrameTask Start(Component owner, IEnumerator routine) => Start(owner, routine, nested: false);

    internal void StopOwnedBy(Component owner)
    {
        // Mark first, then stop, latest first: a nested routine ends before the task that waits on it (as a call
        // stack unwinds), and a task woken by one that stops here must not run a step for a dead owner.
        for (var i = 0; i < m_tasks.Count; i++)
        {
            if (m_tasks[i].Owner == owner && !m_tasks[i].IsDone)
            {
                m_tasks[i].m_stopRequested = true;
            }
        }
        for (var i = m_tasks.Count - 1; i >= 0; i--)
        {
            if (m_tasks[i].Owner == owner)
            {
                Finish(m_tasks[i]);
            }
        }
    }

    internal void StopOwnedBy(GameObject obj)
    {
        for (var i = 0; i < m_tasks.Count; i++)
        {
            if (m_tasks[i].Owner.GameObject == obj && !m_tasks[i].IsDone)
            {
                m_tasks[i].m_stopRequested = true;
            }
        }
        for (var i = m_tasks.Count - 1; i >= 0; i--)
        {
            if (m_tasks[i].Owner.GameObject == obj)
            {
                Finish(m_tasks[i]);
            }
        }
    }

    /// <summary>The task phase: resumes every task whose frame, seconds or condition wait is over.</summary>
    internal void RunFrame(long frame, float deltaTime)
    {
        // Tasks started during this phase are appended and have already run up to their first wait.
        var count = m_tasks.Count;
        for (var i = 0; i < count; i++)
        {
            var task = m_tasks[i];
            // A wait begun in frame 10 is skipped by RunFrame(10) and first considered in frame
            // 11.
            if (task.IsDone || task.m_running || task.m_waitFrame >= frame)
            {
                continue;
            }
            switch (task.m_wait)
            {
                case FrameTask.WaitKind.Frame:
                    Resume(task);
                    break;
                case FrameTask.WaitKind.Seconds:
                    task.m_secondsLeft -= deltaTime;
                    // A 0.5 s wait at 0.25 s per frame ends on the second frame counted; the
                    // tolerance keeps a tiny rounding remainder from costing one more.
                    if (task.m_secondsLeft <= 1e-6)
                    {
                        Resume(task);
                    }
                    break;
                case FrameTask.WaitKind.Until:
                    if (Check(task))
                    {
                        Resume(task);
                    }
                    break;
            }
        }
        Compact();
    }

    /// <summary>Resumes the tasks that waited for the end of the frame, after drawing.</summary>
    internal void RunEndOfFrame()
    {
        if (m_endOfFrame.Count == 0)
        {
            return;
        }
        // Swapped, not copied: tasks that wait for the end of the frame again go into the other list.
        (m_endOfFrame, m_endOfFrameRunning) = (m_endOfFrameRunning, m_endOfFrame);
        for (var i = 0; i < m_endOfFrameRunning.Count; i++)
        {
            var task = m_endOfFrameRunning[i];
            if (!task.IsDone && task.m_wait == FrameTask.WaitKind.EndOfFrame)
            {
                Resume(task);
            }
        }
        m_endOfFrameRunning.Clear();
        Compact();
    }

    /// <summary>Stops a task. Inside the task's own step the stop is put off until the step returns.</summary>
    internal void Finish(FrameTask task)
    {
        if (task.IsDone)
        {
            return;
        }
        if (task.m_running)
        {
            task.m_stopRequested = true;
            return;
        }
        End(task);
    }

    private FrameTask Start(Component owner, IEnumerator routine, bool nested)
    {
        var task = nested ? Rent(owner, routine) : new FrameTask(owner, routine, this);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning($"frame task not started: '{owner.GameObject.Name}' is inactive or destroyed");
            task.m_routine = null;
            if (nested)
            {
                m_nestedPool.Push(task);
            }
            return task;
        }
        m_tasks.Add(task);
        Resume(task);
        return task;
    }

    private FrameTask Rent(Component owner, IEnumerator routine)
    {
        if (!m_nestedPool.TryPop(out var task))
        {
            return new FrameTask(owner, routine, this) { m_isNested = true };
        }
        task.Owner = owner;
        task.m_routine = routine;
        task.m_wait = FrameTask.WaitKind.None;
        task.m_stopRequested = false;
        task.m_until = null;
        return task;
    }

    /// <summary>Ends a task now: disposes its routine (running its finally blocks) and wakes its waiters.</summary>
    private void End(FrameTask task)
    {
        var routine = task.m_routine;
        task.m_routine = null;
        task.m_wait = FrameTask.WaitKind.None;
        task.m_until = null;
        m_hasFinished = true;
        if (routine is IDisposable disposable)
        {
            try
            {
                disposable.Dispose();
            }
            catch (Exception e)
            {
                Log.Error($"frame task of '{task.Owner.GameObject.Name}' failed while stopping: {e}");
            }
        }
        if (task.m_waitingOn is { } inner)
        {
            inner.RemoveWaiter(task);
            task.m_waitingOn = null;
        }
        var first = task.m_waiter;
        var more = task.m_moreWaiters;
        task.m_waiter = null;
        task.m_moreWaiters = null;
        if (first is not null)
        {
            Wake(first, task);
        }
        if (more is null)
        {
            return;
        }
        for (var i = 0; i < more.Count; i++)
        {
            Wake(more[i], task);
        }
        more.Clear();
        task.m_moreWaiters ??= more;
    }

    private void Wake(FrameTask waiter, FrameTask ended)
    {
        if (!waiter.IsDone && waiter.m_waitingOn == ended)
        {
            waiter.m_waitingOn = null;
            Resume(waiter);
        }
    }

    private void Resume(FrameTask task)
    {
        var routine = task.m_routine;
        if (routine is null || task.m_running)
        {
            return;
        }
        if (task.m_stopRequested)
        {
            End(task);
            return;
        }
        task.m_running = true;
        bool more;
        try
        {
            more = routine.MoveNext();
        }
        catch (Exception e)
        {
            Log.Error($"frame task of '{task.Owner.GameObject.Name}' failed: {e}");
            more = false;
        }
        task.m_running = false;
        if (task.IsDone)
        {
            return;
        }
        if (!more || task.m_stopRequested)
        {
            End(task);
            return;
        }
        Await(task, routine.Current);
    }

    private void Await(FrameTask task, object? instruction)
    {
        task.m_waitFrame = m_world.FrameCount;
        switch (instruction)
        {
            case null:
                task.m_wait = FrameTask.WaitKind.Frame;
                break;
            case WaitSeconds seconds:
                task.m_wait = FrameTask.WaitKind.Seconds;
                task.m_secondsLeft = seconds.Seconds;
                break;
            case WaitUntil until:
                task.m_wait = FrameTask.WaitKind.Until;
                task.m_until = until.Condition;
                break;
            case WaitEndOfFrame:
                task.m_wait = FrameTask.WaitKind.EndOfFrame;
                m_endOfFrame.Add(task);
                break;
            case FrameTask other:
                WaitFor(task, other);
                break;
            case IEnumerator nested:
                WaitFor(task, Start(task.Owner, nested, nested: true));
                break;
            default:
                ReportUnknownYield(task, instruction);
                task.m_wait = FrameTask.WaitKind.Frame;
                break;
        }
    }

    private void ReportUnknownYield(FrameTask task, object instruction)
    {
        if (m_reportedYields.Add(instruction.GetType()))
        {
            Log.Warning($"frame task of '{task.Owner.GameObject.Name}' yielded a {instruction.GetType().Name}, which is no wait; "
                + "it waits one frame (reported once per kind of value)");
        }
    }

    private void WaitFor(FrameTask task, FrameTask other)
    {
        if (other.IsDone)
        {
            // Already over: carry on at once, as if it had finished this frame.
            Resume(task);
            return;
        }
        task.m_wait = FrameTask.WaitKind.Task;
        task.m_waitingOn = other;
        other.AddWaiter(task);
    }

    private static bool Check(FrameTask task)
    {
        try
        {
            return task.m_until!();
        }
        catch (Exception e)
        {
            Log.Error($"wait condition of '{task.Owner.GameObject.Name}' failed: {e}");
            // Ends the wait, so a throwing condition is not evaluated and logged again every
            // frame.
            return true;
        }
    }

    private int CountFinished()
    {
        var finished = 0;
        foreach (var task in m_tasks)
        {
            if (task.IsDone)
            {
                finished++;
            }
        }
        return finished;
    }

    /// <summary>Drops ended tasks, returning the scheduler's own nested ones to the pool (only once they are out
    /// of the list, so a reused record is never listed twice).</summary>
    private void Compact()
    {
        if (!m_hasFinished)
        {
            return;
        }
        m_hasFinished = false;
        var kept = 0;
        for (var i = 0; i < m_tasks.Count; i++)
        {
            var task = m_tasks[i];
            if (!task.IsDone)
            {
                m_tasks[kept++] = task;
            }
            else if (task.m_isNested)
            {
                m_nestedPool.Push(task);
            }
        }
        m_tasks.RemoveRange(kept, m_tasks.Count - kept);
    }
}
