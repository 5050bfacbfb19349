/*
 * Checks that SingletonRegistry.ResetAll brings the static values of GlobalData back to their
 * starting values.
 */
using System.Numerics;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Util;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Tests.Data.Platform;

public class GlobalDataTests
{
    [Fact]
    public void ANewRunStartsFromTheSameValuesAsTheFirst()
    {
        SingletonRegistry.ResetAll();
        var lanes = GlobalData.lanes;
        Assert.True(GlobalData.FirstIn);
        Assert.Equal(0.4f, GlobalData.PlayTime);
        Assert.Equal(new Vector3(-1000f, 0f, 0f), GlobalData.LeftHidePos);
        Assert.Equal([-0.74f, -0.37f, 0f, 0.37f, 0.74f], lanes);
        GlobalData.FirstIn = false;
        GlobalData.ShowModuleType = UIBoxType.ExitGame;
        // Overwrites an element in place. The last check reads GlobalData.lanes afresh, so a reset
        // that kept the same array would show 9 instead of -0.74.
        lanes[0] = 9f;
        SingletonRegistry.ResetAll();
        Assert.True(GlobalData.FirstIn);
        Assert.Equal(UIBoxType.MainInterface, GlobalData.ShowModuleType);
        Assert.Equal(-0.74f, GlobalData.lanes[0]);
    }
}
