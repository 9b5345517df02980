namespace Heartline.Engine.Platform;

/// <summary>Seeded uniform random numbers used by all game code, so a seed replays a run.</summary>
public sealed class RandomSource
{
    // Real numbers are drawn as one of 2^24 + 1 evenly spaced steps from 0 to 1 (a float's precision), so both
    // ends of a range can come up, as random sizes and tilts between two authored bounds expect.
    private const int UNIT_STEPS = 1 << 24;

    private Random m_random;

    public RandomSource(int seed) : this(seed, new Random(seed))
    {
    }

    /// <summary>Draws from <paramref name="random"/> (tests pass one that returns chosen values).</summary>
    internal RandomSource(int seed, Random random)
    {
        Seed = seed;
        m_random = random;
    }

    public int Seed { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        m_random = new Random(seed);
    }

    /// <summary>Integer in [minInclusive, maxExclusive); minInclusive when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : m_random.Next(minInclusive, maxExclusive);

    /// <summary>Float in [min, max], both ends included.</summary>
    public float Range(float min, float max)
    {
        var t = Unit();
        // Weighted sum rather than min + t × (max − min), which can miss max by a rounding step.
        return min * (1f - t) + max * t;
    }

    /// <summary>Float in [0, 1], both ends included.</summary>
    public float Value => Unit();

    private float Unit() => m_random.Next(0, UNIT_STEPS + 1) / (float)UNIT_STEPS;
}
