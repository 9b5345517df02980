namespace Heartline.Engine.Platform;

/// <summary>Haptics of a device that cannot vibrate: keeps the requests (tests read them) and logs them at debug level.</summary>
public sealed class RecordingHaptics : IHaptics
{
    private readonly List<HapticKind> m_requests = new();

    public bool IsInitialized { get; private set; }

    public IReadOnlyList<HapticKind> Requests => m_requests;

    public void Initialize() => IsInitialized = true;

    public void Play(HapticKind kind)
    {
        if (m_requests.Count < 100_000)
        {
            m_requests.Add(kind);
        }
        Log.Debug($"haptic {kind}");
    }

    public void Release() => IsInitialized = false;
}
