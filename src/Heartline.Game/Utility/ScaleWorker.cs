namespace Heartline.Game.Utility;

/// <summary>A worker thread of the texture scaler. It is started on first need and then waits, blocked and idle,
/// for its next slice, so that every scaling wakes all its workers at once: starting threads, or waking the shared
/// thread pool (which wakes its threads one after another), would leave the calling thread waiting longer than the
/// slices take.</summary>
internal sealed class ScaleWorker
{
    private const int STACK_SIZE = 256 * 1024;

    private static readonly List<ScaleWorker> s_workers = new();

    private readonly SemaphoreSlim m_signal = new(0);
    private Action<object?>? m_work;
    private object? m_slice;

    private ScaleWorker(int number)
    {
        new Thread(Run, STACK_SIZE) { IsBackground = true, Name = "UtilityTextureScale " + number }.Start();
    }

    /// <summary>Runs <paramref name="work"/> on <paramref name="slice"/> on worker number <paramref name="number"/>
    /// (from 0), starting that worker if it does not exist yet. Called from one thread at a time.</summary>
    public static void Start(int number, Action<object?> work, object slice)
    {
        while (s_workers.Count <= number)
        {
            s_workers.Add(new ScaleWorker(s_workers.Count));
        }
        var worker = s_workers[number];
        worker.m_work = work;
        worker.m_slice = slice;
        worker.m_signal.Release();
    }

    private void Run()
    {
        while (true)
        {
            m_signal.Wait();
            m_work!(m_slice);
        }
    }
}
