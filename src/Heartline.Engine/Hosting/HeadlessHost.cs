using System.Numerics;
using Heartline.Engine.Core;
using Heartline.Engine.Platform;
using Heartline.Engine.Rendering;

namespace Heartline.Engine.Hosting;

/// <summary>Runs a world without window, GPU or audio device: fixed frame time, injected input, a set clock,
/// seed and language. Tests drive it frame by frame.</summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly ILocalClock m_clock;
    private readonly float m_deltaTime;

    public HeadlessHost(HostOptions options)
    {
        Options = options;
        m_deltaTime = options.FixedDeltaTime ?? 1f / 60f;
        World = WorldFactory.Create(options, out var device, out m_clock);
        device.LaunchBrowser = false;
        Device = device;
    }

    public HostOptions Options { get; }

    public World World { get; }

    public DesktopDeviceServices Device { get; }

    public InputQueue Input { get; } = new();

    public float DeltaTime => m_deltaTime;

    /// <summary>Builds each frame's draw list as the window would, so tests can read what is on screen.</summary>
    public FrameComposer Composer { get; } = new();

    /// <summary>The last frame's draw list.</summary>
    public DrawList Frame => Composer.List;

    /// <summary>Loads the first scene before any frame is stepped.</summary>
    public void LoadScene(string name) => World.LoadSceneNow(name);

    /// <summary>Steps one frame: update, (no drawing), end of frame.</summary>
    public void Step()
    {
        World.Step(m_deltaTime, Input.Next());
        Composer.Compose(World, Device.ScreenWidth, Device.ScreenHeight);
        World.EndFrame();
        if (m_clock is FixedClock fixedClock)
        {
            fixedClock.Advance(m_deltaTime);
        }
    }

    public void StepFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Step();
        }
    }

    /// <summary>Steps frames for <paramref name="seconds"/> of frame time (rounded up to whole frames).</summary>
    public void StepSeconds(float seconds) => StepFrames((int)MathF.Ceiling(seconds / m_deltaTime - 1e-4f));

    /// <summary>Steps until <paramref name="condition"/> holds; returns the frames stepped. Throws when it does not
    /// hold within <paramref name="maxFrames"/>, so a test never hangs.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        World.MakeCurrent();
        for (var frames = 0; frames < maxFrames; frames++)
        {
            if (condition())
            {
                return frames;
            }
            Step();
        }
        if (condition())
        {
            return maxFrames;
        }
        throw new TimeoutException($"condition not met within {maxFrames} frames");
    }

    /// <summary>Touch down and up at a point in screen pixels from the bottom-left.</summary>
    public void Tap(float x, float y) => Input.Tap(new Vector2(x, y));

    public void Dispose()
    {
        World.Quit();
        if (World.Services.Log is IDisposable disposable)
        {
            disposable.Dispose();
        }
    }
}
