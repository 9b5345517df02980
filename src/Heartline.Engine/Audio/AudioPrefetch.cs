using Heartline.Engine.Core;

namespace Heartline.Engine.Audio;

/// <summary>Gets an audio clip ready ahead of its first play: its file is read on a worker and the sound device
/// decodes it on another, so starting it later costs the main thread neither.</summary>
public static class AudioPrefetch
{
    public static void Prefetch(string resourcePath)
    {
        var services = Time.Current.Services;
        services.Resources.Prefetch<AudioClip>(resourcePath);
        if (services.Resources.FindFile(resourcePath, AudioClipLoader.EXTENSIONS) is { } file)
        {
            services.Audio.Prefetch(file);
        }
    }
}
