using System.Diagnostics;
using System.IO.MemoryMappedFiles;

namespace Heartline.Tools.Perf;

/// <summary>
/// One virtual X server (Xvfb) for a whole measurement, with a black root window and its screen kept in a file,
/// so whether a program has shown anything yet is read straight from the screen's memory without asking the
/// server (which would cost the server, and so the program under test, time).
/// </summary>
public sealed class VirtualScreen : IDisposable
{
    private const int WIDTH = 1280;
    private const int HEIGHT = 1024;

    private readonly Process m_server;
    private readonly string m_folder;
    private readonly MemoryMappedFile m_file;
    private readonly MemoryMappedViewAccessor m_view;
    private readonly XwdFrame m_frame;
    private readonly byte[] m_pixels;

    private VirtualScreen(Process server, string folder, string display, MemoryMappedFile file, MemoryMappedViewAccessor view, XwdFrame frame)
    {
        m_server = server;
        m_folder = folder;
        Display = display;
        m_file = file;
        m_view = view;
        m_frame = frame;
        m_pixels = new byte[frame.PixelBytes];
    }

    /// <summary>The DISPLAY value of the server (":N").</summary>
    public string Display { get; }

    /// <summary>Starts Xvfb on a free display number (the server picks it); null with a reason when it cannot.</summary>
    public static VirtualScreen Start(out string? failure)
    {
        failure = null;
        var folder = Directory.CreateTempSubdirectory("heartline-perf-screen-").FullName;
        var start = new ProcessStartInfo("Xvfb")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { "-displayfd", "1", "-screen", "0", $"{WIDTH}x{HEIGHT}x24", "-br", "-nolisten", "tcp", "-fbdir", folder })
        {
            start.ArgumentList.Add(argument);
        }
        Process server;
        try
        {
            server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            failure = "Xvfb is not installed (apt-get install xvfb)";
            return null!;
        }
        server.ErrorDataReceived += static (_, _) => { };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLine();
        if (!int.TryParse(line, out var number))
        {
            server.Kill();
            failure = "Xvfb did not report its display number";
            return null!;
        }
        var screenFile = Path.Combine(folder, "Xvfb_screen0");
        var file = MemoryMappedFile.CreateFromFile(new FileStream(screenFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite),
            null, 0, MemoryMappedFileAccess.Read, HandleInheritability.None, false);
        var view = file.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);
        var header = new byte[Math.Min(4096, view.Capacity)];
        view.ReadArray(0, header, 0, header.Length);
        if (XwdFrame.Parse(header) is not { } frame)
        {
            view.Dispose();
            file.Dispose();
            server.Kill();
            failure = "the virtual screen's file is not a window dump";
            return null!;
        }
        return new VirtualScreen(server, folder, $":{number}", file, view, frame);
    }

    /// <summary>Whether anything on the screen is not black.</summary>
    public bool AnyLit()
    {
        m_view.ReadArray(m_frame.PixelOffset, m_pixels, 0, m_pixels.Length);
        return m_frame.AnyLit(m_pixels);
    }

    public void Dispose()
    {
        m_view.Dispose();
        m_file.Dispose();
        if (!m_server.HasExited)
        {
            m_server.Kill();
            m_server.WaitForExit();
        }
        m_server.Dispose();
        Directory.Delete(m_folder, true);
    }
}
