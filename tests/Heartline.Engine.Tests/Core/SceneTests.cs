/*
 * Tests scene changes and the object hierarchy. Scenes are registered as a name plus a build
 * callback; loading one runs the callback and removes the objects of the scene before it, except
 * those marked with DontDestroyOnLoad. The hierarchy tests cover parenting, inherited activity and
 * when Awake runs. Recorder serves as a witness, since it logs its callbacks and starts a task of
 * its own.
 */
using Heartline.Engine.Core;
using Heartline.Engine.Tests.Support;

namespace Heartline.Engine.Tests.Core;

public sealed class SceneTests
{
    [Fact]
    public void LoadingASceneKeepsOnlyObjectsMarkedToSurvive()
    {
        using var host = TestHost.Create();
        var built = new List<string>();
        host.World.Scenes.Register("One", _ => built.Add("One"));
        host.World.Scenes.Register("Two", _ =>
        {
            built.Add("Two");
            new GameObject("fresh");
        });
        host.LoadScene("One");
        var keeper = new GameObject("keeper");
        GameObject.DontDestroyOnLoad(keeper);
        var plain = new GameObject("plain");
        var steps = new List<int>();
        var recorder = plain.AddComponent<Recorder>();
        // This step lets the recorder's Start launch its task. The later task count of 0 therefore
        // shows that the task ended along with its object.
        host.Step();

        Assert.True(host.World.LoadScene("Two"));
        // The swap is checked only after a full frame, since destroyed objects live on until the
        // end of one.
        host.Step();

        Assert.Equal(["One", "Two"], built);
        Assert.Equal("Two", host.World.ActiveScene);
        Assert.True(EngineObject.IsAlive(keeper));
        Assert.False(EngineObject.IsAlive(plain));
        Assert.NotNull(GameObject.Find("fresh"));
        Assert.Null(GameObject.Find("plain"));
        Assert.Equal(0, host.World.Tasks.Count);
        Assert.Contains("r.OnDestroy", recorder.Journal);
    }

    [Fact]
    public void AnUnknownSceneIsRefusedWithOneLogLine()
    {
        var log = new Heartline.Engine.Platform.MemoryLogSink();
        using var host = TestHost.Create(log);

        Assert.False(host.World.LoadScene("Nowhere"));

        Assert.Single(log.Lines, l => l.Message.Contains("Nowhere"));
    }

    [Fact]
    public void ReparentingKeepsHierarchyAndRefusesCycles()
    {
        using var host = TestHost.Create();
        var a = new GameObject("a");
        var b = new GameObject("b");
        var c = new GameObject("c");
        b.Transform.SetParent(a.Transform);
        c.Transform.SetParent(b.Transform);

        Assert.Same(c.Transform, a.Transform.Find("b/c"));
        // c already sits below a by way of b, so making it the parent of a would close a loop.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(c.Transform));
        a.SetActive(false);
        Assert.False(c.ActiveInHierarchy);
        Assert.Null(GameObject.Find("c"));
    }

    [Fact]
    public void AnAwakeThatAddsAComponentOnActivationAwakensBothOnce()
    {
        using var host = TestHost.Create();
        var obj = new GameObject("a");
        obj.SetActive(false);
        // On an inactive object Awake is held back until activation, so Awakes is still 0 here.
        var adder = obj.AddComponent<AddsOnAwake>();

        obj.SetActive(true);

        Assert.Equal(1, adder.Awakes);
        Assert.Equal(1, obj.GetComponent<Recorder>()!.Journal.Count(j => j == "r.Awake"));
    }

    private sealed class AddsOnAwake : Component
    {
        public int Awakes { get; private set; }

        protected internal override void Awake()
        {
            Awakes++;
            // This adds to the component list while the object is being activated. The newcomer
            // must be neither skipped nor awakened a second time.
            AddComponent<Recorder>();
        }
    }
}
