using System.Diagnostics;
using Heartline.Engine.Audio;
using Heartline.Engine.Core;
using Heartline.Engine.Hosting;
using Heartline.Engine.Platform;
using Heartline.Engine.Raylib.Audio;
using Heartline.Engine.Raylib.Capture;
using Heartline.Engine.Raylib.Drawing;
using Heartline.Engine.Raylib.Logging;
using Heartline.Engine.Raylib.Windowing;
using Heartline.Engine.Rendering;
using Color = Raylib_cs.Color;
using ConfigFlags = Raylib_cs.ConfigFlags;
using KeyboardKey = Raylib_cs.KeyboardKey;
using Rlgl = Raylib_cs.Rlgl;
using RL = Raylib_cs.Raylib;

namespace Heartline.Engine.Raylib;

/// <summary>Runs a world in a native window: the portrait viewport letterboxed inside a resizable window (F11
/// toggles fullscreen), the mouse or a touch as the first touch, Escape as the back key, frames drawn from the
/// engine's draw list, sound through the device when one opens.</summary>
public sealed class RaylibHost : IDisposable
{
    /// <summary>Longest frame time the game sees; a stall (window drag, breakpoint) does not jump the story.</summary>
    private const float MAX_FRAME_SECONDS = 0.1f;

    private const float NOMINAL_FRAME_SECONDS = 1f / 60f;
    private const int TARGET_FPS = 60;
    private const int FRAME_TIME_SAMPLES = 3600;

    /// <summary>Frames before the allocation count starts (first uploads, shader compiles, JIT).</summary>
    private const int WARM_UP_FRAMES = 60;

    private readonly WindowOptions m_window;
    private readonly float? m_fixedDeltaTime;
    private readonly ILocalClock m_clock;
    private readonly DevicePointer m_pointer = new();
    private readonly DrawListRenderer m_renderer;
    private readonly RaylibAudioOutput? m_ownAudio;
    private readonly double[] m_workTimes = new double[FRAME_TIME_SAMPLES];
    private int m_workCount;
    private RectInt m_viewport;
    private bool m_frameDrawn;
    private bool m_disposed;

    // The size to reopen at: the window's own size, not the monitor's while it is fullscreen.
    private (int Width, int Height) m_windowedSize;

    public RaylibHost(HostOptions options, WindowOptions window)
    {
        if (DisplayProbe.WhyNoWindow() is { } reason)
        {
            throw new InvalidOperationException(reason);
        }
        m_window = window;
        m_fixedDeltaTime = options.FixedDeltaTime;
        RaylibLogBridge.Install();
        if (options.Audio is null)
        {
            m_ownAudio = new RaylibAudioOutput();
            options = options with { Audio = m_ownAudio };
        }
        Audio = options.Audio!;
        var viewport = Letterbox.Fit(window.Width, window.Height);
        options = options with { ScreenWidth = viewport.Width, ScreenHeight = viewport.Height };
        try
        {
            World = WorldFactory.Create(options, out var created, out m_clock);
            Device = created;
        }
        catch
        {
            // The game's set-up refused to start (for example an unknown first scene): release the device.
            m_ownAudio?.Dispose();
            throw;
        }
        RaylibLogBridge.Attach(World.Services.Log);
        Text.Font.GlyphFallback ??= new Fonts.RaylibGlyphFallback();
        // The face of the player's language decodes while the window and GL come up (both take a few hundred ms).
        World.Services.Resources.Prefetch<Text.Font>(Text.Font.PathOf(Text.Font.ScriptFor(Device.SystemLanguage)));

        var remembered = window.RememberState ? WindowState.Read(World.Services.Prefs) : null;
        m_windowedSize = remembered is { } state ? (state.Width, state.Height) : (window.Width, window.Height);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        RL.InitWindow(m_windowedSize.Width, m_windowedSize.Height, window.Title);
        if (!RL.IsWindowReady())
        {
            Shutdown();
            throw new InvalidOperationException("the window could not be opened (is a display available?)");
        }
        // Escape is the game's back key, not a way out of the window.
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetWindowMinSize(90, 160);
        RL.SetTargetFPS(TARGET_FPS);
        if (remembered is { Fullscreen: true })
        {
            RL.ToggleBorderlessWindowed();
        }
        m_renderer = new DrawListRenderer(options.ContentRoot);
        UpdateViewport();
        World.Services.ScreenCapture = new RaylibScreenCapture(this);
        World.Services.Clipboard = new Windowing.RaylibClipboard();
        if (m_ownAudio is not null)
        {
            m_ownAudio.WaitUntilOpen();
            if (!m_ownAudio.IsAvailable)
            {
                Log.Info("no audio device opened; playing silently");
            }
        }
    }

    public World World { get; }

    public DesktopDeviceServices Device { get; }

    public IAudioOutput Audio { get; }

    /// <summary>Scripted input; it feeds the game while it holds readings (always, with
    /// <see cref="WindowOptions.ScriptedPointer"/>).</summary>
    public InputQueue Input { get; } = new();

    public FrameComposer Composer { get; } = new();

    /// <summary>Called at the start of every frame, before input is read (input scripts queue what is due).</summary>
    public Action? FrameStarting { get; set; }

    /// <summary>The viewport inside the window, in window pixels.</summary>
    public RectInt Viewport => m_viewport;

    /// <summary>Process start to the first presented frame; null before it.</summary>
    public TimeSpan? FirstFrameAfterStart { get; private set; }

