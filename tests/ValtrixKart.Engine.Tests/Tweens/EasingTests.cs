/*
 * Checks `Easing.Evaluate` as a pure function of curve and progress. One theory holds all `Ease`
 * values to shared end rules, another pins known midpoints, and a last test covers the curves that
 * leave the 0 to 1 range.
 */
using ValtrixKart.Engine.Tweens;

namespace ValtrixKart.Engine.Tests.Tweens;

public class EasingTests
{
    /// <summary>
    /// Reads the values from the enum, so a curve added to `Ease` is tested without touching this
    /// class.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Progress outside 0 to 1 is clamped, so a frame that overshoots the duration still lands
        // exactly on the end.
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
        // Close to the ends the curve is close to the ends too (no jump at the last frame).
        Assert.InRange(Easing.Evaluate(ease, 0.999f), 0.98f, 1.02f);
        // The range reaches below zero because some curves, such as InBack, first pull backwards.
        Assert.InRange(Easing.Evaluate(ease, 0.001f), -0.02f, 0.02f);
    }

    /// <summary>
    /// Samples worked from the formulas: OutQuad 1 - 0.5² = 0.75, InOutQuad 2 * 0.25² = 0.125,
    /// OutExpo 1 - 2^-5 = 0.96875. InBounce mirrors OutBounce: 1 - 0.765625 = 0.234375.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    public void MidpointsFollowTheirCurves(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void BackEasesOvershootTheirEnds()
    {
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.7f) > 1f);
        Assert.True(Easing.Evaluate(Ease.InBack, 0.3f) < 0f);
    }
}
