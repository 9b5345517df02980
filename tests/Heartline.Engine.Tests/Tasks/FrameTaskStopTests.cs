/*
 * Checks when a frame task stops and in what order its code then runs. Each test builds a headless
 * host, starts one of the private iterators through a Holder component, steps frames, and reads
 * the journal, counter or list that the iterator wrote. StartTask runs an iterator up to its first
 * wait before it returns, so the expected counts are one more than the frames stepped. The host
 * has to be created before the game objects, which take no world argument.
 */
using System.Collections;
using Heartline.Engine.Core;
using Heartline.Engine.Platform;
using Heartline.Engine.Tasks;
using Heartline.Engine.Tests.Support;
using Heartline.Engine.UI;

namespace Heartline.Engine.Tests.Tasks;

public sealed class FrameTaskStopTests
{
    [Fact]
    public void ATaskThatFadesItsOwnObjectOutFinishesTheStepBeforeItsFinallyRuns()
    {
        // The owner sits on the object that the task deactivates, so the task is stopped by its
        // own step. The step still runs on to its next wait, and only there does the finally block
        // run.
        using var host = TestHost.Create();
        var obj = new GameObject("Popup", typeof(RectTransform));
        var group = obj.AddComponent<CanvasGroup>();
        var owner = obj.AddComponent<Holder>();
        var journal = new List<string>();
        var result = false;

        var task = owner.StartTask(FadeOutAndClose(group, journal, () => result = true));
        // Twenty frames are more than enough: from an alpha of 1 the fade takes four steps of
        // 0.25, and the fifth step closes the popup.
        host.StepFrames(20);

        Assert.True(result);
        Assert.Equal(["faded", "deactivated", "result set", "finally"], journal);
        Assert.True(task.IsDone);
        Assert.False(obj.ActiveSelf);
        Assert.Equal(0, host.World.Tasks.Count);
    }

    [Theory]
    [InlineData("stop itself")]
    [InlineData("destroy its object")]
    public void AStopFromInsideTheStepTakesEffectAtTheNextWait(string how)
    {
        using var host = TestHost.Create();
        var owner = new GameObject("a").AddComponent<Holder>();
        var journal = new List<string>();
        // The lambda captures this variable before it is assigned. StopsItself waits a frame
        // before it calls the lambda, so StartTask has returned and set it by then.
        FrameTask? self = null;

        self = owner.StartTask(StopsItself(journal, () =>
        {
            if (how == "stop itself")
            {
                self!.Stop();
            }
            else
            {
                GameObject.Destroy(owner.GameObject);
            }
        }));
        host.StepFrames(3);

        // A destroy happens at the end of the frame, after the task phase: the step is over by then either way.
        Assert.Equal(["before", "after", "finally"], journal);
        Assert.True(self.IsDone);
    }

    /// <summary>
    /// Both cases must resume the waiter at frame 5. Frames(5) makes its first wait inside
    /// StartTask and runs out in the fifth frame; the 1000-frame task is still waiting then and is
    /// stopped by hand.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStoppedTaskWakesItsWaitersInTheSameFrameAsAFinishedOne(bool stop)
    {
        using var host = TestHost.Create();
        var innerOwner = new GameObject("inner").AddComponent<Holder>();
        var outerOwner = new GameObject("outer").AddComponent<Holder>();
        var inner = innerOwner.StartTask(Frames(stop ? 1000 : 5));
        long resumedAt = -1;
        outerOwner.StartTask(AwaitThen(inner, () => resumedAt = host.World.FrameCount));

        host.StepFrames(2);
        if (stop)
        {
            host.StepFrames(3);
            // No frame is stepped after this, so the waiter has to be resumed before the
            // assertions, while the frame count is still 5.
            inner.Stop();
        }
        else
        {
            host.StepFrames(3);
        }

        Assert.True(inner.IsDone);
        Assert.Equal(5, resumedAt);
    }

    [Fact]
    public void DeactivatingAnObjectStopsItsWaitingTaskWithoutResumingIt()
    {
        using var host = TestHost.Create();
        var owner = new GameObject("a").AddComponent<Holder>();
        var journal = new List<string>();
        owner.StartTask(Outer(journal));
        // After this frame Inner stands at its second wait and Outer is waiting on Inner, so both
        // finally blocks are still pending.
        host.Step();

        owner.GameObject.SetActive(false);

        // The nested routine is unwound before its parent, and within SetActive, since no frame
        // follows. The missing "outer resumed" shows that the parent was not continued.
        Assert.Equal(["inner finally", "outer finally"], journal);
        Assert.Equal(0, host.World.Tasks.Count);
    }