    /// <summary>Median CPU time per frame (update, compose and draw, without waiting for the display).</summary>
    public double MedianFrameWorkMilliseconds
    {
        get
        {
            var count = Math.Min(m_workCount, FRAME_TIME_SAMPLES);
            if (count == 0)
            {
                return 0;
            }
            var sorted = m_workTimes.AsSpan(0, count).ToArray();
            Array.Sort(sorted);
            return sorted[count / 2];
        }
    }

    /// <summary>True while the window covers the monitor (F11).</summary>
    public static bool IsFullscreen => RL.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void LoadScene(string name) => World.LoadSceneNow(name);

    /// <summary>Runs frames until the window closes, the game quits or the frame limit is reached.
    /// Returns the number of frames run.</summary>
    public int Run()
    {
        var frames = 0;
        long steadyFrom = 0;
        while (!(m_window.MaxFrames is { } max && frames >= max) && !RL.WindowShouldClose() && !World.QuitRequested)
        {
            RunFrame();
            frames++;
            if (frames == WARM_UP_FRAMES)
            {
                steadyFrom = GC.GetAllocatedBytesForCurrentThread();
            }
        }
        var perFrame = frames > WARM_UP_FRAMES ? (GC.GetAllocatedBytesForCurrentThread() - steadyFrom) / (frames - WARM_UP_FRAMES) : 0;
        Log.Info($"{frames} frames, median frame work {MedianFrameWorkMilliseconds:F2} ms, {perFrame} bytes allocated per frame after the first {WARM_UP_FRAMES}");
        return frames;
    }

    public void Dispose()
    {
        if (m_disposed)
        {
            return;
        }
        m_disposed = true;
        World.Quit();
        if (m_window.RememberState)
        {
            new WindowState(m_windowedSize.Width, m_windowedSize.Height, IsFullscreen).Write(World.Services.Prefs);
        }
        m_renderer.Dispose();
        RL.CloseWindow();
        Shutdown();
    }

    private void RunFrame()
    {
        if (RL.IsKeyPressed(KeyboardKey.F11))
        {
            RL.ToggleBorderlessWindowed();
        }
        UpdateViewport();
        if (!IsFullscreen)
        {
            m_windowedSize = (RL.GetScreenWidth(), RL.GetScreenHeight());
        }
        FrameStarting?.Invoke();
        var input = ReadInput();
        var deltaTime = m_fixedDeltaTime ?? MeasuredFrameTime();

        var start = Stopwatch.GetTimestamp();
        // Stepping also refills the device's streams (the audio system calls IAudioOutput.Update).
        World.Step(deltaTime, input);
        var list = Composer.Compose(World, m_viewport.Width, m_viewport.Height);
        RL.BeginDrawing();
        RL.ClearBackground(Color.Black);
        m_renderer.Draw(list, m_viewport, RL.GetScreenHeight(), World.FrameCount, World.TimeSinceStart);
        m_workTimes[m_workCount++ % FRAME_TIME_SAMPLES] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        // End-of-frame tasks run while the finished picture is still in the back buffer, so they can capture it.
        m_frameDrawn = true;
        World.EndFrame();
        m_frameDrawn = false;
        RL.EndDrawing();
        if (FirstFrameAfterStart is null)
        {
            FirstFrameAfterStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
            Log.Info($"first frame presented {FirstFrameAfterStart.Value.TotalMilliseconds:F0} ms after process start");
        }

        if (m_clock is FixedClock fixedClock)
        {
            fixedClock.Advance(deltaTime);
        }
    }

    private void UpdateViewport()
    {
        m_viewport = Letterbox.Fit(RL.GetScreenWidth(), RL.GetScreenHeight());
        Device.ScreenWidth = m_viewport.Width;
        Device.ScreenHeight = m_viewport.Height;
    }

    private Inputs.RawInput ReadInput()
    {
        if (m_window.ScriptedPointer || Input.Pending > 0)
        {
            var scripted = Input.Next();
            return DevicePointer.BackPressed() ? scripted with { BackPressed = true } : scripted;
        }
        return m_pointer.Read(m_viewport);
    }

    private static float MeasuredFrameTime()
    {
        var measured = RL.GetFrameTime();
        return measured <= 0f ? NOMINAL_FRAME_SECONDS : Math.Min(measured, MAX_FRAME_SECONDS);
    }

    /// <summary>Saves the last frame, the whole window with its bars, as PNG. False (logged) when the file cannot
    /// be written.</summary>
    public bool SaveScreenshot(string path)
    {
        var picture = Capture(null, "Screenshot");
        if (!BackBuffer.SavePng(picture, path))
        {
            return false;
        }
        Log.Info($"screenshot saved to {Path.GetFullPath(path)}");
        return true;
    }

    /// <summary>The viewport's pixels of the last frame (see <see cref="RaylibScreenCapture"/>).</summary>
    internal Texture2D CaptureViewport() => Capture(m_viewport, "ScreenCapture");

    private Texture2D Capture(RectInt? region, string name)
    {
        if (!m_frameDrawn)
        {
            // Outside the end of a frame the back buffer holds nothing reliable: draw the last frame again.
            // Only rlgl is used here, so raylib's frame timing is untouched.
            Rlgl.ClearColor(0, 0, 0, 255);
            Rlgl.ClearScreenBuffers();
            m_renderer.Draw(Composer.List, m_viewport, RL.GetScreenHeight(), World.FrameCount, World.TimeSinceStart);
        }
        return BackBuffer.Read(RL.GetScreenWidth(), RL.GetScreenHeight(), region, name);
    }

    private void Shutdown()
    {
        m_ownAudio?.Dispose();
        RaylibLogBridge.Detach();
        if (World.Services.Log is IDisposable log)
        {
            log.Dispose();
        }
    }
}
