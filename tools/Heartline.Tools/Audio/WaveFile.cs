/*
 * Converts between PcmBuffer and 16-bit PCM WAV files. Write builds the whole file in memory, a
 * fixed 44-byte header followed by interleaved samples. Read makes no assumption about header
 * length: it walks the chunks until it has seen a format chunk and then a data chunk. Both work at
 * PcmBuffer.SAMPLE_RATE, and Read throws InvalidDataException for another rate or sample width.
 */
using System.Buffers.Binary;

namespace Heartline.Tools.Audio;

/// <summary>16-bit PCM WAV files: written as the encoder's input, read back from the speech tools.</summary>
public static class WaveFile
{
    public static void Write(string path, PcmBuffer buffer)
    {
        var channels = buffer.ChannelCount;
        // Length counts frames, so 100 stereo frames take 100 * 2 * 2 = 400 bytes and the file
        // 444.
        var dataBytes = buffer.Length * channels * 2;
        var bytes = new byte[44 + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own first 8 bytes: 44 + 400 - 8 = 436.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], PcmBuffer.SAMPLE_RATE);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], PcmBuffer.SAMPLE_RATE * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        var offset = 44;
        for (var i = 0; i < buffer.Length; i++)
        {
            for (var c = 0; c < channels; c++)
            {
                // Clamping comes first because a louder sample would not fit a short: 1.5 becomes
                // 1 and is stored as 32767, while -1 is stored as -32767.
                var value = Math.Clamp(buffer.Channels[c][i], -1f, 1f);
                BinaryPrimitives.WriteInt16LittleEndian(span[offset..], (short)Math.Round(value * 32767));
                offset += 2;
            }
        }
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>Reads a 16-bit PCM WAV at the content sample rate (the speech pipeline resamples before this).</summary>
    public static PcmBuffer Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var span = bytes.AsSpan();
        if (bytes.Length < 12 || !span[..4].SequenceEqual("RIFF"u8) || !span[8..12].SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException($"{path}: not a WAV file");
        }
        // Zero means no format chunk has been met, so a data chunk before it is skipped like an
        // unknown one.
        var channels = 0;
        var offset = 12;
        while (offset + 8 <= bytes.Length)
        {
            var id = span.Slice(offset, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(span[(offset + 4)..]);
            var body = offset + 8;
            if (id.SequenceEqual("fmt "u8))
            {
                channels = BinaryPrimitives.ReadInt16LittleEndian(span[(body + 2)..]);
                var rate = BinaryPrimitives.ReadInt32LittleEndian(span[(body + 4)..]);
                var bits = BinaryPrimitives.ReadInt16LittleEndian(span[(body + 14)..]);
                if (bits != 16 || rate != PcmBuffer.SAMPLE_RATE)
                {
                    throw new InvalidDataException($"{path}: expected 16-bit {PcmBuffer.SAMPLE_RATE} Hz, found {bits}-bit {rate} Hz");
                }
            }
            else if (id.SequenceEqual("data"u8) && channels > 0)
            {
                // A declared size running past the end of the file is cut to the bytes present.
                size = Math.Min(size, bytes.Length - body);
                // Integer division drops a partial last frame: 402 stereo bytes give 100 frames.
                var frames = size / (2 * channels);
                var buffer = new PcmBuffer(channels, frames);
                for (var i = 0; i < frames; i++)
                {
                    for (var c = 0; c < channels; c++)
                    {
                        // Dividing by 32768 maps -32768 to exactly -1 and 32767 to just under 1.
                        buffer.Channels[c][i] = BinaryPrimitives.ReadInt16LittleEndian(span[(body + (i * channels + c) * 2)..]) / 32768f;
                    }
                }
                return buffer;
            }
            // Chunks are padded to even length, so a body of 5 bytes moves the offset by 6.
            offset = body + size + (size & 1);
        }
        throw new InvalidDataException($"{path}: no audio data");
    }
}
