using Heartline.Engine.Content;
using NVorbis;

namespace Heartline.Engine.Audio;

/// <summary>Reads audio files into <see cref="AudioClip"/>s: Ogg Vorbis through NVorbis, WAV from its header.</summary>
public static class AudioClipLoader
{
    /// <summary>File extensions tried, in order, for a resource path.</summary>
    public static readonly string[] EXTENSIONS = [".ogg", ".wav"];

    public static void Register(ResourceLoader resources) =>
        resources.RegisterLoader(EXTENSIONS, static (full, path) => Load(full, path));

    /// <summary>Reads the file's format and length; throws on a file that is not audio of a known kind
    /// (the resource loader reports it and gives no clip).</summary>
    public static AudioClip Load(string filePath, string resourcePath)
    {
        var name = resourcePath[(resourcePath.LastIndexOf('/') + 1)..];
        var data = Path.GetExtension(filePath).Equals(".wav", StringComparison.OrdinalIgnoreCase)
            ? WavHeader.Read(filePath)
            : ReadOgg(filePath);
        return new AudioClip(name, data);
    }

    private static AudioClipData ReadOgg(string filePath)
    {
        using var reader = new VorbisReader(filePath);
        return new AudioClipData(filePath, reader.TotalTime.TotalSeconds, reader.Channels, reader.SampleRate);
    }
}
