/*
 * Checks the tutorial hand's rules in GuideSteps: which way it points at a step, how a direction
 * turns into scale, rotation and swing, which step numbers exist, and which belong to the race.
 * The calls are static and take plain values, so no game host is started. A step is mapped to a
 * direction first, and the direction alone then decides the hand's pose.
 */
using System.Numerics;
using ValtrixKart.Screens.Menu;

namespace ValtrixKart.Tests.Screens.Menu;

public class GuideStepsTests
{
    [Theory]
    [InlineData(UIGuideType.LevelInfoGuide, HandDirectionType.RightUp)]
    [InlineData(UIGuideType.MainInterfaceUpgradeGuide, HandDirectionType.LeftUp)]
    [InlineData(UIGuideType.GameRebornGuide, HandDirectionType.RightDown)]
    [InlineData(UIGuideType.GameEndingScoreCloseGuide, HandDirectionType.LeftDown)]
    [InlineData(UIGuideType.GamePlayerUILeftGuide, HandDirectionType.RightDown)]
    [InlineData(UIGuideType.GamePlayerUIRightGuide, HandDirectionType.LeftDown)]
    [InlineData(UIGuideType.GamePlayerUIUseSpeedupGuide, HandDirectionType.RightUp)]
    [InlineData(UIGuideType.LeftRoleGuide, HandDirectionType.RightDown)]
    public void EachStepPointsFromItsSide(UIGuideType step, HandDirectionType direction) => Assert.Equal(direction, GuideSteps.Direction(step));

    [Fact]
    public void LeftDirectionsMirrorTheHandAndSwingFurtherOut()
    {
        // A left direction flips only the X scale to -1, which mirrors the hand without changing
        // its size; a right one keeps the unit scale.
        Assert.Equal(new Vector3(-1f, 1f, 1f), GuideSteps.HandScale(HandDirectionType.LeftDown));
        Assert.Equal(Vector3.One, GuideSteps.HandScale(HandDirectionType.RightUp));
        Assert.Equal(new Vector3(-70f, -30f, 0f), GuideSteps.SwingEnd(HandDirectionType.LeftDown));
        Assert.Equal(330f, GuideSteps.HandRotation(HandDirectionType.LeftDown));
    }

    /// <summary>
    /// C# lets any int be cast to an enum, so 0, 15 and -3 reach IsKnown as undefined steps and
    /// must be turned down there.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(14, true)]
    [InlineData(15, false)]
    [InlineData(-3, false)]
    public void OnlyStepsOneToFourteenExist(int step, bool known) => Assert.Equal(known, GuideSteps.IsKnown((UIGuideType)step));

    [Fact]
    public void RaceStepsAreEightToThirteenAndTheButtonStepsNameTheirKey()
    {
        // Walking the whole range 1 to 14 also proves that steps 1 to 7 and step 14 are not race
        // steps.
        Assert.Equal(new[] { 8, 9, 10, 11, 12, 13 }, Enumerable.Range(1, 14).Where(i => GuideSteps.IsRaceStep((UIGuideType)i)));
        Assert.Equal("A", GuideSteps.KeyHint(UIGuideType.GamePlayerUILeftGuide));
        Assert.Equal("1 / Shift", GuideSteps.KeyHint(UIGuideType.GamePlayerUIUseSpeedupGuide));
        Assert.Equal("2 / Ctrl", GuideSteps.KeyHint(UIGuideType.GamePlayerUIUseFlyBmobGuide));
        Assert.Equal("", GuideSteps.KeyHint(UIGuideType.GameRebornGuide));
    }
}
