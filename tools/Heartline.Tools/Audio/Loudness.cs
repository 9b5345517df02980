namespace Heartline.Tools.Audio;

/// <summary>Brings a clip to a target loudness (RMS over its sounding parts) and keeps its peaks under a
/// ceiling with a soft knee instead of hard clipping.</summary>
public static class Loudness
{
    private const double GATE_DECIBELS = -50;
    private const double KNEE = 0.7;

    public static PcmBuffer Normalize(PcmBuffer buffer, double rmsDecibels, double ceilingDecibels)
    {
        var level = GatedRms(buffer);
        if (level <= 0)
        {
            return buffer;
        }
        buffer.Scale((float)(Math.Pow(10, rmsDecibels / 20) / level));
        var ceiling = (float)Math.Pow(10, ceilingDecibels / 20);
        var knee = ceiling * (float)KNEE;
        foreach (var channel in buffer.Channels)
        {
            for (var i = 0; i < channel.Length; i++)
            {
                var magnitude = Math.Abs(channel[i]);
                if (magnitude > knee)
                {
                    var over = (magnitude - knee) / (ceiling - knee);
                    channel[i] = MathF.Sign(channel[i]) * (knee + (ceiling - knee) * MathF.Tanh(over));
                }
            }
        }
        return buffer;
    }

    /// <summary>RMS over 50 ms blocks louder than the gate, so pauses do not pull a clip's level down.</summary>
    public static double GatedRms(PcmBuffer buffer)
    {
        var block = PcmBuffer.SamplesOf(0.05);
        var gate = Math.Pow(10, GATE_DECIBELS / 20);
        double sum = 0;
        long count = 0;
        for (var start = 0; start < buffer.Length; start += block)
        {
            var end = Math.Min(buffer.Length, start + block);
            double blockSum = 0;
            foreach (var channel in buffer.Channels)
            {
                for (var i = start; i < end; i++)
                {
                    blockSum += channel[i] * channel[i];
                }
            }
            var samples = (end - start) * buffer.ChannelCount;
            if (Math.Sqrt(blockSum / samples) > gate)
            {
                sum += blockSum;
                count += samples;
            }
        }
        return count == 0 ? 0 : Math.Sqrt(sum / count);
    }
}
