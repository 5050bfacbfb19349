/*
 * Checks lending the player a hero for a test drive and taking it back. Lend selects the hero and
 * sets the test drive flag, Return selects an owned hero again and clears the flag, and Recheck
 * decides whether a loan may go on. The loan is seen through the selection and flag in the player
 * data.
 */
using ValtrixKart.Data.Player;
using ValtrixKart.Screens.Menu;

namespace ValtrixKart.Tests.Screens.Menu;

public class TestDriveSessionTests
{
    [Fact]
    public void EndingATestDriveSelectsTheOwnedHeroAgain()
    {
        using var host = new GameTestHost();
        var data = PlayerDataManager.Instance;
        data.SetModelState(new[] { 101, 302 });
        data.SetSelectedModel(302);
        TestDriveSession.Lend(505);
        Assert.Equal(505, data.GetSelectedModel());
        Assert.True(data.GetSelectModelIsTestDrive());
        TestDriveSession.Return();
        Assert.Equal(302, data.GetSelectedModel());
        Assert.False(data.GetSelectModelIsTestDrive());
        // The lent 505 must never enter the list of owned heroes.
        Assert.Equal(new[] { 101, 302 }, data.GetModelState());
    }

    [Fact]
    public void WithNothingRememberedTheFirstOwnedHeroIsSelected()
    {
        using var host = new GameTestHost();
        var data = PlayerDataManager.Instance;
        data.SetModelState(new[] { 201, 302 });
        // The loan is written straight into the data without Lend, so no earlier hero is
        // remembered and Return falls back to 201, the first in the owned list.
        data.SetSelectedModel(505);
        data.SetSelectModelIsTestDrive(true);
        TestDriveSession.Return();
        Assert.Equal(201, data.GetSelectedModel());
    }

    [Fact]
    public void RestartLendsTheHeroOnlyWhileTheConditionsHold()
    {
        using var host = new GameTestHost();
        var data = PlayerDataManager.Instance;
        data.SetModelState(new[] { 101 });
        data.SetSelectedModel(101);
        data.SetGameMode("Level");
        data.SetSelectedLevel(3);
        data.SetEachLevelFailCount(3);
        TestDriveSession.Lend(505);
        TestDriveSession.Recheck();
        Assert.Equal(505, data.GetSelectedModel());
        // Only the play count changes between the two Recheck calls, so these four plays alone
        // must end the loan.
        for (var i = 0; i < 4; i++) data.SetLevelPlayCount();
        TestDriveSession.Recheck();
        Assert.Equal(101, data.GetSelectedModel());
        Assert.False(data.GetSelectModelIsTestDrive());
    }
}
