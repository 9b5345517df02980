namespace Heartline.Tools.Audio;

/// <summary>A mono sample array that sounds are mixed into. On a loop track, anything written past the end
/// wraps round to the start, so notes and tails that cross the seam continue seamlessly.</summary>
public sealed class Track
{
    public Track(double seconds, bool isLoop)
    {
        Samples = new float[PcmBuffer.SamplesOf(seconds)];
        IsLoop = isLoop;
    }

    public float[] Samples { get; }

    public bool IsLoop { get; }

    public int Length => Samples.Length;

    public void Add(int index, float value)
    {
        if (IsLoop)
        {
            index %= Samples.Length;
            if (index < 0)
            {
                index += Samples.Length;
            }
            Samples[index] += value;
        }
        else if (index >= 0 && index < Samples.Length)
        {
            Samples[index] += value;
        }
    }

    public void MixInto(float[] destination, float gain)
    {
        for (var i = 0; i < Samples.Length; i++)
        {
            destination[i] += Samples[i] * gain;
        }
    }
}
