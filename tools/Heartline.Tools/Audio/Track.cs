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

    private const int FILTER_UPDATE_SAMPLES = 64;

    /// <summary>Filters the track in place with a cutoff that may move over time (seconds → Hz). On a loop
    /// the filter first runs over the loop's last half second, so the start continues the end.</summary>
    public void ApplyFilter(Biquad.FilterType type, Func<double, double> cutoff, double q = 0.7071)
    {
        var filter = new Biquad(type, cutoff(0), q);
        if (IsLoop)
        {
            var warm = Math.Min(Samples.Length, PcmBuffer.SamplesOf(0.5));
            for (var i = Samples.Length - warm; i < Samples.Length; i++)
            {
                if (i % FILTER_UPDATE_SAMPLES == 0)
                {
                    filter.Set(type, cutoff((double)i / PcmBuffer.SAMPLE_RATE), q);
                }
                filter.Process(Samples[i]);
            }
        }
        for (var i = 0; i < Samples.Length; i++)
        {
            if (i % FILTER_UPDATE_SAMPLES == 0)
            {
                filter.Set(type, cutoff((double)i / PcmBuffer.SAMPLE_RATE), q);
            }
            Samples[i] = filter.Process(Samples[i]);
        }
    }
}
