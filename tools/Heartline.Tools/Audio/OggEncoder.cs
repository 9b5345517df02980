namespace Heartline.Tools.Audio;

/// <summary>Encodes buffers to Ogg Vorbis with oggenc. The stream serial number comes from the output name,
/// so the same input always gives a byte-identical file.</summary>
public static class OggEncoder
{
    public const string QUALITY = "3";

    public static void Encode(PcmBuffer buffer, string oggPath)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(oggPath)!);
        var wav = Path.Combine(Path.GetTempPath(), $"heartline-{Guid.NewGuid():N}.wav");
        var partial = oggPath + ".partial";
        try
        {
            WaveFile.Write(wav, buffer);
            ExternalTool.Run("oggenc", "-Q", "-q", QUALITY, "--serial", SerialOf(Path.GetFileNameWithoutExtension(oggPath)), "-o", partial, wav);
            File.Move(partial, oggPath, overwrite: true);
        }
        finally
        {
            File.Delete(wav);
            File.Delete(partial);
        }
    }

    private static string SerialOf(string name)
    {
        var hash = 17;
        foreach (var c in name)
        {
            hash = unchecked(hash * 31 + c);
        }
        return (hash & 0x7FFFFFFF).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
