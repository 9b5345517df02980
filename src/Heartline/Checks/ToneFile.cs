/*
 * Creates or overwrites a file with a 44-byte header and then one 16-bit sample at a time; the
 * header holds the data size, so the sample count is fixed before anything is written.
 */
namespace Heartline.Checks;

/// <summary>Writes a sine tone as a 16-bit mono PCM WAV file.</summary>
public static class ToneFile
{
    public const int SAMPLE_RATE = 22050;

    public static void Write(string path, double seconds, double frequency)
    {
        var samples = (int)(seconds * SAMPLE_RATE);
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        // Counts the bytes after this field: 36 of header plus two per sample, so one second gives
        // 36 + 44100 = 44136.
        writer.Write(36 + samples * 2);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(SAMPLE_RATE);
        writer.Write(SAMPLE_RATE * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples * 2);
        for (var i = 0; i < samples; i++)
        {
            writer.Write((short)(Math.Sin(2 * Math.PI * frequency * i / SAMPLE_RATE) * 8000));
        }
    }
}
