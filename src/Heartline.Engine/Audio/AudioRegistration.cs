using Heartline.Engine.Core;

namespace Heartline.Engine.Audio;

/// <summary>What a host sets up in a new world for sound: the clip loader and the audio system.</summary>
public static class AudioRegistration
{
    public static void Register(World world)
    {
        AudioClipLoader.Register(world.Services.Resources);
        AudioSystem.Of(world);
    }
}
