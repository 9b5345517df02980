using Heartline.Engine;
using Heartline.Engine.Platform;

namespace Heartline.Game.Framework;

/// <summary>Platform settings the save data's defaults come from.</summary>
public static class ComManager
{
    public static SystemLanguage GetSystemLanguage() => Device.SystemLanguage;
}
