using System.Globalization;

namespace Heartline.Engine.Platform;

/// <summary>Appends lines at info level and above, with their time, to a log file (the player's log in the data
/// folder). The file is kept bounded: when it would pass <see cref="MAX_BYTES"/> it becomes "NAME.1" (replacing
/// the older one) and a new file starts, so the log never takes more than about twice that on disk.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const long MAX_BYTES = 1024 * 1024;

    private readonly object m_lock = new();
    private readonly string m_path;
    private readonly long m_maxBytes;
    private StreamWriter? m_writer;

    public FileLogSink(string path, LogLevel minimum = LogLevel.Info, long maxBytes = MAX_BYTES)
    {
        m_path = Path.GetFullPath(path);
        m_maxBytes = maxBytes;
        MinimumLevel = minimum;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(m_path)!);
            m_writer = Open();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[warning] cannot open log file {m_path}: {e.Message}");
        }
    }

    public LogLevel MinimumLevel { get; }

    public string RotatedPath => m_path + ".1";

    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel)
        {
            return;
        }
        var line = $"{DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)} [{StandardErrorLogSink.LevelName(level)}] {LogText.Escape(message)}";
        lock (m_lock)
        {
            if (m_writer is null)
            {
                return;
            }
            try
            {
                if (m_writer.BaseStream.Length + line.Length * 3L + 1 > m_maxBytes && m_writer.BaseStream.Length > 0)
                {
                    Rotate();
                }
                m_writer?.WriteLine(line);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                // A full disk or a vanished folder ends file logging for this run; standard error still has the lines.
                Console.Error.WriteLine($"[warning] log file {m_path} stopped: {e.Message}");
                m_writer?.Dispose();
                m_writer = null;
            }
        }
    }

    public void Dispose()
    {
        lock (m_lock)
        {
            m_writer?.Dispose();
            m_writer = null;
        }
    }

    private StreamWriter Open() =>
        new(new FileStream(m_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };

    private void Rotate()
    {
        m_writer!.Dispose();
        m_writer = null;
        File.Move(m_path, RotatedPath, overwrite: true);
        m_writer = Open();
    }
}
