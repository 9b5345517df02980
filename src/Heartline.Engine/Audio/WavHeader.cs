/*
 * Walks a WAV file's chunks in order without loading the samples. Read checks the 12-byte file
 * header, takes the format from "fmt ", skips unknown chunks and returns at the first "data"
 * chunk, so the format must come before it. Malformed input throws, which the resource loader
 * turns into a log line and a null clip.
 */
using System.Buffers.Binary;

namespace Heartline.Engine.Audio;

/// <summary>Format and length of a RIFF WAVE file from its "fmt " and "data" chunks.</summary>
internal static class WavHeader
{
    public static AudioClipData Read(string filePath)
    {
        using var stream = File.OpenRead(filePath);
        Span<byte> header = stackalloc byte[12];
        stream.ReadExactly(header);
        if (!header[..4].SequenceEqual("RIFF"u8) || !header[8..12].SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException("not a RIFF WAVE file");
        }
        int channels = 0, sampleRate = 0, blockAlign = 0;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> format = stackalloc byte[16];
        // Fewer than 8 bytes left means no further chunk header, and the loop ends in the
        // exception below.
        while (stream.Read(chunk) == 8)
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            if (chunk[..4].SequenceEqual("fmt "u8))
            {
                if (size < 16)
                {
                    throw new InvalidDataException("WAV format chunk too short");
                }
                stream.ReadExactly(format);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(format[2..]);
                sampleRate = (int)BinaryPrimitives.ReadUInt32LittleEndian(format[4..]);
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(format[12..]);
                // Skips any format bytes past the 16 read, plus the pad byte that follows an
                // odd-sized chunk; a size of 18 skips 2.
                stream.Seek(size - 16 + (size & 1), SeekOrigin.Current);
            }
            else if (chunk[..4].SequenceEqual("data"u8))
            {
                if (channels == 0 || sampleRate == 0 || blockAlign == 0)
                {
                    throw new InvalidDataException("WAV data before a valid format chunk");
                }
                // A truncated file (or a streaming writer's 0xFFFFFFFF size) holds only what is really there.
                var available = Math.Min(size, stream.Length - stream.Position);
                // Whole division drops an incomplete last frame. For example, 176400 bytes at 4
                // per frame are 44100 frames, one second at 44100 Hz.
                var frames = available / blockAlign;
                return new AudioClipData(filePath, frames / (double)sampleRate, channels, sampleRate);
            }
            else
            {
                stream.Seek(size + (size & 1), SeekOrigin.Current);
            }
        }
        throw new InvalidDataException("WAV file without a data chunk");
    }
}
