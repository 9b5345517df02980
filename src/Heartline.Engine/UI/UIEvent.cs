namespace Heartline.Engine.UI;

/// <summary>An ordered list of listeners called by <see cref="Invoke"/>. Listeners added or removed while it runs
/// take effect from the next call; a listener that throws is logged and the rest still run.</summary>
public sealed class UIEvent
{
    private readonly List<Action> m_listeners = new();
    private Action[] m_snapshot = [];
    private bool m_invoking;

    public int ListenerCount => m_listeners.Count;

    public void AddListener(Action listener) => m_listeners.Add(listener);

    public void RemoveListener(Action listener) => m_listeners.Remove(listener);

    public void RemoveAllListeners() => m_listeners.Clear();

    public void Invoke()
    {
        var count = m_listeners.Count;
        if (count == 0)
        {
            return;
        }
        // A listener that invokes this same event again gets its own copy of the list.
        var snapshot = m_invoking ? new Action[count] : m_snapshot.Length >= count ? m_snapshot : m_snapshot = new Action[count];
        m_listeners.CopyTo(snapshot);
        var outer = !m_invoking;
        m_invoking = true;
        for (var i = 0; i < count; i++)
        {
            try
            {
                snapshot[i]();
            }
            catch (Exception e)
            {
                Platform.Log.Error($"a listener failed: {e}");
            }
        }
        if (outer)
        {
            m_invoking = false;
        }
        Array.Clear(snapshot, 0, count);
    }
}
