using System.Collections;
using Heartline.Engine.Core;
using Heartline.Engine.Tasks;

namespace Heartline.Engine.Tests.Support;

/// <summary>A component that writes every lifecycle call and task step into a shared journal.</summary>
internal sealed class Recorder : Component
{
    /// <summary>The journal the next recorder created on this thread writes to (Awake runs inside AddComponent).</summary>
    [ThreadStatic] public static List<string>? m_nextJournal;

    public List<string> Journal { get; set; } = m_nextJournal ?? new();

    public string Tag { get; set; } = "r";

    protected internal override void Awake() => Journal.Add($"{Tag}.Awake");

    protected internal override void Start()
    {
        Journal.Add($"{Tag}.Start");
        StartTask(Steps());
    }

    protected internal override void Update() => Journal.Add($"{Tag}.Update");

    protected internal override void LateUpdate() => Journal.Add($"{Tag}.LateUpdate");

    protected internal override void OnDestroy() => Journal.Add($"{Tag}.OnDestroy");

    private IEnumerator Steps()
    {
        Journal.Add($"{Tag}.task0");
        yield return Wait.Frame;
        Journal.Add($"{Tag}.task1");
        yield return Wait.EndOfFrame;
        Journal.Add($"{Tag}.endOfFrame");
    }
}
