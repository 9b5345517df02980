namespace Heartline.Engine.UI;

/// <summary>An ordered list of listeners taking one argument (see <see cref="UIEvent"/>).</summary>
public sealed class UIEvent<T>
{
    private readonly List<Action<T>> m_listeners = new();
    private Action<T>[] m_snapshot = [];
    private bool m_invoking;

    public int ListenerCount => m_listeners.Count;

    public void AddListener(Action<T> listener) => m_listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => m_listeners.Remove(listener);

    public void RemoveAllListeners() => m_listeners.Clear();

    public void Invoke(T value)
    {
        var count = m_listeners.Count;
        if (count == 0)
        {
            return;
        }
        // A listener that invokes this same event again gets its own copy of the list.
        var snapshot = m_invoking ? new Action<T>[count] : m_snapshot.Length >= count ? m_snapshot : m_snapshot = new Action<T>[count];
        m_listeners.CopyTo(snapshot);
        var outer = !m_invoking;
        m_invoking = true;
        for (var i = 0; i < count; i++)
        {
            try
            {
                snapshot[i](value);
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
