/*
 * Pins down the order of work within a frame: component callbacks, tasks, and the point where
 * destroyed objects go away. Each test steps a headless host by whole frames and compares what was
 * written to a list, either the Recorder component's journal or the lists filled by the iterators
 * at the end of the class. Those iterators run as tasks owned by a component, so they also show
 * when a wait resumes and what ends a task early.
 */
using System.Collections;
using Heartline.Engine.Core;
using Heartline.Engine.Tasks;
using Heartline.Engine.Tests.Support;

namespace Heartline.Engine.Tests.Core;

public sealed class FrameOrderTests
{
    [Fact]
    public void OneFrameRunsStartThenUpdatesThenTasksThenLateUpdateThenEndOfFrame()
    {
        using var host = TestHost.Create();
        var journal = new List<string>();
        // Awake runs inside AddComponent, before the caller holds the instance, so the journal has
        // to be handed over through a static field. It is cleared right after, so that later
        // Recorders don't pick it up.
        Recorder.m_nextJournal = journal;
        new GameObject("a").AddComponent<Recorder>();
        Recorder.m_nextJournal = null;

        Assert.Equal(["r.Awake"], journal);
        host.Step();
        // r.task0 comes before r.Update because a task runs to its first wait as soon as it is
        // started; from the second frame on, the task resumes after Update.
        Assert.Equal(["r.Awake", "r.Start", "r.task0", "r.Update", "r.LateUpdate"], journal);
        journal.Clear();
        host.Step();
        Assert.Equal(["r.Update", "r.task1", "r.LateUpdate", "r.endOfFrame"], journal);
    }

    [Fact]
    public void DestroyHappensAtTheEndOfTheFrameAndStopsOwnedTasks()
    {
        using var host = TestHost.Create();
        var journal = new List<string>();
        var obj = new GameObject("a");
        obj.AddComponent<Recorder>().Journal = journal;
        host.Step();
        journal.Clear();

        GameObject.Destroy(obj);
        // Destroy only schedules the removal, so the object still gets its Update and LateUpdate
        // in the next step.
        Assert.True(EngineObject.IsAlive(obj));
        host.Step();

        // An undisturbed second frame ends with r.endOfFrame. Here r.OnDestroy stands in its
        // place, because the owned tasks are stopped before that wait can resume.
        Assert.Equal(["r.Update", "r.task1", "r.LateUpdate", "r.OnDestroy"], journal);
        Assert.False(EngineObject.IsAlive(obj));
        Assert.Equal(0, host.World.Tasks.Count);
    }

    [Fact]
    public void ATaskStartedMidFrameRunsAtOnceToItsFirstWait()
    {
        using var host = TestHost.Create();
        var owner = new GameObject("a").AddComponent<Recorder>();
        host.Step();
        var steps = new List<int>();

        owner.StartTask(Counting(steps, 3));

        Assert.Equal([0], steps);
        host.StepFrames(2);
        Assert.Equal([0, 1, 2], steps);
    }

    /// <summary>
    /// At 60 frames a second, 0.5 s takes 30 frames and 1 s takes 60. A wait of 0 s still costs one
    /// frame, as it is first looked at in the frame after the start.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 30)]
    [InlineData(1f, 60)]
    [InlineData(0f, 1)]
    public void WaitSecondsCountsFrameTimeFromTheNextFrame(float seconds, int expectedFrames)
    {
        using var host = TestHost.Create();
        var owner = new GameObject("a").AddComponent<Recorder>();
        var done = false;
        owner.StartTask(AfterSeconds(seconds, () => done = true));

        var frames = host.StepUntil(() => done, 200);

        Assert.Equal(expectedFrames, frames);
    }

    [Fact]
    public void WaitingOnAnotherTaskResumesInTheFrameItFinishes()
    {
        using var host = TestHost.Create();
        var owner = new GameObject("a").AddComponent<Recorder>();
        var log = new List<string>();
        owner.StartTask(Outer(owner, log));

        host.StepFrames(3);

        Assert.Equal(["outer", "inner0", "inner1", "inner2", "outer-after"], log);
    }

    [Fact]
    public void DeactivatingTheOwnerEndsItsTasks()
    {
        using var host = TestHost.Create();
        var obj = new GameObject("a");
        var owner = obj.AddComponent<Recorder>();
        var steps = new List<int>();
        var task = owner.StartTask(Counting(steps, 10));

        obj.SetActive(false);
        host.StepFrames(3);

        // The iterator could count up to 9, so a list still at [0] after three frames shows that
        // it was stopped and did not run out.
        Assert.True(task.IsDone);
        Assert.Equal([0], steps);
    }

    [Fact]
    public void WaitUntilResumesOnTheFrameTheConditionHolds()
    {
        using var host = TestHost.Create();
        var owner = new GameObject("a").AddComponent<Recorder>();
        var open = false;
        var passed = false;
        owner.StartTask(Until(() => open, () => passed = true));

        host.StepFrames(5);
        Assert.False(passed);
        open = true;
        host.Step();
        Assert.True(passed);
    }

    private static IEnumerator Counting(List<int> steps, int count)
    {
        for (var i = 0; i < count; i++)
        {
            steps.Add(i);
            yield return Wait.Frame;
        }
    }

    private static IEnumerator AfterSeconds(float seconds, Action done)
    {
        yield return Wait.Seconds(seconds);
        done();
    }

    private static IEnumerator Until(Func<bool> condition, Action done)
    {
        yield return new WaitUntil(condition);
        done();
    }

    private static IEnumerator Outer(Component owner, List<string> log)
    {
        log.Add("outer");
        yield return owner.StartTask(Inner(log));
        log.Add("outer-after");
    }

    private static IEnumerator Inner(List<string> log)
    {
        for (var i = 0; i < 3; i++)
        {
            log.Add($"inner{i}");
            // There is no wait after the last entry, so the inner task finishes in the very frame
            // that logs inner2, and the outer one can go on then.
            if (i < 2)
            {
                yield return Wait.Frame;
            }
        }
    }
}
