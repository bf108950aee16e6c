/*
 * Checks that a curve blends smoothly between its keys, holds the first and last value outside
 * them, and reads zero without keys.
 */
namespace Skyrift.Tests.Tweens;

public sealed class AnimationCurveTests
{
    // Keys (0, 0, slope 0) and (1, 1, slope 0), then (2, 0) leaving with slope 2 and arriving at (3, 2) with slope 0.
    static readonly AnimationCurve curve = new(new Keyframe(0f, 0f), new Keyframe(1f, 1f), new Keyframe(2f, 0f, 0f, 2f), new Keyframe(3f, 2f));

    /// <summary>
    /// Between flat keys the curve is 3t² - 2t³, giving 0.15625 at 0.25. At 2.5 the middle of the
    /// rise gives 1, and the leaving slope adds 0.125 × 2.
    /// </summary>
    [Theory]
    [InlineData(-5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(1f, 1f)]
    [InlineData(1.5f, 0.5f)]
    [InlineData(2.5f, 1.25f)]
    [InlineData(3f, 2f)]
    [InlineData(9f, 2f)]
    public void HermiteBetweenKeysAndHeldOutside(float t, float expected) =>
        Assert.Equal(expected, curve.Evaluate(t), 4);

    [Fact]
    public void ACurveWithoutKeysReadsZero() => Assert.Equal(0f, new AnimationCurve().Evaluate(0.3f));
}
