/*
 * Opens the log file once, in the constructor, and appends timestamped lines under a lock so that
 * lines from several threads do not mix. If the file cannot be opened, the writer stays null and
 * each write is dropped, so the game runs on without a log file.
 */
namespace Heartline.Engine.Platform;

/// <summary>Appends every line, with its time, to a log file (the player's log in the data folder).</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter? m_writer;
    private readonly object m_lock = new();

    public FileLogSink(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            // Sharing lets other processes open the log while it is being written, and AutoFlush
            // hands each line on at once.
            m_writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[warning] cannot open log file {path}: {e.Message}");
        }
    }

    public void Write(LogLevel level, string message)
    {
        if (m_writer is null)
        {
            return;
        }
        lock (m_lock)
        {
            m_writer.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{StandardErrorLogSink.LevelName(level)}] {message}");
        }
    }

    public void Dispose()
    {
        lock (m_lock)
        {
            m_writer?.Dispose();
        }
    }
}
