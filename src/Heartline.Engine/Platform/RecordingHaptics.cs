namespace Heartline.Engine.Platform;

/// <summary>Haptics of a device that cannot vibrate: keeps the first requests (tests read them) and logs them at
/// debug level.</summary>
public sealed class RecordingHaptics : IHaptics
{
    /// <summary>Requests kept; the room is taken up front, so a heartbeat that asks every second for hours never
    /// grows the list (a growing list allocates again each time it doubles).</summary>
    public const int MAX_REQUESTS = 4096;

    private readonly List<HapticKind> m_requests = new(MAX_REQUESTS);

    public bool IsInitialized { get; private set; }

    public IReadOnlyList<HapticKind> Requests => m_requests;

    public void Initialize() => IsInitialized = true;

    public void Play(HapticKind kind)
    {
        if (m_requests.Count < MAX_REQUESTS)
        {
            m_requests.Add(kind);
        }
        Log.Debug($"haptic {kind}");
    }

    public void Release() => IsInitialized = false;
}
