namespace Heartline.Engine.Platform;

/// <summary>The haptics component. Desktops do not vibrate: the desktop layer records each request.</summary>
public interface IHaptics
{
    void Initialize();

    void Play(HapticKind kind);

    void Release();
}
