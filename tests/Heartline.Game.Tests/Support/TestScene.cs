/*
 * Records the order of the start-up steps: each override adds its name and step to the journal,
 * then hands back the base routine unchanged.
 */
using System.Collections;
using Heartline.Game.Framework;

namespace Heartline.Game.Tests.Support;

/// <summary>A scene controller that keeps the default start-up steps and writes when each one begins.</summary>
public sealed class TestScene : BaseScene
{
    public List<string> Journal { get; set; } = new();

    public string Name { get; set; } = "";

    public bool Started { get; private set; }

    protected override IEnumerator LoadScene()
    {
        // None of the overrides is an iterator, so the entry is written when the method is called,
        // not when its routine is first advanced.
        Journal.Add($"{Name}.Load");
        return base.LoadScene();
    }

    protected override IEnumerator InitializationScene()
    {
        Journal.Add($"{Name}.Initialization");
        return base.InitializationScene();
    }

    protected override IEnumerator FadeInScene()
    {
        Journal.Add($"{Name}.FadeIn");
        return base.FadeInScene();
    }

    protected override IEnumerator StartScene()
    {
        Journal.Add($"{Name}.Start");
        // Set before the base routine is advanced, so a waiter may resume while this step still
        // runs.
        Started = true;
        return base.StartScene();
    }
}
