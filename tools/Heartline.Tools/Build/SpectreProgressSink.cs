/*
 * Draws the build's progress as one console bar per step name; steps may report from several
 * threads, as the fonts step does, so each method takes the same lock.
 */
using Spectre.Console;

namespace Heartline.Tools.Build;

/// <summary>Shows each step as a progress bar.</summary>
internal sealed class SpectreProgressSink(ProgressContext progress) : IProgressSink
{
    private readonly Dictionary<string, ProgressTask> m_tasks = new();
    private readonly object m_lock = new();

    public void Begin(string step, int total)
    {
        lock (m_lock)
        {
            // An empty step gets a maximum of 1 and is filled at once, so its bar ends complete.
            m_tasks[step] = progress.AddTask(step, maxValue: Math.Max(1, total));
            if (total == 0)
            {
                m_tasks[step].Increment(1);
            }
        }
    }

    public void Advance(string step, int count = 1)
    {
        lock (m_lock)
        {
            if (m_tasks.TryGetValue(step, out var task))
            {
                task.Increment(count);
            }
        }
    }

    public void Info(string message)
    {
        lock (m_lock)
        {
            // Escaping keeps square brackets in a message from being parsed as markup.
            AnsiConsole.MarkupLine(Markup.Escape(message));
        }
    }
}
