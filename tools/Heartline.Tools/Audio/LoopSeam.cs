namespace Heartline.Tools.Audio;

/// <summary>Makes a seamless loop from a rendering that runs on past the loop's end: the overrun is
/// crossfaded into the start, so the sample after the last one is the one that really followed it.</summary>
public static class LoopSeam
{
    /// <param name="samples">the rendering, longer than <paramref name="loopLength"/> by the crossfade.</param>
    /// <returns>the loop, <paramref name="loopLength"/> samples.</returns>
    public static float[] Fold(float[] samples, int loopLength)
    {
        var fade = samples.Length - loopLength;
        if (fade < 0)
        {
            throw new ArgumentException("the rendering must be at least one loop long", nameof(samples));
        }
        var loop = samples[..loopLength];
        for (var i = 0; i < fade; i++)
        {
            // Equal-power weights: the two parts are uncorrelated noise, so their powers add.
            var w = (i + 0.5) / fade;
            loop[i] = (float)(samples[loopLength + i] * Math.Cos(w * Math.PI / 2) + loop[i] * Math.Sin(w * Math.PI / 2));
        }
        return loop;
    }
}
