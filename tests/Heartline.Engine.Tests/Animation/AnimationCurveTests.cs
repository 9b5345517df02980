using Heartline.Engine.Animation;

namespace Heartline.Engine.Tests.Animation;

public sealed class AnimationCurveTests
{
    public static TheoryData<string, float, float> Cases => new()
    {
        // Linear 0 → 10 over 1 to 3.
        { "linear", 1f, 0f },
        { "linear", 2f, 5f },
        { "linear", 2.5f, 7.5f },
        { "linear", 3f, 10f },
        { "linear", -4f, 0f },
        { "linear", 9f, 10f },
        // Ease in and out 0 → 1 over 0 to 1: flat ends, symmetric about the middle.
        { "ease", 0.5f, 0.5f },
        { "ease", 0.25f, 0.15625f },
        { "ease", 0.75f, 0.84375f },
        { "ease", 1.5f, 1f },
        { "constant", 0.3f, 4f },
        { "constant", -1f, 4f },
        // Three keys with tangents: through each key exactly, held outside.
        { "keys", 0f, 0f },
        { "keys", 0.5f, 1f },
        { "keys", 1f, 0f },
        { "keys", 0.25f, 0.75f },
        { "keys", 2f, 0f },
        // An infinite out-tangent holds the value until the next key.
        { "step", 0.99f, 2f },
        { "step", 1f, 5f },
        { "empty", 3f, 0f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EvaluatesAtKeysBetweenThemAndOutside(string curve, float time, float expected)
    {
        Assert.Equal(expected, Make(curve).Evaluate(time), 4);
    }

    [Fact]
    public void KeysAddedOutOfOrderAreSortedByTime()
    {
        var curve = new AnimationCurve(new Keyframe(1f, 10f));
        curve.AddKey(0f, 0f);
        curve.AddKey(0.5f, 2f);

        Assert.Equal([0f, 0.5f, 1f], curve.Keys.Select(k => k.Time));
        Assert.Equal(1f, curve.Duration);
    }

    private static AnimationCurve Make(string name) => name switch
    {
        "linear" => AnimationCurve.Linear(1f, 0f, 3f, 10f),
        "ease" => AnimationCurve.EaseInOut(0f, 0f, 1f, 1f),
        "constant" => AnimationCurve.Constant(0f, 1f, 4f),
        // Rises with slope 4 to a flat peak at 0.5, falls back with slope 4.
        "keys" => new AnimationCurve(new Keyframe(0f, 0f, 4f, 4f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f, -4f, -4f)),
        "step" => new AnimationCurve(new Keyframe(0f, 2f, 0f, float.PositiveInfinity), new Keyframe(1f, 5f)),
        _ => new AnimationCurve(),
    };
}
