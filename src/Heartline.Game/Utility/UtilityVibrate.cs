using Heartline.Engine;
using Heartline.Engine.Platform;
using Heartline.Game.Framework;

namespace Heartline.Game.Utility;

/// <summary>The game's only way to ask for a haptic; it honours the vibration setting of the save data.</summary>
public static class UtilityVibrate
{
    public static void Initialization() => Device.Haptics.Initialize();

    public static void Release() => Device.Haptics.Release();

    /// <summary>Plays a haptic of <paramref name="type"/>, or nothing when vibration is switched off.</summary>
    public static void Vibrate(HapticKind type)
    {
        if (LocalSaveData.m_data.m_isVibrationEnable)
        {
            Device.Haptics.Play(type);
        }
    }
}
