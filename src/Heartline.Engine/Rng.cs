namespace Heartline.Engine;

/// <summary>The seeded random source of the current world.</summary>
public static class Rng
{
    /// <summary>Integer in [minInclusive, maxExclusive).</summary>
    public static int Range(int minInclusive, int maxExclusive) => Time.Current.Services.Random.Range(minInclusive, maxExclusive);

    /// <summary>Float in [min, max].</summary>
    public static float Range(float min, float max) => Time.Current.Services.Random.Range(min, max);

    public static float Value => Time.Current.Services.Random.Value;
}
