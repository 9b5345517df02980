namespace Heartline.Tools.Audio;

/// <summary>A stereo bus that mono parts are panned into (constant-power), for the music.</summary>
public sealed class StereoMix
{
    private readonly Track m_left;
    private readonly Track m_right;

    public StereoMix(double seconds, bool isLoop)
    {
        m_left = new Track(seconds, isLoop);
        m_right = new Track(seconds, isLoop);
        IsLoop = isLoop;
        Seconds = seconds;
    }

    public bool IsLoop { get; }

    public double Seconds { get; }

    /// <summary>A fresh mono part of the mix's length and looping, to be added with <see cref="Add"/>.</summary>
    public Track NewPart() => new(Seconds, IsLoop);

    /// <param name="pan">-1 left to 1 right.</param>
    public void Add(Track part, double pan, double gain)
    {
        var angle = (pan + 1) * Math.PI / 4;
        part.MixInto(m_left.Samples, (float)(gain * Math.Cos(angle)));
        part.MixInto(m_right.Samples, (float)(gain * Math.Sin(angle)));
    }

    public PcmBuffer ToBuffer() => new([m_left.Samples, m_right.Samples]);
}
