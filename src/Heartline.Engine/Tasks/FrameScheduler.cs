/*
 * Steps iterators across frames: Start, RunFrame, RunEndOfFrame and Finish lead to Resume, which
 * runs one MoveNext and hands the yielded value to Await, which records what the task waits for.
 * RunFrame polls frame, seconds and condition waits, RunEndOfFrame drains its own list, and a task
 * waiting on another is resumed by that other's Finish. Finished tasks stay in the shared list,
 * marked by a null routine, until Compact removes them at the end of a phase, so index loops
 * survive tasks that start or stop inside a step.
 */
using System.Collections;
using Heartline.Engine.Core;
using Heartline.Engine.Platform;

namespace Heartline.Engine.Tasks;

/// <summary>Runs the frame tasks of one world. A task runs at once when started, up to its first wait; then it
/// resumes in the task phase of the frame its wait allows. A task that finishes resumes the tasks waiting on it
/// in the same frame, so a chain of one-frame steps takes one frame per step.</summary>
public sealed class FrameScheduler
{
    private readonly World m_world;
    private readonly List<FrameTask> m_tasks = new();
    private readonly List<FrameTask> m_endOfFrame = new();
    /// <summary>
    /// Set by Finish and cleared by Compact, so a phase after which nothing has ended skips the
    /// scan of the list.
    /// </summary>
    private bool m_hasFinished;

    internal FrameScheduler(World world)
    {
        m_world = world;
    }

    /// <summary>Number of running tasks (for tests and diagnostics).</summary>
    public int Count => m_tasks.Count - CountFinished();

    /// <summary>
    /// The task may already be done on return, either because its owner was refused or because the
    /// routine ended before its first wait. A refused task never enters the list, and its null
    /// routine lets a task that yields it carry on at once.
    /// </summary>
    internal FrameTask Start(Component owner, IEnumerator routine)
    {
        var task = new FrameTask(owner, routine, this);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning($"frame task not started: '{owner.GameObject.Name}' is inactive or destroyed");
            task.m_routine = null;
            return task;
        }
        // Listed before its first step, so a StopOwnedBy call made inside that step finds it.
        m_tasks.Add(task);
        Resume(task);
        return task;
    }

    internal void StopOwnedBy(Component owner)
    {
        // Finish can resume waiters that start new tasks. The live count reaches those too, where
        // a foreach would throw once the list had grown.
        for (var i = 0; i < m_tasks.Count; i++)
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
        // Copied and cleared first, so a task that yields the end of the frame again is queued for
        // the next call instead of this one.
        var waiting = m_endOfFrame.ToArray();
        m_endOfFrame.Clear();
        foreach (var task in waiting)
        {
            // Finish leaves stopped tasks in this list, so they are filtered out here.
            if (!task.IsDone && task.m_wait == FrameTask.WaitKind.EndOfFrame)
            {
                Resume(task);
            }
        }
        Compact();
    }

    internal void Finish(FrameTask task)
    {
        if (task.IsDone)
        {
            return;
        }
        var routine = task.m_routine;
        // Cleared before Dispose, which can run the routine's finally blocks: a Stop made from
        // there returns at the IsDone check.
        task.m_routine = null;
        task.m_wait = FrameTask.WaitKind.None;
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
        // Stopping a waiting task only unlinks it; the task it waited on keeps running.
        if (task.m_waitingOn is { } inner)
        {
            inner.m_waiters?.Remove(task);
            task.m_waitingOn = null;
        }
        var waiters = task.m_waiters;
        // Detached before the loop, so a waiter stopped by an earlier waiter's step cannot remove
        // itself from the list being walked; the check in the loop then skips it.
        task.m_waiters = null;
        if (waiters is null)
        {
            return;
        }
        foreach (var waiter in waiters)
        {
            if (!waiter.IsDone && waiter.m_waitingOn == task)
            {
                waiter.m_waitingOn = null;
                Resume(waiter);
            }
        }
    }

    private void Resume(FrameTask task)
    {
        var routine = task.m_routine;
        if (routine is null || task.m_running)
        {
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
            // An exception ends the task like a normal return, so its waiters still resume.
            Log.Error($"frame task of '{task.Owner.GameObject.Name}' failed: {e}");
            more = false;
        }
        // Cleared before Await, which calls Resume again at once when the awaited task is already
        // over.
        task.m_running = false;
        if (task.IsDone)
        {
            return; // stopped from inside its own step
        }
        if (!more)
        {
            Finish(task);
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
                // The nested routine gets the same owner and takes its first step here; if it ends
                // without waiting, the outer task continues in this frame.
                WaitFor(task, Start(task.Owner, nested));
                break;
            default:
                // Any other yielded value counts as a one-frame wait.
                task.m_wait = FrameTask.WaitKind.Frame;
                break;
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
        // The link is kept on both sides: Finish wakes tasks through m_waiters and uses
        // m_waitingOn to confirm or undo the wait.
        task.m_waitingOn = other;
        (other.m_waiters ??= new List<FrameTask>()).Add(task);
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

    private void Compact()
    {
        if (m_hasFinished)
        {
            m_tasks.RemoveAll(static t => t.IsDone);
            m_hasFinished = false;
        }
    }
}