    [Fact]
    public void AnUnknownYieldValueWaitsOneFrameAndIsReportedOnce()
    {
        var log = new MemoryLogSink();
        using var host = TestHost.Create(log);
        var owner = new GameObject("a").AddComponent<Holder>();
        var steps = 0;

        owner.StartTask(YieldsNumbers(() => steps++));
        owner.StartTask(YieldsNumbers(() => steps++));
        host.StepFrames(3);

        // Each task steps once inside StartTask and once in each of the three frames, which makes
        // four.
        Assert.Equal(2 * 4, steps);
        var reports = log.Lines.Where(l => l.Message.Contains("Int32")).ToList();
        // Two tasks yield an int eight times in all, yet one warning naming the type is logged for
        // the whole host.
        Assert.Single(reports);
        Assert.Equal(LogLevel.Warning, reports[0].Level);
    }

    [Fact]
    public void NestedRoutinesKeepTheirOwnPlaceWhileOthersStartAndStopAroundThem()
    {
        using var host = TestHost.Create();
        var kept = new GameObject("kept").AddComponent<Holder>();
        var stopped = new GameObject("stopped").AddComponent<Holder>();
        var keptSteps = new List<int>();
        var stoppedSteps = new List<int>();
        kept.StartTask(NestedLoop(keptSteps, 3));
        var doomed = stopped.StartTask(NestedLoop(stoppedSteps, 2));

        // Seven frames leave eight entries, the first from StartTask, so the doomed loop has
        // written rounds 1, 1, 2, 2, 3, 3, 4, 4 when it is stopped.
        host.StepFrames(7);
        doomed.Stop();
        stopped.StartTask(NestedLoop(stoppedSteps, 1));
        host.StepFrames(11);

        // Each nested routine of n frames writes its round n times, one a frame, from the frame its parent starts.
        Assert.Equal(Enumerable.Range(0, 19).Select(k => 1 + k / 3), keptSteps);
        // The new loop starts again at round 1 and, with one frame a round, writes 1 to 12: one
        // entry at its start and eleven from the frames.
        Assert.Equal(Enumerable.Range(0, 8).Select(k => 1 + k / 2).Concat(Enumerable.Range(1, 12)), stoppedSteps);
        // Each of the two live loops counts twice, once for the parent and once for its nested
        // routine; the stopped loop leaves nothing behind.
        Assert.Equal(2 * 2, host.World.Tasks.Count);
    }

    private static IEnumerator NestedLoop(List<int> steps, int frames)
    {
        // The loop has no end, so it runs until it is stopped. A new round starts in the frame in
        // which the nested routine ends, with no idle frame between.
        for (var round = 1; ; round++)
        {
            yield return Nested(steps, round, frames);
        }
    }

    private static IEnumerator Nested(List<int> steps, int round, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            steps.Add(round);
            yield return Wait.Frame;
        }
    }

    private static IEnumerator FadeOutAndClose(CanvasGroup group, List<string> journal, Action setResult)
    {
        try
        {
            while (group.Alpha > 0f)
            {
                group.Alpha = Math.Max(0f, group.Alpha - 0.25f);
                yield return Wait.Frame;
            }
            journal.Add("faded");
            group.GameObject.SetActive(false);
            journal.Add("deactivated");
            setResult();
            journal.Add("result set");
            // The stop made by SetActive takes effect at this wait, so the entry after it must not
            // appear in the journal.
            yield return Wait.Frame;
            journal.Add("never");
        }
        finally
        {
            journal.Add("finally");
        }
    }

    private static IEnumerator StopsItself(List<string> journal, Action stop)
    {
        try
        {
            yield return Wait.Frame;
            journal.Add("before");
            stop();
            journal.Add("after");
            yield return Wait.Frame;
            journal.Add("next frame");
            yield return Wait.Frame;
            journal.Add("never");
        }
        finally
        {
            journal.Add("finally");
        }
    }

    private static IEnumerator Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            yield return Wait.Frame;
        }
    }

    private static IEnumerator AwaitThen(FrameTask inner, Action then)
    {
        yield return inner;
        then();
    }

    private static IEnumerator Outer(List<string> journal)
    {
        try
        {
            yield return Inner(journal);
            journal.Add("outer resumed");
        }
        finally
        {
            journal.Add("outer finally");
        }
    }

    private static IEnumerator Inner(List<string> journal)
    {
        try
        {
            yield return Wait.Frame;
            yield return Wait.Frame;
        }
        finally
        {
            journal.Add("inner finally");
        }
    }

    private static IEnumerator YieldsNumbers(Action step)
    {
        for (var i = 0; i < 4; i++)
        {
            step();
            yield return 42;
        }
    }

    private sealed class Holder : Component
    {
    }
}
